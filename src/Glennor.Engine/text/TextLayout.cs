/*
 * Breaks text into lines and gives each visible character a pen position. TextLayout.Update
 * compares a TextRequest with the last one it served; when they differ it copies the letters,
 * places everything, then shrinks the result to the box. Positions and line widths are kept in
 * ems, so a later change of font size scales the block without moving glyphs within it; only the
 * wrap limit depends on the size. Glyphs is a view of a list that the next differing Update
 * refills.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Glennor.Engine;

/// <summary>
/// Everything that decides where a text's characters go. A wrap width or a side of the box of 0 sets no limit. Two requests
/// are the same when their letters are, wherever those are kept.
/// </summary>
public readonly record struct TextRequest(
    ReadOnlyMemory<char> Text, Font Font, float FontSize, TextAlignment Alignment = TextAlignment.Left,
    float LineSpacing = 1, float WrapWidth = 0, Vector2 FitBox = default, float TabSize = 4)
{
    public TextRequest(string Text, Font Font, float FontSize, TextAlignment Alignment = TextAlignment.Left,
        float LineSpacing = 1, float WrapWidth = 0, Vector2 FitBox = default, float TabSize = 4)
        : this(Text.AsMemory(), Font, FontSize, Alignment, LineSpacing, WrapWidth, FitBox, TabSize)
    {
    }

    /// <summary>
    /// The equality generated for a record would compare where the memory lies, not its letters.
    /// Update relies on this one to recognise unchanged text.
    /// </summary>
    public bool Equals(TextRequest other) =>
        Text.Span.SequenceEqual(other.Text.Span) && Font == other.Font && FontSize.Equals(other.FontSize)
        && Alignment == other.Alignment && LineSpacing.Equals(other.LineSpacing) && WrapWidth.Equals(other.WrapWidth)
        && FitBox.Equals(other.FitBox) && TabSize.Equals(other.TabSize);

    public override int GetHashCode() =>
        HashCode.Combine(string.GetHashCode(Text.Span), Font, FontSize, Alignment, LineSpacing, WrapWidth, FitBox, TabSize);
}

/// <summary>A character and its pen position, in ems from the upper left of its block (y up).</summary>
public record struct PlacedGlyph(int CodePoint, Vector2 Pen);

/// <summary>Breaks a text into lines and places its characters; does nothing while the request stays the same.</summary>
public sealed class TextLayout
{
    const float ShrinkStep = 0.95f;
    /// <summary>
    /// Forty steps of 0.95 bring the size down to about 0.13 of what was asked.
    /// </summary>
    const int MostShrinkSteps = 40;
    /// <summary>
    /// Absorbs rounding, so that a line exactly as wide as its limit is not broken.
    /// </summary>
    const float Slack = 0.001f;
    const string NeverStartsALine = "，。、！？：；）》」』”…,.!?:;)";
    const string NeverEndsALine = "（《「『“(";

    readonly List<PlacedGlyph> m_glyphs = [];
    /// <summary>
    /// End is the index in m_glyphs just past the line's last glyph; the next line starts there.
    /// </summary>
    readonly List<(int End, float Width)> m_lines = [];
    char[] m_text = [];
    TextRequest m_request;
    Vector2 m_sizeInEms;

    public Font Font => m_request.Font;

    /// <summary>The em after any shrinking to fit.</summary>
    public float FontSize { get; private set; }

    public Vector2 Size => m_sizeInEms * FontSize;

    public int LineCount => m_lines.Count;

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(m_glyphs);

    public TextLayout Update(in TextRequest wanted)
    {
        // This must come before the copy below: m_request.Text points into m_text, which the copy
        // overwrites.
        if (wanted == m_request)
            return this;

        // The letters are copied, for whoever asked may change them in place.
        if (m_text.Length < wanted.Text.Length)
            m_text = new char[Math.Max(wanted.Text.Length, 2 * m_text.Length)];
        wanted.Text.Span.CopyTo(m_text);
        m_request = wanted with { Text = m_text.AsMemory(0, wanted.Text.Length) };
        FontSize = m_request.FontSize;
        Place();
        ShrinkToFit();
        return this;
    }

    void ShrinkToFit()
    {
        // Smaller letters wrap differently, so wrapped text is tried again step by step.
        for (int i = 0; m_request.WrapWidth > 0 && i < MostShrinkSteps && Overflow() > 1 + Slack; i++)
        {
            FontSize *= ShrinkStep;
            Place();
        }
        // Takes off what is still too much, which for unwrapped text is the whole shrink: a block
        // twice as wide as its box gets half the size. The line breaks stay as they are.
        FontSize /= Math.Max(1, Overflow());
    }

    /// <summary>
    /// The larger ratio of block to box; above 1 it does not fit, and a side without a limit counts
    /// as 0.
    /// </summary>
    float Overflow() =>
        Math.Max(
            m_request.FitBox.X > 0 ? Size.X / m_request.FitBox.X : 0, m_request.FitBox.Y > 0 ? Size.Y / m_request.FitBox.Y : 0);

    void Place()
    {
        m_glyphs.Clear();
        m_lines.Clear();
        // The wrap width in ems, which grows as the font shrinks. A font size of 0 must not reach
        // the division.
        float limit = m_request.WrapWidth > 0 && FontSize > 0 ? m_request.WrapWidth / FontSize + Slack : float.MaxValue;
        ReadOnlySpan<char> text = m_request.Text.Span;
        foreach (Range paragraph in text.Split('\n'))
        {
            ReadOnlySpan<char> rest = text[paragraph].TrimEnd('\r');
            // The body runs once even for an empty paragraph, so that a blank line keeps its
            // height.
            do
            {
                int length = FittingLength(rest, limit);
                AddLine(length < rest.Length ? rest[..length].TrimEnd(' ') : rest);
                rest = rest[length..].TrimStart(' ');
            }
            while (!rest.IsEmpty);
        }
        Align();
    }

    /// <summary>
    /// Returns how many UTF-16 units go on the next line. For "ab cd" with room for "ab c", the d
    /// overflows and the break noted before the c gives 3.
    /// </summary>
    int FittingLength(ReadOnlySpan<char> text, float limit)
    {
        float x = 0;
        int index = 0, lastBreak = 0, previous = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (index > 0 && MayBreakBetween(previous, rune.Value))
                lastBreak = index;
            x += Advance(rune.Value);
            // A space may hang over the limit, as Place trims it. A word too long for a line is
            // cut here, and index > 0 lets at least one character through, without which Place
            // would loop forever.
            if (x > limit && index > 0 && rune.Value != ' ')
                return lastBreak > 0 ? lastBreak : index;
            previous = rune.Value;
            index += rune.Utf16SequenceLength;
        }
        return index;
    }

    static bool MayBreakBetween(int before, int after) =>
        (before == ' ' || Font.IsIdeographic(before) || Font.IsIdeographic(after))
        && !NeverStartsALine.Contains((char)after) && !NeverEndsALine.Contains((char)before);

    float Advance(int codePoint) => codePoint == '\t' ? m_request.TabSize * Font.Advance(' ') : Font.Advance(codePoint);

    void AddLine(ReadOnlySpan<char> line)
    {
        float x = 0;
        // Counts the lines already added: at normal spacing the first baseline is at -0.95 and the
        // second at -2.15.
        float baseline = -Font.Ascent - m_lines.Count * Font.LineHeight * m_request.LineSpacing;
        foreach (Rune rune in line.EnumerateRunes())
        {
            float advance = Advance(rune.Value);
            // Blanks move the pen but leave no glyph. The offset centres a digit in its shared
            // width and is 0 for other characters.
            if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune))
                m_glyphs.Add(new(rune.Value, new(x + (advance - Font.NaturalAdvance(rune.Value)) / 2, baseline)));
            x += advance;
        }
        m_lines.Add((m_glyphs.Count, x));
    }

    /// <summary>
    /// Runs after all lines are added, since the widest sets the shift. Left, Center and Right
    /// count as 0, 1 and 2, so a line of 6 ems under a widest of 10 moves by 0, 2 or 4.
    /// </summary>
    void Align()
    {
        float widest = 0;
        foreach (var line in m_lines)
            widest = Math.Max(widest, line.Width);
        m_sizeInEms = new(widest, Font.LineHeight * (1 + (m_lines.Count - 1) * m_request.LineSpacing));

        Span<PlacedGlyph> placed = CollectionsMarshal.AsSpan(m_glyphs);
        int next = 0;
        foreach (var (end, width) in m_lines)
        {
            for (; next < end; next++)
                placed[next].Pen += new Vector2((widest - width) * (int)m_request.Alignment / 2, 0);
        }
    }
}
