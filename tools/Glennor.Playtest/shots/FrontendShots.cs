/*
 * Opens the title screen's windows by pressing the game's own buttons where it can, and
 * photographs them one by one. Each shot starts its own game at the title, and all but the
 * tutorial configure the links first. Within a shot the order matters, since each window is
 * reached from the state that the one before has left.
 */
namespace Glennor.Playtest;

/// <summary>The windows around the title screen.</summary>
static class FrontendShots
{
    [Shot("tutorial")]
    static void Tutorial(Photographer photographer)
    {
        using var game = TestGame.AtTitle();
        game.OpenFromMenu<GUITutorialsButton>();
        for (var page = 1; page <= 10; page++)
        {
            // Opening the window already shows page 1, so ten pages take nine presses.
            if (page > 1)
                game.Press("Next");
            game.Run(page is 7 or 10 ? 2.7f : 2);
            photographer.Snap($"{page:00}");
        }

        GUITutorials.Instance.ShowCategory(GUITutorials.Category.TrailUnlock);
        game.AwaitPanels();
        photographer.Snap("more-trails");
    }

    [Shot("news")]
    static void NewsPages(Photographer photographer)
    {
        using var game = TestGame.AtTitle(prepare: TestGame.ConfigureLinks);
        foreach (var page in News.All)
        {
            Scenes.FindComponent<NewsAnnouncer>()!.Present(page);
            if (page is GUIUpdateNews1)
            {
                game.Run(3.5f);
                photographer.Snap("yeti");
            }

            // Walks through one news item by pressing its way on after each picture. It ends when
            // the popup has closed, because WayOn then finds no button, or when neither a button
            // nor the closing comes within the limit of 30.
            for (var step = 1; game.TryRunUntil(() => !game.Session.PopupEnabled || WayOn() != null, 30) && WayOn() is { } button; step++)
            {
                game.AwaitPanels();
                photographer.Snap($"{page.version}-{step}");
                game.Press(button);
            }
        }

        // Takes the last button on the popup layer, passing over "Store" so that the walk goes on
        // through the news.
        GUIButton? WayOn() => game.Buttons<GUIButton>().LastOrDefault(button => button.Owner.Layer == Layers.Popup && button.Name != "Store");
    }

    [Shot("links")]
    static void Links(Photographer photographer)
    {
        using var game = TestGame.AtTitle(prepare: TestGame.ConfigureLinks);
        game.OpenFromMenu<GUIOtherGamesButton>();
        photographer.Snap("other-games");
        game.OpenFromMenu<GUIFacebookButton>();
        photographer.Snap("social-page");
        game.OpenFromMenu<GUISettingsButton>();
        photographer.Snap("settings");
        // Closes the settings before the rating window is made directly from its template, without
        // a menu button.
        game.PressKey(Key.Escape);
        LinkWindows.Rating.Instantiate();
        game.Run(3);
        photographer.Snap("rating");
    }

    [Shot("custom")]
    static void Custom(Photographer photographer)
    {
        using var game = TestGame.AtTitle(prepare: TestGame.ConfigureLinks);
        game.Press<GUICustomButton>();
        game.Run(1);
        photographer.Snap("switches");
        game.Click(PanelManager.Find(nameof(CustomPanel))!.Find<Button>("CustomPlayerButton"));
        PanelManager.Close("UserPanel");
        game.Step();
        photographer.Snap("files");
        game.Click(PanelManager.Find(nameof(CustomPanel))!.Find<Button>("DeleteDataButton"));
        game.Step();
        photographer.Snap("erase");
    }
}
