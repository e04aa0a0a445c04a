using System.Net;
using System.Net.Sockets;
using System.Text;
using Glennor.Protocol;
using Glennor.Server;

namespace Glennor.Playtest;

/// <summary>
/// Attacks on a server of its own, under its ordinary limits, and how many of the honest players' logins get through meanwhile.
/// </summary>
static class SiegeBench
{
    const string Owner = "198.51.100.7";
    const int OwnerLogins = 32;
    const int NewPlayers = 30;
    const int WebLogins = 12;

    public sealed record Result(int Guessers, int OwnerLogins, int OwnerLoginsLetIn, int SlowLinks, int NewPlayers,
        int NewPlayersLetIn, int WebLogins, int WebLoginsLetIn);

    public static Result Measure(int guessers, int slowLinks)
    {
        var owner = GuessedAt(guessers);
        var (players, web) = Held(slowLinks);
        return new Result(guessers, OwnerLogins, owner, slowLinks, NewPlayers, players, WebLogins, web);
    }

    /// <summary>Each guesser tries wrong passwords as fast as it is answered, while the owner logs in twice a second.</summary>
    static int GuessedAt(int guessers)
    {
        using var service = new TestService(options => options with { Limits = new Limits() });
        var mail = TestService.MailOf("ann");
        service.PostFrom(Owner, "EmailVerificationCode", ("Mail", mail));
        service.PostFrom(Owner, "Register", ("Id", "ann"), ("Name", "Ann"), ("EmailVerificationCode", service.CodeFor(mail)),
            ("Mail", mail), ("Pwd", TestService.Password));

        using var stop = new CancellationTokenSource();
        var guessing = Enumerable.Range(1, guessers).Select(guesser => Task.Run(async () =>
        {
            for (var guess = 0; !stop.IsCancellationRequested; guess++)
                await service.PostFromAsync($"203.0.113.{guesser}", "Login", ("Id", "ann"), ("Pwd", $"guess {guess}"));
        })).ToArray();

        Thread.Sleep(TimeSpan.FromSeconds(2));
        var letIn = 0;
        for (var login = 0; login < OwnerLogins; login++)
        {
            letIn += service.PostFrom(Owner, "Login", ("Id", "ann"), ("Pwd", TestService.Password)) != Service.Refused ? 1 : 0;
            Thread.Sleep(500);
        }

        stop.Cancel();
        Task.WaitAll(guessing);
        return letIn;
    }

    /// <summary>
    /// Holds the game port and then the web port with links that send the start of a message and never its end, and opens them
    /// again whenever they are dropped; meanwhile new players log in.
    /// </summary>
    static (int Players, int Web) Held(int slowLinks)
    {
        using var service = new TestService(options => options with { Limits = new Limits { PasswordHashRounds = 1, MailsPerAddress = Rate.Unlimited } });
        var ids = Enumerable.Range(0, NewPlayers).Select(player => $"player{player}").ToArray();
        Array.ForEach(ids, id => service.Register(id));

        var players = 0;
        using (Hold(service.Options.GamePort, slowLinks, Frames.Build(new MsgPing())[..3]))
        {
            foreach (var id in ids)
                players += TryJoin(service, id) ? 1 : 0;
        }

        var web = 0;
        using (Hold(service.Options.WebPort, slowLinks, "POST /Service/Login? HTTP/1.1\r\nHost: glennor\r\n"u8.ToArray()))
        {
            for (var login = 0; login < WebLogins; login++)
                web += TryLogIn(service, ids[login]) ? 1 : 0;
        }

        return (players, web);
    }

    static bool TryJoin(TestService service, string id)
    {
        try
        {
            using var player = service.Connect();
            player.Send(new MsgTestPlayer { id = id });
            return player.Rest().OfType<MsgWelcome>().Any();
        }
        catch (SocketException)
        {
            return false;
        }
    }

    static bool TryLogIn(TestService service, string id)
    {
        try
        {
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(10) };
            var body = new StringContent($"Id={id}&Pwd={TestService.Password}", Encoding.UTF8);
            using var reply = client.PostAsync($"{service.Address.WebUrl}{Service.WebPath}Login?", body).GetAwaiter().GetResult();
            return reply.IsSuccessStatusCode && reply.Content.ReadAsStringAsync().GetAwaiter().GetResult() != Service.Refused;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    /// <summary>The links, held until it is disposed. It starts to return once all of them are open.</summary>
    static CancellationTokenSource Hold(int port, int links, byte[] start)
    {
        var stop = new CancellationTokenSource();
        var opened = new CountdownEvent(links);
        for (var link = 0; link < links; link++)
            _ = HoldOne(port, start, opened, stop.Token);
        opened.Wait(TimeSpan.FromSeconds(30));
        return stop;
    }

    static async Task HoldOne(int port, byte[] start, CountdownEvent opened, CancellationToken stop)
    {
        var first = true;
        while (!stop.IsCancellationRequested)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                await socket.ConnectAsync(IPAddress.Loopback, port, stop);
                await socket.SendAsync(start, stop);
                if (first)
                    opened.Signal();
                first = false;
                while (await socket.ReceiveAsync(new byte[256], stop) > 0)
                    continue;
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                await Task.Delay(100, CancellationToken.None);
            }
        }
    }
}
