namespace Glennor.Game;

/// <summary>The four depths of the world; each has its own terrain and spawn manager.</summary>
public enum TerrainLayer
{
    Game,
    Foreground1,
    Background1,
    Background2,
}
