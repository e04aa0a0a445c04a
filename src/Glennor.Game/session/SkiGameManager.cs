namespace Glennor.Game;

/// <summary>The session.</summary>
public sealed partial class SkiGameManager : Component
{
    public static SkiGameManager? Instance { get; private set; }

    public bool TitleScreenActive { get; private set; }
    public bool Started { get; private set; }
}
