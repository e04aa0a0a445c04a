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

    /// <summary>
    /// Half a second: where the pages are full, what has not been shown for this long gives up its room to a texture that is
    /// to be shown, rather than a page being added. Room is left in rows and columns too short for a tall texture, and the
    /// title's pictures are shown for a moment into a run.
    /// </summary>
    const int UnseenFramesToGiveRoom = 30;

    /// <summary>A second, for a texture with a surface of its own: it holds megabytes, and what left the view seldom comes back.</summary>
    const int StaleFramesAlone = 60;
    const int FramesBetweenSweeps = 30;

    /// <summary>
    /// A size of a texture that has not been drawn for this many frames while its other size was has been replaced wherever it
    /// was shown, and goes at once. A big one that was read on another thread replaces the size shown meanwhile before it is
    /// uploaded, while it is still wanted: a run's start swaps its skier for the half, and the two would be 9 MB in software.
    /// </summary>
    const int FramesToReplace = 10;

    /// <summary>
    /// A screen's pictures, its letters and the trail's backdrop fill about one of the largest pages. Room beyond it is added a
    /// quarter of a page at a time, or a half or a whole one for what is wider, which costs less memory, and which software GL
    /// makes in less time: a new page is made in the middle of a frame.
    /// </summary>
    const int LargestPages = 1;

    /// <summary>
    /// Beyond the largest pages, a texture of this many cells or more that finds no room gets a surface of its own instead of a
    /// page being added for it: that costs its own size, where a page costs the room left empty too. As a run starts, the
    /// title's pictures are still shown beside the trail's, and its bed, trees and towers take surfaces of their own, the
    /// run's props the pages; a second of the largest pages would be 11 MB in software.
    /// </summary>
    const int LeastCellsAlone = 64;

    readonly SurfaceFactory m_factory;
    readonly Dictionary<Key, Placement> m_placements = [];
    readonly List<AtlasPage> m_pages = [];
    readonly Dictionary<Key, (Task<PixelBuffer> Task, long Wanted)> m_reading = [];

    /// <summary>Sizes of textures with surfaces of their own that have been drawn too small for their first level alone.</summary>
    readonly HashSet<Key> m_minified = [];
    long m_frame;

    public TextureCache(SurfaceFactory factory)
    {
        m_factory = factory;
        Texture.Unloaded += Free;
        Scenes.Loaded += FreeAll;
    }

    public void BeginFrame()
    {
        if (++m_frame % FramesBetweenSweeps == 0)
            FreeUnusedFor(StaleFrames, StaleFramesAlone);

        foreach (var (key, reading) in m_reading)
        {
            if (!reading.Task.IsCompleted)
                continue;
            m_reading.Remove(key);
            using var image = reading.Task.Result;
            if (m_placements.TryGetValue(key, out var present) && !LacksLevels(key, present))
                continue;

            // What this replaces goes first, so that the two are never held at once: the size that was shown meanwhile, if this
            // one was still wanted in the last frame, or this size with too few levels.
            if (reading.Wanted == m_frame - 1)
                Free(key with { Halved = !key.Halved });
            Free(key);
            (m_placements[key] = Upload(key, image)).LastDrawn = m_frame;
        }
    }

    /// <summary>From this many texels to a pixel the device would skip the full size, and half of it will do.</summary>
    public const float FarOffTexelsPerPixel = 1.75f;

    /// <summary>
    /// A texture with a surface of its own that is at half size stays so until it is seen this close, so that a camera that
    /// zooms in a little does not swap it back and forth.
    /// </summary>
    const float NearTexelsPerPixel = 1.25f;

    /// <param name="alone">It will be read beyond its edges, where an atlas has other things.</param>
    /// <param name="texelsPerPixel">How small it is shown; half its size takes a quarter of the memory.</param>
    /// <param name="mostTexelsPerPixel">
    /// How small it is shown in the direction in which it is squeezed most, infinite where that cannot be told. A surface of
    /// its own that is never shown smaller than <see cref="FarOffTexelsPerPixel"/> gets its first level alone, which is a
    /// quarter less memory.
    /// </param>
    public Placement Place(
        Texture texture, bool alone = false, float texelsPerPixel = 0, float mostTexelsPerPixel = float.PositiveInfinity)
    {
        var full = new Key(texture, alone, Halved: false);
        var half = full with { Halved = true };
        var isBig = !IsShared(texture.Width, texture.Height, full);
        var key = full;
        var halves = texture.Width * texture.Height > SmallestHalvedArea;
        if (halves)
        {
            // A big one is swapped for its half at once: the two are held together only until the full one is replaced.
            var wantsHalf = texelsPerPixel >= FarOffTexelsPerPixel
                || (isBig && texelsPerPixel >= NearTexelsPerPixel && m_placements.ContainsKey(half));
            if (wantsHalf && (isBig || !m_placements.ContainsKey(full)))
                key = half;
        }

        var other = key with { Halved = !key.Halved };
        var shownTexels = mostTexelsPerPixel / (key.Halved ? 2 : 1);
        if (!(shownTexels < FarOffTexelsPerPixel) && !IsShared(key))
            m_minified.Add(key);

        if (!m_placements.TryGetValue(key, out var placement))
        {
            // Where a big one has its other size at hand, that is shown meanwhile and this one is read on another thread: it
            // takes longer to unpack than a frame has.
            if (isBig && m_placements.TryGetValue(other, out placement))
            {
                StartReading(key);
            }
            else
            {
                using var image = Read(key);
                m_placements[key] = placement = Upload(key, image);
            }
        }
        else
        {
            // Seen smaller than its one level serves, it is read again for all its levels, and shown as it is meanwhile: it
            // has only just crossed the line, where the device would still sample its first level.
            if (LacksLevels(key, placement))
                StartReading(key);
            if (halves && m_placements.TryGetValue(other, out var replaced) && m_frame - replaced.LastDrawn > FramesToReplace)
                Free(other);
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

    static PixelBuffer Read(Key key)
    {
        var (width, height) = (key.Texture.Width, key.Texture.Height);
        var image = key.Halved ? new PixelBuffer(Math.Max(1, width / 2), Math.Max(1, height / 2)) : new PixelBuffer(width, height);
        try
        {
            if (key.Halved)
                ReadHalved(key.Texture, image);
            else
                key.Texture.ReadPixels(MemoryMarshal.AsBytes(image.Pixels));
            return image;
        }
        catch
        {
            image.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Halves a texture two rows at a time as they are unpacked, as <see cref="PixelBuffer.Halve"/> would the whole: a big one
    /// is halved as a run starts, and its whole would be megabytes more at the busiest moment.
    /// </summary>
    static void ReadHalved(Texture texture, PixelBuffer half)
    {
        using var source = texture.OpenPixels();
        if (source is null)
        {
            half.Pixels.Clear();
            return;
        }

        using var rows = new PixelBuffer(texture.Width, Math.Min(texture.Height, 2));
        for (var y = 0; y < half.Height; y++)
        {
            source.ReadExactly(MemoryMarshal.AsBytes(rows.Pixels));
            PixelBuffer.HalveRows(rows.Row(0), rows.Row(rows.Height - 1), half.Row(y));
        }
    }

    Placement Upload(Key key, PixelBuffer image)
    {
        var texture = key.Texture;
        return IsShared(image.Width, image.Height, key)
            ? UploadShared(image, new Vector2(texture.Width, texture.Height) / (key.Halved ? 2 : 1))
            : UploadAlone(image, texture.Repeats, m_minified.Contains(key));
    }

    static (int Width, int Height) SizeOf(Key key)
    {
        var (width, height) = (key.Texture.Width, key.Texture.Height);
        return key.Halved ? (Math.Max(1, width / 2), Math.Max(1, height / 2)) : (width, height);
    }

    static bool IsShared(Key key) => SizeOf(key) is var (width, height) && IsShared(width, height, key);

    static bool IsShared(int width, int height, Key key) =>
        !key.Alone && !key.Texture.Repeats && width * height <= LargestSharedArea
        && width + 2 * Margin <= AtlasPage.LargestWidth && height + 2 * Margin <= AtlasPage.LargestHeight;

    static int AllLevels(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    bool LacksLevels(Key key, Placement placement) =>
        SizeOf(key) is var (width, height) && placement.Levels < AllLevels(width, height) && m_minified.Contains(key);

    /// <summary>Gives a surface of its own all its levels, or only the first where it is never shown smaller.</summary>
    Placement UploadAlone(PixelBuffer image, bool repeats, bool minified)
    {
        var levels = minified ? AllLevels(image.Width, image.Height) : 1;
        var surface = m_factory(image.Width, image.Height, levels, repeats);
        var placement = new Placement(surface, Vector2.Zero, Vector2.One, image.IsOpaque) { Levels = levels };
        image.WriteLevels(placement.Surface, levels, 0, 0);
        return placement;
    }

    /// <summary>Gives a texture that the pages have no room for a surface of its own, with as many levels as a page.</summary>
    Placement UploadOwn(PixelBuffer image, Vector2 size)
    {
        var outline = Outline.Of(image, size, AtlasPage.Levels);
        var surface = m_factory(image.Width, image.Height, AtlasPage.Levels, repeats: false);
        var placement = new Placement(surface, Vector2.Zero, size / new Vector2(image.Width, image.Height), image.IsOpaque)
        {
            Outline = outline,
        };
        image.WriteLevels(surface, AtlasPage.Levels, 0, 0);
        return placement;
    }

    /// <param name="size">Half a pixel more than the image's, where an odd side was halved.</param>
    Placement UploadShared(PixelBuffer image, Vector2 size)
    {
        if (TakeBlock(CellsFor(image.Width), CellsFor(image.Height)) is not var (page, block))
            return UploadOwn(image, size);

        var (x, y) = (block.Column * AtlasPage.Cell, block.Row * AtlasPage.Cell);
        var outline = Outline.Of(image, size, AtlasPage.Levels);
        using var padded = new PixelBuffer(block.Columns * AtlasPage.Cell, block.Rows * AtlasPage.Cell);
        padded.Surround(image, Margin);
        padded.WriteLevels(page.Surface, AtlasPage.Levels, x, y);

        var pageSize = new Vector2(page.Width, page.Height);
        var corner = new Vector2(x + Margin, y + Margin);
        return new Placement(page.Surface, corner / pageSize, size / pageSize, image.IsOpaque)
        {
            Shared = (page, block),
            Outline = outline,
        };
    }

    static int CellsFor(int pixels) => (pixels + 2 * Margin + AtlasPage.Cell - 1) / AtlasPage.Cell;

    /// <summary>A block on a page, or null where the texture is to have a surface of its own.</summary>
    (AtlasPage, AtlasPage.Block)? TakeBlock(int columns, int rows)
    {
        if (TryTakeBlock(columns, rows) is { } found)
            return found;

        FreeUnusedFor(StaleFramesWhenFull, StaleFramesAlone);
        if (TryTakeBlock(columns, rows) is { } freed)
            return freed;

        if (MakeRoom(columns, rows) && TryTakeBlock(columns, rows) is { } made)
            return made;

        var largest = 0;
        foreach (var page in m_pages)
            largest += page.IsLargest ? 1 : 0;
        if (largest >= LargestPages && columns * rows >= LeastCellsAlone)
            return null;

        m_pages.Add(new AtlasPage(m_factory, largest < LargestPages ? AtlasPage.MostColumns : PageColumnsFor(columns)));
        return TryTakeBlock(columns, rows)!.Value;
    }

    static int PageColumnsFor(int columns) =>
        columns <= AtlasPage.MostColumns / 4 ? AtlasPage.MostColumns / 4
        : columns <= AtlasPage.MostColumns / 2 ? AtlasPage.MostColumns / 2
        : AtlasPage.MostColumns;

    (AtlasPage, AtlasPage.Block)? TryTakeBlock(int columns, int rows)
    {
        foreach (var page in m_pages)
        {
            if (page.Take(columns, rows) is { } block)
                return (page, block);
        }

        return null;
    }

    /// <summary>
    /// Frees the textures that have not been shown lately where a block of so many cells would cover the fewest taken cells
    /// and none of what has been shown.
    /// </summary>
    bool MakeRoom(int columns, int rows)
    {
        Span<UInt128> shown = stackalloc UInt128[AtlasPage.Rows];
        (AtlasPage Page, AtlasPage.Block Block)? room = null;
        var leastTaken = int.MaxValue;
        foreach (var page in m_pages)
        {
            shown.Clear();
            foreach (var placement in m_placements.Values)
            {
                if (placement.Shared is var (onPage, block) && onPage == page
                    && m_frame - placement.LastDrawn <= UnseenFramesToGiveRoom)
                    block.Mark(shown);
            }

            if (page.LeastTakenBlock(columns, rows, shown) is { } found && Taken(page, found) is var taken && taken < leastTaken)
                (room, leastTaken) = ((page, found), taken);
        }

        if (room is not var (roomPage, roomBlock))
            return false;

        foreach (var (key, placement) in m_placements)
        {
            if (placement.Shared is var (onPage, block) && onPage == roomPage && block.Overlaps(roomBlock))
                Free(key);
        }

        return true;
    }

    int Taken(AtlasPage page, AtlasPage.Block block)
    {
        var taken = 0;
        foreach (var placement in m_placements.Values)
        {
            if (placement.Shared is var (onPage, other) && onPage == page && other.Overlaps(block))
                taken += other.Columns * other.Rows;
        }

        return taken;
    }

    void FreeUnusedFor(int frames, int framesAlone)
    {
        foreach (var (key, placement) in m_placements)
        {
            if (m_frame - placement.LastDrawn > (placement.Shared is null ? framesAlone : frames))
                Free(key);
        }
    }

    void FreeAll()
    {
        foreach (var key in m_reading.Keys)
            StopReading(key);
        FreeUnusedFor(-1, -1);
        m_minified.Clear();
    }

    /// <summary>Reads a size on another thread, or goes on reading it, and notes that it is still wanted.</summary>
    void StartReading(Key key) =>
        m_reading[key] = (m_reading.TryGetValue(key, out var reading) ? reading.Task : ReadElsewhere(key), m_frame);

    static Task<PixelBuffer> ReadElsewhere(Key key) => Task.Run(() => Read(key));

    void StopReading(Key key)
    {
        if (m_reading.Remove(key, out var reading))
            reading.Task.ContinueWith(read => read.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    void Free(Texture texture)
    {
        foreach (var key in m_reading.Keys)
        {
            if (key.Texture == texture)
                StopReading(key);
        }

        foreach (var key in m_placements.Keys)
        {
            if (key.Texture == texture)
                Free(key);
        }

        m_minified.RemoveWhere(key => key.Texture == texture);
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
