using System.Runtime.InteropServices;

namespace Glennor.Engine;

/// <summary>
/// A 16-bit recording. Its samples are fetched when it is first heard, a long one a piece at a time, and let go once it has not
/// been heard for a while.
/// </summary>
public sealed class AudioClip : Asset
{
    const int LongestKeptWhole = 300_000, StreamedPiece = 32_768;

    /// <summary>The clips whose fetched samples are in memory. Guarded by <see cref="Mixer.Gate"/>.</summary>
    static readonly List<AudioClip> s_holding = new(256);

    Reader? m_read;
    short[] m_piece = [];
    int m_pieceStart, m_pieceEnd;
    long m_heardAt;
    bool m_listed;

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

    /// <summary>Notes that the mixer has played from it, at a time on the mixer's clock. Called under <see cref="Mixer.Gate"/>.</summary>
    internal void Heard(long frame) => m_heardAt = frame;

    /// <summary>
    /// Frees the fetched samples of each clip that has not been heard since the given time on the mixer's clock. Called under
    /// <see cref="Mixer.Gate"/>; it allocates nothing.
    /// </summary>
    internal static void LetGoOfUnheardSince(long frame)
    {
        for (int i = s_holding.Count - 1; i >= 0; i--)
        {
            var clip = s_holding[i];
            if (clip.m_piece.Length > 0 && clip.m_heardAt >= frame)
                continue;

            clip.m_piece = [];
            clip.m_pieceStart = clip.m_pieceEnd = 0;
            clip.m_listed = false;
            s_holding[i] = s_holding[^1];
            s_holding.RemoveAt(s_holding.Count - 1);
        }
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
            lock (Mixer.Gate)
            {
                m_heardAt = Mixer.Clock;
                if (!m_listed)
                    s_holding.Add(this);
                m_listed = true;
            }

            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Log.Warning($"The sound {Name} can no longer be read: {exception.Message}");
            m_read = null;
            m_piece = [];
            m_pieceStart = m_pieceEnd = 0;
            return false;
        }
    }
}
