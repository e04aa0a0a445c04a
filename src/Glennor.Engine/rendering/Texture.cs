namespace Glennor.Engine;

/// <summary>A picture. Its size is known at once; its pixels are only read when it is first drawn.</summary>
public class Texture : Asset
{
    readonly Action<Span<byte>>? m_readPixels;
    readonly Func<Stream?>? m_openPixels;

    public Texture(string name, int width, int height, Func<byte[]> readPixels)
        : this(name, width, height, pixels => readPixels().CopyTo(pixels))
    {
    }

    public Texture(string name, int width, int height, Action<Span<byte>> readPixels)
    {
        Name = name;
        (Width, Height) = (width, height);
        m_readPixels = readPixels;
    }

    /// <param name="openPixels">Its rows as they are unpacked, or null while it has none and is clear.</param>
    public Texture(string name, int width, int height, Func<Stream?> openPixels)
    {
        Name = name;
        (Width, Height) = (width, height);
        m_openPixels = openPixels;
    }

    /// <summary>Tells the drawing layer to free its copy of a texture.</summary>
    public static event Action<Texture>? Unloaded;

    public int Width { get; }
    public int Height { get; }

    /// <summary>Tiles beyond its edges instead of holding them.</summary>
    public bool Repeats { get; init; }

    /// <summary>Premultiplied RGBA, the top row first.</summary>
    public void ReadPixels(Span<byte> pixels)
    {
        if (m_readPixels is not null)
        {
            m_readPixels(pixels);
            return;
        }

        using var rows = m_openPixels!();
        if (rows is null)
            pixels.Clear();
        else
            rows.ReadExactly(pixels);
    }

    /// <summary>The same pixels, to be read a few rows at a time; null while it has none and is clear.</summary>
    public Stream? OpenPixels() => m_openPixels is null ? new MemoryStream(ReadPixels()) : m_openPixels();

    public byte[] ReadPixels()
    {
        var pixels = new byte[Width * Height * 4];
        ReadPixels(pixels);
        return pixels;
    }

    /// <summary>Frees its memory. Drawing it again reads it anew.</summary>
    public void Unload() => Unloaded?.Invoke(this);
}
