/*
 * Checks the market panel's deposits, card rewards and exchanges by clicking its buttons and
 * reading the balances. The constructor logs in through the test service, adds 50 gemlets and
 * opens the panel, so each test starts from the same state. For deposits the game is then pointed
 * at a plain listener, where Answer plays the web service with a reply chosen by the test.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glennor.Game.Tests;

/// <summary>The Gemlet market on a logged-in title screen.</summary>
public sealed class MarketTests : IDisposable
{
    readonly TestService m_service = new();
    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly TestGame m_game;

    public MarketTests()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));
        GameState.IncrementGemletCount(50);
        PanelManager.Open<GemletMarketPanel>();
        m_game.Step(2);
    }

    /// <summary>
    /// The game goes before the service it is attached to.
    /// </summary>
    public void Dispose()
    {
        m_listener.Dispose();
        m_game.Dispose();
        m_service.Dispose();
    }

    static SceneObject Market => PanelManager.Find(nameof(GemletMarketPanel))!;

    /// <summary>
    /// Only a reply that is both a success and a number not below zero counts as a balance.
    /// Otherwise the gemlets, the submission count, the coins and the limit on the row must all
    /// stay as they were.
    /// </summary>
    [Theory]
    [InlineData("200 OK", "140", true)]
    [InlineData("200 OK", "-1", false)]
    [InlineData("200 OK", "lots", false)]
    [InlineData("503 Busy", "", false)]
    public async Task A_deposit_moves_nothing_until_the_reply_is_a_balance(string status, string body, bool moves)
    {
        // The listener was made with port 0 and gets its real port on Start, so the address can be
        // built only after this.
        m_listener.Start();
        m_game.Platform.Service = new ServiceAddress($"http://{m_listener.LocalEndpoint}", "127.0.0.1", 0);
        m_game.Click(Market.Find<Toggle>("Tab/Toggle_Prop"));
        // Accepting blocks its thread, so the answer runs as a task, and it is started before the
        // click that makes the request.
        var request = Answer(status, body);

        m_game.Click(Market.Find("Tab/Prop/Scroll View/Viewport/Content")!.Children[0].Find<Button>("BuyButton"));

        Assert.Contains("Gemlet=20", await request);
        // The deposit takes 20 of the 50 gemlets. The coins are set to the 140 of the reply, not
        // worked out from the amount deposited.
        Assert.Equal(moves ? 30 : 50, GameState.GemletCount);
        Assert.Equal(moves ? 1 : 0, StoredSettings.GetInt(GemletMarketPanel.SubmissionsKey));
        Assert.Equal(moves ? 140 : 0, MyGameInfo.coin);
        Assert.Equal(moves ? "4/5" : "5/5",
            Market.Find("Tab/Prop/Scroll View/Viewport/Content")!.Children[0].Find<Label>("LimitText").Text);
    }

    [Fact]
    public void Watching_the_card_pays_once_each_time_however_often_it_is_watched()
    {
        var gemlets = GameState.GemletCount;
        for (var watch = 1; watch <= 3; watch++)
        {
            m_game.Click(Market.Find<Button>("AdButton"));
            // The button is dead from the click on, so a second click cannot start another card
            // while one is being watched.
            Assert.False(Market.Find<Button>("AdButton").Interactable);
            m_game.RunUntil(() => PanelManager.IsOpen(nameof(Tip)), timeout: 10);
            // The change in the count is compared with the amount in the tip. Were 12 paid twice,
            // the count would move by 24 while the tip spoke of 12.
            var paid = GameState.GemletCount - gemlets;
            Assert.InRange(paid, 10, 49);
            Assert.Contains($"{paid}", PanelManager.FindUISprict<Tip>()!.text.Text);
            m_game.Click(PanelManager.FindUISprict<Tip>()!.CloseButton);
            gemlets = GameState.GemletCount;
        }
    }

    [Fact]
    public void The_card_button_waits_for_the_cards_to_be_ready()
    {
        Assert.True(Market.Find<Button>("AdButton").Interactable);
        PanelManager.Close(nameof(GemletMarketPanel));
        // The flag is changed while the panel is closed, and the panel is opened again to pick it
        // up.
        AdsInitializer.adsInitializer!.isLoadAds = false;
        PanelManager.Open<GemletMarketPanel>();
        m_game.Step();
        Assert.False(Market.Find<Button>("AdButton").Interactable);
    }

    [Fact]
    public void An_exchange_needs_what_it_costs()
    {
        m_game.Click(Market.Find("Tab/Shop/Scroll View/Viewport/Content")!.Children[0].Find<Button>("BuyButton"));
        Assert.Contains(OnlineTexts.NoCoins, PanelManager.FindUISprict<Tip>()!.text.Text);
        m_game.Click(PanelManager.FindUISprict<Tip>()!.CloseButton);

        m_game.Click(Market.Find("Tab/Shop/Scroll View/Viewport/Content")!.Children[1].Find<Button>("BuyButton"));
        // The refused exchange took nothing: of the 50 gemlets only the 10 for the second row are
        // gone.
        Assert.Equal((40, 1500), (GameState.GemletCount, GameState.CoinCount));
    }

    /// <summary>Answers the next request, and gives its text.</summary>
    Task<string> Answer(string status, string body) => Task.Run(() =>
    {
        using var socket = m_listener.AcceptSocket();
        var bytes = new byte[4096];
        var count = socket.Receive(bytes);
        // The length is given in bytes, not characters, and the socket is closed after one reply,
        // so the client can tell where the body ends.
        socket.Send(Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}"));
        return Encoding.UTF8.GetString(bytes, 0, count);
    });
}
