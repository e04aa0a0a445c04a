using System.Diagnostics;
using System.Net.Sockets;
using Glennor.Protocol;
using Glennor.Server;

namespace Glennor.Playtest;

/// <summary>
/// Four-player races over real sockets, under the server's ordinary limits for links. A position carries the time at which it
/// was sent, so the relay time runs from one racer's send to another's having decoded it.
/// </summary>
static class LoadBench
{
    const int Racers = 4;
    const int MessagesPerSecond = 30;

    // Positions of the first seconds must arrive like any other, but are not timed: the code is still being compiled.
    const int WarmUpSeconds = 2;

    public sealed record Result(int Races, int Seconds, int Sent, int Relayed, int Lost, double RelayMsMedian,
        double RelayMsP99, double RelayMsMax, int WrongLogins, int WrongLoginsAnswered);

    /// <param name="wrongLogins">
    /// A second, from as many addresses: wrong passwords for accounts that do not exist, which the service hashes as it would
    /// real ones, with its real rounds.
    /// </param>
    public static Result Measure(int races, int seconds, int wrongLogins = 0)
    {
        using var service = new TestService(options => options with
        {
            Limits = options.Limits with
            {
                Messages = new Limits().Messages,
                PasswordHashRounds = wrongLogins > 0 ? new Limits().PasswordHashRounds : options.Limits.PasswordHashRounds,
            },
        });
        var racers = Enumerable.Range(0, races).SelectMany(race => StartRace(service, race)).ToArray();
        var rounds = (WarmUpSeconds + seconds) * MessagesPerSecond;
        var each = rounds * (Racers - 1);

        var clock = Stopwatch.StartNew();
        using var patience = new CancellationTokenSource();
        var listeners = racers.Select(racer => Listen(racer.Socket, each, clock, patience.Token)).ToArray();
        var flood = Flood(service, wrongLogins, TimeSpan.FromSeconds(WarmUpSeconds + seconds));
        var sent = SendAll(racers, rounds, clock);
        patience.CancelAfter(TimeSpan.FromSeconds(5));

        var heard = listeners.Select(listener => listener.Result).ToArray();
        var relayed = heard.Sum(racer => racer.Count);
        var times = heard.SelectMany(racer => racer.Times).Order().DefaultIfEmpty().ToArray();
        double At(double share) => Math.Round(times[(int)((times.Length - 1) * share)], 2);
        var (tried, answered) = flood.Result;
        return new Result(races, seconds, sent, relayed, racers.Length * each - relayed, At(0.5), At(0.99), At(1), tried,
            answered);
    }

    /// <summary>Sends without waiting for the answers, as a flood would; each from an address of its own.</summary>
    static async Task<(int Tried, int Answered)> Flood(TestService service, int perSecond, TimeSpan length)
    {
        if (perSecond == 0)
            return (0, 0);

        var clock = Stopwatch.StartNew();
        var logins = new List<Task<string>>();
        for (var i = 0; clock.Elapsed < length; i++)
        {
            var address = $"10.{i >> 16 & 255}.{i >> 8 & 255}.{i & 255}";
            logins.Add(service.PostFromAsync(address, "Login", ("Id", $"nobody{i}"), ("Pwd", "guess")));
            await Task.Delay(TimeSpan.FromSeconds((i + 1.0) / perSecond) - clock.Elapsed is var wait && wait > TimeSpan.Zero
                ? wait
                : TimeSpan.Zero);
        }

        var answers = await Task.WhenAll(logins.Select(login => login.ContinueWith(done => done.IsCompletedSuccessfully)));
        return (logins.Count, answers.Count(answered => answered));
    }

    static WirePlayer[] StartRace(TestService service, int race)
    {
        var racers = Enumerable.Range(0, Racers).Select(seat => service.Join($"racer{race}-{seat}")).ToArray();
        var room = racers[0].CreateRoom(Racers);
        Array.ForEach(racers[1..], racer => racer.EnterRoom(room));
        racers[0].Ask(new MsgStartBattle());
        Array.ForEach(racers, racer => racer.Drain());
        return racers;
    }

    /// <summary>
    /// Spreads the racers evenly over each thirtieth of a second, as games that know nothing of each other would be.
    /// </summary>
    static int SendAll(WirePlayer[] racers, int rounds, Stopwatch clock)
    {
        var sent = 0;
        for (var turn = 0; turn < rounds * racers.Length; turn++)
        {
            while (clock.Elapsed.TotalSeconds < (double)turn / racers.Length / MessagesPerSecond)
                Thread.Sleep(1);

            var position = new MsgSyncPlayer
            {
                x = clock.Elapsed.TotalMilliseconds,
                y = -1234.5678,
                ez = 341.25,
                playerType =
                "Human_1"
            };
            racers[turn % racers.Length].Socket.Send(Frames.Build(position), SocketFlags.None, out var error);
            sent += error == SocketError.Success ? 1 : 0;
        }

        return sent;
    }

    static async Task<(int Count, List<double> Times)> Listen(Socket socket, int expected, Stopwatch clock,
        CancellationToken giveUp)
    {
        var (count, times, buffer) = (0, new List<double>(expected), new ByteArray());
        try
        {
            while (count < expected && await socket.ReceiveAsync(buffer.Free, giveUp) is var received and > 0)
            {
                buffer.writeIdx += received;
                while (Frames.TryTake(buffer, out var message))
                {
                    if (message is not MsgSyncPlayer position)
                        continue;
                    count++;
                    if (position.x >= WarmUpSeconds * 1000)
                        times.Add(clock.Elapsed.TotalMilliseconds - position.x);
                }

                buffer.Reserve();
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException)
        {
            Console.Error.WriteLine($"A racer heard {count} of {expected} positions: {error.Message}");
        }

        return (count, times);
    }
}
