namespace Glennor.Game;

/// <summary>The challenges window.</summary>
public sealed class GUIAchievements : Component
{
    public static GUIAchievements? Instance { get => field.OrNull(); private set; }

    public bool AutoShow { get; private set; }

    public bool IsShowing { get; private set; }

    public void UpdateAutoShow() { }

    public void Show() { }

    public void Hide() { }

    protected override void OnCreate() => Instance = this;
}
