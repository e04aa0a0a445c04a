/*
 * Photographs come from games that Veteran has stocked with coins, a trail, high scores and a
 * social sign-in, so that the screens have something to show. A shot presses its way to a screen,
 * or sets up by hand what play would not bring, then calls Snap, which skips the pictures that the
 * pattern leaves out. The steps between pictures run regardless, because later pictures build on
 * the state that they leave.
 */
namespace Glennor.Playtest;

/// <summary>The screens about scores, profiles and the social service, including those that nothing opens by itself.</summary>
static class ProfileShots
{
    [Shot("scores")]
    static void Scores(Photographer photographer)
    {
        using TestGame game = Veteran();
        game.OpenFromMenu<GUILeaderboardButton>();
        photographer.Snap();
        // Veteran adds scores to Pine Ridge alone, so the next trail's table has no rows.
        game.Press("NextTrail");
        photographer.Snap("empty");
        game.Press("CloseButton");
        game.StartRun();
        game.Run(8);
        game.FinishRun();
        photographer.Snap("after-run");
    }

    [Shot("social")]
    static void Social(Photographer photographer)
    {
        using TestGame game = Veteran();
        game.OpenFromMenu<GUISocialSettingsButton>();
        photographer.Snap("signed-in");
        foreach (string screen in new[] { "Leaderboards", "Achievements" })
        {
            game.Press(screen);
            photographer.Snap(screen.ToLowerInvariant());
            // Escape closes the screen just photographed, so that the next name is pressed on the
            // settings behind it.
            game.PressKey(Key.Escape);
        }

        game.Press("SignOut");
        game.AwaitPanels();
        GUICloudStatus status = GUISocialSettings.Instance.Owner.GetComponentInChildren<GUICloudStatus>()!;
        // The three parts are switched on by hand, so the picture holds them all whatever the
        // sign-out left visible.
        Array.ForEach([status.cloudIcon, status.syncedIcon, status.statusText.Owner], part => part.SetActive(true));
        photographer.Snap("signed-out");
    }

    [Shot("profile")]
    static void Popups(Photographer photographer)
    {
        Show("backup", () => ProfileScreens.BackupPopup);
        Show("sync", () => ProfileScreens.SyncPopup);
        Show("selector", () => ProfileScreens.SelectorPopup);
        Show("sign-in", () => SocialWindows.SignInPopup);

        // The popup comes as a function because its template is to be read only once this call's
        // own game stands.
        void Show(string name, Func<Component> popup)
        {
            using TestGame game = Veteran();
            popup().Owner.Instantiate();
            game.Run(4.5f);
            photographer.Snap(name);
        }
    }

    [Shot("gift")]
    static void Gift(Photographer photographer)
    {
        using TestGame game = Veteran();
        var gift = new Profile(GameState.PersistentProfile.UDID) { Coins = 2500 };
        // The file's name is the button's base address, which ends in "gift-", followed by the
        // stored report id "1A". Change one of the three and the download finds nothing.
        SafeFile.Write(Path.Combine(Folders.Root, "gift-1A"), gift.ToBytes());
        StoredSettings.SetString(GUIDownloadDeveloperGift.ReportIdKey, "1A");
        GUIDownloadDeveloperGift button = game.Buttons<GUIDownloadDeveloperGift>().Single();
        button.baseUrl = WebRequest.FileUrl(Path.Combine(Folders.Root, "gift-"));
        game.RunUntil(button.WaitingForClick);
        game.Session.Owner.GetComponentInChildren<GUISyncIndicator>()!.Show(refreshing: false);
        game.AwaitPanels();
        photographer.Snap("waiting");
        game.Press(button);
        game.Run(0.4f);
        photographer.Snap("received");
    }

    [Shot("developer")]
    static void DeveloperMenus(Photographer photographer)
    {
        using TestGame game = Veteran();
        var tablet = new Profile("5e1f0c9a27d84b66") { Coins = 3_200 };
        tablet.SetInt("current_level", 4);
        SafeFile.Write(Path.Combine(Folders.Documents, tablet.UDID + Profile.Extension), tablet.ToBytes());
        // The second profile must be on disk before the restart, so that the new start finds two
        // of them.
        game.Restart();
        game.SkipToTitle();
        game.Run(2);
        var host = new SceneObject("Host").Add<DebugMenuHost>();
        game.Type("`");
        foreach (DebugMenu menu in host.Menus)
        {
            // One menu is active at a time, and the step after this lets the change reach the
            // screen. The last menu stays active after the loop, which the clicks below rely on.
            foreach (DebugMenu other in host.Menus)
                other.Active = other == menu;
            game.Step();
            photographer.Snap(menu.Name.ToLowerInvariant());
        }

        // The last is the feedback form: a remark typed into it, then sent.
        game.Click(new Vector2(150, Screen.Height - 260));
        game.Type("The yeti should wave back.");
        photographer.Snap("feedback-typed");
        game.Click(new Vector2(130, Screen.Height - 384));
        photographer.Snap("feedback-sent");
    }

    static TestGame Veteran()
    {
        var game = TestGame.AtTitle(prepare: () =>
        {
            GameState.IncrementCoinCount(12_480);
            GameState.SetInt(Trails.MoonlitPass.Name, 1);
            (string name, int score, int rank)[] runs = [("Marguerite", 1_284_630, 18), ("WWWWWWWWWW", 996_410, 20), ("雪儿", 96_410, 9),
                ("", 20_950, 4), ("Otto", 40, 1)];
            // The rows try the table's extremes: a name of wide letters, a Chinese one, an empty
            // one, and scores from 40 to over a million.
            foreach ((string name, int score, int rank) in runs)
                GameState.AddHighScore(Trails.PineRidge.leaderboardId, name, score, rank);
        });
        // Signing in comes before the distance is submitted, and two seconds then pass for both to
        // settle.
        SocialManager.Instance.Authenticate(force: true);
        SocialManager.Instance.SubmitDistance(8412);
        game.Run(2);
        return game;
    }
}
