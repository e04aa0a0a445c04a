/*
 * Plays sessions of the game through a TestGame and checks the states they pass, what they save
 * and what they report. A test builds its game in a using declaration, acts by presses, keys or
 * direct calls on the session, and moves time on with Step, Run or RunUntil before it asserts. The
 * session's state changes drive the rest: a finished run settles the best distance, and a restart
 * clears avalanches and writes the analytics line. The tests of events and adverts need no run, so
 * they call their managers directly on a new game.
 */
using System.Text.Json.Nodes;
using static Glennor.Game.SkiGameManager;

namespace Glennor.Game.Tests;

public class SessionFlowTests
{
    [Fact]
    public void A_new_player_gets_from_the_start_screen_through_a_run_to_the_next_by_presses_alone()
    {
        // Messages are gathered and judged at the end of the test, so the whole session is played
        // before an error fails it.
        var errors = new List<string>();
        Log.Listener listen = (message, _, kind) =>
        {
            if (kind >= LogKind.Error)
                errors.Add(message);
        };
        // Hooked up before the game is built, so errors logged during its construction count too.
        Log.Written += listen;
        using var game = new TestGame();
        StoredSettings.SetInt("Notprompt", 1);
        game.Run(0.5f);
        game.Click(new Vector2(3, 3));
        game.RunUntil(State.Title, timeout: 5);
        Assert.Same(Sounds.TitleMusic.clip, PlayingMusic());
        game.AwaitPanels();
        game.DismissMessage();
        var states = new List<State>();
        // Listening starts only at the title, which is why the expected list below begins with
        // Spawning and holds no start-up states.
        game.Session.OnStateChanged += states.Add;

        game.StartRun();
        game.RunUntil(State.Finished, timeout: 900);
        // Read while the results stand, because the next run counts its own distance from the
        // start.
        var distance = game.Session.CurrentDistance;
        game.FinishRun();
        game.Press<GUIRestartButton>();
        game.RunUntil(State.Playing, timeout: 4);

        // The whole sequence is compared, so a state that is skipped, repeated or out of order
        // fails.
        Assert.Equal(
        [
            State.Spawning, State.Playing, State.Finished, State.LevelUp, State.NameEntry, State.ShowingLeaderboard,
            State.Restarting, State.Initialising, State.Spawning, State.Playing,
        ], states);
        Assert.True(distance > 100);
        // A new player has no earlier record, so the first finished run sets it.
        Assert.Equal(distance, GameState.GetFloat(BestDistanceKey));
        Assert.True(game.Session.CurrentDistance < 5);
        // The physics runs at 22.5 steps a second, about 0.044 seconds each.
        Assert.Equal(1 / 22.5f, Time.PhysicsStep);

        // Nothing of the title or the results is left over the new run.
        game.Run(1);
        Assert.Equal([typeof(GUIPauseButton)], game.Buttons<GUIButton>().Where(IsOnGui).Select(button => button.GetType()));
        Assert.False(game.Session.guiTitle.worldOverlay.Enabled);
        // The run's music may take a moment to follow the title's, hence a wait of up to 5 seconds
        // and not a plain assert.
        game.RunUntil(() => PlayingMusic() == Sounds.GameMusic.clip, timeout: 5);

        // A session that goes as it should says nothing at error level.
        Log.Written -= listen;
        Assert.Empty(errors);

        // Gives the clip of the first layer that is fading in or playing, or null when there is
        // none, which matches no expected clip.
        static AudioClip? PlayingMusic() => Scenes.FindComponents<MusicLayer>().Find(layer => layer.IsFadingInOrPlaying())?.GetClip();

        bool IsOnGui(GUIButton button) => button.Owner.Layer == Layers.Gui;
    }

    [Fact]
    public void The_keyboard_alone_starts_pauses_resumes_and_restarts()
    {
        using var game = TestGame.AtTitle();
        game.Tap();
        game.RunUntil(State.Playing);
        game.Run(1);
        game.PressKey(Key.Escape);
        Assert.True(game.Session.Paused);
        // The pause panel has to be in place before Enter can act on it.
        game.AwaitPanels();
        game.PressKey(Key.Enter);
        Assert.True(game.Session.Playing);
        game.FinishRun();
        game.Tap();
        game.RunUntil(State.Playing, timeout: 4);
        // One start from the title and one restart from the results give a count of 1.
        Assert.Equal(1, game.Session.NumRestarts);
    }

