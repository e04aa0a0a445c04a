namespace Glennor.Game;

/// <summary>A band of mesh on an object of its own, filled column by column from left to right and never reallocated.</summary>
sealed class MeshStrip
{
    readonly float[] m_rows;
    readonly StripRenderer m_renderer;
    readonly Mesh m_mesh;
    int m_vertexIndex;

    public Mesh Mesh => m_mesh;

    public StripRenderer Renderer => m_renderer;

    /// <param name="rows">The texture's v at each vertex of a column, from the top down.</param>
    public MeshStrip(SceneObject owner, Material? material, int segments, float[] rows, float sortingOffset = 0)
    {
        m_rows = rows;
        int vertexCount = (segments + 1) * rows.Length;
        m_mesh = new Mesh { Vertices = new Vector3[vertexCount], Uvs = new Vector2[vertexCount] };
        m_renderer = owner.Add(new StripRenderer { SharedMaterial = material, rows = rows.Length, sortingOffset = sortingOffset });

        var triangles = new List<int>();
        for (int column = 0; column < segments; column++)
        {
            for (int row = 0; row < rows.Length - 1; row++)
            {
                int left = column * rows.Length + row;
                int right = left + rows.Length;
                triangles.AddRange([left, right, left + 1, left + 1, right, right + 1]);
            }
        }

        m_mesh.Triangles = [.. triangles];
    }

    /// <summary>Runs the texture back and forth, so that it needs no matching edges.</summary>
    public void SweepTexture(int columnsPerSweep, int firstColumn = 0)
    {
        for (int i = 0; i < m_mesh.Uvs.Length; i++)
            m_mesh.Uvs[i].X = Maths.PingPong((float)(firstColumn + i / m_rows.Length) / columnsPerSweep, 1);
    }

    /// <summary>Tiles the texture so many times over the columns written so far.</summary>
    public void RepeatTexture(float repeats, float from = 0)
    {
        int segments = m_vertexIndex / m_rows.Length - 1;
        for (int i = 0; i < m_vertexIndex; i++)
            m_mesh.Uvs[i].X = from + i / m_rows.Length * repeats / segments;
    }

    /// <param name="textureShare">How much of the texture's height, from the bottom up, the column shows.</param>
    public void AddSegment(ReadOnlySpan<Vector3> column, float textureShare = 1)
    {
        for (int row = 0; row < m_rows.Length; row++, m_vertexIndex++)
        {
            m_mesh.Vertices[m_vertexIndex] = column[row];
            m_mesh.Uvs[m_vertexIndex].Y = m_rows[row] * textureShare;
        }
    }

    /// <summary>Shows what has been written; the columns left over collapse into the last one.</summary>
    public void Enable()
    {
        for (int i = m_vertexIndex; i < m_mesh.Vertices.Length; i++)
            m_mesh.Vertices[i] = m_mesh.Vertices[i - m_rows.Length];
        m_mesh.RecalculateBounds();
        m_renderer.mesh = m_mesh;
    }

    /// <summary>Hides the strip and starts again at its first column.</summary>
    public void Reset()
    {
        m_renderer.mesh = null;
        m_vertexIndex = 0;
    }
}
