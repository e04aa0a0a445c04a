/*
 * Checks which button, or the skier, gets a press, and when nobody does. Tests replace OnClick
 * with a counter or add buttons of their own, then press through TestGame as a finger or a key
 * would. Input locks, popups, panels, windows on their way out and resizes are put in the way to
 * see that presses still end up where they should.
 */
namespace Glennor.Game.Tests;

public class PressTests
{
    static readonly Vector2 s_centre = new(640, 360);

    [Fact]
    public void One_press_is_one_click_on_the_screen_and_on_the_slope()
    {
        using var game = TestGame.AtTitle();
        // One button belongs to the screen and the other stands on the slope, so both ways of
        // finding what was pressed are tried.
        foreach (var button in (GUIButton[])[game.Session.rolloutButton, game.Buttons<GUITitleSign>().First()])
        {
            var clicks = 0;
            button.OnClick = () => clicks++;
            game.Press(button);
            game.AwaitPanels();
            Assert.Equal(1, clicks);
        }
    }

    [Theory]
    [InlineData("lock")]
    [InlineData("popup")]
    [InlineData("panel")]
    public void No_press_or_key_reaches_what_lies_behind(string barrier)
    {
        using var game = TestGame.AtTitle();
        var sign = game.Buttons<GUITitleSign>().First();
        var clicks = 0;
        sign.OnClick = () => clicks++;
        // Keeps its own action, so a press that got through would show as a change from the title
        // state.
        var start = game.Buttons<GUIStartButton>().Single();

        // The barrier is put up anew before each of the four presses, in case the last one took it
        // away, and a step lets it take hold.
        foreach (var press in (Action[])[() => game.Press(sign), () => game.Press(start), () => game.PressKey(Key.Enter), game.Tap])
        {
            if (barrier == "lock")
                game.Session.AddInputLock("test");
            else if (barrier == "popup")
                game.Session.PopupEnabled = true;
            else
                Tip.Show("In the way");
            game.Step();
            press();
        }

        Assert.Equal((0, SkiGameManager.State.Title), (clicks, game.Session.CurrentState));
    }

    [Fact]
    public void A_finger_lifted_during_a_lock_frees_its_button()
    {
        using var game = TestGame.Skiing();
        var clicks = 0;
        var button = AddButton(game, 0, () =>
        {
            // The lock begins inside the click itself, so the button must let go of the finger
            // while input is locked. If it did not, the second press would go uncounted.
            clicks++;
            game.Session.AddInputLock("busy");
        });

        game.Press(button);
        game.Session.RemoveInputLock("busy");
        game.Press(button);

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void The_nearer_of_two_buttons_takes_the_press_and_the_skier_only_gets_presses_that_miss()
    {
        using var game = TestGame.Skiing();
        var clicked = new List<string>();
        AddButton(game, 0.4f, () => clicked.Add("near"));
        AddButton(game, 1.5f, () => clicked.Add("far"));
        var lifts = 0;
        game.Session.OnPlayerInputPressed += _ => lifts++;

        // The press starts where both buttons can be hit and ends 300 to the right. The button
        // under the start keeps it, and the skier hears nothing. A click at that same end point,
        // clear of both, then reaches the skier.
        game.Drag(s_centre, s_centre + new Vector2(300, 0));
        Assert.Equal(["near"], clicked);
        Assert.Equal(0, lifts);

        game.Click(s_centre + new Vector2(300, 0));
        Assert.Equal(1, lifts);
    }

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void The_title_follows_a_resize_even_in_the_middle_of_a_slide(int width, int height)
    {
        using var game = TestGame.AtTitle(prepare: TestGame.ConfigureLinks);
        game.Press<GUIRolloutButton>();
        // Resizes straight after the press, while the panel is still moving, so the slide has to
        // finish at places suited to the new width.
        Screen.Resize(width, height);
        game.AwaitPanels();

        var buttons = game.Buttons<GUIButton>().Where(button => button.Owner.Layer == Layers.Gui).ToList();
        Assert.All(buttons, button => Assert.True(game.IsInView(button), $"{button} is off the screen"));
        // The shop button keeps to the right edge and the credits to the left: at a width of 960
        // the shop must lie between 860 and 960.
        Assert.InRange(game.PixelOf(game.Session.shopButton!).X, width - 100, width);
        Assert.InRange(game.PixelOf(game.Buttons<GUICreditsButton>().Single()).X, 0, 100);
    }

    [Fact]
    public void A_window_on_its_way_out_takes_no_press_and_one_shown_again_in_time_stays()
    {
        using var game = TestGame.AtTitle();
        game.OpenFromMenu<GUISettingsButton>();
        var music = game.Buttons<GUIMusicButton>().Single();

        game.Session.ShowSettingsGUI = false;
        game.Press(music);
        Assert.True(SoundManager.Instance.MusicEnabled);

        // Shown again before it has gone; a second later the earlier hiding must not have taken it
        // away, so the same button now works.
        game.Session.ShowSettingsGUI = true;
        game.Run(1);
        game.Press(music);
        Assert.False(SoundManager.Instance.MusicEnabled);
    }

    static GUIButton AddButton(TestGame game, float offset, GUIButton.OnClickDelegate onClick)
    {
        // The offset moves the button along both axes, so a larger one puts its middle further
        // from the centre of the view. The step lets the game take the button in before it is
        // pressed.
        var node = new SceneObject("Button") { Layer = Layers.Gui, Position = new Vector3(offset, offset, 10) };
        var button = node.Add(new GUIButton { OnClick = onClick });
        game.Step();
        return button;
    }
}
