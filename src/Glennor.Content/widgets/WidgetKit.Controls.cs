namespace Glennor.Content;

public static partial class WidgetKit
{
    const float PillRounding = 32;
    const float IconSize = 30;
    const float RoundButtonSize = 60;

    static Button DropdownRow => Template.Of<Button>("DropdownRow", (_, row) =>
        row.Rounded(Place.Top(48), Palette.Sky).Clicking().Label("Text", "", Place.Fill(6)));

    /// <summary>With a label "Text", and an "Icon" before it if one is given.</summary>
    public static Button Button(
        this Widget parent, string name, string text, Place place, Color? color = null, Picture? icon = null)
    {
        var button = parent.Add(name, new Button().Rounded(place, color ?? Palette.Sky, PillRounding).WithLip()).Clicking();
        if (icon is not null)
            button.Picture("Icon", icon, Place.At(TextAnchor.MiddleLeft, IconSize, IconSize, x: 20));
        button.Label("Text", text, Place.Fill(icon is null ? 12 : IconSize + 24, 4, icon is null ? 12 : 22, 4),
            TextSize + 2).Wraps = false;
        return button;
    }

    /// <summary>A round button with an "Icon".</summary>
    public static Button IconButton(this Widget parent, string name, Picture icon, Place place, Color? color = null)
    {
        var button = parent.Add(name, new Button().Rounded(place, color ?? Palette.Sky, place.Size.Y / 2).WithLip()).Clicking();
        button.Picture("Icon", icon, Place.Fill(place.Size.Y * 0.22f));
        return button;
    }

    /// <summary>A box that is pressed as a whole, with nothing on it yet.</summary>
    public static Button Tile(this Widget parent, string name, Place place, Color color) =>
        parent.Add(name, new Button().Rounded(place, color, ControlRounding * 1.5f).WithLip()).Clicking();

    /// <summary>The cross on a window's upper right corner, which Escape presses too.</summary>
    public static Button CloseButton(this Widget window, string name = "Close")
    {
        var corner = Place.At(TextAnchor.UpperRight, RoundButtonSize, RoundButtonSize, 14, 16);
        var button = window.IconButton(name, Art.IconClose, corner, Palette.Berry);
        button.Shortcuts = [Key.Escape];
        return button;
    }

    /// <summary>
    /// The same cross for a window that is a sibling rather than the parent, as it is where the panel finds its widgets by paths
    /// from the skin. The window is given by its centred place.
    /// </summary>
    public static Button CloseButton(this Widget parent, string name, Place window)
    {
        var corner = window.Offset + window.Size / 2 - new Vector2(RoundButtonSize / 2 + 14, RoundButtonSize / 2 + 16);
        var button = parent.IconButton(name, Art.IconClose, Place.Center(RoundButtonSize, RoundButtonSize, corner.X, corner.Y), Palette.Berry);
        button.Shortcuts = [Key.Escape];
        return button;
    }

    /// <summary>A tick box with a "Label" beside it.</summary>
    public static Toggle Toggle(this Widget parent, string name, string text, Place place, bool isOn = false)
    {
        const float Side = 38;
        var toggle = parent.Add(name, new Toggle { Place = place, Color = Color.Clear, IsOn = isOn }).Clicking();
        var box = toggle.Box("Background", Place.At(TextAnchor.MiddleLeft, Side, Side), Color.White, rounding: 10);
        toggle.Checkmark = box.Picture("Checkmark", Art.IconTick, Place.Fill(4), Palette.Pine).Owner;
        toggle.Label("Label", text, Place.Fill(Side + 12, 0, 0, 0), anchor: TextAnchor.MiddleLeft);
        return toggle;
    }

    /// <summary>One of the tabs under a parent, of which one is on; with a "Label".</summary>
    public static Toggle Tab(this Widget parent, string name, string text, Place place, bool isOn = false)
    {
        var tab = parent.Add(name, new Toggle { IsExclusive = true, IsOn = isOn }.Rounded(place, Palette.Ink)).Clicking();
        tab.Checkmark = tab.Box("Checkmark", Place.Fill(), Palette.Ember).Owner;
        tab.Label("Label", text, Place.Fill(6));
        return tab;
    }

    public static InputField InputField(this Widget parent, string name, string placeholder, Place place, bool password = false,
        int limit = 0) =>
        parent.Add(name,
            new InputField { Placeholder = placeholder, IsPassword = password, CharacterLimit = limit, TextColor = Palette.Ink }
            .Rounded(place, Color.White));

    public static Dropdown Dropdown(this Widget parent, string name, Place place, params string[] options)
    {
        var dropdown = parent.Add(name, new Dropdown { Options = [.. options], RowTemplate = DropdownRow }).Clicking();
        dropdown.Rounded(place, Color.White);
        dropdown.Caption = dropdown.Label(
            "Label", "", Place.Fill(16, 4, 44, 4), anchor: TextAnchor.MiddleLeft, color: Palette.Ink);
        dropdown.Picture("Arrow", Art.IconDown, Place.At(TextAnchor.MiddleRight, 22, 22, x: -14), Palette.Ink);
        return dropdown;
    }

    /// <summary>
    /// A bar with a "Fill", and a knob at "Handle Slide Area/Handle" if it has a size. Unless interactable it only shows.
    /// </summary>
    public static Slider Slider(this Widget parent, string name, Place place, Color color, float max = 1, float knob = 0,
        bool interactable = false)
    {
        var slider = parent.Add(name, new Slider { MaxValue = max, Interactable = interactable, BlocksPointer = interactable });
        slider.Rounded(place, Palette.Ink);
        slider.Fill = slider.Box("Fill", Place.Fill(), color);
        if (knob > 0)
            slider.Handle = slider.Group("Handle Slide Area").Box("Handle", Place.Center(knob, knob), Color.White, knob / 2);
        return slider;
    }

    static T Clicking<T>(this T button) where T : Button
    {
        button.Owner.Add(new WidgetClickSound { sound = Sounds.Click });
        return button;
    }
}
