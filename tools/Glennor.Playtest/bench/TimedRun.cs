using System.Diagnostics;

namespace Glennor.Playtest;

/// <summary>
/// One run of the skilled bot, from the title to the avalanche, and the cost of its frames without the bot's own.
/// </summary>
sealed record TimedRun(double[] Milliseconds, long BytesAllocated)
{
    /// <param name="afterStep">Further work that counts as part of each frame.</param>
    public static TimedRun Play(string trail, int seed, int mostFrames, Action? afterStep = null)
    {
        using var game = TestGame.AtTitle(seed, trail);
        afterStep?.Invoke();
        game.StartRun();
        afterStep?.Invoke();

        var bot = Bot.Named("skilled", game, seed);
        var milliseconds = new List<double>(mostFrames);
        long bytes = 0;
        while (milliseconds.Count < mostFrames && !SkiGameManager.Instance.Finished)
        {
            bot.Act();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            game.Step();
            afterStep?.Invoke();
            milliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        return new TimedRun([.. milliseconds], bytes);
    }

    /// <summary>Plays one seed after another until so many frames have been timed.</summary>
    public static List<TimedRun> PlayFrames(string trail, int frames, Action? afterStep = null)
    {
        List<TimedRun> runs = [];
        for (var left = frames; left > 0; left -= Math.Max(1, runs[^1].Milliseconds.Length))
            runs.Add(Play(trail, seed: runs.Count + 1, left, afterStep));
        return runs;
    }

    public static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(sorted.Length - 1) * percent / 100];
    }
}
