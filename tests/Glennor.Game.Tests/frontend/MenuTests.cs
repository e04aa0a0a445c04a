/*
 * Walks through the title screen and its windows as a player would, by pressing buttons and keys
 * and letting game time pass. Most tests start at a settled title with TestGame.AtTitle; those
 * about the opening itself start a bare TestGame or use ComingToTitle, which stops while the title
 * is still fading in. Waiting times matter throughout, since windows slide in and out and a check
 * made too early sees the old state. Tests of what is remembered restart the game and look again.
 */
namespace Glennor.Game.Tests;

public class MenuTests
{
    /// <summary>
    /// The same tour twice: once leaving by each window's own button, once by Escape, the back key.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_window_can_be_reached_from_a_cold_start_and_left_again(bool byBackKey)
    {
        using var game = new TestGame();
        // Must come before the title is built up, because buttons whose links have no address
        // aren't offered and the tour couldn't press them.
        TestGame.ConfigureLinks();
        game.Run(0.5f);
        game.Click(new Vector2(Screen.Width / 2f, Screen.Height / 3f));
        game.RunUntil(SkiGameManager.State.Title, timeout: 5);
        game.AwaitPanels();
        game.DismissMessage();
        var session = game.Session;
        (Action Open, Func<bool> IsOpen, Action Close)[] windows =
        [
            (game.OpenFromMenu<GUITutorialsButton>, () => GUITutorials.Instance.transitionAnimator.IsShowing, Cross),
            (game.OpenFromMenu<GUIAchievementsButton>, () => session.ShowAchievementsGUI, Cross),
            (game.OpenFromMenu<GUILeaderboardButton>, () => session.ShowLeaderboardGUI, Cross),
            (game.OpenFromMenu<GUISettingsButton>, () => session.ShowSettingsGUI, Cross),
            (game.OpenFromMenu<GUISocialSettingsButton>, () => session.ShowSocialSettingsGUI, Cross),
            (game.OpenFromMenu<GUIOtherGamesButton>, () => session.ShowOtherGamesGUI, Cross),
            (game.OpenFromMenu<GUIFacebookButton>, () => session.ShowFacebookGUI, Cross),
            (() => game.Press<GUIShopButton>(), () => session.ShowShop, () => game.Press<GUIHomeButton>()),
            (() => game.Press<GUICustomButton>(), () => PanelManager.IsOpen(nameof(CustomPanel)),
                () => game.Click(PanelManager.Find(nameof(CustomPanel))!.Find<Button>("HomeButton"))),
            (() => game.Press<GUITitleSign>(), () => GUITutorials.Instance.transitionAnimator.IsShowing, Cross),
        ];

        foreach (var (i, (open, isOpen, close)) in windows.Index())
        {
            open();
            // Leaves the window time to slide in and the title time to clear its start button.
            game.Run(2);
            Assert.True(isOpen(), $"window {i} did not open");
            Assert.Empty(game.Buttons<GUIStartButton>());
            // xUnit's Assert.False also fails on null, so the account panel has to exist and be
            // hidden; its absence wouldn't pass.
            Assert.False(PanelManager.Find(nameof(GameMainMenuPanel))?.ActiveInScene, $"the account box stands over window {i}");

            if (byBackKey)
                game.PressKey(Key.Escape);
            else
                close();
            game.Run(1.5f);
            // With a window open, Escape must close that window and not ask to quit.
            Assert.False(isOpen() || Application.QuitRequested, $"window {i} did not close");
            Assert.True(game.IsInView(game.Buttons<GUIStartButton>().Single()));
        }

        // The pause screen of a run, and from it the way home.
        game.StartRun();
        game.Run(1);
        Pause();
        Assert.True(session.Paused);
        if (byBackKey)
            game.PressKey(Key.Escape);
        else
            game.Press<GUIPauseResumeButton>();
        Assert.True(session.Playing);
        game.Run(1);
        Pause();
        game.Press<GUICustomHomeButton>();
        game.RunUntil(SkiGameManager.State.Title, timeout: 5);
        game.AwaitPanels();

        // With no window left to close, the same key asks to quit.
        game.PressKey(Key.Escape);
        Assert.True(Application.QuitRequested);

        void Cross() => game.Press("CloseButton");

        // Escape both pauses a run and resumes it, so the back-key tour needs no button here.
        void Pause()
        {
            if (byBackKey)
                game.PressKey(Key.Escape);
            else
                game.Press<GUIPauseButton>();
            game.AwaitPanels();
        }
    }

