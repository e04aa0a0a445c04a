/*
 * Exercises the game's web posts, secret store, login, download and ping against a bare TCP
 * listener on the loopback address, so that a request's exact text can be checked and an arbitrary
 * reply given. The constructor starts the game, the panels and the listener, and then points the
 * platform's service at the listener. A test starts Answer, makes its call, and awaits Answer's
 * task where it needs the request's text. One Answer serves one connection, so a test needs as
 * many as the requests it expects to be answered.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glennor.Game.Tests;

public sealed class WebClientTests : IDisposable
{
    readonly TestGame m_game = TestGame.With(scene => WidgetScene.Root.Instantiate(scene));
    /// <summary>
    /// Port 0 lets the system pick a free port. The real number is known only after Start, so Url
    /// must not be read before that.
    /// </summary>
    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);

    public WebClientTests()
    {
        m_game.Step();
        PanelManager.Init();
        m_listener.Start();
        m_game.Platform.Service = new ServiceAddress(Url, "127.0.0.1", 0);
    }

    string Url => $"http://{m_listener.LocalEndpoint}";

    public void Dispose()
    {
        m_listener.Dispose();
        m_game.Dispose();
    }

    [Fact]
    public async Task A_request_is_its_pairs_unescaped_in_the_body()
    {
        // The reply must be waiting on another thread before the post is made, because TryPost
        // holds this thread until it has its result.
        var request = Answer("200 OK", "好");

        Assert.True(WebService.TryPost("Login", out var reply, ("Id", "a b"), ("Pwd", "雪=%")));

        Assert.Equal("好", reply);
        // With (?s) the dot also crosses line breaks. The pattern ends right after the pairs, so
        // the space, the Chinese character, the equals sign and the percent sign must arrive as
        // they were typed.
        Assert.Matches(@"(?s)^POST /Service/Login\? .*Content-Type: application/json; charset=UTF-8.*\r\n\r\nId=a b&Pwd=雪=%$",
            await request);
    }

    [Fact]
    public void A_value_that_would_forge_a_parameter_is_not_sent_and_the_player_is_told()
    {
        Assert.False(WebService.TryPost("Login", out _, ("Id", "ann&Pwd=x")));

        Assert.Contains("&", PanelManager.FindUISprict<Tip>()!.text.Text);
        Assert.Throws<ArgumentException>(() => NetHttpManager.Post(Url, new Dictionary<string, string> { ["Id"] = "a&b" }));
        // No connection is waiting, so both calls refused the ampersand before they reached the
        // network.
        Assert.False(m_listener.Pending());
    }

    [Theory]
    [InlineData("500 Broken", """{"coin":5}""")]
    [InlineData("200 OK", "1")]
    [InlineData("200 OK", "<html>")]
    [InlineData(null, "")]
    public void An_error_a_reply_that_is_no_record_and_no_reply_at_all_are_failures(string? status, string body)
    {
        // Without a status nobody accepts the connection. The system still completes it from the
        // listener's queue, so the call has to give up by itself.
        if (status is not null)
            _ = Answer(status, body);

        Assert.False(WebService.TryGetPlayerData("token", out _));
    }

    [Fact]
    public void A_secret_is_kept_only_through_the_key_store_and_a_damaged_one_reads_as_none()
    {
        StoredSecrets.Set("LoginToken", "雪 secret");
        m_game.Restart();

        Assert.Equal("雪 secret", StoredSecrets.Get("LoginToken"));
        Assert.DoesNotContain("secret",
            Encoding.UTF8.GetString(Convert.FromBase64String(StoredSettings.GetString("LoginToken", ""))));
        StoredSettings.SetString("LoginToken", "?");
        Assert.Equal("", StoredSecrets.Get("LoginToken"));
    }

    [Fact]
    public async Task A_login_whose_account_record_does_not_come_is_no_login_and_is_not_told_as_one()
    {
        GameStartPanel.IsNewVersion = true;
        PanelManager.Open<AccountLoginPanel>();
        var panel = PanelManager.Find(nameof(AccountLoginPanel))!;
        panel.Find<InputField>("Login/Account_InputField").Text = "ann";
        panel.Find<InputField>("Login/Password_InputField").Text = "powder day";
        // A login makes two requests in turn. The first gets a token and the second, for the
        // account record, gets a page that is no record, so neither token nor id may remain.
        var replies = Task.Run(async () =>
        {
            await Answer("200 OK", "a-token");
            await Answer("200 OK", "<html>");
        });

        m_game.Click(panel.Find<Button>("Login/LoginButton"));
        await replies.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.False(PanelManager.IsOpen(nameof(Tip)));
        Assert.True(PanelManager.IsOpen(nameof(AccountLoginPanel)));
        Assert.Equal(("", ""), (StoredSecrets.Get(Login.TokenKey), MyGameInfo.id));
    }

    [Theory]
    [InlineData("206 Partial Content", "def")]
    [InlineData("200 OK", "abcdef")]
    public async Task A_download_goes_on_from_its_file_whether_or_not_the_server_knows_ranges(string status, string body)
    {
        var path = Path.Combine(Folders.Root, "pack");
        File.WriteAllText(path, "abc");
        var done = new TaskCompletionSource();

        new HttpDownLoad().DownLoad(Url, Folders.Root, "pack", done.SetResult);
        // The first request learns only the length, 6. The file already holds 3 bytes, so the
        // second asks from byte 3 on: a 206 reply's "def" is appended, while a 200 reply's
        // "abcdef" has to replace "abc" and not follow it.
        await Answer("200 OK", "", length: 6);
        Assert.Contains("Range: bytes=3-", await Answer(status, body));
        await done.Task.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal("abcdef", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ping_reports_once_and_without_a_network_says_so(bool reachable)
    {
        m_game.Platform.IsNetworkReachable = reachable;
        var reports = new List<int>();
        KelvraPing.Timeout = 10_000;

        KelvraPing.CreatePing("127.0.0.1", reports.Add);
        // Two calls in a row must give one report between them, zero or more when the network is
        // there and negative when it is not.
        KelvraPing.CreatePing("127.0.0.1", reports.Add);
        m_game.Await(() => Scenes.Find(nameof(KelvraPing)) == null);

        Assert.Equal(reachable, Assert.Single(reports) >= 0);
    }

    /// <summary>Answers the next request, and gives its text.</summary>
    Task<string> Answer(string status, string body, int? length = null) => Task.Run(() =>
    {
        using var socket = m_listener.AcceptSocket();
        var bytes = new byte[4096];
        var count = socket.Receive(bytes);
        socket.Send(Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {length ?? Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}"));
        // The reply goes out before the rest is read, because the client keeps the connection open
        // until it is answered. Reading on until it closes also catches a body that came after the
        // headers.
        while (socket.Receive(bytes.AsSpan(count)) is var more and > 0)
            count += more;
        return Encoding.UTF8.GetString(bytes, 0, count);
    });
}