    [Fact]
    public void Losing_the_focus_stops_the_run_while_the_pause_screen_goes_on_working()
    {
        using var game = TestGame.Skiing();
        // Input is held down when the focus goes, so the LiftInput of 0 asserted below shows that
        // the hold was let go.
        game.Hold();
        game.Step(2);
        game.Loop.SetPaused(true);
        // Taken after the loop is paused; two more seconds of running must leave the skier exactly
        // here.
        var position = Player.Instance!.Owner.Position;
        game.Run(2);
        Assert.Equal(position, Player.Instance.Owner.Position);
        Assert.Equal((0, 0), (Player.Instance.LiftInput, AudioListener.Volume));

        game.Press<GUICustomHomeButton>();
        game.RunUntil(State.Title, timeout: 3);
        // Leaving by the home button has to undo both the stopped time and the silence, or the
        // title would come up frozen and mute.
        Assert.Equal((1, 1), (Time.Scale, AudioListener.Volume));
        Assert.True(Player.Instance == null);
    }

    [Theory]
    [InlineData(State.Playing)]
    [InlineData(State.Finished)]
    public void Closing_the_window_keeps_what_was_earned(State closedIn)
    {
        using var game = TestGame.Skiing();
        game.Session.coinMultiplier = 2;
        // Three collected at a multiplier of 2 add 6 coins.
        var coins = GameState.CoinCount + 6;
        game.Session.IncrementCollectableCount(3);
        game.Session.SetState(closedIn);
        // A run closed while still playing sets no record, so 0 is expected; one closed at
        // Finished keeps its distance.
        var best = closedIn == State.Finished ? game.Session.CurrentDistance : 0;

        // The values are read only after a restart, so they must have been stored and not just
        // held by the closed session.
        game.Restart();
        game.SkipToTitle();

        Assert.Equal((coins, best), (GameState.CoinCount, GameState.GetFloat(BestDistanceKey)));
    }

    [Fact]
    public void Every_avalanche_goes_with_its_run()
    {
        using var game = TestGame.AtTitle();
        game.StartRun();
        // One avalanche for the game layer and one for each background entry.
        Assert.Equal(1 + Avalanches.Backgrounds.Length, Scenes.FindComponents<Avalanche>().Count);
        game.Session.Restart(RestartMode.QuickTitle);
        // Inactive ones are searched as well, so an avalanche merely switched off would fail here.
        Assert.Empty(Scenes.FindComponents<Avalanche>(includeInactive: true));
    }

    [Fact]
    public void The_best_distance_sign_stands_where_the_record_was_set_and_nowhere_else()
    {
        // The record is stored by the prepare step; 550.2 puts the sign at the next whole unit,
        // 551.
        using var game = TestGame.AtTitle(prepare: () => GameState.SetFloat(BestDistanceKey, 550.2f));
        game.StartRun();
        var signs = new HashSet<float>();
        // The condition also collects: it runs again and again as the skier goes on to 600, and
        // the set keeps each position once.
        game.RunUntil(() =>
        {
            foreach (var sign in Scenes.FindComponents<DistanceSign>())
                if (sign.best && sign.Owner.ActiveInScene)
                    signs.Add(sign.Owner.Position.X);
            return Player.Instance!.Owner.Position.X > 600;
        }, timeout: 60);

        Assert.Equal([551], signs);
    }

    [Fact]
    public void The_second_chance_comes_once_in_each_run_and_only_then_does_the_snow_close_over_the_skier()
    {
        using var game = TestGame.Skiing();
        var whump = Scenes.FindComponents<PreloadedAudioSource>().Single().Owner.Require<AudioSource>();
        game.Session.secondChancePlayerPrefab = Players.Skier;
        // The second round shows that a restart gives the chance back.
        for (var run = 0; run < 2; run++)
        {
            game.Session.OnPlayerHitByAvalanche(Player.Instance!);
            game.Step();
            Assert.True(game.Session.Playing && Player.Instance!.Owner.ActiveInScene);
            // The source is silent until a run has ended; in the second round it still has the
            // volume of 1 from the first ending.
            Assert.Equal(run == 0 ? 0 : 1, whump.Volume);
            game.Session.OnPlayerHitByAvalanche(Player.Instance!);
            Assert.Equal(State.Finished, game.Session.CurrentState);
            // Less than a tenth of a second into the clip, so the sound began with this hit.
            // Volume alone would not show that in the second round.
            Assert.True(whump.IsPlaying && whump.Volume > 0 && whump.TimeSamples < whump.Clip!.Frequency / 10);
            game.Session.Restart(RestartMode.QuickSki);
            game.RunUntil(State.Playing);
        }
    }

