namespace Glennor.Engine;

/// <summary>Moves content that is taller than its viewport, by the wheel or by dragging.</summary>
public sealed class ScrollView : Control
{
    const float UnitsPerNotch = 60;
    const float Friction = 5;
    const float ThumbWidth = 6;
    const float ShortestThumb = 24;

    float m_range;
    float m_lastPointerY;
    float m_speed;

    /// <summary>Pinned to the top of its parent, which is the viewport and clips it.</summary>
    public Widget Content { get; set; } = null!;

    /// <summary>How far the content is scrolled from its top.</summary>
    public float Offset { get; set; }

    /// <summary>Keeps the newest rows in view as the content grows, unless the player has scrolled back.</summary>
    public bool FollowsEnd { get; set; }

    public Color ThumbColor { get; set; } = new(0, 0, 0, 0.25f);

    internal override bool KeepsDrags => true;
    internal bool CanScroll => m_range > 0;

    internal void OnWheel(float notches)
    {
        m_speed = 0;
        Offset -= notches * UnitsPerNotch;
    }

    internal override void OnPress(Vector2 point) => (m_lastPointerY, m_speed) = (point.Y, 0);

    internal override void OnDrag(Vector2 point)
    {
        var moved = point.Y - m_lastPointerY;
        m_lastPointerY = point.Y;
        Offset += moved;
        if (Time.RealDelta > 0)
            m_speed = float.Lerp(m_speed, moved / Time.RealDelta, 0.5f);
    }

    internal override void ArrangeChildren()
    {
        base.ArrangeChildren();
        var viewport = Content.Owner.Parent!.Require<Widget>().Bounds;
        var wasAtEnd = Offset >= m_range;
        m_range = Math.Max(0, Content.Bounds.Height - viewport.Height);
        Offset = FollowsEnd && wasAtEnd ? m_range : Math.Clamp(Offset, 0, m_range);
        if (Offset > 0)
            Content.Arrange(Content.Bounds with { Y = Content.Bounds.Y + Offset });
    }

    internal override void Paint(Painter painter, float alpha)
    {
        base.Paint(painter, alpha);
        if (!CanScroll)
            return;

        var track = Bounds.Height - 2 * ThumbWidth;
        var length = Math.Max(ShortestThumb, track * Bounds.Height / (Bounds.Height + m_range));
        var y = Bounds.Y + ThumbWidth + (track - length) * (1 - Offset / m_range);
        PaintShape(painter, new Rect(Bounds.Max.X - ThumbWidth * 1.5f, y, ThumbWidth, length), ThumbColor.Faded(alpha));
    }

    protected override void OnFrame()
    {
        if (Widgets.Pressed == this)
            return;
        Offset += m_speed * Time.RealDelta;
        m_speed = Math.Abs(m_speed) < 1 ? 0 : m_speed * MathF.Exp(-Friction * Time.RealDelta);
    }
}
