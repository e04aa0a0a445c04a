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
        var (frames, failure) = (new Barrier(roles.Length), new CancellationTokenSource());
        return Task.WhenAll(roles.Select(role => Task.Factory.StartNew(() =>
        {
            try
            {
                var copy = new Copy();
                copy.Call(((Action<Barrier, CancellationToken>)KeepStep).Method, frames, failure.Token);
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

    static void KeepStep(Barrier frames, CancellationToken failure) => TestGame.Stepped += () => frames.SignalAndWait(failure);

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
