using System.CommandLine;

namespace Glennor.Playtest;

/// <summary>Sets the monkey loose twice for each seed: once on a new profile and once on a rich one.</summary>
static class MonkeyCommand
{
    /// <param name="StatesMissed">Those that the new or the rich profiles never reached, each marked with which.</param>
    sealed record Result(int Exceptions, int Stuck, string[] StatesVisited, string[] StatesMissed);

    public static Command Create()
    {
        var seeds = SeedsOption.Create("1-8");
        var minutes = new Option<float>("--minutes") { Description = "Of game time, for each seed.", DefaultValueFactory = _ => 30 };
        var command = new Command("monkey", "Random presses, drags, keys, pauses and resizes over every screen.") { seeds, minutes };
        command.SetAction(given =>
        {
            var seconds = given.GetRequiredValue(minutes) * 60;
            var monkeys = given.GetRequiredValue(seeds)
                .SelectMany(seed => new[] { false, true }.Select(rich => Monkey.Play(seed, seconds, rich)))
                .ToArray();
            foreach (var finding in monkeys.SelectMany(monkey => monkey.Findings))
                Console.Error.WriteLine(finding);

            var result = new Result(monkeys.Sum(monkey => monkey.Exceptions), monkeys.Sum(monkey => monkey.Stuck),
                [.. monkeys.SelectMany(monkey => monkey.StatesVisited).Distinct().Order().Select(state => $"{state}")],
                [.. monkeys.GroupBy(monkey => monkey.Rich ? "rich" : "new").SelectMany(kind => Enum
                    .GetValues<SkiGameManager.State>()
                    .Except(kind.SelectMany(monkey => monkey.StatesVisited))
                    .Select(state => $"{kind.Key}: {state}"))]);
            Report.Print(given, result);
            return result.Exceptions + result.Stuck + result.StatesMissed.Length > 0 ? 1 : 0;
        });
        return command;
    }
}
