namespace Glennor.Engine;

/// <summary>Where a texture lies on the device.</summary>
sealed class Placement(ISurface surface, Vector2 corner, Vector2 extent, bool isOpaque)
{
    public ISurface Surface { get; } = surface;
    public bool IsOpaque { get; } = isOpaque;
    public (AtlasPage Page, AtlasPage.Block Block)? Shared { get; init; }
    public int Levels { get; init; } = AtlasPage.Levels;

    /// <summary>Where it shows anything, when it is drawn whole; null where that is all of it, or cannot be told.</summary>
    public Outline? Outline { get; init; }
    public long LastDrawn { get; set; }

    /// <summary>From a mesh's coordinates, which have their origin at the bottom left, to the surface's.</summary>
    public Vector2 Map(Vector2 uv) => corner + new Vector2(uv.X, 1 - uv.Y) * extent;
}
