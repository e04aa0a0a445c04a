namespace Glennor.Game.Tests;

/// <summary>The hurdle judges the path of the current player step by step; here each step's move is given.</summary>
public sealed class HurdleTests : IDisposable
{
    readonly TestGame m_game = TestGame.Skiing();
    readonly List<Hurdle> m_jumped = [];
    readonly Hurdle m_hurdle;

    public HurdleTests()
    {
        Hurdle.OnJump += (_, hurdle, _) => m_jumped.Add(hurdle);
        m_hurdle = m_game.PutAhead(Props.Hurdle, distance: 40).GetComponentInChildren<Hurdle>()!;
        Player.Instance!.Collider.Enabled = false;
        m_game.RunUntil(() => !Player.Instance.Collider.OnGround);
    }

    public void Dispose() => m_game.Dispose();

    // The hurdle's lines stand at -1.5 and 1.5 across it.
    [Theory]
    [InlineData(1, new[] { -3f, -1, 1, 3 })]
    [InlineData(0, new[] { -3f, 3, 5 })]
    [InlineData(0, new[] { 3f, 1, -1, -3 })]
    [InlineData(1, new[] { -3f, -1, -2, 1, 3, 5 })]
    public void A_jump_counts_when_the_air_carries_the_player_over_the_first_line_and_on_over_the_second(
        int jumps, float[] path)
    {
        foreach (float x in path)
            StepTo(x);
        Assert.Equal(jumps, m_jumped.Count(hurdle => hurdle == m_hurdle));
    }

    /// <summary>Puts the player at x across the hurdle, above it, for one physics step.</summary>
    void StepTo(float x)
    {
        Player.Instance!.Owner.Position = m_hurdle.Owner.TransformPoint(new Vector3(x, 4, 0));
        float step = Time.PhysicsNow;
        m_game.RunUntil(() => Time.PhysicsNow != step);
    }
}
