using System.Diagnostics;

namespace Glennor.Playtest;

/// <summary>
/// The cost of whole frames, drawn on the display if there is one. The draw calls are those of the worst frame.
/// </summary>
sealed record WindowBench(double Fps, double FrameMsP99, int DrawCalls, long PeakMiB)
{
    const int Frames = 3600;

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
            drawCalls,
            process.PeakWorkingSet64 >> 20);
    }
}
