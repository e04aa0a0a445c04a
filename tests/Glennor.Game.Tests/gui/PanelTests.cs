/*
 * Exercises the panel registry: opening, closing and finding panels, their fade, and which clicks
 * and keys get past them. Each test gets a fresh instance of the class, so the constructor calls
 * Init on a new game that holds the widget scene, and Dispose ends that game. The small panels at
 * the bottom are test doubles that differ in their type, their skin or what they do on being
 * shown.
 */
using static Glennor.Game.PanelManager;

namespace Glennor.Game.Tests;

public sealed class PanelTests : IDisposable
{
    const string TipText = "Scroll View/Viewport/Content/TipText";

    readonly TestGame m_game = TestGame.With(scene => WidgetScene.Root.Instantiate(scene));

    public PanelTests() => Init();

    [Fact]
    public void One_message_shows_at_a_time_until_its_button_closes_it()
    {
        var skin = Tip.Show("first")!;
        // A second message is refused with null while the first is up, and the first keeps its
        // text.
        Assert.Null(Tip.Show("second"));
        Assert.Equal("first", skin.Find<Label>(TipText).Text);
        Assert.Same(layers[Layer.Tip], skin.Parent);

        m_game.Click(skin.Find<Button>("CloseButton"));

        Assert.True(skin.IsDestroyed);
        Assert.Null(FindUISprict<Tip>());
        // Closing a panel that is no longer open throws nothing but writes an error line that
        // names it.
        Close("Tip");
        Assert.StartsWith("ErrorPanel:Tip\n", LogManager.Logs[^1]);
        // Tip takes its text from a single argument; given two it opens with an empty label.
        Assert.Equal("", Open<Tip>(UIstyle.Default, "two", "arguments")!.Find<Label>(TipText).Text);
    }

    [Fact]
    public void A_panel_that_died_with_its_scene_stays_registered_until_the_registry_is_cleared()
    {
        Tip.Show("old");
        // The load destroys the skin but not the registry's entry, so Show still refuses a new
        // message after Close. Clearing and then calling Init again makes it possible.
        Scenes.Load(0);
        m_game.Step();
        Close("Tip");
        Assert.Null(Find("Tip"));
        Assert.Null(Tip.Show("new"));

        Clear();
        PanelClear();
        Init();
        Assert.NotNull(Tip.Show("new"));
    }

    [Fact]
    public void A_panel_fades_in_during_a_pause_and_may_close_itself_while_opening()
    {
        // With game time stopped, the fade can finish only if it runs on unscaled time.
        Time.Scale = 0;
        Open<ShyPanel>(UIstyle.Fadein);
        // ShyPanel closes itself inside OnShow, and opening it must not register it afterwards.
        Assert.Empty(panels);

        var skin = Open<Tip>(UIstyle.Fadein)!.Require<Widget>();
        Assert.Equal(0, skin.Alpha);
        m_game.Run(0.5f);
        Assert.Equal(1, skin.Alpha);
    }

    [Fact]
    public void The_ray_reaches_a_world_button_only_past_the_main_menu()
    {
        var clicks = 0;
        var camera = new SceneObject("Camera") { Position = new Vector3(0, 0, -10) }.Add(new Camera());
        camera.Owner.Add(new RayTarget { m_Camera = camera, mask = ~0 });
        new SceneObject("Sign").Add(new CountingButton { OnClick = () => clicks++ });
        Resources.Register("Empty", () => WidgetKit.Overlay("Empty", _ => { }));

        // The first click lands with only the main menu panel open and must not count. The second
        // comes with ChatPanel open too and does, so the total is 1.
        Open<GameMainMenuPanel>();
        var logged = LogManager.Logs.Count;
        m_game.Click(Screen.Size / 2);
        Open<ChatPanel>();
        m_game.Click(Screen.Size / 2);

        // Asking which panels are open is no fault: a tap writes no error line.
        Assert.Equal((1, logged), (clicks, LogManager.Logs.Count));
    }

    [Fact]
    public void Neither_a_click_nor_a_key_goes_through_a_message_to_the_title()
    {
        using var game = TestGame.AtTitle();
        var start = game.Buttons<GUIStartButton>().Single();
        var clicks = 0;
        start.OnClick += () => clicks++;

        foreach (var key in (Key[])[Key.Enter, Key.Escape])
        {
            var skin = Tip.Show("Read me")!;
            game.Press(start);
            game.PressKey(key);
            Assert.True(skin.IsDestroyed);
        }

        Assert.Equal((0, false), (clicks, Application.QuitRequested));
        // The same press counts once no message is up, which proves that the button could be
        // reached all along.
        game.Press(start);
        Assert.Equal(1, clicks);
    }

    public void Dispose() => m_game.Dispose();

    class EmptyPanel : BasePanel
    {
        public override void OnInit() => skinPath = "Empty";
    }

    sealed class GameMainMenuPanel : EmptyPanel;

    sealed class ChatPanel : EmptyPanel;

    sealed class ShyPanel : BasePanel
    {
        public override void OnInit() => skinPath = "Tip";

        public override void OnShow(params object[] para) => Close();
    }

    sealed class CountingButton : GUIButton
    {
        public override void Click(Vector3 position) => OnClick!();
    }
}
