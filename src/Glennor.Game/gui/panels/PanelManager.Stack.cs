/*
 * Opens and closes panels in a list of their own, keyed by the class's short name, with one open
 * per class. It shares Create, Show and Destroy with the other registry, so Init must have run
 * first.
 */
namespace Glennor.Game;

public static partial class PanelManager
{
    /// <summary>A second registry, in the order of opening and independent of <see cref="panels"/>.</summary>
    public static readonly List<BasePanel> Functionpanels = [];

    // Settings of the stacked panels, which nothing reads.
    public static float FadeDuration = 1;
    public static float FadeTime;
    public static UIstyle stlyle;
    public static float _timer = 1;
    public static float _time;
    public static float clocetime = 0.1f;

    public static SceneObject? FunctionOpen<T>(UIstyle style = UIstyle.Default, params object[] para) where T : BasePanel, new()
    {
        if (Stacked(typeof(T).Name) is not null)
            return null;

        var panel = Create<T>();
        panel.name = typeof(T).Name;
        // Named and listed before Show, so that a panel can already be found by name from its own
        // OnShow.
        Functionpanels.Add(panel);
        Show(panel, style, para);
        return panel.skin;
    }

    public static SceneObject? FunctionFind(string name) => Stacked(name)?.skin;

    public static void FunctionClose(string name)
    {
        if (Stacked(name) is not { } panel)
            return;
        // Runs while the panel is still listed; calling FunctionClose with its own name from here
        // would recurse.
        panel.OnClose();
        Functionpanels.Remove(panel);
        Destroy(panel);
    }

    /// <summary>Does nothing.</summary>
    public static void FunctionClose(int position)
    {
    }

    static BasePanel? Stacked(string name) => Functionpanels.Find(panel => panel.name == name);
}
