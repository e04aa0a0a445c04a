/*
 * Tests what leaves the game through links: problem reports by mail, the carousel of other games
 * with its badge, the links in the settings, and the rating prompt. No address is really opened;
 * the test platform records each one in OpenedUrls, where the tests read it back.
 * TestGame.ConfigureLinks supplies the addresses, and a game started without it has none.
 */
namespace Glennor.Game.Tests;

public class LinkTests
{
    /// <summary>
    /// The same password in four shapes: a form post, JSON, a value on the line after its key, and
    /// free text.
    /// </summary>
    [Theory]
    [InlineData("POST Id=ann&Pwd=hunter2")]
    [InlineData("""{"id":"ann","pw":"hunter2"}""")]
    [InlineData("LoginToken:\nhunter2")]
    [InlineData("wrong password hunter2")]
    public void The_problem_report_carries_the_log_but_no_secret(string line)
    {
        using var game = TestGame.AtTitle();
        // Once stored as a secret, the token must be cut out of any log line, while the rest of
        // that line stays readable.
        StoredSecrets.Set("LoginToken", "t0k3n-b4d9");
        Log.Warning("The lift has stopped");
        Log.Error(line);
        Log.Warning("Rejoining room 7 as t0k3n-b4d9");

        var mail = Report(game);

        // No links are configured here, so the mail has no recipient.
        Assert.StartsWith("mailto:?subject=Glennor Problem Report (Android 1.5.3)&body=", mail);
        Assert.Contains("The lift has stopped", mail);
        Assert.DoesNotContain("hunter2", mail);
        Assert.DoesNotContain("t0k3n", mail);
        Assert.Contains("Rejoining room 7 as <withheld>", mail);
    }

    [Fact]
    public void A_long_report_is_cut_and_every_report_has_the_same_id()
    {
        using var game = TestGame.AtTitle(prepare: TestGame.ConfigureLinks);
        var first = Report(game);
        Log.Error(new string('x', 12000));
        // The settings are still open from the first report, so the button is pressed directly.
        // The helper wouldn't do for a second report, as it expects a single opened address.
        game.Press("Report");

        var body = Uri.UnescapeDataString(game.Platform.OpenedUrls[1].AbsoluteUri).Split("&body=")[1];
        Assert.StartsWith("mailto:help@glennor.example?", first);
        // The log line alone is longer than the limit. The first 9,782 characters of the body stay
        // and the closing mark follows them.
        Assert.Equal("<report truncated>\n--------------------\n\n", body[9782..]);
        // The ID must also be in the shortened body, so it has to stand before the cut.
        Assert.All([first, body], text => Assert.Contains($"Report ID: {StoredSettings.GetString("gift_id")}\n", text));
    }

    [Fact]
    public void The_carousel_skips_games_without_a_link_and_the_badge_goes_when_all_have_been_seen()
    {
        using var game = TestGame.AtTitle(prepare: TestGame.ConfigureLinks);
        var badge = game.Session.rolloutButton.promoBreadcrumb;
        Assert.True(badge.Enabled);

        game.OpenFromMenu<GUIOtherGamesButton>();
        // Two rounds are enough to open both games that have a link, and the order of the
        // addresses shows which were offered.
        for (var i = 0; i < 2; i++)
        {
            game.Press("Next");
            game.Press("Open");
        }

        Assert.Equal(["/parade", "/mail"], game.Platform.OpenedUrls.Select(url => url.AbsolutePath));
        game.Press<GUIRolloutButton>();
        Assert.False(badge.Enabled);
    }

    [Fact]
    public void The_badge_rides_out_with_the_menu_as_it_was_and_is_looked_at_again_as_the_menu_closes()
    {
        using var game = TestGame.AtTitle(prepare: TestGame.ConfigureLinks);
        var badge = game.Session.rolloutButton.promoBreadcrumb;
        var shown = badge.Material.Texture?.Name;
        Assert.NotNull(shown);

        // As a profile from another device might bring: every banner seen.
        foreach (var other in (ReadOnlySpan<string>)["Marmot Mail", "Penguin Parade"])
            GameState.SetInt(other + "_banner_viewed", 1);

        // The first press opens the menu, and the badge must stay although all banners now count
        // as seen. The second press closes it, and only then is the badge looked at again.
        game.Press<GUIRolloutButton>();
        Assert.True(badge.Enabled);
        Assert.Equal(shown, badge.Material.Texture?.Name);

        game.Press<GUIRolloutButton>();
        Assert.False(badge.Enabled);
    }

