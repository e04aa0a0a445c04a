using System.Runtime.InteropServices;

namespace Glennor.Engine;

/// <summary>A position in clip space, a premultiplied RGBA colour, and a place on the surface from its top left.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct DrawVertex(Vector4 Position, uint Color, Vector2 Uv);

/// <summary>What must be the same for triangles to share a draw call. Without a surface they are plain colour.</summary>
public readonly record struct DrawState(ISurface? Surface, bool Blends = true, float Cutoff = 0);

public record struct DrawBatch(DrawState State, int FirstIndex, int IndexCount);

/// <summary>A whole picture as triangles in painting order, with neighbours of the same state gathered into batches.</summary>
public sealed class DrawList
{
    readonly List<DrawBatch> m_batches = [];
    DrawVertex[] m_vertices = new DrawVertex[4096];
    int[] m_indices = new int[8192];

    public Color Background { get; private set; }
    public DrawVertex[] Vertices => m_vertices;
    public int VertexCount { get; private set; }
    public int[] Indices => m_indices;
    public int IndexCount { get; private set; }
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(m_batches);

    /// <summary>Additive colours keep no alpha, which lets them share the batches of ordinary ones.</summary>
    internal static uint Pack(Vector4 color, bool additive = false)
    {
        var clamped = Vector4.Clamp(color, Vector4.Zero, Vector4.One);
        var bytes = new Vector4(clamped.AsVector3(), additive ? 0 : 1) * (clamped.W * 255) + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    internal void Clear(Color background)
    {
        Background = background;
        VertexCount = IndexCount = 0;
        m_batches.Clear();
    }

    /// <summary>Appends triangles and returns their vertices, for the caller to fill in.</summary>
    internal Span<DrawVertex> Add(in DrawState state, int vertexCount, ReadOnlySpan<int> triangles)
    {
        Reserve(ref m_vertices, VertexCount + vertexCount);
        Reserve(ref m_indices, IndexCount + triangles.Length);
        var indices = m_indices.AsSpan(IndexCount, triangles.Length);
        for (var i = 0; i < indices.Length; i++)
            indices[i] = VertexCount + triangles[i];

        if (m_batches.Count == 0 || m_batches[^1].State != state)
            m_batches.Add(new DrawBatch(state, IndexCount, 0));
        CollectionsMarshal.AsSpan(m_batches)[^1].IndexCount += triangles.Length;
        IndexCount += triangles.Length;
        VertexCount += vertexCount;
        return m_vertices.AsSpan(VertexCount - vertexCount, vertexCount);
    }

    static void Reserve<T>(ref T[] items, int needed)
    {
        if (items.Length < needed)
            Array.Resize(ref items, Math.Max(needed, items.Length * 2));
    }
}
