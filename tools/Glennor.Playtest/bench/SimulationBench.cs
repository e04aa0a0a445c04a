namespace Glennor.Playtest;

/// <summary>
/// The cost of the game's rules alone, in frames of runs that follow a warming up in the same game. The ratio sets the last
/// quarter of each run against its first. What was allocated is given over all frames, over the steady ones alone
/// (<see cref="SteadyFrame"/>), and for the frames that met each thing that keeps a frame from being steady, as
/// "frames/bytes" (a frame that met two things counts under both).
/// </summary>
sealed record SimulationBench(
    double SimMsMedian,
    double SimMsP99,
    int Frames,
    long BytesPerFrame,
    int SteadyFrames,
    long SteadyBytes,
    double SteadyBytesPerFrame,
    string PlayStopped,
    string ChallengeCompleted,
    string Saved,
    string FirstFigure,
    string ComponentCreated,
    double LateToEarlyRatio)
{
    const int MeasuredFrames = 60_000;
    const int WarmUpFrames = 30_000;

    public static SimulationBench Measure(string trail)
    {
        // Code that is still being compiled, and pools that are still filling, would make the early frames dear.
        var runs = Timed(TimedRun.PlayFrames(trail, WarmUpFrames + MeasuredFrames), skip: WarmUpFrames);

        double[] frames = [.. runs.SelectMany(run => run.Milliseconds)];
        var allocations = runs.SelectMany(run => run.Bytes.Zip(run.Met)).ToList();
        var steady = allocations.Where(frame => SteadyFrame.IsSteady(frame.Second)).ToList();
        string Meeting(FrameEvents what)
        {
            var meeting = allocations.Where(frame => (frame.Second & what) != 0).ToList();
            return $"{meeting.Count}/{meeting.Sum(frame => frame.First)}";
        }

        var early = runs.SelectMany(run => run.Milliseconds.Take(run.Milliseconds.Length / 4));
        var late = runs.SelectMany(run => run.Milliseconds.TakeLast(run.Milliseconds.Length / 4));
        return new SimulationBench(
            Math.Round(TimedRun.Percentile(frames, 50), 4),
            Math.Round(TimedRun.Percentile(frames, 99), 4),
            frames.Length,
            runs.Sum(run => run.Bytes.Sum()) / frames.Length,
            steady.Count,
            steady.Sum(frame => frame.First),
            Math.Round((double)steady.Sum(frame => frame.First) / Math.Max(1, steady.Count), 3),
            Meeting(FrameEvents.PlayStopped),
            Meeting(FrameEvents.ChallengeCompleted),
            Meeting(FrameEvents.Saved),
            Meeting(FrameEvents.FirstFigure),
            Meeting(FrameEvents.ComponentCreated),
            Math.Round(TimedRun.Percentile(late, 50) / TimedRun.Percentile(early, 50), 2));
    }

    /// <summary>The runs that begin after so many frames, a run under way then counting from its start.</summary>
    static List<TimedRun> Timed(List<TimedRun> runs, int skip)
    {
        var seen = 0;
        return [.. runs.Where(run => (seen += run.Milliseconds.Length) > skip)];
    }
}
