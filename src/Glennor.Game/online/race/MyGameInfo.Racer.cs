namespace Glennor.Game;

public static partial class MyGameInfo
{
    /// <summary>The local racer's online part, while there is a race.</summary>
    public static Online_Player? player;
}
