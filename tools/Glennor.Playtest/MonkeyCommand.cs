using System.CommandLine;

namespace Glennor.Playtest;

/// <summary>Sets the monkey loose once for each seed: the odd ones on a new profile, the even ones on a rich one.</summary>
static class MonkeyCommand
{
    sealed record Result(int Exceptions, int Stuck, string[] StatesVisited);

    public static Command Create()
    {
        var seeds = SeedsOption.Create("1-8");
        var minutes = new Option<float>("--minutes") { Description = "Of game time, for each seed.", DefaultValueFactory = _ => 30 };
        var command = new Command("monkey", "Random presses, drags, keys, pauses and resizes over every screen.") { seeds, minutes };
        command.SetAction(given =>
        {
            var monkeys = Array.ConvertAll(given.GetRequiredValue(seeds),
                seed => Monkey.Play(seed, given.GetRequiredValue(minutes) * 60, rich: seed % 2 == 0));
            foreach (var finding in monkeys.SelectMany(monkey => monkey.Findings))
                Console.Error.WriteLine(finding);

            var result = new Result(monkeys.Sum(monkey => monkey.Exceptions), monkeys.Sum(monkey => monkey.Stuck),
                [.. monkeys.SelectMany(monkey => monkey.StatesVisited).Distinct().Order().Select(state => $"{state}")]);
            Report.Print(given, result);
            return result.Exceptions + result.Stuck > 0 ? 1 : 0;
        });
        return command;
    }
}
