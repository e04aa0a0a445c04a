using static Glennor.Game.SkiGameManager;

namespace Glennor.Game.Tests;

/// <summary>From challenges to ranks, through the real screens.</summary>
public sealed class ProgressTests
{
    static AchievementManager Manager => AchievementManager.Instance;
    static LevelManager Ranks => LevelManager.Instance;

    [Fact]
    public void A_good_player_reaches_rank_five_by_presses_alone_and_keeps_it()
    {
        using var game = TestGame.AtTitle();
        game.StartRun();
        for (var run = 1; Ranks.CurrentLevel < 5; run++)
        {
            Assert.True(run <= 15, $"Stuck on: {string.Join("; ", Manager.ActiveAchievements)}");
            // Some of the lessons are about falling, which the skilled bot seldom does.
            Bot.Named(run % 3 == 0 ? "novice" : "skilled", game, run).Play(900);
            game.FinishRun();
            game.Press<GUIRestartButton>();
            game.RunUntil(State.Playing);
        }

        var before = (Ranks.CurrentLevel, Ranks.CurrentLevelPoints, StuntManager.Instance.MaxCombo, GameState.CoinCount);
        game.Restart();
        game.SkipToTitle();
        Assert.Equal(before, (Ranks.CurrentLevel, Ranks.CurrentLevelPoints, StuntManager.Instance.MaxCombo, GameState.CoinCount));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(20)]
    public void A_ranks_coins_are_paid_once_whenever_the_game_is_closed(float secondsAfterTheRun)
    {
        using var game = OneRunFromRankThree();
        var coins = GameState.CoinCount;
        game.Run(secondsAfterTheRun);
        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            game.SkipToTitle();
            Assert.Equal((3, coins + Ranks.CoinBonusFor(3)!.coins), (Ranks.CurrentLevel, GameState.CoinCount));
        }
    }

    [Fact]
    public void Closing_the_rank_up_screen_early_still_pays_and_leaves_nothing_behind()
    {
        using var game = OneRunFromRankThree();
        var coins = GameState.CoinCount;
        game.RunUntil(() => Scenes.FindComponent<GUIRewardWindow>() is not null);
        game.Press<GUILevelUpButton>();
        game.FinishRun();

        Assert.Equal(coins + Ranks.CoinBonusFor(3)!.coins, GameState.CoinCount);
        Assert.Null(Scenes.FindComponent<GUIRewardWindow>(includeInactive: true));
    }

    [Fact]
    public void Challenges_with_no_star_left_are_counted_all_the_same()
    {
        using var game = TestGame.AtTitle();
        Ranks.levelDescriptors = [new() { name = "Only", pointsToComplete = 0 }];
        game.StartRun();
        CompleteActive();
        game.FinishRun();

        Assert.Equal((3, 0), (Manager.CompletedAchievementCount, Manager.CompletedActiveAchievementCount));
    }

    [Fact]
    public void A_challenge_offered_too_early_comes_to_life_once_it_can_be_done()
    {
        using var game = TestGame.AtTitle();
        var template = ChallengeKindTests.Named("jump_5");
        (template.requiredLevel, Manager.achievements) = (2, [template]);
        Manager.ClearActiveAchievements();
        Manager.PopulateActiveAchievements();
        var waiting = Manager.ActiveAchievements.Single(active => active.Name == template.Name);
        Assert.False(waiting.Enabled);

        waiting.requiredLevel = 1;
        game.StartRun();
        Assert.True(waiting.Enabled);
    }

    [Fact]
    public void Each_banner_gets_its_full_time_even_as_the_last_one_leaves()
    {
        using var game = TestGame.Skiing();
        var banner = GUIAchievementComplete.Instance;
        banner.ClearAndHide();
        banner.Show(Manager.ActiveAchievements[0]);
        game.RunUntil(() => !banner.IsShowing);
        game.Run(0.2f);
        banner.Show(Manager.ActiveAchievements[1]);
        game.Run(3);

        Assert.True(banner is { IsShowing: true, IsRunning: true });
    }

    [Fact]
    public void The_list_follows_a_refill()
    {
        using var game = TestGame.AtTitle();
        game.Session.ShowAchievementsGUI = true;
        game.AwaitPanels();
        Manager.achievements = Manager.achievements[1..];
        Manager.ClearActiveAchievements();
        Manager.PopulateActiveAchievements();
        game.Step();

        Assert.Equal(Manager.ActiveAchievements.ToHashSet(), [.. GUIAchievementList.Instance.Entries.Select(row => row.Achievement)]);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("A\u0007n\u0e01a雪", "Ana雪")]
    [InlineData("Wolfgang Amadeus", "Wolfgang A")]
    public void A_typed_name_keeps_what_can_be_drawn_and_fits(string typed, string kept)
    {
        using var game = TestGame.Skiing();
        game.Session.OnPlayerHitByAvalanche(Player.Instance!);
        game.RunUntil(State.NameEntry);
        game.AwaitPanels();
        game.Type(typed);
        game.Step();
        game.Press<GUIHighScoreButton>();
        game.Restart();
        game.SkipToTitle();

        Assert.Equal(kept, GameState.GetHighScoreEntries(Slope.Instance!.leaderboardId)![0].name);
        Assert.Equal(kept, StoredSettings.GetString(GUIHighScore.LastNameKey, "unset"));
    }

    [Fact]
    public void The_commentator_teaches_in_the_first_run_and_rests_in_the_next()
    {
        using var game = TestGame.AtTitle();
        var window = Scenes.FindComponent<GUICommentator>(includeInactive: true)!;
        game.StartRun();
        game.Run(1.5f);
        Assert.Contains("jump", window.CurrentMessage?.text);

        game.FinishRun();
        Assert.False(GUIScore.SupressStyleText);
        game.Press<GUIRestartButton>();
        game.RunUntil(State.Playing);
        game.Run(1.5f);
        Assert.Null(window.CurrentMessage);
    }

    static TestGame OneRunFromRankThree()
    {
        var game = TestGame.AtTitle();
        Manager.DebugCompleteLevel();
        game.RunUntil(State.Title);
        game.StartRun();
        CompleteActive();
        game.Session.OnPlayerHitByAvalanche(Player.Instance!);
        return game;
    }

    static void CompleteActive()
    {
        foreach (var challenge in Manager.ActiveAchievements)
            challenge.Complete();
    }
}
