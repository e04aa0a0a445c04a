namespace Glennor.Game;

/// <summary>A region of a texture in texture coordinates, whose origin is at the bottom left.</summary>
readonly record struct UvRegion(float Left, float Right, float Bottom, float Top)
{
    public Vector2 Centre => new((Left + Right) / 2, (Bottom + Top) / 2);
    public Vector2 Size => new(Right - Left, Top - Bottom);

    /// <summary>From pixels counted from the top left; a side of 0 means the texture's.</summary>
    public static UvRegion Of(Rect pixels, Vector2 textureSize)
    {
        var left = pixels.X / textureSize.X;
        var top = 1 - pixels.Y / textureSize.Y;
        var width = pixels.Width == 0 ? 1 : pixels.Width / textureSize.X;
        var height = pixels.Height == 0 ? 1 : pixels.Height / textureSize.Y;
        return new UvRegion(left, left + width, top - height, top);
    }

    /// <summary>The size of a renderer's texture; one pixel while it has none, so that a whole region still works.</summary>
    public static Vector2 TextureSize(Renderer renderer) =>
        renderer.SharedMaterial?.Texture is { } texture ? new Vector2(texture.Width, texture.Height) : Vector2.One;
}
