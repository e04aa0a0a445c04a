namespace Glennor.Game;

/// <summary>The switch for developers' extras in a shipped game. It is always off.</summary>
public sealed class DebugManager : Component
{
    public static DebugManager? Instance { get; private set; }

    public static bool DebugEnabled => false;

    protected override void OnCreate()
    {
        Instance = this;
        LogManager.Initialise();
    }
}
