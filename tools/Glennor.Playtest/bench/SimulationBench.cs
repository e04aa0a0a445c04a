namespace Glennor.Playtest;

/// <summary>The cost of the game's rules alone. The ratio sets the last quarter of each run against its first.</summary>
sealed record SimulationBench(double SimMsMedian, double SimMsP99, long BytesPerFrame, double LateToEarlyRatio)
{
    const int Frames = 60_000;
    const int WarmUpFrames = 30_000;

    public static SimulationBench Measure(string trail)
    {
        // Code that is still being compiled would make the early frames dear, and hide any slowing down.
        TimedRun.PlayFrames(trail, WarmUpFrames);
        var runs = TimedRun.PlayFrames(trail, Frames);

        double[] frames = [.. runs.SelectMany(run => run.Milliseconds)];
        var early = runs.SelectMany(run => run.Milliseconds.Take(run.Milliseconds.Length / 4));
        var late = runs.SelectMany(run => run.Milliseconds.TakeLast(run.Milliseconds.Length / 4));
        return new SimulationBench(
            Math.Round(TimedRun.Percentile(frames, 50), 4),
            Math.Round(TimedRun.Percentile(frames, 99), 4),
            runs.Sum(run => run.BytesAllocated) / frames.Length,
            Math.Round(TimedRun.Percentile(late, 50) / TimedRun.Percentile(early, 50), 2));
    }
}
