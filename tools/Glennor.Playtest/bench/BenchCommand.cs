using System.CommandLine;

namespace Glennor.Playtest;

/// <summary>Measures what a run costs, without a window or drawn.</summary>
static class BenchCommand
{
    public static Command Create()
    {
        var window = new Option<bool>("--window") { Description = "Draw it too, as fast as it will go." };
        var trail = new Option<string>("--trail") { Description = "The trail to ski.", DefaultValueFactory = _ => "Slope_01" };
        var size = CommandLine.SizeOption();
        var command = new Command("bench", "The skilled bot skis, and every frame is timed.") { window, trail, size };
        command.SetAction(given =>
        {
            TestGame.DefaultSize = given.GetValue(size);
            var name = given.GetRequiredValue(trail);
            Report.Print(given, given.GetValue(window) ? WindowBench.Measure(name) : SimulationBench.Measure(name));
        });
        return command;
    }
}
