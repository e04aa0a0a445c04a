using System.Diagnostics;

namespace Glennor.Playtest;

/// <summary>
/// One run of the skilled bot, from its start to the avalanche, and the cost of each of its frames without the bot's own, with
/// what each frame met that keeps it from being steady.
/// </summary>
sealed record TimedRun(double[] Milliseconds, long[] Bytes, FrameEvents[] Met)
{
    /// <summary>
    /// Plays one run after another in one game, as a player who skis again does, until so many frames have been timed. The
    /// first runs warm the game up, and fill its pools, as a player's first run does.
    /// </summary>
    /// <param name="afterStep">Further work that counts as part of each frame.</param>
    public static List<TimedRun> PlayFrames(string trail, int frames, Action? afterStep = null)
    {
        using var game = TestGame.AtTitle(seed: 1, trail);
        afterStep?.Invoke();
        game.StartRun();
        afterStep?.Invoke();

        List<TimedRun> runs = [];
        for (var left = frames; left > 0; left -= runs[^1].Milliseconds.Length)
        {
            if (runs.Count > 0)
                SkiAgain(game, afterStep);
            runs.Add(Play(game, Bot.Named("skilled", game, seed: runs.Count + 1), left, afterStep));
        }

        return runs;
    }

    public static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(sorted.Length - 1) * percent / 100];
    }

    static TimedRun Play(TestGame game, Bot bot, int mostFrames, Action? afterStep)
    {
        var milliseconds = new List<double>(mostFrames);
        var bytes = new List<long>(mostFrames);
        var met = new List<FrameEvents>(mostFrames);
        while (milliseconds.Count < mostFrames && !SkiGameManager.Instance.Finished)
        {
            bot.Act();
            var mark = SteadyFrame.Mark();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            game.Step();
            afterStep?.Invoke();
            milliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            met.Add(mark.Since());
        }

        return new TimedRun([.. milliseconds], [.. bytes], [.. met]);
    }

    static void SkiAgain(TestGame game, Action? afterStep)
    {
        game.Hold(false);
        game.FinishRun();
        game.Press<GUIRestartButton>();
        game.RunUntil(SkiGameManager.State.Playing);
        afterStep?.Invoke();
    }
}
