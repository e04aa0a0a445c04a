namespace Glennor.Harness;

public sealed partial class TestGame
{
    /// <summary>Clicks the middle of a widget, and fails if a player's click there would land on something else.</summary>
    public void Click(Widget widget)
    {
        var canvas = widget.Canvas ?? throw new InvalidOperationException($"{widget} is on no canvas.");
        canvas.Arrange();
        var pixel = widget.Bounds.Center * canvas.PixelsPerUnit;
        var front = Widgets.At(pixel);
        if (front?.Owner.IsWithin(widget.Owner) != true || !new Rect(0, 0, Screen.Width, Screen.Height).Contains(pixel))
            throw new InvalidOperationException($"{widget} cannot be clicked; at its place is {front?.ToString() ?? "nothing"}.");
        Click(pixel);
    }
}
