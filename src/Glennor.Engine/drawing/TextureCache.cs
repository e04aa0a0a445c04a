using System.Buffers;
using System.Runtime.InteropServices;

namespace Glennor.Engine;

/// <summary>Where a texture lies on the device.</summary>
sealed class Placement(ISurface surface, Vector2 corner, Vector2 extent, bool isOpaque)
{
    public ISurface Surface { get; } = surface;
    public bool IsOpaque { get; } = isOpaque;
    public (AtlasPage Page, AtlasPage.Block Block)? Shared { get; init; }
    public long LastDrawn { get; set; }

    /// <summary>From a mesh's coordinates, which have their origin at the bottom left, to the surface's.</summary>
    public Vector2 Map(Vector2 uv) => corner + new Vector2(uv.X, 1 - uv.Y) * extent;
}

/// <summary>
/// Uploads textures when they are first drawn and frees them when they are unloaded or long unused. Small ones share atlas
/// pages, so that sprites and letters of any kind can be drawn in one call.
/// </summary>
sealed class TextureCache : IDisposable
{
    /// <summary>The edge is repeated this far around a shared texture: half a texel of the smallest level.</summary>
    const int Margin = 1 << (AtlasPage.Levels - 2);
    const int LargestSharedArea = 600_000;
    const int StaleFrames = 3600;
    const int StaleFramesWhenFull = 300;

    readonly SurfaceFactory m_factory;
    readonly Dictionary<(Texture Texture, bool Alone), Placement> m_placements = [];
    readonly List<AtlasPage> m_pages = [];
    long m_frame;

    public TextureCache(SurfaceFactory factory)
    {
        m_factory = factory;
        Texture.Unloaded += Free;
    }

    public void BeginFrame()
    {
        if (++m_frame % StaleFramesWhenFull == 0)
            FreeUnusedFor(StaleFrames);
    }

    /// <param name="alone">It will be read beyond its edges, where an atlas has other things.</param>
    public Placement Place(Texture texture, bool alone = false)
    {
        alone |= texture.Repeats || texture.Width * texture.Height > LargestSharedArea
            || Math.Max(texture.Width, texture.Height) + 2 * Margin > AtlasPage.Size;
        if (!m_placements.TryGetValue((texture, alone), out var placement))
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(texture.ReadPixels().AsSpan());
            placement = alone ? UploadAlone(texture, pixels) : UploadShared(texture, pixels);
            m_placements[(texture, alone)] = placement;
        }

        placement.LastDrawn = m_frame;
        return placement;
    }

    public void Dispose()
    {
        Texture.Unloaded -= Free;
        FreeUnusedFor(-1);
    }

    Placement UploadAlone(Texture texture, ReadOnlySpan<uint> pixels)
    {
        var levels = BitOperations.Log2((uint)Math.Max(texture.Width, texture.Height)) + 1;
        var surface = m_factory(texture.Width, texture.Height, levels, texture.Repeats);
        var buffer = pixels.ToArray();
        WriteLevels(surface, levels, 0, 0, texture.Width, texture.Height, buffer);
        return new Placement(surface, Vector2.Zero, Vector2.One, Pixels.AreOpaque(pixels));
    }

    Placement UploadShared(Texture texture, ReadOnlySpan<uint> pixels)
    {
        var (page, block) = TakeBlock(CellsFor(texture.Width), CellsFor(texture.Height));
        var (x, y) = (block.Column * AtlasPage.Cell, block.Row * AtlasPage.Cell);
        var (width, height) = (block.Columns * AtlasPage.Cell, block.Rows * AtlasPage.Cell);
        var buffer = ArrayPool<uint>.Shared.Rent(width * height);
        Pixels.Surround(pixels, texture.Width, buffer.AsSpan(0, width * height), width, Margin);
        WriteLevels(page.Surface, AtlasPage.Levels, x, y, width, height, buffer);
        ArrayPool<uint>.Shared.Return(buffer);

        var corner = new Vector2(x + Margin, y + Margin) / AtlasPage.Size;
        var extent = new Vector2(texture.Width, texture.Height) / AtlasPage.Size;
        return new Placement(page.Surface, corner, extent, Pixels.AreOpaque(pixels)) { Shared = (page, block) };
    }

    static int CellsFor(int pixels) => (pixels + 2 * Margin + AtlasPage.Cell - 1) / AtlasPage.Cell;

    static void WriteLevels(ISurface surface, int levels, int x, int y, int width, int height, uint[] pixels)
    {
        for (var level = 0; level < levels; level++)
        {
            if (level > 0)
                (width, height) = Pixels.Halve(pixels, width, height);
            surface.Write(level, x >> level, y >> level, width, height, pixels);
        }
    }

    (AtlasPage, AtlasPage.Block) TakeBlock(int columns, int rows)
    {
        if (TryTakeBlock(columns, rows) is { } found)
            return found;

        FreeUnusedFor(StaleFramesWhenFull);
        if (TryTakeBlock(columns, rows) is { } freed)
            return freed;

        m_pages.Add(new AtlasPage(m_factory));
        return TryTakeBlock(columns, rows)!.Value;
    }

    (AtlasPage, AtlasPage.Block)? TryTakeBlock(int columns, int rows)
    {
        foreach (var page in m_pages)
        {
            if (page.Take(columns, rows) is { } block)
                return (page, block);
        }

        return null;
    }

    void FreeUnusedFor(int frames)
    {
        foreach (var (key, placement) in m_placements)
        {
            if (m_frame - placement.LastDrawn > frames)
                Free(key);
        }
    }

    void Free(Texture texture)
    {
        Free((texture, false));
        Free((texture, true));
    }

    void Free((Texture, bool) key)
    {
        if (!m_placements.Remove(key, out var placement))
            return;

        if (placement.Shared is var (page, block))
        {
            page.GiveBack(block);
            if (!page.IsEmpty)
                return;
            m_pages.Remove(page);
        }

        placement.Surface.Dispose();
    }
}
