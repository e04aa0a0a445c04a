using System.Runtime.InteropServices;

namespace Glennor.Engine;

/// <summary>A 16-bit recording. Its samples are fetched when it is first heard; a long one is streamed a piece at a time.</summary>
public sealed class AudioClip : Asset
{
    const int LongestKeptWhole = 300_000, StreamedPiece = 32_768;

    Reader? m_read;
    short[] m_piece = [];
    int m_pieceStart, m_pieceEnd;

    public AudioClip(string name, int frequency, int channels, int samples, Reader? read)
    {
        Name = name;
        Frequency = frequency;
        Channels = channels;
        Samples = samples;
        m_read = read;
    }

    public AudioClip(string name, int frequency, int channels, short[] interleaved)
        : this(name, frequency, channels, interleaved.Length / channels, null)
    {
        m_piece = interleaved;
        m_pieceEnd = Samples;
    }

    /// <summary>Fills the buffer with interleaved samples from a byte offset into them. Any thread may call it.</summary>
    public delegate void Reader(long offset, Span<byte> buffer);

    public int Frequency { get; }
    public int Channels { get; }

    /// <summary>The length in samples of one channel.</summary>
    public int Samples { get; }

    /// <summary>Some of its samples are in memory.</summary>
    public bool HoldsSamples => m_piece.Length > 0;

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>Frees the samples that can be fetched again.</summary>
    public void Unload()
    {
        lock (Mixer.Gate)
        {
            if (m_read is null)
                return;
            m_piece = [];
            m_pieceStart = m_pieceEnd = 0;
        }
    }

    /// <summary>The left and right values at a position, each from -1 to 1.</summary>
    public Vector2 SampleAt(int position)
    {
        if ((position < m_pieceStart || position >= m_pieceEnd) && !Fetch(position))
            return Vector2.Zero;
        int index = (position - m_pieceStart) * Channels;
        return new Vector2(m_piece[index], m_piece[index + Math.Min(1, Channels - 1)]) / short.MaxValue;
    }

    bool Fetch(int position)
    {
        if (m_read is null)
            return false;

        // A slowed voice reads the sample before this one again.
        bool whole = Samples <= LongestKeptWhole;
        int size = whole ? Samples : StreamedPiece;
        int start = whole ? 0 : Math.Clamp(position - 1, 0, Samples - size);
        if (m_piece.Length == 0)
            m_piece = new short[size * Channels];
        try
        {
            m_read((long)start * Channels * sizeof(short), MemoryMarshal.AsBytes(m_piece.AsSpan()));
            (m_pieceStart, m_pieceEnd) = (start, start + size);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Log.Warning($"The sound {Name} can no longer be read: {exception.Message}");
            m_read = null;
            m_pieceStart = m_pieceEnd = 0;
            return false;
        }
    }
}
