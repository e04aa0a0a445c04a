namespace Glennor.Game;

/// <summary>The banner for a challenge just completed.</summary>
public sealed class GUIAchievementComplete : Component
{
    public static GUIAchievementComplete? Instance { get => field.OrNull(); private set; }

    public bool IsShowing { get; private set; }

    protected override void OnCreate() => Instance = this;
}
