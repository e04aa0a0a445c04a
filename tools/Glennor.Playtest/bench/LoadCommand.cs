using System.CommandLine;

namespace Glennor.Playtest;

/// <summary>Measures how the server bears many races at once. It only ever loads a server of its own, on loopback.</summary>
static class LoadCommand
{
    public static Command Create()
    {
        var races = Bounded("--races", "How many four-player races run at once.", standard: 100, most: 400);
        var seconds = Bounded("--seconds", "How long they are measured.", standard: 20, most: 120);
        var flood = Bounded("--wrong-logins", "Wrong passwords a second meanwhile, each from an address of its own.", standard: 0,
            most: 1000, least: 0);
        var command = new Command("load", "Racers send 30 positions a second, and every relayed one is timed.") { races,
            seconds, flood };
        command.SetAction(given => Report.Print(given,
            LoadBench.Measure(given.GetValue(races), given.GetValue(seconds), given.GetValue(flood))));
        return command;
    }

    public static Option<int> Bounded(string name, string description, int standard, int most, int least = 1) => new(name)
    {
        HelpName = "N",
        Description = description,
        DefaultValueFactory = _ => standard,
        CustomParser = given =>
        {
            if (!int.TryParse(given.Tokens[0].Value, out var number) || number < least || number > most)
                given.AddError($"{name} takes a number from {least} to {most}.");
            return number;
        },
    };
}
