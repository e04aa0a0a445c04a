/*
 * Follows progress from completed challenges through stars, ranks, rewards and coins to the
 * leaderboard, and checks what survives a restart. Most tests start at the title, complete the
 * active challenges directly or let a bot ski, end the run with an avalanche hit, and then step
 * the game until the screens reach the state to inspect. Game state is reached through singletons,
 * so values are read again after Restart. Other tests cover the challenge list and banner, typed
 * names, commentator remarks and the move of old settings into the profile.
 */
using Xunit.Abstractions;
using static Glennor.Game.SkiGameManager;

namespace Glennor.Game.Tests;

/// <summary>From challenges to ranks, through the real screens.</summary>
public sealed class ProgressTests(ITestOutputHelper output)
{
    readonly ITestOutputHelper m_output = output;

    static AchievementManager Manager => AchievementManager.Instance;
    static LevelManager Ranks => LevelManager.Instance;

    [Fact]
    public void The_skilled_player_reaches_rank_five_from_nothing_by_presses_and_keys_and_keeps_it_all()
    {
        using var game = new TestGame();
        FromTheStartScreen(game);
        var runs = 0;
        // Enter starts the first run and the restart button each later one. The loop ends once
        // rank 5 is reached, and each pass leaves the game at the leaderboard, where that button
        // is pressed.
        for (game.PressKey(Key.Enter); Ranks.CurrentLevel < 5; game.Press<GUIRestartButton>())
        {
            // Bounds the loop at 15 runs, so a rank that cannot be passed fails with the
            // challenges it is stuck on.
            Assert.True(++runs <= 15, $"Stuck at rank {Ranks.CurrentLevel} on: {string.Join("; ", Manager.ActiveAchievements)}");
            game.RunUntil(State.Playing);
            Bot.Named("skilled", game, runs).Play(1800);
            Assert.True(game.Session.Finished, "The avalanche never caught up.");
            PressOnToTheLeaderboard(game, name: $"Ace {runs}");
        }

        m_output.WriteLine($"Rank {Ranks.CurrentLevel} after {runs} runs.");
        // Taken before the restart and compared after it, so anything listed in Keepsakes that was
        // not saved shows up as a difference in the text.
        var before = Keepsakes();
        game.Restart();
        FromTheStartScreen(game);
        Assert.Equal(before, Keepsakes());

        // Joins the progress to be kept into one string. Active challenges are sorted first,
        // because their order is not part of what has to survive.
        static string Keepsakes() => string.Join(" | ",
            Ranks.CurrentLevel, Ranks.CurrentLevelPoints, StuntManager.Instance.MaxCombo, GameState.CoinCount,
            Manager.CompletedAchievementCount, string.Join(", ", Manager.ActiveAchievements.Select(active => active.ToString()).Order()),
            string.Join(", ", Manager.AllTemplates.Where(template => template.IsDone).Select(template => template.Name)),
            string.Join(", ", GameState.GetHighScoreEntries(Slope.Instance!.leaderboardId)!.Select(entry => $"{entry.name} {entry.score}")),
            GameState.GetStatTotal("travel", ""), GameState.GetStatTotal("backflip", ""));
    }

