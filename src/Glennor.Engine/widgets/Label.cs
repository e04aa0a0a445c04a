/*
 * Measures and draws through one LayOut call on a layout that is made at first use and then
 * updated, so the height reported to the parent and the drawn text follow the same rules.
 */
namespace Glennor.Engine;

/// <summary>
/// A widget's text. It never leaves its rectangle: it wraps if it may, and then grows the rectangle or shrinks.
/// </summary>
public sealed class Label : Widget
{
    TextLayout? m_layout;

    public string Text { get; set; } = "";
    public Font Font { get; set; } = Font.Bold;
    public float FontSize { get; set; } = 24;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public bool Wraps { get; set; } = true;

    /// <summary>In ems.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    internal override float ContentHeight(float width) => LayOut(width, height: 0).Size.Y;

    internal override void Paint(Painter painter, float alpha)
    {
        // A height of 0 matches the request made by ContentHeight.
        var layout = LayOut(Bounds.Width, FitsContent ? 0 : Bounds.Height);
        // Y points up, so the text's height is added to reach its top: 40 high, centred in 100,
        // gives 60 / 2 + 40 = 70.
        var upperLeft = Bounds.Min + (Bounds.Size - layout.Size) * Anchor.Fraction() + new Vector2(0, layout.Size.Y);
        painter.OutlinedText(layout, upperLeft, Color.Faded(alpha), Outline, OutlineColor);
    }

    TextLayout LayOut(float width, float height) => (m_layout ??= new TextLayout()).Update(new TextRequest(
        Text ?? "", Font, FontSize, Anchor.Side(), WrapWidth: Wraps ? width : 0, FitBox: new Vector2(width, height)));
}
