/*
 * Checks when in a frame each kind of trail lays its newest point, by moving the object one unit
 * after the frame's work and measuring how far the line lags.
 */
namespace Glennor.Game.Tests;

public sealed class EffectTests
{
    // Moves its object a unit downhill once every frame's own work is done.
    sealed class LateMover : Component
    {
        protected override void OnAfterFrame() => Owner.Position += Vector3.UnitX;
    }

    [Theory]
    [InlineData(false, 4, 0)]
    [InlineData(true, 3, 1)]
    public void A_trail_lays_its_newest_point_after_the_frame_and_a_boost_trail_within_it(bool boost, int points, float behind)
    {
        using var game = TestGame.With(_ => { });
        var streak = new SceneObject("Streak").With(new LateMover());
        streak.Add(boost ? new FXBoostTrail() : new FXTrail());
        game.Step(3);

        var line = streak.Require<LineRenderer>();
        // Point 0 is the newest: laid before the move it trails by 1, laid after it by 0.
        Assert.Equal((points, behind), (line.PointCount, streak.Position.X - line.GetPoint(0).X));
    }
}
