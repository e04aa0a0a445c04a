/*
 * Plays 180 seconds from seed 1, plain and rich, and expects no findings.
 */
namespace Glennor.Game.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Senseless_play_breaks_nothing_and_always_leaves_a_way_into_a_run(bool rich) =>
        Assert.Empty(Monkey.Play(seed: 1, seconds: 180, rich).Findings);
}
