/*
 * Presses through the leaderboard, service and settings windows of a running game and compares
 * what they show with the stored scores and the sign-in state. Each test starts its own game at
 * the title and opens windows by their buttons or through a manager. ServiceValues reads the
 * service's screen for the score and achievement tests, and gives an empty list when no such
 * screen is open.
 */
namespace Glennor.Game.Tests;

public sealed class SocialScreenTests
{
    [Fact]
    public void The_high_score_window_lists_each_unlocked_trail_and_skips_the_locked()
    {
        using var game = TestGame.AtTitle(prepare: () =>
        {
            // A price locks every trail but the first. The flag set next opens Slope_03 again, so
            // Slope_02 is the one the right button has to skip.
            Array.ForEach(Trails.All[1..], trail => trail.cost = 1000);
            GameState.SetInt("Slope_03", 1);
            GameState.AddHighScore(Trails.PineRidge.leaderboardId, "", 1234.9f, rank: -1);
            GameState.AddHighScore(Trails.PineRidge.leaderboardId, "Ann", 20_000, rank: 999);
        });
        game.OpenFromMenu<GUILeaderboardButton>();
        GUILeaderboard board = GUILeaderboard.Instance;
        // The higher score comes first although its rank, 999, is the larger number, and 1234.9 is
        // cut to 1,234, not rounded up.
        Assert.Equal(["Ann 20,000", "noname 1,234"], board.Rows.Select(row => $"{row.nameText.Text} {row.scoreText.Text}"));
        // Both must be false: there is nothing to the left of the first trail, and it has scores.
        Assert.False(board.leftButton.Owner.ActiveSelf || board.noScoresObject.ActiveSelf);

        game.Press(board.rightButton);
        Assert.Equal(("Slope_03", 0, true), (board.SelectedSlope!.Name, board.Rows.Count, board.noScoresObject.ActiveSelf));
        Assert.False(board.rightButton.Owner.ActiveSelf);
    }

    [Fact]
    public void A_runs_score_and_distance_reach_the_services_screen_which_holds_all_input_until_it_is_closed()
    {
        using var game = TestGame.AtTitle();
        game.StartRun();
        game.Run(5);
        game.FinishRun();
        // Single also checks that the run left exactly one row.
        string score = Assert.Single(GUILeaderboard.Instance.Rows).scoreText.Text;
        game.Press<GUISocialLeaderboardButton>();
        Assert.Contains(score, ServiceValues());
        Assert.Contains($"{MathF.Floor(GameState.GetFloat("best_distance")):N0} m", ServiceValues());

        game.PressKey(Key.Escape);
        Assert.Empty(ServiceValues());
        // Closing the service's screen goes back to the leaderboard beneath it and gives the input
        // free again.
        Assert.Equal((SkiGameManager.State.ShowingLeaderboard, false), (game.Session.CurrentState, game.Session.IsInputLocked));
    }

    [Fact]
    public void The_settings_window_follows_signing_out_and_in()
    {
        using var game = TestGame.AtTitle();
        // The sign-in may end after the title appears, and the test needs a signed-in player to
        // sign out.
        game.RunUntil(() => SocialManager.Instance.IsAuthenticated);
        game.OpenFromMenu<GUISocialSettingsButton>();
        GUISocialSettings window = GUISocialSettings.Instance;
        game.Press(window.signOutButton);
        Assert.False(SocialManager.Instance.IsAuthenticated || window.playerNamePanel.ActiveSelf);

        game.AwaitPanels();
        game.Press(window.signInButton);
        Assert.Equal(("Tester", true), (window.playerNameText.Text, window.playerNamePanel.ActiveSelf));
    }

    [Fact]
    public void Every_achievement_starts_locked_and_can_be_earned()
    {
        using var game = TestGame.AtTitle();
        Assert.DoesNotContain("Unlocked", Achievements());

        foreach (Item item in ItemManager.Instance.itemSets.SelectMany(set => set.items))
        {
            GameState.SetInt(item.Name, 1);
            GameState.SetInt(item.UsedKey, 1);
        }

        AchievementManager.Instance.DebugCompleteAll();
        // After a restart the unlocked state has to come from storage, not from what the managers
        // held in memory.
        game.Restart();
        game.SkipToTitle();
        // Distinct folds equal values into one, so a single achievement still locked would add a
        // second value, and an empty screen would fail too.
        Assert.Equal(["Unlocked"], Achievements().Distinct());

        List<string> Achievements()
        {
            SocialManager.Instance.ShowAchievements();
            return ServiceValues();
        }
    }

    static List<string> ServiceValues() =>
    [
        .. Scenes.FindComponents<GUISocialServiceScreen>()
            .SelectMany(screen => screen.Owner.GetComponentsInChildren<Label>())
            .Where(label => label.Name == "Value")
            .Select(label => label.Text),
    ];
}
