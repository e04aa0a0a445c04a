namespace Glennor.Engine;

/// <summary>
/// Makes a card as tall as the text in its scroll view, so that a message shows whole rather than sliced at the bottom. The
/// widgets in <see cref="Grow"/> (the card and the view) gain the height that the text lacks, centred as they are; those in
/// <see cref="Lower"/> (a button under the text) move down by half of it. The card never grows past the screen: beyond that
/// the view scrolls.
/// </summary>
public sealed class GrowsToFit : Component
{
    const float ScreenMargin = 24;

    public ScrollView View { get; set; } = null!;
    public Widget[] Grow { get; set; } = [];
    public Widget[] Lower { get; set; } = [];

    float m_extra;

    protected override void OnAfterFrame()
    {
        if (View.Canvas is not { } canvas || View.Content.Owner.Parent?.GetComponent<Widget>() is not { } viewport)
            return;

        canvas.Arrange();
        var card = Grow.Length > 0 ? Grow[0].Bounds.Height - m_extra : 0;
        var room = Math.Max(0, canvas.Bounds.Height - card - 2 * ScreenMargin);
        var lacking = View.Content.ContentHeight(viewport.Bounds.Width) - (viewport.Bounds.Height - m_extra);
        var extra = Math.Clamp(lacking, 0, room);
        if (Math.Abs(extra - m_extra) < 0.5f)
            return;

        var change = extra - m_extra;
        foreach (var widget in Grow)
            widget.Place = widget.Place with { Size = widget.Place.Size + new Vector2(0, change) };
        foreach (var widget in Lower)
            widget.Place = widget.Place with { Offset = widget.Place.Offset - new Vector2(0, change / 2) };
        m_extra = extra;
    }
}
