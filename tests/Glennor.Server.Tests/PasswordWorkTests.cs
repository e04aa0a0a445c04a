/*
 * Checks the queue that runs password hashing on threads of its own: its order, its limit and its
 * end. Both tests use a single hasher and hold it with a gate, so that what waits behind it is
 * known exactly.
 */
using System.Collections.Concurrent;

namespace Glennor.Server.Tests;

public sealed class PasswordWorkTests
{
    [Fact]
    public async Task Hashing_keeps_to_its_own_threads_owners_go_first_and_strangers_beyond_the_queue_are_refused()
    {
        using var work = new PasswordWork(new Limits { PasswordHashers = 1, PasswordQueue = 2 });
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var done = new ConcurrentQueue<(string, bool OnThreadPool)>();
        Func<bool> Job(string name) => () =>
        {
            started.Set();
            gate.Wait();
            done.Enqueue((name, Thread.CurrentThread.IsThreadPoolThread));
            return true;
        };

        var first = work.Run(Job("first"), forOwner: false);
        // The first job must have left the queue and taken the only thread, or it would still
        // occupy one of the two waiting places.
        started.Wait();
        Task<bool>[] strangers = [.. new[] { "ann", "bob", "cid" }.Select(name => work.Run(Job(name), forOwner: false))];
        var owner = work.Run(Job("owner"), forOwner: true);

        // Ann and bob fill the queue, so cid is refused while the gate is still shut. The owner
        // was let in despite the full queue and runs before both.
        Assert.False(await strangers[2]);
        gate.Set();
        Assert.All(await Task.WhenAll([first, owner, strangers[0], strangers[1]]), Assert.True);
        Assert.Equal([("first", false), ("owner", false), ("ann", false), ("bob", false)], done);
    }

    [Fact]
    public async Task Logins_still_waiting_when_the_service_stops_are_refused()
    {
        var work = new PasswordWork(new Limits { PasswordHashers = 1 });
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var busy = work.Run(() =>
        {
            started.Set();
            // The wait is limited, so if Dispose blocked on the running job this would return
            // false after ten seconds and fail the test instead of hanging it.
            return gate.Wait(TimeSpan.FromSeconds(10));
        }, forOwner: false);
        started.Wait();
        var waiting = work.Run(() => true, forOwner: true);

        work.Dispose();
        gate.Set();

        Assert.True(await busy);
        Assert.False(await waiting);
        Assert.False(await work.Run(() => true, forOwner: true));
    }
}
