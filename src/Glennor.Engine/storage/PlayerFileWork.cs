namespace Glennor.Engine;

/// <summary>
/// Work on a file that a player brought, on a thread of its own. A file made to send a decoder round in circles then
/// costs the game that thread alone, and whoever waits hears of it once the deadline has passed.
/// </summary>
public static class PlayerFileWork
{
    /// <summary>Long enough for the largest file that is taken, read on a slow machine.</summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(5);

    /// <summary>The work's result, its exception, or a <see cref="TimeoutException"/> after the deadline.</summary>
    /// <remarks>An await on the main thread goes on on the main thread, in a later frame.</remarks>
    public static async Task<T> Run<T>(string fileName, Func<T> work, TimeSpan deadline)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var worker = new Thread(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        })
        {
            // A worker that never ends must not keep the program from ending.
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Reading a player's file",
        };
        worker.Start();

        if (await Task.WhenAny(done.Task, Task.Delay(deadline)) != done.Task)
            throw new TimeoutException($"{fileName} was still being read after {deadline.TotalSeconds:0.#} s.");
        return await done.Task;
    }
}
