namespace Glennor.Content;

// What the pages' scenes are made with. The stage's x axis is the snow of the backdrop.
public static partial class Tutorials
{
    /// <summary>Seconds after which every scene begins again.</summary>
    const float Loop = 3.6f;

    /// <summary>How far from the stage's middle a runner starts and ends.</summary>
    const float Reach = 9.6f;

    sealed record Page(Picture Backdrop, string Title, string Text, Action<SceneObject> Scene)
    {
        public SceneObject Overlay => Template.Of(Backdrop.Name, o =>
        {
            o.Layer = Layers.Gui;
            var stage = o.Group("Stage", y: -2.3f).Scaled(0.8f);
            stage.LocalAngleZ = -4;
            Scene(stage);
            o.Label(Title, Ui.Large, y: -5.15f, width: PageWidth, color: Palette.Gold);
            o.Text(Text, 0.74f, y: -6.4f, width: 20.6f);
        });
    }

    static GUITutorials.PageSet Set(GUITutorials.Category category, params Page[] pages) =>
        new($"{category}", category, Array.ConvertAll(pages, page => page.Backdrop.Name));

    static float Arc(float t) => 4 * t * (1 - t);

    /// <summary>Crosses the stage once in each loop, growing in at one side and shrinking away at the other.</summary>
    static SceneObject Runner(SceneObject stage, float jumpAt = 0, float airTime = 1, float height = 0)
    {
        const float Appearing = 0.15f;
        return stage.Group("Runner").Looping(clip => clip
            .X("", new Curve((0, -Reach), (Loop, Reach)))
            .Track("", new Curve((jumpAt, 0), (jumpAt + airTime, 1)), (o, t) => o.LocalPosition = o.LocalPosition with { Y = height * Arc(t) })
            .Track("", new Curve((0, 0), (Appearing, 1), (Loop - Appearing, 1), (Loop, 0)), (o, scale) => o.Scaled(scale)));
    }

    static SceneObject During(SceneObject parent, float from, float to) => During(parent, [(from, to)]);

    /// <summary>A group that shows only for some stretches of each loop.</summary>
    static SceneObject During(SceneObject parent, (float From, float To)[] stretches) => parent.Group("During").Looping(clip =>
        clip.Track("Shown", new Curve((0, 0), (Loop, Loop)), (o, now) => o.SetActive(stretches.Any(s => now >= s.From && now < s.To))))
        .Group("Shown");

    /// <summary>A mouse in the page's corner, whose button lights up while it should be down.</summary>
    static void Mouse(SceneObject stage, string word, params (float From, float To)[] presses)
    {
        var corner = stage.Parent!.Group("Mouse", -8.1f, 2.5f);
        corner.Icon(Art.TutorialMouse, 2.6f);
        During(corner, presses).Icon(Art.TutorialMousePressed, 2.6f);
        corner.Text(word, 1, 1.3f, anchor: TextAnchor.MiddleLeft).Outlined();
    }

    static void Tags(SceneObject stage, params (float X, string Text)[] tags)
    {
        foreach (var (x, text) in tags)
            stage.Text(text, 0.9f, x, -0.95f, width: 6, color: Palette.Night);
    }
}
