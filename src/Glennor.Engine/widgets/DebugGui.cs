namespace Glennor.Engine;

/// <summary>
/// A plain immediate-mode interface for developers' tools. Call it in every frame in which it is to show; controls without a
/// rectangle flow down from the top left, in columns. Lengths are pixels from the top left.
/// </summary>
public static class DebugGui
{
    const float FontSize = 16;
    const float Gap = 4;
    const float LineHeight = 24;
    const float PixelsPerNotch = 40;
    const float LabelOutline = 0.12f;

    static readonly Color s_boxColor = new(0, 0, 0, 0.7f);
    static readonly List<Item> s_items = [];
    static readonly List<TextLayout> s_layouts = [];
    static readonly TextEditor s_editor = new();
    static Rect s_last;
    static float s_columnWidth;
    static int s_editorLastShown;

    public static void Label(Rect area, string text, Color? color = null) =>
        s_items.Add(new Item(area, text, color ?? Color.White));

    public static void Label(string text, Color? color = null, float width = 400) => Label(Next(width, LineHeight), text, color);

    /// <summary>True in the frame in which it is pressed.</summary>
    public static bool Button(string text, float width = 250, float height = 40, Color? color = null) =>
        Box(new Item(Next(width, height), text, color ?? Color.White, Boxed: true, Centred: true)) && Input.PointerDown;

    /// <summary>Returns the new state.</summary>
    public static bool Toggle(bool isOn, string text, Color? color = null, float width = 500) =>
        isOn ^ Button((isOn ? "[x] " : "[ ] ") + text, width, LineHeight, color);

    /// <summary>Returns the text as edited. There is room for one of these at a time.</summary>
    public static string TextArea(string text, float width, float height)
    {
        if (!s_editor.HasFocus)
            s_editor.Text = text;
        var hovered = Box(
            new Item(Next(width, height), s_editor.HasFocus ? s_editor.Text + "|" : text, Color.White, Boxed: true));
        if (Input.PointerDown)
            s_editor.HasFocus = hovered;
        s_editorLastShown = Time.Frame;
        return s_editor.Text;
    }

    /// <summary>Boxed text that the wheel scrolls; returns the new scroll position.</summary>
    public static float ScrollBox(float scroll, string text, float width, float height) =>
        Box(new Item(Next(width, height), text, Color.White, Boxed: true, Scroll: scroll))
            ? Math.Max(0, scroll - Input.Wheel * PixelsPerNotch)
            : scroll;

    internal static void BeginFrame()
    {
        if (s_editorLastShown < Time.Frame - 1)
            s_editor.HasFocus = false;
        Reset();
    }

    internal static void Reset()
    {
        s_items.Clear();
        (s_last, s_columnWidth) = (new Rect(Gap, 0, 0, 0), 0);
    }

    internal static void Paint(Painter painter)
    {
        for (var i = 0; i < s_items.Count; i++)
        {
            if (i == s_layouts.Count)
                s_layouts.Add(new TextLayout());
            var item = s_items[i];
            var area = Flip(item.Area);
            // A button's label stays on one line, smaller if need be; a box of text wraps; a bare label is outlined,
            // for it lies on whatever the game shows behind it.
            var fit = item.Centred ? area.Size - new Vector2(2 * Gap, Gap) : default;
            var wrap = item.Boxed && !item.Centred ? area.Width : 0;
            var layout = s_layouts[i].Update(
                new TextRequest(item.Text, Font.Regular, FontSize, WrapWidth: wrap, FitBox: fit));
            painter.UseScreen(Screen.Size);
            if (item.Boxed)
            {
                painter.Rectangle(area, s_boxColor);
                painter.Narrow(area);
            }

            var inset = item.Centred ? (area.Size - layout.Size) / 2 : new Vector2(0, -item.Scroll);
            painter.OutlinedText(layout, new Vector2(area.X + inset.X, area.Max.Y - inset.Y), item.Color,
                item.Boxed ? 0 : LabelOutline, Color.Black);
        }
    }

    /// <summary>Shows a box, and tells whether the pointer is on it.</summary>
    static bool Box(Item item)
    {
        s_items.Add(item);
        return Flip(item.Area).Contains(Input.PointerPosition);
    }

    static Rect Flip(Rect area) => area with { Y = Screen.Height - area.Max.Y };

    static Rect Next(float width, float height)
    {
        if (s_last.Max.Y + Gap + height > Screen.Height)
            (s_last, s_columnWidth) = (new Rect(s_last.X + s_columnWidth + Gap, 0, 0, 0), 0);
        s_columnWidth = Math.Max(s_columnWidth, width);
        return s_last = new Rect(s_last.X, s_last.Max.Y + Gap, width, height);
    }

    readonly record struct Item(Rect Area, string Text, Color Color, bool Boxed = false, bool Centred = false, float Scroll = 0);
}
