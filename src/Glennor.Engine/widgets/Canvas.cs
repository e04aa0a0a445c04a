namespace Glennor.Engine;

/// <summary>
/// The root of a tree of widgets. It covers the screen, is drawn after every camera, and sets the size of a unit.
/// </summary>
public sealed class Canvas : Widget
{
    static readonly List<Canvas> s_running = [];

    /// <summary>The size that layouts are made for.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1152, 720);

    /// <summary>0 keeps the reference width on screen and 1 the height; left unset, whichever shows all of it.</summary>
    public float? MatchWidthOrHeight { get; set; }

    public float PixelsPerUnit
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return MatchWidthOrHeight is { } match ? float.Lerp(ratio.X, ratio.Y, match) : Math.Min(ratio.X, ratio.Y);
        }
    }

    /// <summary>In drawing order.</summary>
    internal static IReadOnlyList<Canvas> Running => s_running;

    /// <summary>Brings the bounds of all its widgets up to date. Drawing and the pointer do so by themselves.</summary>
    public void Arrange() => Arrange(new Rect(0, 0, Screen.Width / PixelsPerUnit, Screen.Height / PixelsPerUnit));

    internal void Paint(Painter painter)
    {
        Arrange();
        painter.UseScreen(Bounds.Size);
        PaintTree(painter, 1);
    }

    protected override void OnEnable() => s_running.Add(this);

    protected override void OnDisable() => s_running.Remove(this);
}
