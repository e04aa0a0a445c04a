namespace Glennor.Content;

/// <summary>
/// Builders for the skins of widget screens. Each adds a named child and returns its widget. The canvas always shows at least
/// 1152 by 720 units; y is up. A control's parts have fixed names, given with its builder.
/// </summary>
public static partial class WidgetKit
{
    public const float TitleSize = 38;
    public const float TextSize = 24;
    public const float SmallSize = 19;

    /// <summary>How far down a <see cref="Dialog"/> its title reaches.</summary>
    public const float TitleHeight = 60;

    const float PanelRounding = 44;
    const float ControlRounding = 16;
    const float Lip = 6;

    public static Widget Group(this Widget parent, string name, Place? place = null) =>
        parent.Add(name, new Widget { Place = place ?? Place.Fill() });

    public static T Add<T>(this Widget parent, string name, T widget) where T : Widget => parent.Owner.Child(name).Add(widget);

    /// <summary>Starts switched off, as row templates and closed pages do.</summary>
    public static T Hidden<T>(this T widget) where T : Widget
    {
        widget.Owner.SetActive(false);
        return widget;
    }

    /// <summary>A skin that leaves the game visible and playable around its widgets.</summary>
    public static SceneObject Overlay(string name, Action<Widget> build) => Skin(name, build, () => new Widget());

    /// <summary>A skin that dims the screen and takes every press, and Enter and Escape.</summary>
    public static SceneObject Modal(string name, Action<Widget> build) =>
        Skin(name, build, () => new Image { Color = Palette.Glass, BlocksPointer = true, IsModal = true });

    /// <summary>A rounded shape in any colour.</summary>
    public static Image Box(this Widget parent, string name, Place place, Color color, float rounding = ControlRounding) =>
        parent.Add(name, new Image().Rounded(place, color, rounding));

    /// <summary>A snow-capped window, with a label "Title" at its top unless the title is empty.</summary>
    public static Image Dialog(this Widget parent, string name, Place place, string title = "")
    {
        var window = parent.Box(name, place, Palette.Night, PanelRounding);
        (window.Rim, window.RimColor, window.BlocksPointer) = (7, Palette.Ice, true);
        (window.ShadowDrop, window.ShadowColor) = (12, Palette.Ink.WithAlpha(0.35f));
        window.Picture("Snow", Art.UiSnowCap, Place.At(TextAnchor.UpperLeft, 137, 40, x: -6, y: 15));
        if (title.Length > 0)
        {
            var ribbon = Place.At(TextAnchor.UpperCenter, 340, 68, y: 28);
            window.Box("Ribbon", ribbon, Palette.Ember, rounding: 22).WithLip();
            window.Label("Title", title, ribbon with { Size = ribbon.Size with { X = 312 } }, TitleSize).Wraps = false;
        }

        return window;
    }

    public static Image Picture(this Widget parent, string name, Picture picture, Place place, Color? tint = null)
    {
        var (frame, texture) = (picture.Still, picture.Texture);
        var (width, height) = ((float)texture.Width, (float)texture.Height);
        return parent.Add(name, new Image
        {
            Place = place,
            Texture = texture,
            Region = new Rect(frame.X / width, 1 - (frame.Y + frame.Height) / height, frame.Width / width, frame.Height / height),
            Color = tint ?? Color.White,
            KeepsAspect = true,
        });
    }

    public static Label Label(this Widget parent, string name, string text, Place place, float size = TextSize,
        TextAnchor anchor = TextAnchor.MiddleCenter, Color? color = null) =>
        parent.Add(
            name, new Label { Text = text, Place = place, FontSize = size, Anchor = anchor, Color = color ?? Color.White });

    /// <summary>Running text that grows downwards: a row of a list, or the whole content of one.</summary>
    public static Label Paragraph(this Widget parent, string name, string text, TextAnchor anchor = TextAnchor.UpperLeft)
    {
        var label = parent.Label(name, text, Place.Top(0), TextSize, anchor);
        (label.Font, label.FitsContent) = (Font.Regular, true);
        return label;
    }

    /// <summary>Returns the list at "Viewport/Content", to which rows are added; give them <see cref="Place.Top"/>.</summary>
    public static ListLayout ScrollList(this Widget parent, Place place, string name = "Scroll View", int columns = 1,
        bool followsEnd = false, Color? color = null)
    {
        var view = parent.Add(name, new ScrollView { FollowsEnd = followsEnd, ThumbColor = Color.White.WithAlpha(0.4f) });
        view.Rounded(place, color ?? Palette.Ink);
        var viewport = view.Add("Viewport", new Widget { Place = Place.Fill(16, 10, 16, 10), ClipsChildren = true });
        var content = viewport.Add("Content", new ListLayout { Place = Place.Top(0), Columns = columns });
        view.Content = content;
        return content;
    }

    static SceneObject Skin(string name, Action<Widget> build, Func<Widget> root) =>
        Template.Of(name, skin => build(skin.Add(root())));

    static T Rounded<T>(this T image, Place place, Color color, float rounding = ControlRounding) where T : Image
    {
        (image.Place, image.Color, image.Texture, image.Border) = (place, color, Art.UiRound.Texture, rounding);
        return image;
    }

    static T WithLip<T>(this T image) where T : Image
    {
        (image.ShadowDrop, image.ShadowColor) = (Lip, image.Color.Shade());
        (image.Rim, image.RimColor) = (2, Color.Lerp(image.Color, Palette.Snow, 0.25f));
        return image;
    }
}
