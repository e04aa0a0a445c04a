using System.Diagnostics;

namespace Glennor.Playtest;

/// <summary>
/// The cost of whole frames, drawn on the display if there is one. The draw calls are those of the worst frame. The slowest
/// frame of each run's first second, when most of its pictures are first drawn, is told apart from the slowest later one.
/// The peak memory is the process's, which, as the game's does until the player goes online, hosts no service.
/// </summary>
sealed record WindowBench(
    double Fps, double FrameMsP99, double FirstSecondMsMax, double LaterMsMax, int DrawCalls, long PeakMiB)
{
    const int Frames = 3600;
    const int FirstSecond = 60;

    public static WindowBench Measure(string trail)
    {
        SkiaFace.Install();
        using var display = new Display(TestGame.DefaultSize, waitsForRefresh: false);
        display.Show();
        var drawCalls = 0;
        var runs = TimedRun.PlayFrames(trail, Frames, () =>
        {
            display.Draw();
            display.Present();
            display.Finish();
            drawCalls = Math.Max(drawCalls, display.DrawCalls);
        });

        double[] frames = [.. runs.SelectMany(run => run.Milliseconds)];
        using var process = Process.GetCurrentProcess();
        return new WindowBench(
            Math.Round(1000 / frames.Average(), 1),
            Math.Round(TimedRun.Percentile(frames, 99), 2),
            Math.Round(runs.Max(run => run.Milliseconds.Take(FirstSecond).DefaultIfEmpty().Max()), 2),
            Math.Round(runs.Max(run => run.Milliseconds.Skip(FirstSecond).DefaultIfEmpty().Max()), 2),
            drawCalls,
            process.PeakWorkingSet64 >> 20);
    }
}
