/*
 * Brings the game to a given state in windows of several shapes, then compares the rectangles that
 * its displays cover. Area measures in units of the GUI camera, whose view is 20 tall and centred,
 * so the screen runs from -10 to 10 vertically and from -Aspect * 10 to Aspect * 10 horizontally.
 * Overlap needs both rectangles in the same units, so a widget on a canvas is first brought to
 * pixels along with the object it is compared with. The pause tests share PausedAt, and the window
 * is resized before the run begins.
 */
using static Glennor.Game.Tests.ScreenAreas;

namespace Glennor.Game.Tests;

/// <summary>Where the run's displays lie on the screen, from 4:3 to 21:9.</summary>
public sealed class HudLayoutTests
{
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_booster_buttons_cover_neither_the_commentator_nor_the_score_the_coins_or_the_pause_button(int width, int height)
    {
        using var game = TestGame.AtTitle();
        Screen.Resize(width, height);
        // Both boosters are stocked before the run starts, because the test needs two of their
        // buttons showing at once.
        GameState.SetInt(Boosters.Flame.Name, 2);
        GameState.SetInt(Boosters.Rocket.Name, 2);
        game.StartRun();
        game.Run(2);
        // The message with the most characters stands in for the worst case of the speech display,
        // and it gets 1.5 seconds to appear before anything is measured.
        var longest = Comments.All.SelectMany(comment => comment.messages).MaxBy(message => message.text.Length)!;
        CommentManager.Instance.ShowMessage(longest);
        game.Run(1.5f);

        var boosters = Scenes.AllObjects.Select(o => o.GetComponent<GUIBooster>()).OfType<GUIBooster>().ToArray();
        // Without this count the loop below would pass with no booster there to compare.
        Assert.Equal(2, boosters.Count(booster => booster.content.IsShowing));
        var kept = new Dictionary<string, SceneObject>
        {
            ["speech"] = Scenes.AllObjects.Select(o => o.GetComponent<GUICommentator>()).OfType<GUICommentator>().Single().Owner,
            ["score"] = game.Session.Owner.Find("Score")!,
            ["coins"] = game.Session.guiCoinCount.Owner,
            ["pause"] = game.Buttons<GUIPauseButton>().Single().Owner,
        };
        foreach (var booster in boosters)
        {
            var button = Area(booster.Owner);
            // Only the left and bottom edges are checked. At 1024x768 the left edge of the view is
            // at -13.33.
            Assert.True(button.Min.X >= -Screen.Aspect * 10 && button.Min.Y >= -10, "The button is on screen.");
            foreach (var (name, o) in kept)
                Assert.False(Overlap(button, Area(o)), $"{booster.booster.Name} covers the {name} at {width}x{height}.");
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_online_card_of_the_title_stays_clear_of_a_runs_score(int width, int height)
    {
        using var game = TestGame.AtTitle();
        Screen.Resize(width, height);
        var card = PanelManager.Open<ImportantNoticePanel>()!.Find<Widget>("Card");
        game.StartRun();
        game.Run(2);

        var canvas = card.Canvas!;
        // The canvas is laid out for the current window before the card's bounds are read from it.
        canvas.Arrange();
        var pixels = (card.Bounds.Min * canvas.PixelsPerUnit, card.Bounds.Max * canvas.PixelsPerUnit);
        var camera = game.Session.guiCamera;
        var corner = Area(game.Session.Owner.Find("Score")!);
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        // A view 20 units tall gives 38.4 pixels to the unit at a height of 768. Area measures
        // from the centre, so half the screen is added to count from the corner as the canvas
        // does.
        var pixelsPerUnit = Screen.Height / 20f;
        var score = (corner.Min * pixelsPerUnit + middle, corner.Max * pixelsPerUnit + middle);
        // One scale for the whole view holds only while the camera is orthographic.
        Assert.True(camera.orthographic);
        Assert.False(Overlap(pixels, score), $"The card covers the score at {width}x{height}.");
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_pause_screens_buttons_keep_apart(int width, int height)
    {
        using var game = PausedAt(width, height);

        var groups = new[] { "PauseExits", "ResumeButton", "PauseSwitches" }.Select(name => (name, Area(Named(name)))).ToArray();
        foreach (var (name, area) in groups)
        {
            Assert.True(area.Min.X >= -Screen.Aspect * 10 && area.Max.X <= Screen.Aspect * 10, $"The {name} are on screen.");
            foreach (var (other, otherArea) in groups.Where(group => group.name != name))
                Assert.False(Overlap(area, otherArea), $"The {name} touch the {other} at {width}x{height}.");
        }
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_pause_tip_hides_the_challenges_beneath_it(int width, int height)
    {
        using var game = PausedAt(width, height);
        game.Press("Tip");
        game.Run(1);

        var card = Area(Named("PauseTip").Find("Card")!);
        var rows = Scenes.AllObjects.Select(o => o.GetComponent<GUIAchievementEntry>()).OfType<GUIAchievementEntry>()
            .Where(row => row.Owner.ActiveInScene).Select(row => Area(row.Owner)).ToArray();
        // With no active row the loop below would check nothing and still pass.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
            Assert.True(row.Min.X >= card.Min.X && row.Max.X <= card.Max.X && row.Min.Y >= card.Min.Y && row.Max.Y <= card.Max.Y,
                $"A challenge shows beside the tip at {width}x{height}: {row} against {card}.");
    }

    /// <summary>A run two seconds in, paused, in a window of that size.</summary>
    static TestGame PausedAt(int width, int height)
    {
        // The caller owns the returned game and must dispose of it.
        var game = TestGame.AtTitle();
        Screen.Resize(width, height);
        game.StartRun();
        game.Run(2);
        game.Press<GUIPauseButton>();
        game.AwaitPanels();
        return game;
    }
}
