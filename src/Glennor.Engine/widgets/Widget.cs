namespace Glennor.Engine;

/// <summary>
/// A rectangle on a <see cref="Canvas"/>; an object has at most one. By itself it is an invisible group. Children are drawn
/// over their parent, and later ones over earlier ones. Its object's scale and z angle change how it looks, not where it is hit.
/// </summary>
public class Widget : Component
{
    public Place Place { get; set; } = Place.Fill();

    /// <summary>Fades it together with everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Takes its height from what it holds, and its place's height only as the least.</summary>
    public bool FitsContent { get; set; }

    /// <summary>A press on it reaches nothing behind it, the game included.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// While it is the frontmost such widget, Enter and Escape go to the buttons within it and never to the game.
    /// </summary>
    public bool IsModal { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>In canvas units from the bottom left, as of the last layout.</summary>
    public Rect Bounds { get; private set; }

    public Canvas? Canvas => Owner.GetComponentInParent<Canvas>();

    internal virtual float Opacity => Alpha;
    internal virtual Vector2 Scale => Owner.LocalScale.XY();

    /// <summary>The widget of a child that takes part in layout and drawing, if it has one.</summary>
    internal Widget? ShownChild(int index) =>
        Owner.Children[index] is { ActiveSelf: true } child ? child.GetComponent<Widget>() : null;

    internal float HeightAt(Vector2 size) => FitsContent ? Math.Max(size.Y, ContentHeight(size.X)) : size.Y;

    internal void Arrange(Rect bounds)
    {
        Bounds = bounds;
        ArrangeChildren();
    }

    /// <summary>The frontmost widget that blocks the pointer at a point.</summary>
    internal Widget? HitTest(Vector2 point)
    {
        var inside = Bounds.Contains(point);
        for (var i = Owner.Children.Count - 1; i >= 0 && (inside || !ClipsChildren); i--)
        {
            if (ShownChild(i)?.HitTest(point) is { } hit)
                return hit;
        }

        return inside && BlocksPointer && Enabled ? this : null;
    }

    internal void PaintTree(Painter painter, float alpha)
    {
        alpha *= Opacity;
        if (alpha <= 0)
            return;

        var (outerTransform, outerWindow) = (painter.ToClip, painter.Window);
        if (Scale != Vector2.One || !Owner.LocalRotation.IsIdentity)
        {
            var turn = Matrix3x2.CreateRotation(Owner.LocalAngleZ * Maths.DegToRad, Bounds.Center);
            painter.ToClip = new Matrix4x4(Matrix3x2.CreateScale(Scale, Bounds.Center) * turn) * outerTransform;
        }

        if (Enabled)
            Paint(painter, alpha);
        if (ClipsChildren)
            painter.Narrow(Bounds);
        for (var i = 0; i < Owner.Children.Count; i++)
            ShownChild(i)?.PaintTree(painter, alpha);
        (painter.ToClip, painter.Window) = (outerTransform, outerWindow);
    }

    internal virtual void Paint(Painter painter, float alpha) { }

    /// <summary>For a group, the height of its tallest child together with that child's margins.</summary>
    internal virtual float ContentHeight(float width)
    {
        var tallest = 0f;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (ShownChild(i) is not { } child)
                continue;
            var size = child.Place.SizeIn(new Vector2(width, 0));
            tallest = Math.Max(
                tallest, size.Y > 0 ? child.HeightAt(size) - child.Place.Offset.Y : child.ContentHeight(size.X) - size.Y);
        }

        return tallest;
    }

    internal virtual void ArrangeChildren()
    {
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (ShownChild(i) is not { } child)
                continue;
            var size = child.Place.SizeIn(Bounds.Size);
            child.Arrange(child.Place.Locate(Bounds, size with { Y = child.HeightAt(size) }));
        }
    }
}
