namespace Glennor.Game;

/// <summary>
/// Opens and closes the widget screens, one at a time of each class. Each scene that has them clears it and sets it up.
/// </summary>
public static partial class PanelManager
{
    public static readonly Dictionary<Layer, SceneObject> layers = [];
    public static readonly Dictionary<string, BasePanel> panels = [];

    /// <summary>Carries the panel components.</summary>
    public static SceneObject? root;

    public static SceneObject? canvas;

    public enum Layer { Panel, Tip }

    public enum UIstyle { Default, Fadein }

    public static void Init()
    {
        root = Scenes.Find("UIRoot") ?? throw new InvalidOperationException("The scene has no UIRoot.");
        canvas = root.Find<Canvas>("Canvas").Owner;
        layers.TryAdd(Layer.Panel, canvas.Find<Widget>("Panel").Owner);
        layers.TryAdd(Layer.Tip, canvas.Find<Widget>("Tip").Owner);
        Log.Info("Init");
    }

    public static bool IsInit() => layers.Count == 2;

    public static void Clear()
    {
        root = canvas = null;
        layers.Clear();
        Functionpanels.Clear();
        Log.Info("Clear");
    }

    public static void PanelClear()
    {
        root = canvas = null;
        panels.Clear();
        Functionpanels.Clear();
    }

    /// <summary>Returns the skin, or null when a panel of that class is open already.</summary>
    public static SceneObject? Open<T>(UIstyle style = UIstyle.Default, params object[] para) where T : BasePanel, new() =>
        OpenT<T>(style, para)?.skin;

    /// <summary>Returns the panel, or null when one of that class is open already.</summary>
    public static T? OpenT<T>(UIstyle style = UIstyle.Default, params object[] para) where T : BasePanel, new()
    {
        var key = typeof(T).Name;
        if (panels.ContainsKey(key))
            return null;

        var panel = Create<T>();
        panel.skin.Name = key;
        panels.Add(key, panel);
        Show(panel, style, para);
        return panel;
    }

    public static void Close(string? name)
    {
        if (name is null)
            return;
        if (!panels.TryGetValue(name, out var panel))
        {
            Log.Error($"ErrorPanel:{name}\n{NotOpen(name)}");
        }
        else if (panel != null)
        {
            panel.OnClose();
            panels.Remove(name);
            Destroy(panel);
        }
    }

    /// <summary>The skin of an open panel. Every answer is logged as an error; <see cref="IsOpen"/> asks quietly.</summary>
    public static SceneObject? Find(string name)
    {
        var registered = panels.TryGetValue(name, out var panel);
        Log.Error(panel != null ? "return" : registered ? "Null" : $"_Null\n{NotOpen(name)}");
        return panel.OrNull()?.skin;
    }

    public static bool IsOpen(string name) => panels.GetValueOrDefault(name) != null;

    /// <summary>The open panel of a class.</summary>
    public static T? FindUISprict<T>() where T : class => root.OrNull()?.GetComponent<T>();

    static T Create<T>() where T : BasePanel, new()
    {
        var panel = (root.OrNull()
            ?? throw new InvalidOperationException("No panel can open before PanelManager.Init.")).Add<T>();
        panel.OnInit();
        panel.Init().SetParent(layers[panel.layer], keepWorldPose: false);
        return panel;
    }

    static void Show(BasePanel panel, UIstyle style, object[] para)
    {
        panel.OnShow(para);

        // It may have closed itself by now.
        if (style == UIstyle.Fadein && panel.skin != null)
            ResManager.LoadPrefab("UIAnim/Fadein")?.Instantiate(panel.skin);
    }

    static void Destroy(BasePanel panel)
    {
        panel.skin.Destroy();
        panel.DestroyComponent();
    }

    static string NotOpen(string name) => $"No panel called \"{name}\" is open.";
}
