namespace Glennor.Game;

/// <summary>What a surface is made of; picks the spray and the hiss under the skis.</summary>
public enum SurfaceType
{
    Snow,
    Wood,
    Cloud,
    Ice,
    Metal,
}
