namespace Glennor.Engine;

/// <summary>
/// Triangles, drawn from both sides in the order given. The arrays are read at each drawing, so they may be rewritten in place;
/// after moving vertices call <see cref="RecalculateBounds"/>. Texture coordinates have (0, 0) at the bottom left.
/// </summary>
public sealed class Mesh : Asset
{
    int m_vertexCount = -1;
    int m_indexCount = -1;
    Bounds? m_bounds;

    public Vector3[] Vertices { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>One for each vertex, or empty for white.</summary>
    public Color[] Colors { get; set; } = [];

    public int[] Triangles { get; set; } = [];
    public int VertexCount => m_vertexCount < 0 ? Vertices.Length : m_vertexCount;
    public int IndexCount => m_indexCount < 0 ? Triangles.Length : m_indexCount;
    public Bounds Bounds => m_bounds ??= Bounds.Of(Vertices.AsSpan(0, VertexCount));

    /// <summary>A rectangle around the origin showing the whole texture: top left, bottom left, top right, bottom right.</summary>
    public static Mesh Quad(float width = 1, float height = 1)
    {
        var (x, y) = (width / 2, height / 2);
        return new Mesh
        {
            Vertices = [new(-x, y, 0), new(-x, -y, 0), new(x, y, 0), new(x, -y, 0)],
            Uvs = [new(0, 1), new(0, 0), new(1, 1), new(1, 0)],
            Triangles = [0, 2, 1, 1, 2, 3],
        };
    }

    public void RecalculateBounds() => m_bounds = null;

    /// <summary>For geometry that changes size: uses this much of the arrays, colours included, growing them if need be.</summary>
    public void Resize(int vertexCount, int indexCount)
    {
        (m_vertexCount, m_indexCount, m_bounds) = (vertexCount, indexCount, null);
        Vertices = Grown(Vertices, vertexCount);
        Uvs = Grown(Uvs, vertexCount);
        Colors = Grown(Colors, vertexCount);
        Triangles = Grown(Triangles, indexCount);
    }

    /// <summary>Writes the two triangles of the n-th quad, whose four vertices from <paramref name="first"/> are ordered as in <see cref="Quad"/>.</summary>
    public void SetQuadIndices(int quad, int first)
    {
        ReadOnlySpan<int> corners = [0, 2, 1, 1, 2, 3];
        for (var i = 0; i < corners.Length; i++)
            Triangles[quad * corners.Length + i] = first + corners[i];
    }

    static T[] Grown<T>(T[] items, int needed)
    {
        if (items.Length < needed)
            Array.Resize(ref items, Math.Max(needed, items.Length * 2));
        return items;
    }
}
