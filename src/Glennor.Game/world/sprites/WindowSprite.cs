namespace Glennor.Game;

/// <summary>A panel whose corners show the quarters of a region at a fixed size, and whose middle stretches.</summary>
public sealed class WindowSprite : Component
{
    const int Side = 4;

    public Rect rect;
    public Vector2 size = Vector2.One;
    public Vector2 borderSize = new(0.2f);

    /// <summary>Zero means the size of the renderer's texture.</summary>
    public Vector2 textureSize;

    public Mesh? Mesh { get; private set; }

    /// <summary>Follows a change of <see cref="size"/> or <see cref="borderSize"/>.</summary>
    public void UpdateVertices()
    {
        if (Mesh is null)
            return;

        var outer = size / 2;
        var inner = outer - borderSize;
        ReadOnlySpan<float> columns = [-outer.X, -inner.X, inner.X, outer.X];
        ReadOnlySpan<float> rows = [outer.Y, inner.Y, -inner.Y, -outer.Y];
        for (var i = 0; i < Mesh.Vertices.Length; i++)
            Mesh.Vertices[i] = new Vector3(columns[i % Side], rows[i / Side], 0);
        Mesh.RecalculateBounds();
    }

    public void UpdateUVs()
    {
        if (Mesh is null || GetComponent<MeshRenderer>() is not { SharedMaterial: not null } renderer)
            return;
        if (textureSize.LengthSquared() < 1e-10f)
            textureSize = UvRegion.TextureSize(renderer);

        var region = UvRegion.Of(rect, textureSize);
        ReadOnlySpan<float> columns = [region.Left, region.Centre.X, region.Centre.X, region.Right];
        ReadOnlySpan<float> rows = [region.Top, region.Centre.Y, region.Centre.Y, region.Bottom];
        for (var i = 0; i < Mesh.Uvs.Length; i++)
            Mesh.Uvs[i] = new Vector2(columns[i % Side], rows[i / Side]);
    }

    protected override void OnCreate()
    {
        // Two triangles for each of the nine cells, written straight into the mesh's array.
        var triangles = new int[9 * 6];
        for (var cell = 0; cell < 9; cell++)
        {
            var q = cell / 3 * Side + cell % 3;
            ReadOnlySpan<int> corners = [q, q + 1, q + Side, q + Side, q + 1, q + Side + 1];
            corners.CopyTo(triangles.AsSpan(cell * 6));
        }

        Mesh = new Mesh { Vertices = new Vector3[Side * Side], Uvs = new Vector2[Side * Side], Triangles = triangles };
        Owner.GetOrAdd<MeshRenderer>().mesh = Mesh;
        UpdateVertices();
        UpdateUVs();
    }
}