    [Fact]
    public void The_settings_lead_to_the_channel_the_social_page_and_another_game()
    {
        using var game = TestGame.AtTitle(prepare: TestGame.ConfigureLinks);
        game.OpenFromMenu<GUISettingsButton>();
        foreach (var link in (ReadOnlySpan<string>)["Channel", "Page", "Game"])
        {
            game.Press(link);
            game.Step();
        }

        Assert.Equal(["/channel", "/social", "/mail"], game.Platform.OpenedUrls.Select(url => url.AbsolutePath));
    }

    [Fact]
    public void The_rating_prompt_wears_the_store_picture_and_waits_a_day_when_asked_to_and_for_the_next_version_when_answered()
    {
        using var game = TestGame.AtTitle(prepare: TestGame.ConfigureLinks);
        var prompt = LinkWindows.Rating;
        Assert.False(prompt.ShouldShow());
        // With both thresholds at zero, only the stored date can hold the prompt back.
        prompt.numRestartsBeforeShowing = prompt.minLevelBeforeShowing = 0;
        // Text that can't be read as a date must not block the prompt for good.
        GameState.SetString("next_rating_request_date", "after the thaw");
        Assert.True(prompt.ShouldShow());

        Answer("Later");
        // After 22.9 hours the prompt still waits, and after 23.1 it is due, so the wait ends
        // slightly short of a full day.
        game.Platform.Now += TimeSpan.FromHours(22.9);
        Assert.False(prompt.ShouldShow());
        game.Platform.Now += TimeSpan.FromHours(0.2);
        Assert.True(prompt.ShouldShow());

        Answer("Rate");
        Assert.False(prompt.ShouldShow());
        Assert.Equal("/store", game.Platform.OpenedUrls.Single().AbsolutePath);

        // Takes hold of the icon's material before answering, because the prompt is gone
        // afterwards. The texture must be the store picture while the prompt is up and null once
        // it has closed.
        void Answer(string button)
        {
            var badge = prompt.Instantiate().okayButton.face!.Find("Icon")!.Require<MeshRenderer>().SharedMaterial!;
            game.Run(3);
            Assert.Equal(Art.IconStoreRating.Name, badge.Texture?.Name);
            game.Press(button);
            game.AwaitPanels();
            Assert.Null(badge.Texture);
        }
    }

    /// <summary>
    /// Not what Uri.EscapeDataString does: that would leave the full stop and the tilde alone and
    /// escape the é, while here punctuation is escaped and letters beyond ASCII stay as they are.
    /// </summary>
    [Theory]
    [InlineData("snow-day_2", "snow-day_2")]
    [InlineData("a b\nc", "a%20b%0Ac")]
    [InlineData("!\"#$%&'()*+,./:;<=>?@[\\]^`{|}~", "%21%22%23%24%25%26%27%28%29%2A%2B%2C%2E%2F%3A%3B%3C%3D%3E%3F%40%5B%5C%5D%5E%60%7B%7C%7D%7E")]
    [InlineData("Gipfel é 雪", "Gipfel%20é%20雪")]
    public void Url_encoding_escapes_spaces_line_feeds_and_punctuation_but_hyphens_and_underscores(string text, string expected) =>
        Assert.Equal(expected, GUIEmailDeveloperButton.UrlEncode(text));

    /// <summary>
    /// Opens the settings and sends one report. Single makes it fail if the game has already opened
    /// another address.
    /// </summary>
    static string Report(TestGame game)
    {
        game.OpenFromMenu<GUISettingsButton>();
        game.Press("Report");
        return Uri.UnescapeDataString(game.Platform.OpenedUrls.Single().AbsoluteUri);
    }
}
