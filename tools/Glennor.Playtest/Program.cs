using System.CommandLine;
using Glennor.Playtest;

StaticState.Capture();
var commands = new RootCommand("Bots, screenshots and benchmarks, on the real game.")
{
    Report.JsonOption,
    KillsCommand.Create(),
    RunsCommand.Create(),
    MonkeyCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
    LoadCommand.Create(),
    SiegeCommand.Create(),
    ShotsCommand.Create(),
    FuzzCommand.Create(),
};

try
{
    return CommandLine.Run(commands, args);
}
catch (StartUpException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
