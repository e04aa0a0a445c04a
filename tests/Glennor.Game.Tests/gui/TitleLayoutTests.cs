/*
 * Checks that the parts of the title screen keep clear of one another in windows of several
 * shapes. Objects that the GUI camera shows are compared through Area, in its units. The start
 * sign is seen by the main camera instead, so OnScreen projects it and the buttons to pixels, each
 * through its own camera. Windows on a canvas are compared in pixels too.
 */
using static Glennor.Game.Tests.ScreenAreas;

namespace Glennor.Game.Tests;

/// <summary>Where the title's signs, buttons, menu and windows lie on the screen, from 4:3 to 21:9.</summary>
public sealed class TitleLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void The_right_hand_buttons_never_cover_the_start_sign(int width, int height)
    {
        using var game = TestGame.AtTitle(prepare: () =>
        {
            // The snowmobile is marked as owned and as the current choice during preparation, so
            // that the title comes up with its sign.
            GameState.SetInt("StartingSkier_Snowmobile", 1);
            StoredSettings.SetString("current_" + StartingSkier.SetName, "StartingSkier_Snowmobile");
        });
        Screen.Resize(width, height);
        game.Run(1);

        var sign = StartingSkier.Instance!.GuiSign!;
        // The sign and the buttons belong to different cameras, so their world positions can't be
        // compared directly.
        var signArea = OnScreen(sign.Owner, Camera.Main!);
        Assert.True(signArea.Max.X < width, "The sign is wholly in view.");
        foreach (var button in new GUIButton[] { game.Buttons<GUIMultiplayerButton>().Single(), game.Buttons<GUICustomButton>().Single() })
            Assert.False(Overlap(signArea, OnScreen(button.Owner, game.Session.guiCamera)), $"{button.Name} covers the sign at {width}x{height}.");
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_open_menu_leaves_the_shop_button_free(int width, int height)
    {
        // With every outward link configured, the menu is at its longest.
        using var game = TestGame.AtTitle(prepare: TestGame.ConfigureLinks);
        Screen.Resize(width, height);
        game.Press<GUIRolloutButton>();
        game.AwaitPanels();

        Assert.True(game.Session.rolloutButton.IsShowing);
        Assert.False(Overlap(Area(game.Session.rolloutButton.Owner), Area(game.Session.shopButton!.Owner)), $"The menu covers the Shop at {width}x{height}.");
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_boards_and_achievements_stand_above_the_open_menu(int width, int height)
    {
        using var game = TestGame.AtTitle();
        Screen.Resize(width, height);
        game.OpenFromMenu<GUISocialSettingsButton>();
        // Adding 10 moves the bar's top from the range -10 to 10 into 0 to 20, and height / 20
        // turns it into pixels. A top at -7 in a window 1080 high gives 3 * 54 = 162.
        var barTop = (Area(game.Session.rolloutButton.Owner).Max.Y + 10) * height / 20;
        foreach (var screen in new[] { "Leaderboards", "Achievements" })
        {
            game.Press(screen);
            // Single throws if two such windows are active, so each must be gone before the next
            // is opened. Escape and the half second at the end of the loop see to that.
            var window = Scenes.AllObjects.Single(o => o.Name == "Window" && o.ActiveInScene && o.Parent?.Name == "Dim").GetComponent<Widget>()!;
            window.Canvas!.Arrange();
            Assert.True(window.Bounds.Min.Y * window.Canvas.PixelsPerUnit > barTop, $"The {screen} window runs over the menu at {width}x{height}.");
            game.PressKey(Key.Escape);
            game.Run(0.5f);
        }
    }

    // In pixels, from the renderers under the object.
    static (Vector2 Min, Vector2 Max) OnScreen(SceneObject o, Camera camera)
    {
        // Inactive children and disabled renderers don't count. The minimum and maximum are taken
        // after projection, over two opposite corners of each renderer's bounds.
        var corners = o.Tree().Where(child => child.ActiveInScene).Select(child => child.GetComponent<Renderer>())
            .OfType<Renderer>().Where(renderer => renderer.Enabled)
            .SelectMany(renderer => new[] { renderer.Bounds.Min, renderer.Bounds.Max })
            .Select(point => camera.WorldToScreen(point).XY()).ToArray();
        Assert.NotEmpty(corners);
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