    [Fact]
    public void The_notice_of_a_new_start_stays_until_it_is_closed()
    {
        using var game = new TestGame();
        game.Run(0.5f);
        game.Click(new Vector2(Screen.Width / 2f, Screen.Height / 3f));
        game.RunUntil(SkiGameManager.State.Title, timeout: 5);
        game.AwaitPanels();
        game.DismissMessage();
        Assert.True(PanelManager.IsOpen(nameof(ImportantNoticePanel)));

        // Neither the start of a run nor a second of play may take the notice away; only its close
        // button does.
        game.StartRun();
        game.Run(1);
        Assert.True(PanelManager.IsOpen(nameof(ImportantNoticePanel)));
        game.Click(PanelManager.Find(nameof(ImportantNoticePanel))!.Find<Button>("Card/CloseButton"));
        Assert.False(PanelManager.IsOpen(nameof(ImportantNoticePanel)));
    }

    [Fact]
    public void One_window_replaces_another_and_links_without_an_address_are_not_offered()
    {
        // Started without configured links, which is why the buttons checked below must be
        // missing.
        using var game = TestGame.AtTitle();
        game.OpenFromMenu<GUITutorialsButton>();
        // Opened on top of the tutorials without closing them first. The settings must put away
        // both the tutorials and the title.
        game.OpenFromMenu<GUISettingsButton>();

        Assert.False(GUITutorials.Instance.transitionAnimator.IsShowing || game.Session.guiTitle.transitionAnimator.IsShowing);
        Assert.DoesNotContain(game.Session.ActiveButtons, button => button is GUIOtherGamesButton or GUIFacebookButton or GUILinkButton);
        // The window itself exists even though no button leads to it.
        Assert.NotNull(game.Session.GUIOtherGames);
    }

    [Fact]
    public void The_settings_hold_back_the_challenges_at_the_start_of_a_run_and_tell_the_frame_rate()
    {
        using var game = TestGame.AtTitle();
        game.OpenFromMenu<GUISettingsButton>();
        var frameRate = game.Session.Owner.Find("Settings")!.GetComponentInChildren<GUIDebugText>()!.Owner.Require<TextMesh>();
        Assert.Matches("^[0-9]+ fps$", frameRate.Text);

        // The stored value says "hide", so the first press sets it to 1 and the second back to 0.
        game.Press<GUIAutoShowChallengesButton>();
        Assert.Equal(1, StoredSettings.GetInt(GUIAutoShowChallengesButton.HideKey));
        game.Press<GUIAutoShowChallengesButton>();
        Assert.Equal(0, StoredSettings.GetInt(GUIAutoShowChallengesButton.HideKey));
    }

    [Fact]
    public void The_marmot_s_tip_plays_on_in_a_pause_and_goes_with_it()
    {
        using var game = TestGame.AtTitle();
        game.StartRun();
        game.Press<GUIPauseButton>();
        game.AwaitPanels();
        game.Press("Tip");
        game.Run(1);
        var tip = GUICutscene.Instance!;
        Assert.True(tip.Owner.ActiveInScene);
        // Zero is the card's place of rest. Reaching it within a second shows that the tip's
        // animation runs although the game is paused.
        Assert.Equal(0, tip.Owner.Find("Card")!.LocalPosition.Y, tolerance: 0.01);

        game.Press<GUIPauseResumeButton>();
        game.Run(1);
        Assert.False(tip.Owner.ActiveInScene);
    }

