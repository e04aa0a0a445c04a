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
        GameState.SetInt(Boosters.Flame.Name, 2);
        GameState.SetInt(Boosters.Rocket.Name, 2);
        game.StartRun();
        game.Run(2);
        var longest = Comments.All.SelectMany(comment => comment.messages).MaxBy(message => message.text.Length)!;
        CommentManager.Instance.ShowMessage(longest);
        game.Run(1.5f);

        var boosters = Scenes.AllObjects.Select(o => o.GetComponent<GUIBooster>()).OfType<GUIBooster>().ToArray();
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
            Assert.True(button.Min.X >= -Screen.Aspect * 10 && button.Min.Y >= -10, "The button is on screen.");
            foreach (var (name, o) in kept)
                Assert.False(Overlap(button, Area(o)), $"{booster.booster.Name} covers the {name} at {width}x{height}.");
        }
    }

    // On the GUI camera, whose view is 20 units tall and centred on its axis.
    static (Vector2 Min, Vector2 Max) Area(SceneObject o)
    {
        var camera = SkiGameManager.Instance!.guiCamera.Owner.Position.XY();
        var boxes = o.Tree().Where(child => child.ActiveInScene).Select(child => child.GetComponent<Renderer>())
            .OfType<Renderer>().Where(renderer => renderer.Enabled).Select(renderer => renderer.Bounds).ToArray();
        Assert.NotEmpty(boxes);
        return (boxes.Select(box => box.Min.XY()).Aggregate(Vector2.Min) - camera, boxes.Select(box => box.Max.XY()).Aggregate(Vector2.Max) - camera);
    }

    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
