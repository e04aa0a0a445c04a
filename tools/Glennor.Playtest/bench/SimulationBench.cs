namespace Glennor.Playtest;

/// <summary>
/// The cost of the game's rules alone, in frames of runs that follow a warming up in the same game. The ratio sets the last
/// quarter of each run against its first.
/// </summary>
sealed record SimulationBench(double SimMsMedian, double SimMsP99, long BytesPerFrame, double LateToEarlyRatio)
{
    const int Frames = 60_000;
    const int WarmUpFrames = 30_000;

    public static SimulationBench Measure(string trail)
    {
        // Code that is still being compiled, and pools that are still filling, would make the early frames dear.
        var runs = Timed(TimedRun.PlayFrames(trail, WarmUpFrames + Frames), skip: WarmUpFrames);

        double[] frames = [.. runs.SelectMany(run => run.Milliseconds)];
        var early = runs.SelectMany(run => run.Milliseconds.Take(run.Milliseconds.Length / 4));
        var late = runs.SelectMany(run => run.Milliseconds.TakeLast(run.Milliseconds.Length / 4));
        return new SimulationBench(
            Math.Round(TimedRun.Percentile(frames, 50), 4),
            Math.Round(TimedRun.Percentile(frames, 99), 4),
            runs.Sum(run => run.Bytes.Sum()) / frames.Length,
            Math.Round(TimedRun.Percentile(late, 50) / TimedRun.Percentile(early, 50), 2));
    }

    /// <summary>The runs that begin after so many frames, a run under way then counting from its start.</summary>
    static List<TimedRun> Timed(List<TimedRun> runs, int skip)
    {
        var seen = 0;
        return [.. runs.Where(run => (seen += run.Milliseconds.Length) > skip)];
    }
}
