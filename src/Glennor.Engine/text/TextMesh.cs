namespace Glennor.Engine;

/// <summary>Text in the world. It needs no material; one that it has only tints it.</summary>
public sealed class TextMesh : Renderer
{
    /// <summary>Makes a digit five character sizes wide.</summary>
    const float EmsPerCharacterSize = 5 / Font.DigitWidth;

    const int FirstRoom = 64;

    TextLayout? m_layout;
    Mesh? m_box;

    // Letters that are written rather than set live in a buffer of the mesh's own, and become a string only when someone
    // reads the text; until then the text that was set is null.
    [Copied] string? m_text = "";
    [Copied] char[] m_written = [];
    [Copied] int m_writtenLength;

    public string Text
    {
        get => m_text ??= new string(Letters.Span);
        set => m_text = value ?? "";
    }

    ReadOnlyMemory<char> Letters => m_text?.AsMemory() ?? m_written.AsMemory(0, m_writtenLength);

    /// <summary>Sets the text from literals and values, as an interpolated string would, but without making a string.</summary>
    public void Write(FormattedText text) => Write(text.Letters);

    public void Write(ReadOnlySpan<char> letters)
    {
        if (letters.SequenceEqual(Letters.Span))
            return;
        // Room for a line or so at once, so that a text that grows by a letter now and then does not grow its buffer each time.
        if (m_written.Length < letters.Length)
            m_written = new char[Math.Max(letters.Length, Math.Max(FirstRoom, 2 * m_written.Length))];
        letters.CopyTo(m_written);
        m_writtenLength = letters.Length;
        m_text = null;
    }
    public Font Font { get; set; } = Font.Bold;
    public float CharacterSize { get; set; } = 0.1f;

    /// <summary>The same size as an em: capitals are about 0.7 of it high, and a line 1.2.</summary>
    public float FontSize
    {
        get => CharacterSize * EmsPerCharacterSize;
        set => CharacterSize = value / EmsPerCharacterSize;
    }

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Left unset, the lines keep to the anchor's side.</summary>
    public TextAlignment? Alignment { get; set; }

    public float LineSpacing { get; set; } = 1;
    public float TabSize { get; set; } = 4;
    public Color Color { get; set; } = Color.White;

    /// <summary>Lines longer than this are broken; 0 never breaks them.</summary>
    public float WrapWidth { get; set; }

    /// <summary>Text that would be wider or higher than this shrinks to fit; a side of 0 sets no limit.</summary>
    public Vector2 FitBox { get; set; }

    /// <summary>The thickness of a line around the letters, in ems; about 0.08 looks bold.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The width and height of the text as it is drawn, in its object's units.</summary>
    public Vector2 Size => Layout.Size;

    public TextLayout Layout => (m_layout ??= new TextLayout()).Update(
        new TextRequest(Letters, Font, FontSize, Alignment ?? Anchor.Side(), LineSpacing, WrapWidth, FitBox, TabSize));

    internal Vector2 UpperLeft => (Vector2.UnitY - Anchor.Fraction()) * Size;

    /// <summary>Only the corners of its box: the letters are made while drawing, when their size in pixels is known.</summary>
    public override Mesh? Geometry()
    {
        if (Letters.IsEmpty)
            return null;

        var box = m_box ??= new Mesh();
        box.Resize(2, 0);
        box.Vertices[0] = new Vector3(UpperLeft, 0);
        box.Vertices[1] = new Vector3(UpperLeft + Size * new Vector2(1, -1), 0);
        return box;
    }
}
