namespace Glennor.Engine;

/// <summary>A control that is clicked. It lights up under the pointer and gives way under a press.</summary>
public class Button : Control
{
    const float HoverLight = 0.12f;
    const float PressDepth = 5;
    const float DisabledOpacity = 0.55f;

    public event Action? Clicked;

    /// <summary>The keys that click it, inside a modal widget.</summary>
    public Key[] Shortcuts { get; set; } = [];

    internal override float Opacity => Alpha * (Interactable ? 1 : DisabledOpacity);

    internal override Color Shade =>
        Interactable && Widgets.Hovered == this ? Color.Lerp(Color, Color.White.WithAlpha(Color.A), HoverLight) : Color;

    internal override Vector2 Scale => Widgets.Pressed == this && Widgets.Hovered == this && Color.A > 0
        ? base.Scale * (1 - PressDepth / Math.Max(Bounds.Width, Bounds.Height))
        : base.Scale;

    public void RemoveAllListeners() => Clicked = null;

    internal override void OnClick() => Clicked?.Invoke();
}
