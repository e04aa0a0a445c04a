/*
 * Turns a press or drag into a clamped Value, and on each layout turns that value into the anchors
 * of Fill and Handle.
 */
namespace Glennor.Engine;

/// <summary>A number shown, and if it is interactable set, along a horizontal track.</summary>
public sealed class Slider : Control
{
    [Copied] float m_value;

    public event Action<float>? Changed;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;

    /// <summary>Stretched from its parent's left as far as the value.</summary>
    public Widget? Fill { get; set; }

    /// <summary>Moved along its parent.</summary>
    public Widget? Handle { get; set; }

    public float Value
    {
        get => m_value;
        set
        {
            // Unlike Math.Clamp, this does not throw when MinValue exceeds MaxValue; MinValue
            // wins.
            value = Math.Max(MinValue, Math.Min(value, MaxValue));
            if (m_value == value)
                return;
            m_value = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>
    /// Stops a surrounding ScrollView from taking over the press.
    /// </summary>
    internal override bool KeepsDrags => true;

    internal override void OnPress(Vector2 point) => OnDrag(point);

    /// <summary>
    /// On a track from 50 with width 200, x = 100 is a quarter, or 2.5 in a range of 0 to 10.
    /// Beyond the ends the setter clamps.
    /// </summary>
    internal override void OnDrag(Vector2 point) => Value = float.Lerp(MinValue, MaxValue, (point.X - Bounds.X) / Bounds.Width);

    internal override void ArrangeChildren()
    {
        // An empty range counts as 0, which avoids dividing by zero. The anchors must be set
        // before the base call, which reads them.
        var share = MaxValue > MinValue ? Maths.Clamp01((m_value - MinValue) / (MaxValue - MinValue)) : 0;
        if (Fill is not null)
            Fill.Place = Fill.Place with { AnchorMax = new Vector2(share, 1) };
        if (Handle is not null)
            Handle.Place = Handle.Place with { AnchorMin = new Vector2(share, 0.5f), AnchorMax = new Vector2(share, 0.5f) };
        base.ArrangeChildren();
    }
}
