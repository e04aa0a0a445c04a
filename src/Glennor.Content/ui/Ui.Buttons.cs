namespace Glennor.Content;

// Buttons of any class. Each clicks, gives way under the finger, and has a scale node for pulsing.
public static partial class Ui
{
    /// <summary>A button with no look yet: draw on its <see cref="GUIButton.face"/>.</summary>
    public static T Button<T>(this SceneObject parent, string name, float width, float height, float x = 0, float y = 0)
        where T : GUIButton, new() =>
        parent.Group(name, x, y).Add(new T()).Pressable(width, height);

    /// <summary>The same for a button that already has its object, such as a template's main component.</summary>
    public static T Pressable<T>(this T button, float width, float height) where T : GUIButton
    {
        (button.radius, button.height) = (width / 2, height / 2);
        button.clickSound = Sounds.Click;
        button.scaleNode = button.Owner.Group("Scale");
        button.face = button.scaleNode.Group("Face");
        return button;
    }

    /// <summary>A pill with words, and perhaps an icon before them. The words are at "Scale/Face/Label".</summary>
    public static T TextButton<T>(
        this SceneObject parent, string name, string text, float width, float x = 0, float y = 0, Color? color = null,
        Picture? icon = null, float height = 2.1f, float? textSize = null) where T : GUIButton, new()
    {
        var button = parent.Button<T>(name, width, height + 0.3f, x, y);
        var face = button.face!;
        face.Key(width, height, color ?? Palette.Sky, height / 2);
        var indent = icon is null ? 0 : height * 0.7f;
        if (icon is not null)
            face.Icon(icon, height * 0.58f, height * 0.6f - width / 2);
        face.Label(text, textSize ?? height * 0.46f, indent / 2, width: width - indent - height * 0.7f);
        return button;
    }

    /// <summary>A round button with an icon, or with a caption a rounded square.</summary>
    public static T IconButton<T>(
        this SceneObject parent, string name, Picture icon, float x = 0, float y = 0, Color? color = null, float size = 2.1f,
        string? caption = null) where T : GUIButton, new()
    {
        var button = parent.Button<T>(name, size + 0.2f, size + 0.3f, x, y);
        var face = button.face!;
        face.Key(size, size, color ?? Palette.Sky, size * (caption is null ? 0.5f : 0.27f));
        face.Icon(icon, size * (caption is null ? 0.6f : 0.52f), y: caption is null ? 0 : size * 0.13f);
        if (caption is not null)
            face.Label(caption, size * 0.22f, y: -size * 0.29f, width: size * 0.86f);
        return button;
    }

    /// <summary>A round switch that changes its icon, and goes grey when it is off.</summary>
    public static T IconToggle<T>(
        this SceneObject parent, string name, Picture on, Picture off, float x = 0, float y = 0, float size = 2.1f, Color? offColor = null)
        where T : GUIToggleButton, new()
    {
        var toggle = parent.Button<T>(name, size + 0.2f, size + 0.3f, x, y);
        toggle.clickSound = Sounds.Toggle;
        toggle.activeSprite = Look("On", on, Palette.Sky).Hidden();
        toggle.inactiveSprite = Look("Off", off, offColor ?? Palette.Slate);
        return toggle;

        SceneObject Look(string lookName, Picture icon, Color color)
        {
            var look = toggle.face!.Group(lookName);
            look.Key(size, size, color, size / 2);
            look.Icon(icon, size * 0.6f);
            return look;
        }
    }

    /// <summary>A row with an icon, words and a sliding switch, all of which takes the press.</summary>
    public static T SwitchRow<T>(this SceneObject parent, string name, string text, Picture icon, float width, float x = 0, float y = 0)
        where T : GUIToggleButton, new()
    {
        const float Height = 1.9f;
        var toggle = parent.Button<T>(name, width, Height, x, y);
        var face = toggle.face!;
        toggle.clickSound = Sounds.Toggle;
        face.Box(width, Height, Palette.Dusk);
        face.Icon(icon, 1.2f, 1.2f - width / 2, tint: Palette.Ice);
        face.Label(text, x: 2.3f - width / 2, width: width - 6, anchor: TextAnchor.MiddleLeft);
        toggle.activeSprite = Look("ON", Palette.Pine, 1).Hidden();
        toggle.inactiveSprite = Look("OFF", Palette.Slate, -1);
        return toggle;

        SceneObject Look(string word, Color color, float side)
        {
            var look = face.Group(word, width / 2 - 1.9f);
            look.Box(2.9f, 1.25f, color, radius: 0.625f);
            look.Disc(1, Palette.Snow, side * 0.82f);
            look.Text(word, 0.55f, -side * 0.5f);
            return look;
        }
    }

    /// <summary>The round red button that closes something. It also answers the back key.</summary>
    public static GUIButton CloseButton(this SceneObject parent, float x, float y, GUIButton.OnClickDelegate? close = null)
    {
        var button = parent.IconButton<GUIButton>("CloseButton", Art.IconClose, x, y, Palette.Berry, 1.8f).OnBackKey();
        (button.clickSound, button.OnClick) = (Sounds.Back, close);
        return button;
    }

    public static T OnBackKey<T>(this T button) where T : GUIButton
    {
        button.clickOnBackPress = true;
        return button;
    }

    /// <summary>The body of a button: a card with a sheen along its top.</summary>
    public static SceneObject Key(this SceneObject parent, float width, float height, Color color, float radius)
    {
        const float Inset = 0.11f;
        var key = parent.Group("Key");
        key.Box(width, height, color.Shade(), y: -0.2f, radius: radius, name: "Lip");
        key.Box(width, height, Color.Lerp(color, Palette.Snow, 0.35f), radius: radius, name: "Sheen");
        key.Box(width, height - Inset, color, y: -Inset / 2, radius: radius);
        return key;
    }
}
