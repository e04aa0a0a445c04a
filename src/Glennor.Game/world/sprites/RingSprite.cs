namespace Glennor.Game;

/// <summary>A flat ring in its object's x-z plane, with a strip of texture running round it.</summary>
public sealed class RingSprite : Component
{
    public float innerRadius = 0.5f;
    public float outerRadius = 1;

    /// <summary>Above 1, the length of rim that one tile covers; up to 1, its share of the whole ring.</summary>
    public float tileDistance = 1;

    public bool pingPongTile;

    /// <summary>In pixels, but a side of up to 1 is a fraction of the texture's.</summary>
    public Rect rect;

    public int segmentCount = 64;
    public bool createOnAwake = true;

    public void CreateMesh()
    {
        var renderer = Owner.GetOrAdd<MeshRenderer>();
        var texture = UvRegion.TextureSize(renderer);
        var region = UvRegion.Of(
            rect with { Width = Pixels(rect.Width, texture.X), Height = Pixels(rect.Height, texture.Y) }, texture);
        var step = region.Size.X / segmentCount * tileDistance switch
        {
            > 1 => MathF.Tau * outerRadius / tileDistance,
            > 0 => 1 / tileDistance,
            _ => MathF.Tau * outerRadius,
        };

        var mesh = renderer.mesh = RoundMesh.Band(innerRadius, outerRadius, segmentCount);
        for (var i = 0; i <= segmentCount; i++)
        {
            var u = region.Left + (pingPongTile ? Maths.PingPong(i * step, region.Size.X) : i * step);
            mesh.Uvs[2 * i] = new Vector2(u, region.Bottom);
            mesh.Uvs[2 * i + 1] = new Vector2(u, region.Top);
        }

        static float Pixels(float side, float whole) => side <= 1 ? side * whole : side;
    }

    protected override void OnCreate()
    {
        if (createOnAwake)
            CreateMesh();
    }
}
