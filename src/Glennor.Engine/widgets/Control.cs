namespace Glennor.Engine;

/// <summary>A widget that answers the pointer. Points are in canvas units.</summary>
public abstract class Control : Image
{
    protected Control() => BlocksPointer = true;

    /// <summary>Off, it ignores presses but still keeps them from what lies behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether a drag that began on it stays its own; otherwise a scroll view around it takes over.</summary>
    internal virtual bool KeepsDrags => false;

    internal virtual void OnPress(Vector2 point) { }

    internal virtual void OnDrag(Vector2 point) { }

    /// <summary>The press ended on the control that it began on.</summary>
    internal virtual void OnClick() { }
}
