/*
 * Builds the start screen and the launcher from shared pieces. Both begin with Backdrop, which
 * makes the camera, sky and clouds and returns the object that the rest is drawn on, then add a
 * slope and falling snow. The skier stays in place while strips of pines and clouds slide left
 * behind him, which gives the sense of speed. LoadScene uses Backdrop too.
 */
namespace Glennor.Content;

/// <summary>The start screen and the launcher: two views of the same sunny slope.</summary>
public static class StartScenes
{
    /// <summary>
    /// The strips rely on this width: their contents repeat every 48, and the view must stay within
    /// 24 of the centre for the repeat to go unseen.
    /// </summary>
    const float Width = 96;

    public static void BuildStartScreen(SceneObject root)
    {
        // The persistent managers are made before anything else in the scene. The launcher does
        // not make them.
        GameScene.Platform.Instantiate(root);
        var view = Backdrop(root);
        var slope = Slope(view, -5.6f, -7);
        var skier = slope.Group("Skier", -4.5f);
        skier.LocalScale = new Vector3(1.35f, 1.35f, 1);
        skier.Group("Spray", -1.2f, 0.1f).Add(Spray());
        skier.Skier(initial: "push", z: skier.Front());
        Snowfall(view);

        view.Icon(Art.TitleLogo, 8.6f, y: 4.4f).Looping(clip => clip.Y("", Swing(4.4f, 4.65f, 4)));
        var prompt = view.Group("Prompt", y: -8.2f).Looping(clip => clip.Scale("", Swing(1, 1.06f, 1.8f)));
        prompt.Box(11, 1.7f, Palette.Ink.WithAlpha(0.75f), radius: 0.85f);
        prompt.Text("Click anywhere to start", 0.9f, width: 10);
        root.Child("GameStartPanel").Add(new GameStartPanel { music = Sounds.TitleMusic });
        root.Child(nameof(GameStart)).Add<GameStart>();
    }

    public static void BuildLauncher(SceneObject root)
    {
        var view = Backdrop(root);
        Slope(view, -4.6f, 0);
        // The row is built at -60, far left of the view, and the Launcher is given it along with a
        // start position and speed.
        var row = view.Group("Characters", -60, -4.6f);
        row.Skier(initial: "tuck");
        Picture[] chasers = [Art.Penguin, Art.Wolf, Art.Snowmobile, Art.Reindeer, Art.Panda, Art.Yeti];
        // The chasers line up behind the skier, who is at 0: the penguin at -5.2, then one every
        // 5.2 back to the yeti at -31.2.
        foreach (var (i, figure) in chasers.Index())
            row.AnimatedSprite(figure, x: -5.2f * (i + 1));
        row.AnimatedSprite(Art.Eagle, "flap", x: -9, y: 3.2f);
        Snowfall(view);
        view.Icon(Art.TitleLogo, 8.6f, y: 4.4f);
        root.Child("Launcher").Add(new Launcher
        {
            characters = row,
            charactersStartPos = -16,
            speed = 30,
            duration = 1.8f,
            GameLoadNameScene = GameScene.Name,
        });
    }

    /// <summary>A camera with sky and mountains before it. Returns the object to draw the rest on.</summary>
    public static SceneObject Backdrop(SceneObject root)
    {
        GameScene.AddGuiCamera(root).background = Palette.Ice;
        var view = root.Child("View", z: GuiDepth.Window);
        view.Layer = Layers.Gui;
        view.Sprite(Art.StartSky, 20, Width, name: "Sky");
        view.Icon(Art.UiSoft, 16, 11, 1, Color.Hex(0xFFF3D0, 0.9f), "Sun");
        var clouds = Scrolling(view, "Clouds", 130);
        foreach (var (x, y, size) in (ReadOnlySpan<(float, float, float)>)[(-18, 7, 2.4f), (-9, 2.2f, 1.3f), (13, 7.6f, 1.7f), (21, 3.4f, 2.2f)])
            Twice(x, at => clouds.Icon(Art.StartCloud, size, at, y, Color.White.WithAlpha(0.85f)));
        view.Icon(Art.StartRange, 12.5f, y: -3.9f);
        return view;
    }

