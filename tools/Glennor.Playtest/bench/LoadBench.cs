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
        double RelayMsP99, double RelayMsMax);

    public static Result Measure(int races, int seconds)
    {
        using var service =
            new TestService(options => options with { Limits = options.Limits with { Messages = new Limits().Messages } });
        var racers = Enumerable.Range(0, races).SelectMany(race => StartRace(service, race)).ToArray();
        var rounds = (WarmUpSeconds + seconds) * MessagesPerSecond;
        var each = rounds * (Racers - 1);

        var clock = Stopwatch.StartNew();
        using var patience = new CancellationTokenSource();
        var listeners = racers.Select(racer => Listen(racer.Socket, each, clock, patience.Token)).ToArray();
        var sent = SendAll(racers, rounds, clock);
        patience.CancelAfter(TimeSpan.FromSeconds(5));

        var heard = listeners.Select(listener => listener.Result).ToArray();
        var relayed = heard.Sum(racer => racer.Count);
        var times = heard.SelectMany(racer => racer.Times).Order().DefaultIfEmpty().ToArray();
        double At(double share) => Math.Round(times[(int)((times.Length - 1) * share)], 2);
        return new Result(races, seconds, sent, relayed, racers.Length * each - relayed, At(0.5), At(0.99), At(1));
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
