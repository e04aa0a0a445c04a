/*
 * Brings challenges, ranks and comments to the state wanted by calling the game's managers
 * directly, since earning them by play would take long and vary. A shot completes or replaces
 * challenges, ends the run with a made-up avalanche hit if it needs the results, then waits for a
 * named state of the results screen and a short while more for its animation. In Progress all
 * pictures come from one game, so their order matters.
 */
namespace Glennor.Playtest;

/// <summary>Challenges, ranks, high scores and the commentator.</summary>
static class ScoringShots
{
    /// <summary>
    /// Read afresh at each use, so it follows the game that the current shot has made.
    /// </summary>
    static SkiGameManager Session => SkiGameManager.Instance;

    [Shot("challenges")]
    static void Challenges(Photographer p)
    {
        using var game = TestGame.AtTitle();
        Session.ShowAchievementsGUI = true;
        game.Run(0.25f);
        p.Snap("coming");
        game.Run(1.25f);
        p.Snap("title");

        // The list is hidden while the challenges are completed, then shown again at the title, so
        // that it opens on the new state.
        Session.ShowAchievementsGUI = false;
        AchievementManager.Instance.DebugCompleteAll();
        game.RunUntil(SkiGameManager.State.Title);
        Session.ShowAchievementsGUI = true;
        game.Run(2.5f);
        p.Snap("all-complete");
    }

    /// <summary>The first rank-up, which brings a starting ride and a higher combo limit.</summary>
    [Shot("rank-up")]
    static void FirstRankUp(Photographer p)
    {
        using var game = TestGame.AtTitle();
        game.StartRun();
        // Just two are completed, which is enough for the level-up awaited below.
        foreach (var challenge in AchievementManager.Instance.ActiveAchievements.Take(2))
            challenge.Complete();
        // Ends the run at once by reporting the hit, without waiting for the avalanche to arrive.
        Session.OnPlayerHitByAvalanche(Player.Instance!);
        game.RunUntil(() => GUIAchievements.Instance.CurrentState == GUIAchievements.State.ShowingLevelUp, timeout: 30);
        game.Run(5.5f);
        p.Snap();
    }

    /// <summary>The longest texts, with their progress, where the list is smallest: over a run.</summary>
    [Shot("challenges-longest")]
    static void LongestChallenges(Photographer p)
    {
        using var game = TestGame.AtTitle();
        var manager = AchievementManager.Instance;
        manager.achievements = [.. manager.AllTemplates.OrderByDescending(template => template.ToString().Length).Take(3)];
        // The active challenges must be cleared before they are filled again, or those chosen
        // before the list was replaced would remain.
        manager.ClearActiveAchievements();
        manager.PopulateActiveAchievements();
        game.StartRun();
        game.Run(1);
        manager.ShowAchievementList = true;
        game.Run(1);
        p.Snap();
    }

    /// <summary>The commentator's longest line, and a face that follows it.</summary>
    [Shot("commentator")]
    static void Commentator(Photographer p)
    {
        using var game = TestGame.AtTitle();

        // With both boosters on offer, whose buttons must keep clear of the speech.
        GameState.SetInt(Boosters.Flame.Name, 2);
        GameState.SetInt(Boosters.Rocket.Name, 2);
        game.StartRun();
        game.Run(2);
        // Whatever the commentator is already saying is put away first, so that the long line is
        // the one in the picture.
        CommentManager.Instance.HideGUI();
        var longest = Comments.All.SelectMany(comment => comment.messages).MaxBy(message => message.text.Length)!;
        CommentManager.Instance.ShowMessage(longest);
        CommentManager.Instance.ShowMessage(new GUICommentator.Message("", GUICommentator.Expression.Face_Grrr_wide));
        game.Run(1);
        p.Snap();
        // The second message has an empty text and only a face; this picture comes four seconds
        // after both were handed over.
        game.Run(3);
        p.Snap("face-only");
    }

    [Shot("progress")]
    static void Progress(Photographer p)
    {
        using var game = TestGame.AtTitle();
        AchievementManager.Instance.DebugCompleteLevel();
        game.RunUntil(SkiGameManager.State.Title);
        game.StartRun();
        game.Run(1.8f);
        p.Snap("run-start");

        var bot = Bot.Named("skilled", game);
        bot.Play(8);
        // The same key pauses here and resumes after the picture; without the second press the bot
        // would play against a paused game.
        game.PressKey(Key.Escape);
        game.Run(1);
        p.Snap("pause");

        game.PressKey(Key.Escape);
        bot.Play(20);
        foreach (var challenge in AchievementManager.Instance.ActiveAchievements)
            challenge.Complete();
        // The banner is passing, so the wait after completing the challenges is short and exact.
        game.Run(0.9f);
        p.Snap("banner");

        Session.OnPlayerHitByAvalanche(Player.Instance!);
        game.Run(1.2f);
        p.Snap("records");

        // The results go through the new star, the level-up and then idle. The waits must keep
        // that order, as a state already passed would not come again.
        game.RunUntil(() => GUIAchievements.Instance.CurrentState == GUIAchievements.State.ShowingNewStar);
        game.Run(0.15f);
        p.Snap("star");

        game.RunUntil(() => GUIAchievements.Instance.CurrentState == GUIAchievements.State.ShowingLevelUp);
        game.Run(6);
        p.Snap("rank-up");

        game.RunUntil(() => GUIAchievements.Instance.CurrentState == GUIAchievements.State.Idle);
        game.Run(1);
        p.Snap("new-challenges");

        game.Press<GUIContinueButton>();
        game.Run(2);
        p.Snap("name-empty");
        // A row of wide letters tests the name field's width.
        game.Type("WWWWWWWWWWWW");
        p.Snap("name-long");
    }
}
