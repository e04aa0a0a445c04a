using System.Runtime.CompilerServices;

namespace Glennor.Engine;

/// <summary>
/// A text put together from literals and formatted values in a buffer that is kept, as <see cref="TextMesh.Write"/> takes it:
/// a counter that changes in every frame then makes no garbage.
/// </summary>
[InterpolatedStringHandler]
public ref struct FormattedText
{
    [ThreadStatic]
    static char[]? t_letters;

    char[] m_letters;
    int m_length;

    public FormattedText(int literalLength, int formattedCount)
    {
        m_letters = t_letters ??= new char[256];
        m_length = 0;
    }

    public readonly ReadOnlySpan<char> Letters => m_letters.AsSpan(0, m_length);

    public void AppendLiteral(string value) => Append(value);

    public void AppendFormatted(string? value) => Append(value);

    public void AppendFormatted<T>(T value, string? format = null) where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(m_letters.AsSpan(m_length), out written, format, provider: null))
            Grow(m_letters.Length);
        m_length += written;
    }

    public void AppendFormatted<T>(T? value, string? format = null) where T : struct, ISpanFormattable
    {
        if (value is { } present)
            AppendFormatted(present, format);
    }

    void Append(ReadOnlySpan<char> text)
    {
        if (m_length + text.Length > m_letters.Length)
            Grow(text.Length);
        text.CopyTo(m_letters.AsSpan(m_length));
        m_length += text.Length;
    }

    void Grow(int atLeast)
    {
        Array.Resize(ref m_letters, Math.Max(m_letters.Length * 2, m_length + atLeast));
        t_letters = m_letters;
    }
}
