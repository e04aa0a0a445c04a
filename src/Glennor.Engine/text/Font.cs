namespace Glennor.Engine;

/// <summary>A weight of the game's lettering, covering Latin and Chinese. Lengths are in ems.</summary>
public sealed class Font : Asset
{
    /// <summary>All digits share one width, so that a running counter does not tremble.</summary>
    public const float DigitWidth = 5f / 9;

    public const float LineHeight = 1.2f;

    /// <summary>From the top of a line down to its baseline; chosen so that capitals and digits sit in the middle.</summary>
    public const float Ascent = 0.95f;

    readonly Dictionary<int, float> m_advances = [];
    IFontFace m_face = new EstimatedFace();

    Font()
    {
    }

    public static Font Regular { get; } = new();

    public static Font Bold { get; } = new();

    /// <summary>Set by a host that can draw, before the game starts.</summary>
    public IFontFace Face
    {
        get => m_face;
        set
        {
            m_face = value;
            m_advances.Clear();
        }
    }

    public bool HasCharacter(char character) =>
        !char.IsControl(character) && !char.IsSurrogate(character) && m_face.HasGlyph(character);

    /// <summary>How far the pen moves for a character.</summary>
    public float Advance(int codePoint) => codePoint is >= '0' and <= '9' ? DigitWidth : NaturalAdvance(codePoint);

    internal float NaturalAdvance(int codePoint)
    {
        if (!m_advances.TryGetValue(codePoint, out float advance))
            m_advances[codePoint] = advance = m_face.Advance(codePoint);
        return advance;
    }

    /// <summary>True for Chinese characters and their punctuation, between any two of which a line may break.</summary>
    internal static bool IsIdeographic(int codePoint) =>
        codePoint is (>= 0x3000 and <= 0x30FF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xFF01 and <= 0xFF60);
}
