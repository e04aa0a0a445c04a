namespace Glennor.Content;

/// <summary>
/// The pieces that screens are made of. Each is added in front of whatever its parent already holds, so a screen is written back to
/// front. The screen is 20 units high, and from 26.7 (4:3) to 46.7 (21:9) wide.
/// </summary>
public static partial class Ui
{
    /// <summary>Text sizes, in ems.</summary>
    public const float Small = 0.62f, Body = 0.82f, Large = 1.15f, Heading = 1.5f;

    const float DepthStep = 0.01f;

    /// <summary>Wide enough for any window.</summary>
    const float WholeScreen = 200;

    /// <summary>An empty child, to group things or to hold copies made at run time.</summary>
    public static SceneObject Group(this SceneObject parent, string name, float x = 0, float y = 0) =>
        parent.Child(name, x, y, parent.Front());

    /// <summary>The local depth just in front of everything below an object.</summary>
    public static float Front(this SceneObject parent) => Nearest(parent) - DepthStep;

    public static SceneObject Hidden(this SceneObject node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>A flat rounded rectangle; a radius of half its height makes a pill.</summary>
    public static SceneObject Box(
        this SceneObject parent, float width, float height, Color color, float x = 0, float y = 0, float radius = 0.6f, string name = "Box") =>
        parent.Window(Art.UiRound, width, height, radius, x, y, parent.Front(), name, color).Owner;

    public static SceneObject Disc(this SceneObject parent, float size, Color color, float x = 0, float y = 0) =>
        parent.Icon(Art.UiRound, size, x, y, color, "Disc");

    /// <summary>A rounded rectangle that stands on a darker lip.</summary>
    public static SceneObject Card(
        this SceneObject parent, float width, float height, Color color, float x = 0, float y = 0, float radius = 0.7f, string name = "Card")
    {
        var card = parent.Group(name, x, y);
        card.Box(width, height, color.Shade(), y: -0.2f, radius: radius, name: "Lip");
        card.Box(width, height, color, radius: radius);
        return card;
    }

    /// <summary>A picture of a given height. The plain icons are white, to be tinted.</summary>
    public static SceneObject Icon(
        this SceneObject parent, Picture picture, float size, float x = 0, float y = 0, Color? tint = null, string name = "Icon") =>
        parent.Sprite(picture, size, x: x, y: y, z: parent.Front(), name: name, tint: tint).Owner;

    /// <summary>A rectangle for a texture that is chosen at run time.</summary>
    public static MeshRenderer Frame(this SceneObject parent, float width, float height, float x = 0, float y = 0, string name = "Image") =>
        parent.Group(name, x, y).Add(new MeshRenderer { mesh = Mesh.Quad(width, height), SharedMaterial = new Material() });

    /// <summary>One colour over the whole screen. Its material's tint is left free, for fading.</summary>
    public static MeshRenderer Veil(this SceneObject parent, Color color, string name = "Veil")
    {
        var veil = parent.Frame(WholeScreen, WholeScreen, name: name);
        veil.tint = color;
        return veil;
    }

    /// <summary>Text without a shadow. It shrinks to fit <paramref name="width"/>; given a height as well, it wraps first.</summary>
    public static TextMesh Text(
        this SceneObject parent, string text, float size = Body, float x = 0, float y = 0, float width = 0, float height = 0,
        TextAnchor anchor = TextAnchor.MiddleCenter, Color? color = null, string name = "Text") =>
        parent.Group(name, x, y).Add(new TextMesh
        {
            Text = text,
            FontSize = size,
            Anchor = anchor,
            Color = color ?? Palette.Snow,
            FitBox = new Vector2(width, height),
            WrapWidth = height > 0 ? width : 0,
        });

    /// <summary><see cref="Text"/> with a drop shadow.</summary>
    public static GUIDropShadowText Label(
        this SceneObject parent, string text, float size = Body, float x = 0, float y = 0, float width = 0, float height = 0,
        TextAnchor anchor = TextAnchor.MiddleCenter, Color? color = null, string name = "Label") =>
        parent.Text(text, size, x, y, width, height, anchor, color, name).Owner
            .Add(new GUIDropShadowText { offset = new Vector3(0, -0.07f * size, DepthStep / 2) });

    /// <summary>A dark line around the letters, for text that lies straight on snow or sky.</summary>
    public static TextMesh Outlined(this TextMesh text)
    {
        (text.Outline, text.OutlineColor) = (0.09f, Palette.Ink);
        return text;
    }

    public static GUIDropShadowText Outlined(this GUIDropShadowText label)
    {
        label.Owner.Require<TextMesh>().Outlined();
        return label;
    }

    /// <summary>A small tilted flag, such as "NEW".</summary>
    public static SceneObject Badge(this SceneObject parent, string text, float x = 0, float y = 0, Color? color = null)
    {
        var badge = parent.Group("Badge", x, y);
        badge.LocalAngleZ = 10;
        badge.Box(2.2f, 1.1f, Palette.Snow, radius: 0.55f);
        badge.Box(2, 0.9f, color ?? Palette.Berry, radius: 0.45f);
        badge.Text(text, Small, width: 1.6f);
        return badge;
    }

    /// <summary>Slowly turning rays, to go behind a prize.</summary>
    public static SceneObject Rays(this SceneObject parent, float size, float x = 0, float y = 0, Color? tint = null) =>
        parent.Icon(Art.UiRays, size, x, y, tint ?? Palette.Gold, "Rays").Looping(clip => clip.Angle("", new Curve((0, 0), (18, -360))));

    /// <summary>Plays a motion over and over, also during a pause.</summary>
    public static SceneObject Looping(this SceneObject node, Func<AnimationClip, AnimationClip> tracks) =>
        node.With(new AnimationPlayer { realTime = true, clips = [tracks(new AnimationClip { Loops = true })] });

    static float Nearest(SceneObject node) =>
        node.Children.Aggregate(0f, (nearest, child) => Math.Min(nearest, child.LocalPosition.Z + Nearest(child) * child.LocalScale.Z));
}
