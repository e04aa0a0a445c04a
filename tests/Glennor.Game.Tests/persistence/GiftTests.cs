/*
 * Checks how the title screen's gift button polls a local web server for a profile file, offers
 * it, and adds its coins to the player's. The constructor writes the server's address into the
 * configuration before it restarts the game, then gives the player 700 coins and finds the button.
 * Tests put an answer or a fault on the server, call Report to store an id and wait out one poll,
 * and then look at the button's state or press it.
 */
using static Glennor.Game.Tests.LocalWebServer;

namespace Glennor.Game.Tests;

public sealed class GiftTests : IDisposable
{
    readonly LocalWebServer m_server = new();
    readonly TestGame m_game = new();
    readonly GUIDownloadDeveloperGift m_button;

    public GiftTests()
    {
        File.WriteAllText(Configuration.FilePath, $$"""{ "gift_url": "{{m_server.Url}}gifts/" }""");
        m_game.Restart();
        m_game.SkipToTitle(() => GameState.IncrementCoinCount(700));
        m_button = m_game.Buttons<GUIDownloadDeveloperGift>().Single();
    }

    /// <summary>
    /// Built anew at each use with this device's id, since a gift that carries another id is
    /// refused.
    /// </summary>
    static byte[] Gift => new Profile(GameState.PersistentProfile.UDID) { Coins = 500 }.ToBytes();

    [Fact]
    public void A_gift_is_asked_for_only_after_a_report_and_is_added_and_saved_once()
    {
        m_server.Files["gifts/1A"] = Gift;
        // Six seconds is also the longest that Report waits for a poll to begin, so a poll without
        // an id would show up here.
        m_game.Run(6);
        Assert.Empty(m_server.Requests);

        Report("1A");
        m_game.Press(m_button);
        // The second press must change nothing: 700 and 500 make 1200, where a gift added twice
        // would make 1700.
        m_game.Press(m_button);
        Assert.Equal(("Gift received!", "500"), (m_button.infoText.Text, m_button.coinCount.Text));
        Assert.Equal(1200, Profile.Load(GameState.PersistentProfile.UDID, preferLocal: true)!.Coins);

        m_game.Run(11);
        Assert.Single(m_server.Requests);
        Assert.False(m_button.infoText.Owner.ActiveSelf);
    }

    [Fact]
    public void An_offered_gift_stands_still_while_the_success_mark_takes_the_punch()
    {
        m_server.Files["gifts/1A"] = Gift;
        Report("1A");
        Assert.Equal(GUIDownloadDeveloperGift.State.WaitingForClick, m_button.CurrentState);

        // These keep the largest distance from the resting scale of 1 over 20 frames, so a punch
        // that has already swung back still counts.
        float iconMoved = 0, markMoved = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            m_game.Step();
            iconMoved = MathF.Max(iconMoved, MathF.Abs(m_button.sprite.LocalScale.X - 1));
            markMoved = MathF.Max(markMoved, MathF.Abs(m_button.successSprite.LocalScale.X - 1));
        }

        Assert.Equal(0, iconMoved);
        Assert.True(markMoved > 0.05f, $"The success mark moved by {markMoved}.");
    }

    [Fact]
    public void What_is_not_a_gift_for_this_device_is_not_offered_or_is_refused()
    {
        // Keeps the wait short for the answer that stalls half way.
        m_button.requestTimeout = 0.5f;
        (byte[] Answer, Fault Fault)[] noGifts =
        [
            ([], Fault.None), ("<html>None yet</html>"u8.ToArray(), Fault.None), ([.. Gift, .. new byte[2 << 20]], Fault.None),
            (Gift, Fault.CutOffHalfWay), (Gift, Fault.StallHalfWay),
        ];
        foreach ((byte[] answer, Fault fault) in noGifts)
        {
            (m_server.Files["gifts/1A"], m_server.Misbehaviour) = (answer, fault);
            Report("1A");
            Assert.Equal(GUIDownloadDeveloperGift.State.Disabled, m_button.CurrentState);
        }

        m_server.Misbehaviour = Fault.None;
        // The slash is sent as %2F, so the id stays one name below gifts/ and does not lead out of
        // it.
        Report("../elsewhere");
        Assert.Equal("gifts/..%2Felsewhere", m_server.Requests.Last());

        // Another device's profile and the first 40 bytes of a real gift are offered, and refused
        // only when pressed. The coins stay at 700 and the id is kept.
        foreach (byte[] foreign in new[] { new Profile("another") { Coins = 500 }.ToBytes(), Gift[..40] })
        {
            m_server.Files["gifts/1A"] = foreign;
            Report("1A");
            m_game.Press(m_button);
            Assert.Equal(("Unable to process gift", 700, "1A"),
                (m_button.infoText.Text, GameState.CoinCount, StoredSettings.GetString("gift_id")));
            m_game.Run(5);
        }
    }

    public void Dispose()
    {
        m_server.Dispose();
        m_game.Dispose();
    }

    /// <summary>Stores a report's id and waits for the next poll to be answered.</summary>
    void Report(string id)
    {
        StoredSettings.SetString("gift_id", id);
        // The poll starts by the game's clock, but the answer comes over a real connection, so the
        // two waits are separate.
        m_game.RunUntil(() => m_button.CurrentState == GUIDownloadDeveloperGift.State.LoadingUrl, timeout: 6);
        Await(m_game, () => m_button.CurrentState != GUIDownloadDeveloperGift.State.LoadingUrl);
    }
}
