/*
 * Checks the text that a challenge gives for its progress, both from stored values and while
 * progress is being made. Make turns a short phrase such as "time 10 persistent" into a template
 * and returns a live copy. Tests put a number in GameState under the shared name, call Load so the
 * copy picks it up, and compare ToString with the expected wording. The store has to be written
 * before Load for the value to be seen.
 */
namespace Glennor.Game.Tests;

/// <summary>What a challenge's row says of its progress, from what is stored.</summary>
public sealed class ChallengeTextTests
{
    const string Name = "challenge_text_test";

    /// <summary>
    /// Each row holds a kind for Make, the stored value and the expected text. Bests round down and
    /// remainders round up: 60.7 of 100 metres reads as best 60, or as 40 to go when kept across
    /// runs (39.3 left). A best that rounds to zero is left out, as is any progress on a target
    /// already met.
    /// </summary>
    public static TheoryData<string, float, string> Rows => new()
    {
        { "count 1", 0, "Do it" },
        { "count 5", 1, "Do it" },
        { "count 5", 3, "Do it, best is 3" },
        { "count 5", 5, "Do it" },
        { "count 5 persistent", 3, "Do it, 2 to go" },
        { "count 3000 persistent", 50, "Do it, 2950 to go" },
        { "time 10", 8, "Do it, best is 8 seconds" },
        { "time 10", 1, "Do it, best is 1 second" },
        { "time 10", 0, "Do it" },
        { "time 10 persistent", 9.5f, "Do it, 1 second to go" },
        { "time 10 persistent", 0, "Do it" },
        { "distance 100", 60.7f, "Do it, best is 60 metres" },
        { "distance 100 across runs", 60.7f, "Do it, 40 metres to go" },
        { "distance 200000 across runs", 1000, "Do it, 199000 metres to go" },
        { "distance 1", 0.5f, "Do it" },
        { "height 12", 5.5f, "Do it, best is 5 metres" },
        { "height 12", 0.5f, "Do it" },
        { "height 12", 12, "Do it" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Between_runs_a_row_tells_the_best_or_what_is_left(string kind, float stored, string text)
    {
        using var game = TestGame.AtTitle();
        var challenge = Make(kind);
        // Counts are stored as integers and the other kinds as floats, so the setter has to match
        // the kind being loaded.
        if (challenge is Achievement_Count)
            GameState.SetInt(Name, (int)stored);
        else
            GameState.SetFloat(Name, stored);
        challenge.Load();

        Assert.Equal(text, challenge.ToString());
    }

    [Fact]
    public void During_a_run_a_count_tells_what_is_left_and_keeps_its_target_as_its_most()
    {
        using var game = TestGame.Skiing();
        var challenge = (Achievement_Count)Make("count 4");
        challenge.Load();
        challenge.IncrementCount(3);
        Assert.Equal(("Do it, 1 to go", 3), (challenge.ToString(), GameState.GetInt(Name)));

        // 3 + 3 would make 6, but the stored count stops at the target of 4.
        challenge.IncrementCount(3);
        Assert.Equal(("Do it", 4, true), (challenge.ToString(), GameState.GetInt(Name), challenge.IsComplete));
    }

    [Fact]
    public void A_short_run_leaves_the_best_time_alone()
    {
        using var game = TestGame.Skiing();
        var challenge = (Achievement_Time)Make("time 10");
        GameState.SetFloat(Name, 8);
        challenge.Load();
        // During the run the text counts from this run alone: 10 - 3 leaves 7, although 8 is
        // stored. After the run the shorter time must not replace the 8.
        challenge.Increment(3);
        Assert.Equal("Do it, 7 seconds to go", challenge.ToString());

        game.FinishRun();
        challenge.Load();
        Assert.Equal((8, "Do it, best is 8 seconds"), (GameState.GetFloat(Name), challenge.ToString()));
    }

    /// <summary>
    /// The first word picks the class, the second is the target, and the ending sets the
    /// persistence. Any first word other than count, time or distance builds a height challenge, so
    /// a misspelt kind does not fail here.
    /// </summary>
    static Achievement Make(string kind)
    {
        var words = kind.Split(' ');
        var (target, persistent, acrossRuns) = (float.Parse(words[1]), kind.EndsWith("persistent"), kind.EndsWith("across runs"));
        Achievement template = words[0] switch
        {
            "count" => Template.Of<Achievement_Count>(Name, (_, c) => (c.requiredCount, c.persistent) = ((int)target, persistent)),
            "time" => Template.Of<Achievement_Upsidedown>(Name, (_, c) => (c.requiredTime, c.persistent) = (target, persistent)),
            "distance" => Template.Of<Achievement_Distance>(Name, (_, c) => (c.requiredDistance, c.persistentMode) =
                (target, acrossRuns ? Achievement_Distance.PersistentMode.AcrossLevels : Achievement_Distance.PersistentMode.None)),
            _ => Template.Of<Achievement_Height>(Name, (_, c) => c.requiredHeight = target),
        };
        // Set before Instantiate so that the live copy carries the text the tests expect.
        template.description = "Do it";
        return template.Instantiate();
    }
}
