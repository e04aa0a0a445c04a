using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Glennor.Harness;

/// <summary>
/// Several games in one process. The engine is static, so each gets its own copy of our assemblies and its own thread. They
/// share nothing but the network, and a barrier that keeps their clocks together as real time would.
/// </summary>
public static class SideBySide
{
    /// <summary>Plays a static method once for each role. Only types of .NET itself can pass in and out.</summary>
    public static Task<TResult[]> Play<TRole, TResult>(Func<TRole, TResult> script, params TRole[] roles)
    {
        var (frames, failure, arrivals) = (new Barrier(roles.Length), new CancellationTokenSource(), new ConcurrentDictionary<string, int>());
        return Task.WhenAll(roles.Select(role => Task.Factory.StartNew(() =>
        {
            try
            {
                var copy = new Copy();
                copy.Call(((Action<Barrier, CancellationToken, ConcurrentDictionary<string, int>, int>)KeepStep).Method, frames, failure.Token,
                    arrivals, roles.Length);
                return (TResult)copy.Call(script.Method, role)!;
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                failure.Cancel();
                throw;
            }
            finally
            {
                frames.RemoveParticipant();
            }
        }, failure.Token, TaskCreationOptions.LongRunning, TaskScheduler.Default)));
    }

    static ConcurrentDictionary<string, int> s_arrivals = new();
    static int s_players = 1;

    static void KeepStep(Barrier frames, CancellationToken failure, ConcurrentDictionary<string, int> arrivals, int players)
    {
        (s_arrivals, s_players) = (arrivals, players);
        TestGame.Stepped += () => frames.SignalAndWait(failure);
    }

    /// <summary>
    /// Steps this game until every game has come to the same point, as players who say "ready?" to each other do. What one
    /// game has sent takes real time to reach the others, so a fixed number of frames is never enough on a busy machine.
    /// </summary>
    public static void Meet(TestGame game, string point, Action? meanwhile = null, float realSeconds = 60)
    {
        s_arrivals.AddOrUpdate(point, 1, (_, arrived) => arrived + 1);
        game.Await(() =>
        {
            meanwhile?.Invoke();
            return s_arrivals[point] >= s_players;
        }, realSeconds, $"everyone at {point}");
    }

    sealed class Copy : AssemblyLoadContext
    {
        public object? Call(MethodInfo original, params object?[] arguments) =>
            LoadFromAssemblyName(original.Module.Assembly.GetName()).ManifestModule.ResolveMethod(original.MetadataToken)!
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

        protected override Assembly? Load(AssemblyName name) => name.Name!.StartsWith(nameof(Glennor), StringComparison.Ordinal)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;
    }
}
