using System.CommandLine;

namespace Glennor.Playtest;

/// <summary>Measures what honest players get through while the server is attacked. It only attacks a server of its own.</summary>
static class SiegeCommand
{
    public static Command Create()
    {
        var guessers = LoadCommand.Bounded("--guessers", "Addresses that guess at the owner's password.", standard: 16, most: 250);
        var slowLinks = LoadCommand.Bounded("--slow-links", "Links that never finish a message, on each port in turn.",
            standard: 2100, most: 5000);
        var command = new Command("siege", "Guessing, and held links: how many of the owner's and new players' logins succeed.")
        {
            guessers, slowLinks,
        };
        command.SetAction(given =>
            Report.Print(given, SiegeBench.Measure(given.GetValue(guessers), given.GetValue(slowLinks))));
        return command;
    }
}
