using System.CommandLine;

namespace Glennor.Playtest;

/// <summary>The option "--seeds": one seed, or a range such as 1-20.</summary>
static class SeedsOption
{
    const int MostSeeds = 100_000;

    public static Option<int[]> Create(string usual) => new("--seeds")
    {
        HelpName = "FIRST-LAST",
        Description = "A seed or a range of them.",
        Arity = ArgumentArity.ExactlyOne,
        DefaultValueFactory = _ => Parse(usual)!,
        CustomParser = given =>
        {
            var seeds = Parse(given.Tokens[0].Value);
            if (seeds is null)
                given.AddError($"--seeds takes a number or a range such as 1-20, not \"{given.Tokens[0].Value}\".");
            return seeds;
        },
    };

    static int[]? Parse(string text) =>
        text.Split('-') is { Length: 1 or 2 } ends && int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last)
        && last - first is >= 0 and < MostSeeds
            ? [.. Enumerable.Range(first, last - first + 1)]
            : null;
}
