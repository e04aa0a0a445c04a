using System.CommandLine;
using System.Diagnostics;

namespace Glennor.Playtest;

/// <summary>
/// A long session of the monkey's random play, drawn on the display if asked, with the memory read every minute of game time.
/// The monkey never quits, and goes online to a service in this process, as the game hosts its own. The session fails if it
/// ends more than a set amount above where it stood after its first ten minutes.
/// </summary>
static class SoakCommand
{
    const int FramesPerSecond = 60, FramesPerMinute = 60 * FramesPerSecond;
    const int SettledMinute = 10;

    /// <param name="HeapMiB">
    /// The collector's heap each minute, with whatever garbage it holds then: a collection forced every minute would hide how far
    /// the youngest generation grows before the collector itself takes it.
    /// </param>
    /// <param name="ResidentMiB">The process's resident memory, each minute.</param>
    /// <param name="LiveMiB">With <c>--live</c>, what is left of the heap after a full collection each minute.</param>
    sealed record Result(double HeapGrowthMiB, double ResidentGrowthMiB, double[] HeapMiB, double[] ResidentMiB, double[] LiveMiB);

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The monkey's seed.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<int>("--minutes") { Description = "Of game time.", DefaultValueFactory = _ => 60 };
        var window = new Option<bool>("--window") { Description = "Draw every frame, as the game does." };
        var limit = new Option<double>("--limit")
        {
            Description = "The most MiB that the heap may grow after the tenth minute.",
            DefaultValueFactory = _ => 10,
        };
        var live = new Option<bool>("--live")
        {
            Description = "Also collect fully each minute, after the readings, and give the heap that is left: what grows.",
        };
        var command = new Command("soak", "The monkey plays one long session while the memory is read.")
        {
            seed, minutes, window, limit, live,
        };
        command.SetAction(given =>
        {
            var result = Measure(given.GetValue(seed), given.GetValue(minutes), given.GetValue(window), given.GetValue(live));
            Report.Print(given, result);
            return Math.Max(result.HeapGrowthMiB, given.GetValue(window) ? result.ResidentGrowthMiB : 0) > given.GetValue(limit) ? 1 : 0;
        });
        return command;
    }

    static Result Measure(int seed, int minutes, bool drawn, bool collects)
    {
        List<double> heap = [], resident = [], live = [];
        using var process = Process.GetCurrentProcess();
        Display? display = null;
        if (drawn)
        {
            SkiaFace.Install();
            display = new Display(TestGame.DefaultSize, waitsForRefresh: false);
            display.Show();
        }

        // The game always has a sound device, if only a silent one, and what the mixer fetches counts.
        var heard = new short[2 * Mixer.SampleRate / FramesPerSecond];
        Mixer.HasOutput = true;

        long frames = 0;
        void Sample()
        {
            display?.Draw();
            display?.Present();
            Mixer.Render(heard);
            if (++frames % FramesPerMinute != 0)
                return;
            heap.Add(Math.Round(GC.GetTotalMemory(forceFullCollection: false) / 1048576.0, 1));
            process.Refresh();
            resident.Add(Math.Round(process.WorkingSet64 / 1048576.0, 1));
            if (collects)
                live.Add(Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, 1));
            var collector = GC.GetGCMemoryInfo();
            var large = collector.GenerationInfo[3];
            Console.Error.WriteLine($"minute {heap.Count}: heap {heap[^1]} MiB, resident {resident[^1]} MiB"
                + (collects ? $", live {live[^1]} MiB" : "")
                + $", committed {collector.TotalCommittedBytes / 1048576.0:0.0} MiB"
                + $" (large objects {large.SizeAfterBytes / 1048576.0:0.0} MiB, {large.FragmentationAfterBytes / 1048576.0:0.0} of it free)");
        }

        Console.Error.WriteLine($"The youngest generation is collected after {YoungestBudget() / 1048576.0:0.#} MiB.");
        using var service = new TestService();
        TestGame.Stepped += Sample;
        try
        {
            var monkey = Monkey.Play(seed, minutes * 60, rich: false, staysOpen: true, service.Address);
            Console.Error.WriteLine($"{monkey.Exceptions} exceptions, {monkey.Restarts} restarts, {monkey.Stuck} times stuck");
            foreach (var finding in monkey.Findings)
                Console.Error.WriteLine(finding);
        }
        finally
        {
            TestGame.Stepped -= Sample;
            Mixer.HasOutput = false;
            display?.Dispose();
        }

        static long YoungestBudget() => GC.GetConfigurationVariables().TryGetValue("GCGen0MaxBudget", out var budget)
            ? Convert.ToInt64(budget, System.Globalization.CultureInfo.InvariantCulture)
            : 0;

        double Growth(List<double> samples) =>
            samples.Count > SettledMinute ? Math.Round(samples[^1] - samples[SettledMinute - 1], 1) : 0;
        return new Result(Growth(heap), Growth(resident), [.. heap], [.. resident], [.. live]);
    }
}
