namespace Glennor.Game;

/// <summary>A unit quad that shows a region of its renderer's texture, or a prepared mesh in its place.</summary>
public class Sprite : Component
{
    static readonly Mesh s_quad = Mesh.Quad();

    /// <summary>In pixels from the top left; a side of 0 means the texture's.</summary>
    public Rect rect;

    public Mesh? bakedMesh;

    Mesh? m_mesh;
    MeshRenderer? m_meshRenderer;

    public MeshRenderer Renderer => m_meshRenderer ??= Owner.GetOrAdd<MeshRenderer>();
    public float TextureWidth { get; private set; }
    public float TextureHeight { get; private set; }

    /// <summary>Shows another region. Without a mesh of its own it does nothing.</summary>
    public void UpdateUVs(Rect region)
    {
        if (m_mesh is null)
            return;

        var uv = UvRegion.Of(region, new Vector2(TextureWidth, TextureHeight));
        UpdateUVs(m_mesh.Uvs, uv.Left, uv.Right, uv.Bottom, uv.Top);
        Renderer.mesh = m_mesh;
    }

    protected virtual void UpdateUVs(Vector2[] uvs, float uMin, float uMax, float vMin, float vMax)
    {
        uvs[0] = new Vector2(uMin, vMax);
        uvs[1] = new Vector2(uMin, vMin);
        uvs[2] = new Vector2(uMax, vMax);
        uvs[3] = new Vector2(uMax, vMin);
    }

    protected override void OnCreate()
    {
        if (bakedMesh is not null)
            return;

        m_mesh = new Mesh { Name = "Temporary Mesh", Vertices = s_quad.Vertices, Triangles = s_quad.Triangles };
        m_mesh.Uvs = new Vector2[s_quad.Uvs.Length];
        Renderer.SharedMaterial ??= new Material();
        var size = UvRegion.TextureSize(Renderer);
        (TextureWidth, TextureHeight) = (size.X, size.Y);
        UpdateUVs(rect);
    }
}