    /// <summary>
    /// The times close the game at different points after the run, from half a second to 20
    /// seconds, so that payment cannot depend on how much of the rank-up screens was seen.
    /// </summary>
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
        // The first restart must find the bonus paid; the second would show it being paid again.
        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            game.SkipToTitle();
            Assert.Equal((3, coins + Ranks.CoinBonusFor(3)!.coins), (Ranks.CurrentLevel, GameState.CoinCount));
        }
    }

    [Fact]
    public void A_new_rank_brings_the_first_free_item_of_each_set_and_its_combo_limit()
    {
        using var game = TestGame.AtTitle();
        var sets = ItemManager.Instance.itemSets;
        // Moves the items already set for rank 2 out of reach, so the ones offered below are the
        // whole set of rank 2 rewards.
        foreach (var item in sets.SelectMany(set => set.items).Where(item => item.requiredLevel == 2))
            item.requiredLevel = 99;
        var (skiers, trails) = (ItemManager.Instance.GetItemSet("starting_skier")!.items, ItemManager.Instance.GetItemSet("slope")!.items);
        var picture = skiers.First(item => item.guiReward != null).guiReward;
        // Items 3 and 4 are both free, and the first of them wins. Among the trails, 2 costs 500,
        // 3 is locked until an update, and 4 is the first free one that can be had, so 5 must not
        // be announced either.
        Offer(skiers[3], cost: 0);
        Offer(skiers[4], cost: 0);
        Offer(trails[2], cost: 500);
        Offer(trails[3], cost: 0).lockedUntilUpdate = true;
        Offer(trails[4], cost: 0);
        Offer(trails[5], cost: 0).guiReward = null;

        game.StartRun();
        CompleteActive();
        game.Session.OnPlayerHitByAvalanche(Player.Instance!);
        var shown = new HashSet<string>();
        // Gathers the texts on each check, since reward windows come and go before the screen is
        // idle. The set keeps a window seen on many checks as one entry.
        game.RunUntil(() =>
        {
            shown.UnionWith(Scenes.FindComponents<GUIRewardWindow>().Select(window => window.descriptionText.Text));
            return GUIAchievements.Instance.CurrentState == GUIAchievements.State.Idle;
        }, timeout: 60);

        Assert.Equal(2, Ranks.CurrentLevel);
        Assert.Equal(
            new[] { $"{skiers[3].displayName} available from cabin!", $"{trails[4].displayName} unlocked!", "combo limit unlocked!" }.Order(),
            shown.Order());

        // Makes an item a rank 2 reward with a picture. RefreshCurrentCost follows the new prices
        // so that the current cost agrees with them, and the item is returned so a caller can
        // change one more property.
        Item Offer(Item item, int cost)
        {
            (item.requiredLevel, item.cost, item.discountCost, item.guiReward) = (2, cost, -1, picture);
            item.RefreshCurrentCost();
            return item;
        }
    }

    [Fact]
    public void Closing_the_rank_up_screen_early_still_pays_and_leaves_nothing_behind()
    {
        using var game = OneRunFromRankThree();
        var coins = GameState.CoinCount;
        // Waits for a reward window to be open, so that the button press interrupts the rewards
        // midway.
        game.RunUntil(() => Scenes.FindComponent<GUIRewardWindow>() is not null);
        game.Press<GUILevelUpButton>();
        game.FinishRun();

        Assert.Equal(coins + Ranks.CoinBonusFor(3)!.coins, GameState.CoinCount);
        // Inactive windows are searched as well, so one that was hidden but not removed fails the
        // test.
        Assert.Null(Scenes.FindComponent<GUIRewardWindow>(includeInactive: true));
    }

    /// <summary>
    /// The run starts at rank 2, which takes three stars. One or two completed challenges leave
    /// that many lit; the third raises the rank to 3 and starts again with none lit.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 3, 0)]
    public void Each_completed_challenge_lights_one_star_for_good(int completed, int rank, int lit)
    {
        using var game = TestGame.AtTitle();
        Manager.DebugCompleteLevel();
        game.RunUntil(State.Title);
        game.StartRun();
        foreach (var challenge in Manager.ActiveAchievements.Take(completed))
            challenge.Complete();
        game.Session.OnPlayerHitByAvalanche(Player.Instance!);
        game.RunUntil(() => GUIAchievements.Instance.CurrentState == GUIAchievements.State.Idle, timeout: 60);

        var stars = GUIAchievements.Instance.Owner.GetComponentsInChildren<GUIStar>();
        Assert.Equal((rank, lit, lit), (Ranks.CurrentLevel, Ranks.CurrentLevelPoints, stars.Count(star => star.Active)));
        game.FinishRun();
        game.Restart();
        game.SkipToTitle();
        // Read again after a restart, to show that rank and points were stored and not just drawn.
        Assert.Equal((rank, lit), (Ranks.CurrentLevel, Ranks.CurrentLevelPoints));
    }

    [Fact]
    public void Challenges_with_no_star_left_are_counted_all_the_same()
    {
        using var game = TestGame.AtTitle();
        // A single rank that needs no points leaves no star to fill, yet all three completions
        // have to be counted.
        Ranks.levelDescriptors = [new() { name = "Only", pointsToComplete = 0 }];
        game.StartRun();
        CompleteActive();
        game.FinishRun();

        Assert.Equal((3, 0), (Manager.CompletedAchievementCount, Manager.CompletedActiveAchievementCount));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(5000, 999)]
    public void The_developers_rank_fill_completes_what_is_missing_and_never_more_than_999(int missing, int completed)
    {
        using var game = TestGame.AtTitle();
        // 1100 templates are more than the limit of 999, so in the 5000 case it is the limit that
        // stops the fill and not a lack of challenges.
        Manager.achievements = [.. Enumerable.Range(0, 1100).Select(i => Template.Of<Achievement_Count>($"drill_{i}", (_, _) => { }))];
        Ranks.levelDescriptors = [new() { name = "Endless", pointsToComplete = missing }];
        Ranks.Load();
        Manager.ClearActiveAchievements();
        // Some templates may be complete beforehand, so the result is taken as a difference.
        var before = Manager.AllTemplates.Count(template => template.IsComplete);

        Manager.DebugCompleteLevel();

        Assert.Equal(completed, Manager.AllTemplates.Count(template => template.IsComplete) - before);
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

        // Lowers the requirement on the active challenge itself; StartRun then has to notice and
        // enable it.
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
        // Shows the second banner 0.2 seconds after the first stops showing, while it may still be
        // on its way out. The end of the first must not cut the second short, so it is checked
        // after three seconds.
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
        // Drops the first template so that the refill draws on a different pool, and the rows on
        // screen have to match the new challenges. Sets are compared, so the order of rows does
        // not matter.
        Manager.achievements = Manager.achievements[1..];
        Manager.ClearActiveAchievements();
        Manager.PopulateActiveAchievements();
        game.Step();

        Assert.Equal(Manager.ActiveAchievements.ToHashSet(), [.. GUIAchievementList.Instance.Entries.Select(row => row.Achievement)]);
    }

    [Fact]
    public void The_list_leaves_level_for_its_off_screen_side_and_depth()
    {
        using var game = TestGame.AtTitle();
        var list = GUIAchievementList.Instance;
        game.Session.ShowAchievementsGUI = true;
        game.AwaitPanels();
        var shown = game.Session.guiCamera.WorldToViewport(list.Owner.Position);
        // Puts the off-screen point two units deeper than it was, so the test can tell whether the
        // list moves in depth as well as sideways.
        list.offScreenPos = list.offScreenPos with { Z = list.offScreenPos.Z + 2 };
        game.Session.ShowAchievementsGUI = false;
        // Twice the transition time, so the move is over before the position is read.
        game.Run(2 * list.transitionOutTime);

        var gone = game.Session.guiCamera.WorldToViewport(list.Owner.Position);
        Assert.Equal(list.offScreenPos.X, gone.X, 3);
        Assert.Equal(shown.Y, gone.Y, 3);
        Assert.Equal(list.offScreenPos.Z, gone.Z, 3);
        Assert.False(list.Owner.ActiveSelf);
    }

    /// <summary>
    /// Rows give the typed text, the name kept and the name shown. A control character, a Thai
    /// letter and an emoji are dropped while 雪 stays; longer names are cut to ten characters. An
    /// empty name is kept empty and shown as "noname".
    /// </summary>
    [Theory]
    [InlineData("", "", "noname")]
    [InlineData("A\u0007n\u0e01a雪\ud83d\ude00", "Ana雪", "Ana雪")]
    [InlineData("Wolfgang Amadeus", "Wolfgang A", "Wolfgang A")]
    [InlineData("WWWWWWWWWWWWWW", "WWWWWWWWWW", "WWWWWWWWWW")]
    [InlineData("MMMMMMMMM", "MMMMMMMMM", "MMMMMMMMM")]
    public void A_typed_name_keeps_what_can_be_drawn_and_fits(string typed, string kept, string shown)
    {
        using var game = TestGame.Skiing();
        game.Session.OnPlayerHitByAvalanche(Player.Instance!);
        game.RunUntil(State.NameEntry);
        game.AwaitPanels();
        game.Type(typed);
        game.Step();
        var panel = Scenes.FindComponent<GUIHighScore>()!;
        Assert.Equal(kept.Length == 0, panel.namePrompt.ActiveSelf);
        // Samples the field twice, one blink apart. The text must fit both times and the font size
        // must be the same, or the name would jump in size with the blink.
        var sizes = Enumerable.Range(0, 2).Select(_ =>
        {
            game.Run(panel.blinkDuration);
            Assert.True(panel.nameText.Size.X <= panel.nameText.FitBox.X, $"{panel.nameText.Text} overflows its field");
            return panel.nameText.Layout.FontSize;
        });
        Assert.Single(sizes.Distinct());

        game.Press<GUIHighScoreButton>();
        game.RunUntil(State.ShowingLeaderboard);
        game.AwaitPanels();
        var (name, score) = Scenes.FindComponents<GUILeaderboardScore>().Select(row => (row.nameText.TextMesh, row.scoreText.TextMesh)).Single();
        Assert.Equal(shown, name.Text);
        Assert.True(name.Size.X <= name.FitBox.X, $"{name.Text} overflows its row");
        // The name's box runs right from its position and the score's box runs left from its own,
        // so this compares the facing edges and leaves a gap even when both are full.
        Assert.True(name.Owner.LocalPosition.X + name.FitBox.X < score.Owner.LocalPosition.X - score.FitBox.X, "Names may run into scores");

        game.Restart();
        game.SkipToTitle();
        // The stored entry holds the name as kept, so an empty one comes back empty and not as
        // "noname".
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
        // The second run is sampled at the same 1.5 seconds as the first, so silence there is due
        // to the comment resting and not to the timing.
        game.Press<GUIRestartButton>();
        game.RunUntil(State.Playing);
        game.Run(1.5f);
        Assert.Null(window.CurrentMessage);
    }

    [Fact]
    public void A_remark_steps_aside_for_the_pause_and_finishes_after_it()
    {
        using var game = TestGame.AtTitle();
        var window = Scenes.FindComponent<GUICommentator>(includeInactive: true)!;
        game.StartRun();
        game.RunUntil(() => window.CurrentMessage is not null);
        var remark = window.CurrentMessage;
        game.Run(1);
        game.PressKey(Key.Escape);
        // Five seconds is longer than a whole remark, so the message would be gone if its time ran
        // on during the pause.
        game.Run(5);
        Assert.Equal((false, remark), (window.transitionAnimator.IsShowing, window.CurrentMessage));

        game.PressKey(Key.Escape);
        game.Step();
        Assert.Equal((true, remark), (window.transitionAnimator.IsShowing, window.CurrentMessage));
        // One second was used before the pause, and 2.2 more makes 3.2, just past the three
        // seconds a remark lasts.
        game.Run(2.2f);
        Assert.NotEqual(remark, window.CurrentMessage);
    }

    [Fact]
    public void A_challenge_kept_in_the_old_settings_moves_into_the_profile_as_done()
    {
        using var game = TestGame.AtTitle();
        var (counted, measured) = (ChallengeKindTests.Named("coins_25"), ChallengeKindTests.Named("ski_600"));
        // The first challenge has a viewed mark and the second has none. The mark of 1 becomes 2
        // in the profile, and the missing one must not be created. The old keys have to be gone
        // afterwards.
        StoredSettings.SetInt(counted.ViewedKey, 1);
        StoredSettings.SetInt(counted.Name, 25);
        StoredSettings.SetFloat(measured.Name, 250.5f);
        var profile = GameState.PersistentProfile;
        profile.MigrateAchievement(counted);
        profile.MigrateAchievement(measured);

        Assert.Equal((2, 25, 250.5f, false), (profile.GetInt(counted.ViewedKey), profile.GetInt(counted.Name), profile.GetFloat(measured.Name),
            profile.HasKey(measured.ViewedKey)));
        Assert.DoesNotContain(new[] { counted.ViewedKey, counted.Name, measured.Name }, StoredSettings.HasKey);
    }

    static void FromTheStartScreen(TestGame game)
    {
        game.Run(0.5f);
        game.Click(new Vector2(3, 3));
        game.RunUntil(State.Title, timeout: 10);
        game.AwaitPanels();
        game.DismissMessage();
    }

    /// <summary>Watches the stars fill, types a name for a high score, and presses continue wherever it shows.</summary>
    static void PressOnToTheLeaderboard(TestGame game, string name)
    {
        game.RunUntil(() =>
        {
            // Types while the name is still empty, so that later checks do not add the name again.
            if (game.Session.CurrentState == State.NameEntry && Scenes.FindComponent<GUIHighScore>() is { PlayerName: "" })
                game.Type(name);
            // Presses the button when it is in view, as a player could, and not while it is still
            // off screen.
            if (game.Buttons<GUIContinueButton>().FirstOrDefault() is { } next && game.IsInView(next))
                game.Press(next);
            return game.Session.CurrentState == State.ShowingLeaderboard;
        }, timeout: 120);
        game.AwaitPanels();
    }

    /// <summary>
    /// Reaches rank 2 by the developer's fill, then completes the active challenges in a run and
    /// ends it, which earns rank 3. It returns right after the hit, before any game time has
    /// passed, so the caller decides when to interrupt; the caller also disposes the game.
    /// </summary>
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
