/*
 * Holds the typed text and draws it, while a private TextEditor does the editing. Activate copies
 * text and settings into the editor and takes the focus; the editor then calls OnEdited in each
 * focused frame, which copies its text back through Text and so raises Changed. Paint picks the
 * scroll that keeps the caret in view, and OnPress reads it to turn a click into a caret position.
 */
namespace Glennor.Engine;

/// <summary>A line that the player types into. Enter submits it, and Tab goes on to the next field of the canvas.</summary>
public sealed class InputField : Control
{
    const float Padding = 16;
    const float CaretWidth = 2;
    const float BlinkPeriod = 1;
    const float PlaceholderOpacity = 0.45f;
    const float SelectionOpacity = 0.25f;
    const char Mask = '•';

    readonly TextEditor m_editor;
    readonly TextLayout m_layout = new();
    [Copied] string m_text = "";
    /// <summary>
    /// Has one bullet per UTF-16 unit, so a caret index into m_text fits Shown as well.
    /// </summary>
    string m_masked = "";
    float m_scroll;

    public InputField() => m_editor = new TextEditor { Updated = OnEdited };

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public string Placeholder { get; set; } = "";
    public bool IsPassword { get; set; }

    /// <summary>How much can be typed; 0 sets no limit.</summary>
    public int CharacterLimit { get; set; }

    public float FontSize { get; set; } = 24;
    public Color TextColor { get; set; } = Color.Black;
    public bool IsFocused => m_editor.HasFocus;

    public string Text
    {
        get => m_text;
        set
        {
            // The editor ignores a text equal to its own, so the caret stays put when OnEdited
            // hands back what was typed.
            m_editor.Text = value;
            if (m_text == value)
                return;
            m_text = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>The text as it is drawn.</summary>
    public string Shown =>
        !IsPassword ? m_text : m_masked.Length == m_text.Length ? m_masked : m_masked = new string(Mask, m_text.Length);

    /// <summary>
    /// The limit and secrecy reach the editor only here, so changing them during typing waits for
    /// the next activation.
    /// </summary>
    public void Activate()
    {
        if (!IsRunning || !Interactable)
            return;
        (m_editor.Text, m_editor.CharacterLimit, m_editor.IsSecret) = (m_text, CharacterLimit, IsPassword);
        m_editor.HasFocus = true;
    }

    public void Deactivate() => m_editor.HasFocus = false;

    internal override void OnPress(Vector2 point)
    {
        Activate();
        var x = point.X - Bounds.X - Padding + m_scroll;
        var caret = 0;
        // A character is passed once the click lies beyond its middle: with edges at 0, 10 and 20,
        // x = 14 passes 5 but not 15, so the caret is 1.
        while (caret < m_text.Length && (WidthOf(caret) + WidthOf(caret + 1)) / 2 < x)
            caret += char.IsSurrogatePair(m_text, caret) ? 2 : 1;
        (m_editor.Caret, m_editor.AllSelected) = (caret, false);
    }

    internal override void Paint(Painter painter, float alpha)
    {
        base.Paint(painter, alpha);
        var inner = Bounds with { X = Bounds.X + Padding, Width = Math.Max(0, Bounds.Width - 2 * Padding) };
        var caretX = IsFocused ? WidthOf(m_editor.Caret) : 0;
        // With text 250 wide, 100 of room and the caret at the end, a scroll of 0 rises to 150.
        // Cut the text to 120 and it drops to 20. Without focus caretX is 0, which brings the
        // start back.
        m_scroll = Math.Clamp(
            Math.Min(m_scroll, Math.Max(0, WidthOf(m_text.Length) - inner.Width)), caretX - inner.Width, caretX);

        var empty = m_text.Length == 0;
        m_layout.Update(new TextRequest(empty ? Placeholder : Shown, Font.Regular, FontSize));
        var line = new Rect(inner.X - m_scroll, inner.Center.Y - m_layout.Size.Y / 2, m_layout.Size.X, m_layout.Size.Y);
        painter.Narrow(inner with { Width = inner.Width + CaretWidth });
        painter.Text(m_layout, new Vector2(line.X, line.Max.Y), TextColor.Faded(empty ? alpha * PlaceholderOpacity : alpha));
        if (IsFocused && m_editor.AllSelected && !empty)
            painter.Rectangle(line, TextColor.Faded(alpha * SelectionOpacity));
        else if (IsFocused && Time.RealNow % BlinkPeriod < BlinkPeriod * 0.6f)
            painter.Rectangle(line with { X = line.X + caretX, Width = CaretWidth }, TextColor.Faded(alpha));
    }

    protected override void OnFrame()
    {
        // Widgets claims a press that lands on a blocking widget and clears the focus itself, so
        // this handles the presses elsewhere.
        if (IsFocused && Input.PointerDown)
            Deactivate();
    }

    protected override void OnDisable() => Deactivate();

    void OnEdited()
    {
        Text = m_editor.Text;
        // Widgets offers Enter and Escape to a modal's buttons after this, so a focused field
        // comes first.
        if (Input.ClaimKey(Key.Enter))
            Submitted?.Invoke(m_text);
        else if (Input.ClaimKey(Key.Escape))
            Deactivate();
        else if (Input.KeyDown(Key.Tab) && Canvas?.Owner.GetComponentsInChildren<InputField>() is { } fields)
            fields[(fields.IndexOf(this) + 1) % fields.Count].Activate();
    }

    float WidthOf(int length)
    {
        var ems = 0f;
        foreach (var rune in Shown.AsSpan(0, length).EnumerateRunes())
            ems += Font.Regular.Advance(rune.Value);
        return ems * FontSize;
    }
}
