namespace Glennor.Game;

/// <summary>Gives the text mesh on its object a darker copy behind and below, and keeps the two in step.</summary>
public sealed class GUIDropShadowText : Component
{
    static readonly Color s_defaultShade = Color.Hex(0x10203C, 0.55f);

    public Vector3 offset = new(0.075f, -0.05f, 0.25f);

    /// <summary>Its tint is the shadow's colour; without one the shadow is a translucent night blue.</summary>
    public Material? material;

    // Null once the text is written, when the mesh has it.
    [Copied] string? m_text = "";
    [Copied] float m_textScale = 1;
    TextMesh m_textMesh = null!;
    TextMesh? m_shadowTextMesh;
    float m_initialCharacterSize;

    /// <summary>The label's own mesh, known from creation on.</summary>
    public TextMesh TextMesh => m_textMesh;

    public string Text
    {
        get => m_text ?? TextMesh.Text;
        set
        {
            m_text = value;
            if (m_shadowTextMesh != null)
                TextMesh.Text = m_shadowTextMesh.Text = value;
        }
    }

    /// <summary>Sets the text of both meshes from literals and values without making a string, once the label is created.</summary>
    public void Write(FormattedText text)
    {
        if (m_shadowTextMesh == null)
        {
            Text = text.Letters.ToString();
            return;
        }

        TextMesh.Write(text.Letters);
        m_shadowTextMesh.Write(text.Letters);
        m_text = null;
    }

    /// <summary>The size against the one it was created with.</summary>
    public float TextScale
    {
        get => m_textScale;
        set
        {
            m_textScale = value;
            if (m_shadowTextMesh != null)
                TextMesh.CharacterSize = m_shadowTextMesh.CharacterSize = value * m_initialCharacterSize;
        }
    }

    protected override void OnCreate()
    {
        m_textMesh = Owner.Require<TextMesh>();
        if (string.IsNullOrEmpty(m_text))
            m_text = TextMesh.Text;
        TextMesh.Text = m_text;
        m_initialCharacterSize = TextMesh.CharacterSize;

        // A copy of a live label arrives with the original's shadow.
        Owner.Find("Shadow")?.Destroy();
        m_shadowTextMesh = Owner.Child("Shadow", offset).Add(new TextMesh
        {
            Text = m_text,
            CharacterSize = TextMesh.CharacterSize,
            LineSpacing = TextMesh.LineSpacing,
            Anchor = TextMesh.Anchor,
            Alignment = TextMesh.Alignment,
            TabSize = TextMesh.TabSize,
            Font = TextMesh.Font,
            WrapWidth = TextMesh.WrapWidth,
            FitBox = TextMesh.FitBox,
            Outline = TextMesh.Outline,
            OutlineColor = material?.Tint.WithAlpha(1) ?? s_defaultShade.WithAlpha(1),
            Color = material is null ? s_defaultShade : Color.White,
            SharedMaterial = material,
            sortingOffset = TextMesh.sortingOffset,
        });
    }
}
