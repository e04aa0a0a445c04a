namespace Glennor.Content;

/// <summary>The side of the screen that something slides in from.</summary>
public enum Edge { Top, Bottom, Left, Right }

/// <summary>Viewport points to hang things from, so that they keep to their corner at any shape of window.</summary>
public static class Anchors
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}

// Windows, signs, and the sliding that brings them on screen.
public static partial class Ui
{
    /// <summary>The middle of a window that leaves the bottom row of buttons free. It may be up to 24 by 14.</summary>
    public static Vector2 WindowAnchor => new(0.5f, 0.565f);

    /// <summary>
    /// Puts an object on the GUI, hung from an anchor and hidden until it is shown. Lay its children out in units from the anchor.
    /// Call it before adding them, so that they take its layer.
    /// </summary>
    public static GUITransitionAnimator Sliding(
        this SceneObject node, Vector2 anchor, Edge from, float depth = GuiDepth.Window, bool visible = false)
    {
        var atEdge = from switch { Edge.Top => anchor.Y == 1, Edge.Bottom => anchor.Y == 0, Edge.Left => anchor.X == 0, _ => anchor.X == 1 };
        var way = from switch { Edge.Top => Vector2.UnitY, Edge.Bottom => -Vector2.UnitY, Edge.Left => -Vector2.UnitX, _ => Vector2.UnitX };
        node.SetLayerRecursively(depth < GuiDepth.PopupShade ? Layers.Popup : Layers.Gui);

        // Out of sight until its animator first places it.
        node.LocalPosition = new Vector3(0, WholeScreen, depth);
        return node.Add(new GUITransitionAnimator
        {
            onScreenPos = new Vector3(anchor, depth),
            offScreenPos = new Vector3(anchor + way * (atEdge ? 0.6f : 1.1f), depth),
            transitionInTime = 0.6f,
            transitionOutTime = 0.4f,
            initialState = visible ? GUITransitionAnimator.InitialState.Visible : GUITransitionAnimator.InitialState.Hidden,
        });
    }

    /// <summary>A sliding window with a title. Its body lies behind depth 0, so rows copied in later need no depth of their own.</summary>
    public static GUITransitionAnimator Dialog(
        this SceneObject node, string title, float width, float height, GUIButton.OnClickDelegate? close = null,
        float depth = GuiDepth.Window, Color? color = null)
    {
        var animator = node.Sliding(WindowAnchor, Edge.Top, depth);
        (animator.transitionInSound, animator.transitionOutSound) = (Sounds.SlideIn, Sounds.SlideOut);
        node.Panel(width, height).LocalPosition = new Vector3(0, 0, 0.5f);
        if (title != "")
            node.Ribbon(title, Math.Min(width - 6, 11), y: height / 2, color: color);
        if (close is not null)
            node.CloseButton(width / 2 - 0.5f, height / 2 - 0.4f, close);
        return animator;
    }

    /// <summary>The body of a window: night blue in an icy rim, with snow on its shoulder.</summary>
    public static SceneObject Panel(this SceneObject parent, float width, float height, float x = 0, float y = 0)
    {
        const float Rim = 0.2f;
        var panel = parent.Group("Panel", x, y);
        panel.Box(width + 2 * Rim, height + 2 * Rim, Palette.Ink.WithAlpha(0.35f), y: -0.35f, radius: 1.3f, name: "Shadow");
        panel.Box(width + 2 * Rim, height + 2 * Rim, Palette.Ice, radius: 1.3f, name: "Rim");
        panel.Box(width, height, Palette.Night, radius: 1.3f - Rim);
        panel.Icon(Art.UiSnowCap, 1.45f, 2 - width / 2, height / 2 - 0.05f, name: "Snow");
        return panel;
    }

    /// <summary>A window's title on a band of colour. A dialog's is at "Title/Label".</summary>
    public static GUIDropShadowText Ribbon(this SceneObject parent, string text, float width, float x = 0, float y = 0, Color? color = null)
    {
        var ribbon = parent.Group("Title", x, y);
        ribbon.Key(width, 2, color ?? Palette.Ember, 0.6f);
        return ribbon.Label(text, Large, width: width - 1.2f);
    }

    /// <summary>The wooden sign of the title slope, with a line of small print above a name.</summary>
    public static T TitleSign<T>(string kind, string text) where T : GUITitleSign, new() => Template.Of<T>($"Sign {text}", (o, sign) =>
    {
        const float Size = 6.2f;
        const float BoardY = 2.5f;
        o.Layer = Layers.WorldGui;
        sign.pivot = o.Child("Pivot");
        sign.face = sign.pivot.Child("Face");
        (sign.center, sign.radius, sign.clickSound) = (new Vector3(0, BoardY, 0), 2.9f, Sounds.SignFlip);
        sign.showEffectPrefab = sign.hideEffectPrefab = SnowPuff;
        sign.face.Icon(Art.UiSign, Size, y: BoardY - 1.1f);
        sign.face.Text(kind, 0.55f, y: BoardY + 0.5f, color: Palette.Gold);
        sign.face.Label(text, 0.85f, -0.25f, BoardY - 0.35f, width: 4.1f);
        sign.face.Icon(Art.IconRight, 0.7f, 2.2f, BoardY - 0.35f, Palette.Gold);
        sign.newSprite = sign.face.Badge("NEW", 2.5f, BoardY + 1.5f);
    });

    /// <summary>A burst of soft flakes.</summary>
    public static ParticleSystem Flakes(int count, float speed) => new()
    {
        SharedMaterial = Art.UiSoft.Material,
        burst = count,
        maxParticles = count,
        lifetime = (0.5f, 1.1f),
        speed = (speed / 3, speed),
        drag = 2,
        size = (0.3f, 0.9f),
    };

    static SceneObject SnowPuff => Template.Of("SignPuff", o =>
    {
        var puff = o.Add(Flakes(24, 9));
        (puff.selfStopping, puff.direction, puff.area) = (true, (30, 150), new Vector3(4, 0, 0));
    });
}
