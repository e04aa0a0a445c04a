/*
 * Gives terrains and caves their materials by name, with nothing set here but the blend mode.
 * Surfaces that fill their shape are opaque; rims and the cave fringe keep the default, alpha.
 */
namespace Glennor.Content;

/// <summary>The materials of the terrains and caves. They are empty until a trail's pack and theme fill them.</summary>
public static class Ground
{
    public static Material Snow => Named("Snow", BlendMode.Opaque);
    public static Material SnowRim => Named("Snow rim");
    public static Material Front => Named("Front", BlendMode.Opaque);
    public static Material FrontRim => Named("Front rim");
    public static Material Middle => Named("Middle", BlendMode.Opaque);
    public static Material MiddleRim => Named("Middle rim");
    public static Material Far => Named("Far", BlendMode.Opaque);
    public static Material FarRim => Named("Far rim");
    public static Material CaveWall => Named("Cave wall", BlendMode.Opaque);
    public static Material CaveRoof => Named("Cave roof", BlendMode.Opaque);
    public static Material CaveFringe => Named("Cave fringe");

    /// <summary>
    /// The name identifies the asset, so each material needs one of its own, and changing it
    /// affects whatever looks it up.
    /// </summary>
    static Material Named(string name, BlendMode blend = BlendMode.Alpha) =>
        Asset.Of<Material>(name, material => material.Blend = blend);
}
