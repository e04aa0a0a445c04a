/*
 * Plays the chosen bot on the chosen trail once for each seed, one run after another, and prints
 * the records together when all are done. The exit code is 1 if any run recorded an exception,
 * whatever its result.
 */
using System.CommandLine;

namespace Glennor.Playtest;

/// <summary>Lets a bot ski one run for each seed.</summary>
static class RunsCommand
{
    public static Command Create()
    {
        var trail =
            new Option<string>("--trail") { Description = "The trail's item name.", DefaultValueFactory = _ => "Slope_01" };
        var player = new Option<string>("--player") { Description = "The bot.", DefaultValueFactory = _ => "skilled" };
        var seeds = SeedsOption.Create("1-20");
        // Accepts Slope_01 to Slope_08, zero-padded, so a wrong name is refused while parsing and
        // before any run starts.
        trail.AcceptOnlyFromAmong([.. Enumerable.Range(1, 8).Select(number => $"Slope_{number:00}")]);
        player.AcceptOnlyFromAmong(Bot.Names);

        var command = new Command("runs", "Bots ski, by pressing and releasing only.") { trail, player, seeds };
        command.SetAction(given =>
        {
            RunRecord[] runs =
            [
                .. given.GetRequiredValue(seeds)
                    .Select(seed => RunRecord.Play(given.GetRequiredValue(trail), given.GetRequiredValue(player), seed)),
            ];
            Report.Print(given, runs);
            return runs.Any(run => run.Exceptions > 0) ? 1 : 0;
        });
        return command;
    }
}