    /// <summary>
    /// Ends on the value it began with, so the loop has no jump. Swing(4.4, 4.65, 4) is at its top
    /// at 2 and back at 4.4 at 4.
    /// </summary>
    static Curve Swing(float from, float to, float period) => new((0, from), (period / 2, to), (period, from)) { Smooth = true };

    // A strip repeats every half width, so that it can jump back unseen.
    static SceneObject Scrolling(SceneObject parent, string name, float period) =>
        parent.Group(name).Looping(clip => clip.X("", new Curve((0, 0), (period, -Width / 2))));

    /// <summary>
    /// Places a thing and its copy 48 to the right. A pine at -22 has its copy at 26, which has
    /// slid to -22 when the strip jumps back. Keep x between -24 and 24.
    /// </summary>
    static void Twice(float x, Action<float> place)
    {
        place(x);
        place(x + Width / 2);
    }

    /// <summary>
    /// The strips are children of the tilted group, so the pines travel along the slope. Far pines
    /// cover 48 in 9 and near ones in 4, which gives depth. The snow comes last, at the front, to
    /// cover the feet of the trees.
    /// </summary>
    static SceneObject Slope(SceneObject view, float y, float angle)
    {
        var slope = view.Group("Slope", y: y);
        slope.LocalAngleZ = angle;
        Pines(Scrolling(slope, "Far pines", 9), 2.4f, Color.Hex(0xC4E2FF, 0.55f), [-22, -20.6f, -14, -7, -5.4f, -4.2f, 3, 9, 10.5f, 17, 21]);
        Pines(Scrolling(slope, "Near pines", 4), 4.6f, Color.White, [-19, -16.8f, -2, 12, 14.4f]);
        slope.Sprite(Art.StartSnow, 10, Width, y: -4.85f, z: slope.Front(), name: "Snow");
        return slope;
    }

    static void Pines(SceneObject strip, float size, Color tint, float[] places)
    {
        foreach (var (i, x) in places.Index())
        {
            // Varies the heights in a cycle of three: for a size of 4.6 they are 4.6, 3.96 and
            // 3.31. Lifting each tree by 0.43 of its height, not half, sinks its foot slightly
            // into the snow.
            var height = size * (1 - i % 3 * 0.14f);
            Twice(x, at => strip.Icon(Art.StartPine, height, at, height * 0.43f, tint));
        }
    }

    /// <summary>
    /// Flakes start at 11, just above the top of the view at 10. At 28 a second for at most 9
    /// seconds about 252 are alive, so the limit of 260 does not cut the snowfall short; raise both
    /// together.
    /// </summary>
    static void Snowfall(SceneObject view) => view.Group("Snowfall", 4, 11).Add(new ParticleSystem
    {
        SharedMaterial = Art.UiSoft.Material,
        prewarm = true,
        rate = 28,
        maxParticles = 260,
        area = new Vector3(64, 0, 0),
        lifetime = (7, 9),
        direction = (235, 255),
        speed = (2.5f, 4.5f),
        size = (0.2f, 0.55f),
        sway = 0.5f,
    });

    /// <summary>
    /// Puffs last 0.8 at most, so at a rate of 36 only about 29 exist at once. They grow from 0.4
    /// to 1.4 of their size as they age.
    /// </summary>
    static ParticleSystem Spray() => new()
    {
        SharedMaterial = Art.WakePuff.Material,
        prewarm = true,
        rate = 36,
        lifetime = (0.4f, 0.8f),
        direction = (160, 178),
        speed = (7, 12),
        size = (0.4f, 1),
        sizeOverLife = new Curve((0, 0.4f), (1, 1.4f)),
    };
}
