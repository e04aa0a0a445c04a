namespace Glennor.Game.Tests;

/// <summary>What a player hears from the title to the avalanche, taken where the sound device would take it.</summary>
public sealed class RunRecordingTests
{
    // Where the mixer's limiter begins to squash the sound.
    const float Knee = 0.75f;

    [Fact]
    public void A_run_is_heard_throughout_at_a_level_that_the_limiter_seldom_has_to_squash()
    {
        using var heard = new Recording();
        using var game = TestGame.AtTitle(seed: 2);
        game.Run(3);
        game.StartRun();
        var bot = Bot.Named("skilled", game, seed: 2);
        while (game.Session.Playing && game.Session.CurrentTime < 60)
        {
            bot.Act();
            game.Step();
        }

        var samples = heard.Left.Zip(heard.Right, (left, right) => MathF.Max(MathF.Abs(left), MathF.Abs(right))).ToArray();
        var seconds = samples.Chunk(Mixer.SampleRate).Where(second => second.Length == Mixer.SampleRate).ToArray();
        var loudness = seconds.Select(second => MathF.Sqrt(second.Average(sample => sample * sample))).ToArray();

        Assert.True(seconds.Length > 60, $"only {seconds.Length} s were heard");
        Assert.All(loudness, level => Assert.InRange(level, 0.02f, 0.4f));
        Assert.InRange(samples.Count(sample => sample > Knee), 0, samples.Length / 200);
    }
}