    // The title's own buttons and logo come up half a second after it, and must not come up over a window opened before then.
    [Fact]
    public void A_window_opened_before_the_title_settles_keeps_the_title_off_it()
    {
        using var game = ComingToTitle();
        // Stops at the first moment of the title state, so both presses fall within the half
        // second before its buttons come up. The full second that follows gives them time to
        // appear wrongly.
        game.RunUntil(SkiGameManager.State.Title);
        game.DismissMessage();
        game.Press<GUIRolloutButton>();
        game.Press<GUISettingsButton>();
        game.Run(1);

        Assert.True(game.Session.ShowSettingsGUI);
        Assert.False(game.Session.guiTitle.transitionAnimator.IsShowing);
        Assert.Empty(game.Buttons<GUIStartButton>());
    }


    [Fact]
    public void The_account_box_waits_for_the_title_to_fade_in()
    {
        using var game = ComingToTitle();
        var shownWhileFading = 0;
        // The condition is checked as the game runs, so it also serves to watch the account box on
        // the way. It relies on the states before the title having lower values in the enum.
        game.RunUntil(() =>
        {
            if (game.Session.CurrentState < SkiGameManager.State.Title && AccountBoxShows())
                shownWhileFading++;
            return game.Session.CurrentState == SkiGameManager.State.Title;
        });
        game.Run(0.1f);

        Assert.Equal(0, shownWhileFading);
        Assert.True(AccountBoxShows());

        // A panel that doesn't exist yet counts as not showing.
        static bool AccountBoxShows() => PanelManager.Find(nameof(GameMainMenuPanel))?.ActiveInScene == true;
    }
    [Fact]
    public void Settings_stick()
    {
        using var game = TestGame.AtTitle();
        game.OpenFromMenu<GUISettingsButton>();
        game.Press<GUISFXButton>();
        // The restart builds a new session, so the button has to be looked up again, and its state
        // can come only from what was stored.
        game.Restart();
        game.SkipToTitle();
        game.OpenFromMenu<GUISettingsButton>();

        Assert.True(game.Buttons<GUISFXButton>().Single().inactiveSprite!.ActiveInScene);
        // Music must still be on: the press may change nothing but the sound effects.
        Assert.Equal((false, true), (SoundManager.Instance.SFXEnabled, SoundManager.Instance.MusicEnabled));
    }

    [Fact]
    public void The_tenth_page_ends_the_tutorial()
    {
        using var game = TestGame.AtTitle();
        game.OpenFromMenu<GUITutorialsButton>();
        // Holds the first page from the start, so nine presses of Next make ten. As a set it
        // counts different pictures, and a page shown twice would leave the total short.
        var pages = new HashSet<Texture?> { GUITutorials.Instance.pageSprite.Material.Texture };
        while (game.Buttons<GUITutorialPageButton>().Any(button => button.moveRight))
        {
            // The tutorial must not count as finished while there is still a page to the right.
            Assert.False(GameState.HasKey("tut_None"));
            game.Press("Next");
            pages.Add(GUITutorials.Instance.pageSprite.Material.Texture);
        }

        Assert.Equal(10, pages.OfType<Texture>().Count());
        Assert.True(GameState.HasKey("tut_None"));
        game.Press("Done");
        Assert.False(game.Session.IsWindowOpen);
    }

    [Fact]
    public void The_credits_roll_for_one_run()
    {
        using var game = TestGame.AtTitle();
        game.OpenFromMenu<GUICreditsButton>();
        game.RunUntil(SkiGameManager.State.Playing);
        Assert.True(CreditsSpawner.Instance!.EnableSpawning);

        game.Press<GUIPauseButton>();
        game.Press<GUICustomHomeButton>();
        game.RunUntil(SkiGameManager.State.Title);
        game.OpenFromMenu<GUISettingsButton>();
        // Going home ends the credits, so the next run would be an ordinary one.
        Assert.False(CreditsSpawner.Instance.EnableSpawning);
        Assert.Single(game.Buttons<GUICreditsButton>());
    }

