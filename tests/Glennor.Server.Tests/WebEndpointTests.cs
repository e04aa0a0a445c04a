/*
 * Tests the server's web operations over real HTTP, and the command line's refusals to start. Each
 * test starts its own TestService, so no state carries over from one to the next. Requests go
 * through Post, which returns the status and body as a pair that can be compared in one assertion,
 * while AcceptOneMail plays a mail server on a local socket.
 */
using System.Net.Sockets;

namespace Glennor.Server.Tests;

public sealed class WebEndpointTests
{
    const string Current = $"Package={Service.Package}&Version=1.5.3";

    [Fact]
    public async Task Only_a_proper_call_is_answered()
    {
        // Status and reply are separate answers: a well-formed request that is refused still gets
        // 200 with "1", while 400 is for a malformed body. "Pwd=a=b" passes as well formed because
        // a value may hold an equals sign, but "c" and "stray" have none, and a repeated Version
        // is malformed too.
        using var service = new TestService();
        (string Operation, string Body, int Status, string Reply)[] cases =
        [
            ("InfoVersion", Current, 200, "0"),
            ("InfoVersion", $"Package={Service.Package}&Version=0.9", 200, "1"),
            ("InfoVersion", "Package=another&Version=1.5.3", 200, "1"),
            ("Login", "", 200, "1"),
            ("Login", "Id=ann&Pwd=a=b&c", 400, ""),
            ("Login", "Id=ann&Pwd=a=b", 200, "1"),
            ("InfoVersion", Current + "&Version=1.5.3", 400, ""),
            ("InfoVersion", Current + "&stray", 400, ""),
            ("InfoVersion", Current + "&Padding=" + new string('x', 5000), 413, ""),
            ("Shutdown", "", 404, ""),
        ];

        foreach (var (operation, body, status, reply) in cases)
            Assert.Equal((status, reply), await Post(service, operation, body));
    }

    [Fact]
    public async Task Behind_a_proxy_the_login_counts_for_the_address_that_the_proxy_saw()
    {
        using var service = new TestService();
        var token = service.Register("ann");
        // Opens a new connection for each call, so the second result cannot come from the first
        // connection's state.
        int Play() => service.Connect().Ask(new MsgTestPlayer { id = "ann" }).result;

        await Post(service, "TokenLogin", $"Token={token}", forwardedFor: "127.0.0.1, 203.0.113.9");
        Assert.NotEqual(0, Play());

        // Now the last entry is loopback in its IPv6-mapped form, which has to match a plain
        // 127.0.0.1.
        await Post(service, "TokenLogin", $"Token={token}", forwardedFor: "203.0.113.9, ::ffff:127.0.0.1");
        Assert.Equal(0, Play());
    }

    [Fact]
    public async Task A_code_goes_by_smtp_when_that_is_set_up_and_a_failure_is_reported()
    {
        using var relay = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started.
        relay.Start();
        var smtp = new SmtpSettings("127.0.0.1", ((IPEndPoint)relay.LocalEndpoint).Port, "slopes@example.org");
        using var service = new TestService(options => options with { Smtp = smtp });
        // Not awaited yet: the relay has to answer while the request below is still running.
        var delivery = AcceptOneMail(relay);

        Assert.Equal((200, "0"), await Post(service, "EmailVerificationCode", "Mail=ann@example.org"));
        Assert.Matches(@"(?s)FROM:<slopes@example.org>.*TO:<ann@example.org>.*code is \d{6}", await delivery);

        // With the listener gone the connection fails, which shows as "1" under status 200. The
        // outbox must stay absent after both the delivery and the failure.
        relay.Stop();
        Assert.Equal((200, "1"), await Post(service, "EmailVerificationCode", "Mail=ann@example.org"));
        Assert.False(Directory.Exists(service.Options.Outbox));
    }

    [Theory]
    [InlineData("--listen nowhere", "--listen")]
    [InlineData("--web-port 70000", "--web-port")]
    [InlineData("--fast", "--fast")]
    [InlineData("--data-dir {folder}/accounts.db", "cannot keep its data")]
    [InlineData("--data-dir {folder} --web-port 0 --game-port {taken}", "Cannot listen")]
    public async Task What_keeps_the_program_from_serving_is_told_in_one_line(string arguments, string complaint)
    {
        using var other = new TestService();
        var errors = new StringWriter();
        // Splitting comes before the replacement, so a folder with spaces in its path stays one
        // argument.
        var args = arguments.Split(' ')
            .Select(word => word.Replace("{folder}", other.Options.DataFolder).Replace("{taken}", $"{other.Options.GamePort}"));

        Assert.NotEqual(0, await ServerCommand.Run([.. args], TextWriter.Null, errors));
        // Empty output also splits into one line, but an empty one, which then fails to contain
        // the complaint.
        Assert.Contains(complaint, Assert.Single(errors.ToString().TrimEnd().Split('\n')));
    }

    static async Task<(int Status, string Reply)> Post(TestService service, string operation, string body, string? forwardedFor =
        null)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        if (forwardedFor is not null)
            client.DefaultRequestHeaders.Add("X-Forwarded-For", forwardedFor);
        using var response = await client.PostAsync($"{service.Address.WebUrl}/Service/{operation}?", new StringContent(body));
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    static async Task<string> AcceptOneMail(TcpListener relay)
    {
        using var client = await relay.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        var writer = new StreamWriter(client.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
        var (heard, inData) = ("", false);
        await writer.WriteLineAsync("220 ready");
        while (await reader.ReadLineAsync() is { } line)
        {
            heard += line + "\n";
            // Commands get 250, DATA gets 354, and the mail's lines get no answer until the lone
            // dot, which sets inData back to false and gets 250.
            if (!inData || line == ".")
                await writer.WriteLineAsync((inData = line == "DATA") ? "354 go on" : "250 ok");
        }

        return heard;
    }
}
