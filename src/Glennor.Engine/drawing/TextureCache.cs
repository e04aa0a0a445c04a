using System.Runtime.InteropServices;

namespace Glennor.Engine;

/// <summary>
/// Uploads textures when they are first drawn and frees them when they are unloaded, long unused or their scene is left.
/// Small ones share atlas pages, so that sprites and letters of any kind can be drawn in one call.
/// </summary>
sealed class TextureCache : IDisposable
{
    /// <summary>The edge is repeated this far around a shared texture: half a texel of the smallest level.</summary>
    const int Margin = 1 << (AtlasPage.Levels - 2);
    const int LargestSharedArea = 300_000;
    const int SmallestHalvedArea = 128 * 128;

    /// <summary>
    /// Ten seconds: a run passes its scenery by, and what it left behind would otherwise fill further atlas pages, each of them
    /// 11 MB in software. Whatever shows again within that time is kept.
    /// </summary>
    const int StaleFrames = 600;
    const int StaleFramesWhenFull = 180;

    readonly SurfaceFactory m_factory;
    readonly Dictionary<Key, Placement> m_placements = [];
    readonly List<AtlasPage> m_pages = [];
    long m_frame;

    public TextureCache(SurfaceFactory factory)
    {
        m_factory = factory;
        Texture.Unloaded += Free;
        Scenes.Loaded += FreeAll;
    }

    public void BeginFrame()
    {
        if (++m_frame % StaleFramesWhenFull == 0)
            FreeUnusedFor(StaleFrames);
    }

    /// <param name="alone">It will be read beyond its edges, where an atlas has other things.</param>
    /// <param name="farOff">Half its size will do, which takes a quarter of the memory.</param>
    public Placement Place(Texture texture, bool alone = false, bool farOff = false)
    {
        var key = new Key(texture, alone, Halved: false);
        if (!m_placements.TryGetValue(key, out var placement))
        {
            key = key with { Halved = farOff && texture.Width * texture.Height > SmallestHalvedArea };
            if (!m_placements.TryGetValue(key, out placement))
                m_placements[key] = placement = Upload(key);
        }

        placement.LastDrawn = m_frame;
        return placement;
    }

    public void Dispose()
    {
        Texture.Unloaded -= Free;
        Scenes.Loaded -= FreeAll;
        FreeAll();
    }

    Placement Upload(Key key)
    {
        var texture = key.Texture;
        using var image = new PixelBuffer(texture.Width, texture.Height);
        texture.ReadPixels(MemoryMarshal.AsBytes(image.Pixels));
        if (key.Halved)
            image.Halve();

        var isSmall = image.Pixels.Length <= LargestSharedArea
            && image.Width + 2 * Margin <= AtlasPage.Width && image.Height + 2 * Margin <= AtlasPage.Height;
        return isSmall && !key.Alone && !texture.Repeats
            ? UploadShared(image, new Vector2(texture.Width, texture.Height) / (key.Halved ? 2 : 1))
            : UploadAlone(image, texture.Repeats);
    }

    Placement UploadAlone(PixelBuffer image, bool repeats)
    {
        var levels = BitOperations.Log2((uint)Math.Max(image.Width, image.Height)) + 1;
        var placement = new Placement(
            m_factory(image.Width, image.Height, levels, repeats), Vector2.Zero, Vector2.One, image.IsOpaque);
        image.WriteLevels(placement.Surface, levels, 0, 0);
        return placement;
    }

    /// <param name="size">Half a pixel more than the image's, where an odd side was halved.</param>
    Placement UploadShared(PixelBuffer image, Vector2 size)
    {
        var (page, block) = TakeBlock(CellsFor(image.Width), CellsFor(image.Height));
        var (x, y) = (block.Column * AtlasPage.Cell, block.Row * AtlasPage.Cell);
        using var padded = new PixelBuffer(block.Columns * AtlasPage.Cell, block.Rows * AtlasPage.Cell);
        padded.Surround(image, Margin);
        padded.WriteLevels(page.Surface, AtlasPage.Levels, x, y);

        var pageSize = new Vector2(AtlasPage.Width, AtlasPage.Height);
        var corner = new Vector2(x + Margin, y + Margin);
        return new Placement(page.Surface, corner / pageSize, size / pageSize, image.IsOpaque) { Shared = (page, block) };
    }

    static int CellsFor(int pixels) => (pixels + 2 * Margin + AtlasPage.Cell - 1) / AtlasPage.Cell;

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

    void FreeAll() => FreeUnusedFor(-1);

    void Free(Texture texture)
    {
        foreach (var key in m_placements.Keys)
        {
            if (key.Texture == texture)
                Free(key);
        }
    }

    void Free(Key key)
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

    readonly record struct Key(Texture Texture, bool Alone, bool Halved);
}