    [Fact]
    public void The_newest_news_shows_once_after_an_update_and_never_on_a_first_install()
    {
        using var game = TestGame.AtTitle();
        Assert.Null(Scenes.FindComponent<GUIUpdateNews>());

        // Stands in for an update: the version last seen is made older than the running one, and
        // the restart must then show the news.
        GameState.SetString(NewsAnnouncer.SeenVersionKey, "1.5.1");
        game.Restart();
        game.SkipToTitle();
        Assert.Equal(AppInfo.Version, Scenes.FindComponent<GUIUpdateNews>()!.version);
        game.Press("CloseButton");
        game.Run(1);
        game.StartRun();

        // The news has been seen by now, so a second restart must stay quiet.
        game.Restart();
        game.SkipToTitle();
        Assert.Null(Scenes.FindComponent<GUIUpdateNews>());
    }

    [Fact]
    public void Every_news_page_runs_to_its_end_and_gives_its_presents_once()
    {
        using var game = TestGame.AtTitle();
        foreach (var page in News.All)
        {
            Scenes.FindComponent<NewsAnnouncer>()!.Present(page);
            // The condition also does the work: each time it is checked, it presses the last
            // button on the popup layer, if there is one, until the popup has gone.
            game.RunUntil(() =>
            {
                if (game.Buttons<GUIButton>().LastOrDefault(button => button.Owner.Layer == Layers.Popup) is { } wayOn)
                    game.Press(wayOn);
                return !game.Session.PopupEnabled;
            }, timeout: 40);
        }

        // Totals over all pages together, so a present given twice would push a number too high.
        Assert.Equal((5000, 5, 5), (GameState.CoinCount, Boosters.Rocket.CurrentCount, Boosters.Flame.CurrentCount));
    }

    [Fact]
    public void A_plain_news_page_puts_its_close_button_away_as_it_starts_and_the_yeti_s_pages_leave_it_as_it_is()
    {
        using var game = TestGame.AtTitle();
        foreach (var template in News.All)
        {
            var page = template.Instantiate();
            // Switched on by hand first, so that a page which hides its button can be told from
            // one that leaves it alone.
            page.closeButton.Owner.SetActive(true);
            game.Run(0.1f);
            // Reads as (page is YetiNews) == (button is active): active for the yeti's pages,
            // hidden for the rest.
            Assert.True(page is YetiNews == page.closeButton.Owner.ActiveSelf, page.GetType().Name);
            page.Owner.Destroy();
        }
    }

    [Fact]
    public void The_title_fades_and_erodes_the_overlays_shared_materials_and_puts_them_back_when_it_goes()
    {
        using var game = ComingToTitle();
        var title = game.Session.guiTitle;
        // Kept from before the fade, to compare the same material objects during and after it.
        var (snow, curtain) = (title.titleOverlay.SharedMaterial!, title.worldOverlay.SharedMaterial!);
        game.RunUntil(() => game.Session.CurrentState == SkiGameManager.State.Title && !title.titleOverlay.Enabled, timeout: 10);

        // No copy of its own: what else is drawn with these materials changes too.
        Assert.Same(Art.TitleSnow.Material, snow);
        Assert.Same(snow, title.titleOverlay.SharedMaterial);
        Assert.Same(curtain, title.worldOverlay.SharedMaterial);
        Assert.True(snow.Cutoff > 0.9f && curtain.Tint.A < 0.1f, $"cut-off {snow.Cutoff}, curtain {curtain.Tint.A}");

        title.Owner.Destroy();
        // These materials outlive the title, so without being put back they would stay worn away
        // for whatever uses them next.
        Assert.Equal((Color.White, title.initialCutoff, 1f), (snow.Tint, snow.Cutoff, curtain.Tint.A));
    }

    /// <summary>The title fading in.</summary>
    static TestGame ComingToTitle()
    {
        // Loads the game scene directly, without the click on the opening screen that a cold start
        // needs. The game is handed over undisposed, so the caller must dispose of it.
        var game = new TestGame();
        StoredSettings.SetInt("Notprompt", 1);
        GameState.Synchronise();
        Launcher.ChooseFrameRate();
        Scenes.Load(GameScene.Name);
        game.RunUntil(SkiGameManager.State.FadingIn);
        return game;
    }
}