    [Fact]
    public void Distance_scores_by_the_custom_multiplier_and_the_run_is_reported_to_a_local_file()
    {
        using var game = TestGame.Skiing();
        var session = game.Session;
        session.customIncreaseMultiple = 10;
        // Ends any open combo before the baseline is read, so that only distance adds to the score
        // measured.
        StuntManager.Instance.BreakCombo();
        var (score, distance) = (session.CurrentScore, session.CurrentDistance);
        game.Step(20);
        Assert.Equal((session.CurrentDistance - distance) * 10 * session.scorePerDistance, session.CurrentScore - score);

        // Tops the count up to 47, whatever was picked up before.
        session.IncrementCollectableCount(47 - session.SessionCoinCount);
        game.RunUntil(() => session.CurrentTime >= 30, timeout: 40);
        session.Restart(RestartMode.Title);

        var report = File.ReadLines(AnalyticsManager_Kelvra.FilePath).Select(line => JsonNode.Parse(line)!)
            .Single(line => (string?)line["event"] == "session_finish");
        // The numbers are cut down, not rounded: 47 coins become 40, 30 seconds become 0 minutes,
        // and 47 coins in half a minute, a rate of 94, becomes 90.
        Assert.Equal("""{"coins":"40","minutes":"0","coins_per_minute":"90","slope":"Slope_01"}""", report["values"]!.ToJsonString());
    }

    [Fact]
    public void The_record_of_events_stays_bounded()
    {
        using var game = new TestGame();
        for (var i = 0; i < 1000; i++)
            AnalyticsManager.Instance.SendEvent("long", "text", new string('x', 1000));

        var bytes = new DirectoryInfo(Folders.Logs).GetFiles("analytics*").Sum(file => file.Length);
        // A thousand events of over 1000 characters would come to more than a megabyte. The bound
        // allows two full files and a few lines over, and the lower limit of 1 fails a log that
        // was not written.
        Assert.InRange(bytes, 1, 2 * AnalyticsManager_Kelvra.MaxFileBytes + 4000);
    }

    [Fact]
    public void An_event_keeps_the_later_of_two_values_under_one_key_and_a_lone_key_as_empty_text()
    {
        using var game = new TestGame();
        // The second item replaces Yeti but keeps the key's first place, 250 is written as text,
        // and the null becomes empty text.
        AnalyticsManager.Instance.SendEvent("shop_buy", "item", "Yeti", "coins", 250, "item", "Penguin", "slope", null);
        AnalyticsManager_Kelvra.DoSendEvent("odd", ["lonely"]);

        var lines = File.ReadAllLines(AnalyticsManager_Kelvra.FilePath)
            .Select(line => System.Text.Json.Nodes.JsonNode.Parse(line)!).ToArray();
        Assert.Equal(["shop_buy", "odd"], lines.Select(line => (string)line["event"]!));
        Assert.Equal("{\"item\":\"Penguin\",\"coins\":\"250\",\"slope\":\"\"}", lines[0]["values"]!.ToJsonString());
        // A key with no value after it is left out, so the values are an empty object.
        Assert.Equal("{}", lines[1]["values"]!.ToJsonString());
    }

    [Fact]
    public void The_interstitial_waits_for_its_advert_and_shows_it_once_cached()
    {
        using var game = new TestGame();
        var ads = AdManager.Instance!;
        Assert.False(ads.ShowInterstitial());
        // Asking again while the advert is being fetched is refused too and leaves the state at
        // TryingToCache.
        Assert.False(ads.ShowInterstitial());
        Assert.Equal(AdManager.InterstitialState.TryingToCache, ads.State);

        ads.DidFailToCacheInterstitial("title", "offline");
        Assert.Equal(AdManager.InterstitialState.None, ads.State);
        // The advert is accepted even though the failure has put the state back to None.
        ads.DidCacheInterstitial("title");
        Assert.True(ads.ShowInterstitial());
        // A second request while it is showing also answers true.
        Assert.True(ads.ShowInterstitial());
        Assert.Equal(AdManager.InterstitialState.Showing, ads.State);

        ads.DidFinishInterstitial("title", "closed");
        // Finishing one advert starts the fetch of the next, so showing is refused until that one
        // is cached.
        Assert.Equal(AdManager.InterstitialState.TryingToCache, ads.State);
        Assert.False(ads.ShowInterstitial());
    }

    [Fact]
    public void A_trail_check_that_fails_resets_the_ground_choice_and_the_session_goes_on()
    {
        using var game = TestGame.AtTitle();
        StoredSettings.SetInt("OriginalMap", 1);
        game.Session.gui_item_startingskier_yeti = new(Sounds.YetiCall, []);
        game.Run(0.2f);
        // The fallback is 1, so only a 0 that was really stored passes; a missing key would not.
        Assert.Equal(0, StoredSettings.GetInt("OriginalMap", 1));

        game.StartRun();
        Assert.Equal(State.Playing, game.Session.CurrentState);
    }
}
