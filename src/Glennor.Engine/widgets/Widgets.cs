namespace Glennor.Engine;

/// <summary>
/// Gives the pointer and the keys to the widgets, before the game sees them. A press that begins on a widget is the widgets'
/// until it is released: <see cref="Input"/> shows no trace of it, even when the click closes the panel.
/// </summary>
public static class Widgets
{
    /// <summary>How far, in canvas units, a press may move before it is a drag.</summary>
    const float DragThreshold = 10;

    static Vector2 s_pressedAt;

    /// <summary>The pointer is on a widget that blocks it.</summary>
    public static bool PointerIsOver => Hovered != null;

    public static bool ModalIsOpen => FrontModal() is not null;

    internal static Widget? Hovered { get; private set; }
    internal static Control? Pressed { get; private set; }

    /// <summary>The frontmost widget that would take a press at a pixel.</summary>
    public static Widget? At(Vector2 pixel)
    {
        for (var i = Canvas.Running.Count - 1; i >= 0; i--)
        {
            var canvas = Canvas.Running[i];
            canvas.Arrange();
            if (canvas.HitTest(pixel / canvas.PixelsPerUnit) is { } hit)
                return hit;
        }

        return null;
    }

    internal static void Tick()
    {
        DebugGui.BeginFrame();
        Hovered = At(Input.PointerPosition);
        if (Input.Wheel != 0)
            Hovered?.Owner.GetComponentInParent<ScrollView>()?.OnWheel(Input.Wheel);
        if (Input.ButtonDown && Hovered != null)
            Press(Hovered);
        else if (Pressed is not null)
            Follow(Pressed);
        TextEditor.Focused?.TakeKeys();
        OfferToModal(Key.Enter);
        OfferToModal(Key.Escape);
    }

    /// <summary>Ends a press without a click.</summary>
    internal static void CancelPress() => Pressed = null;

    internal static void Reset()
    {
        Hovered = Pressed = null;
        TextEditor.Focused = null;
        DebugGui.Reset();
    }

    static void Press(Widget target)
    {
        Input.ClaimPress();
        TextEditor.Focused = null;
        s_pressedAt = PointIn(target);
        Pressed = target.Owner.GetComponentInParent<Control>() is { Interactable: true } control ? control : null;
        Pressed?.OnPress(s_pressedAt);
    }

    static void Follow(Control control)
    {
        if (!control.IsRunning || !control.Interactable || !Input.ButtonHeld)
        {
            Pressed = null;
            if (control.IsRunning && control.Interactable && Hovered?.Owner.IsWithin(control.Owner) == true)
                control.OnClick();
            return;
        }

        var point = PointIn(control);
        if (!control.KeepsDrags && Math.Abs(point.Y - s_pressedAt.Y) > DragThreshold
            && control.Owner.GetComponentInParent<ScrollView>() is { CanScroll: true } view)
        {
            Pressed = control = view;
            view.OnPress(s_pressedAt);
        }

        control.OnDrag(point);
    }

    static void OfferToModal(Key key)
    {
        if (Input.KeyDown(key) && FrontModal() is { } modal && Input.ClaimKey(key))
            modal.Owner.GetComponentsInChildren<Button>().FindLast(TakesKey(key))?.OnClick();
    }

    static Predicate<Button> TakesKey(Key key) => button => button.Interactable && button.Shortcuts.Contains(key);

    static Widget? FrontModal() =>
        Canvas.Running.SelectMany(canvas => canvas.Owner.GetComponentsInChildren<Widget>())
            .LastOrDefault(widget => widget.IsModal);

    static Vector2 PointIn(Widget widget) => Input.PointerPosition / (widget.Canvas?.PixelsPerUnit ?? 1);
}
