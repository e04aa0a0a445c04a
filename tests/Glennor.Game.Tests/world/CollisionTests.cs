/*
 * Checks collisions from the bare geometry up to moving bodies. The first test calls GeometryUtils
 * directly. The others drop a ball on a level Hillside, step the game until it is on the ground or
 * for a set number of frames, and read its velocity, contact or drawn position. The snow lies at
 * height 0 and a resting ball has its centre at 0.5.
 */
namespace Glennor.Game.Tests;

public class CollisionTests
{
    /// <summary>
    /// The line runs from x = 0 to 10 at y = 0, and the distance is how far the centre travels
    /// before touching. From y = 4 along (0.6, -0.8) the circle sinks 3 to reach y = 1, which takes
    /// 3 / 0.8 = 3.75. At x = -0.6 it meets the end point when its centre is sqrt(1 - 0.36) = 0.8
    /// above it, after 3 - 0.8 = 2.2.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 0, -1, false, 2f)]
    [InlineData(2, 4, 0.6f, -0.8f, false, 3.75f)]
    [InlineData(5, 0.5f, 0, -1, false, -0.5f)] // already sunk in a little
    [InlineData(5, -3, 0, 1, true, null)] // from behind
    [InlineData(5, 30, 0, -1, true, null)] // out of reach
    [InlineData(-0.6f, 3, 0, -1, false, null)]
    [InlineData(-0.6f, 3, 0, -1, true, 2.2f)] // clips the end
    [InlineData(-4, 0, 1, 0, true, 3f)] // end on
    public void A_circle_meets_the_front_of_a_line(float x, float y, float dx, float dy, bool endPoints, float? distance)
    {
        var contact = GeometryUtils.ContactInfo.Invalid;
        bool hit = GeometryUtils.CircleLineIntersection(
            new(x, y, 0), new(dx, dy, 0), 10, radius: 1, Vector3.Zero, new(10, 0, 0), endPoints, ref contact);

        Assert.Equal(distance != null, hit);
        // A miss must leave the contact's distance at float.MaxValue.
        Assert.Equal(distance ?? float.MaxValue, contact.distance, 0.001f);
    }

    [Theory]
    [InlineData(0, 0, 0, 10)]
    [InlineData(1, 0, 20, 10)]
    [InlineData(0, 0.5f, 0, 20)]
    public void A_landing_bounces_and_turns_impact_into_speed(float bounce, float reflect, float rise, float speed)
    {
        using var hill = new Hillside();
        // Gravity is turned off before the first step, so the ball lands at exactly 20. Full
        // bounce sends those 20 back up, while a reflect of 0.5 adds half of them to the speed: 10
        // + 10 = 20.
        var ball = Hillside.Ball(0, 2, 10, -20, bounce);
        (ball.gravity, ball.reflect) = (0, reflect);
        hill.Game.RunUntil(() => ball.OnGround);

        Assert.Equal(new Vector3(speed, rise, 0), ball.velocity);
    }

    [Fact]
    public void A_jump_leaves_the_ground_at_once_however_late_in_the_run()
    {
        using var hill = new Hillside();
        var ball = Hillside.Ball(0, 0.5f, 0, 0);
        for (int i = 0; i < 50; i++)
        {
            hill.Game.RunUntil(() => ball.OnGround);
            ball.ApplyJumpImpulse(new Vector3(0, 5, 0));
            // No step runs after the impulse, so the impulse itself has to clear OnGround.
            Assert.False(ball.OnGround);
        }
    }

    [Fact]
    public void A_body_off_screen_is_kept_on_the_snow_and_ignores_lines()
    {
        using var hill = new Hillside();
        // The roof lies right under the ball, which would rest at 3.5 if the line counted. The
        // camera is still near the start, so x = 200 is off screen.
        new SceneObject("Roof").Add(new LineCollider { points = [new(190, 3, 0), new(210, 3, 0)] });
        var ball = Hillside.Ball(200, 6, 0, 0);
        hill.Game.RunUntil(() => ball.OnGround);

        Assert.True(ball.GroundContactInfo.isOffScreen);
        Assert.Equal(0.5f, ball.GroundContactInfo.position.Y);
    }

    [Fact]
    public void A_broken_line_has_a_gap_until_it_is_next_enabled()
    {
        using var hill = new Hillside();
        var fence = new SceneObject("Fence").Add(new LineCollider
        {
            points = [new(0, 5, 0), new(10, 5, 0)],
            allowSubdivisions = true,
            breakEffect = Template.Of("Splinters", _ => { }),
        });
        var ball = Hillside.Ball(4, 8, 0, 0);
        // A contact with the fence breaks it and is refused, so the ball falls on through the gap.
        // The snow has no collider here, and that contact is accepted.
        ball.OnPreCollision += contact =>
        {
            contact.collider?.BreakLine(contact, ball);
            return contact.collider == null;
        };
        hill.Game.RunUntil(() => ball.OnGround);

        Assert.Equal(0.5f, ball.GroundContactInfo.position.Y, 0.01f);
        // Breaking at x = 4 takes out 3 to 5 and leaves two pieces, 0 to 3 and 5 to 10.
        Assert.Equal([0, 3, 5, 10],
            fence.Lines.SelectMany(line => new[] { MathF.Round(line.pointA.X), MathF.Round(line.pointB.X) }));
        fence.Enabled = false;
        fence.Enabled = true;
        Assert.Single(fence.Lines);
    }

    [Fact]
    public void A_body_is_drawn_moving_and_turning_evenly_between_slow_physics_steps()
    {
        using var hill = new Hillside();
        // A physics step now spans 60 / 22.5, or about 2.7 frames, so the drawn position has to be
        // worked out between steps. Each frame should show 6 / 60 = 0.1 of travel and 180 / 60 = 3
        // degrees of turn.
        Time.PhysicsStep = 1 / 22.5f;
        var ball = Hillside.Ball(0, 10, 6, 0);
        ball.gravity = 0;
        ball.Owner.Add(new Spin());
        hill.Game.Step(6);

        for (int i = 0; i < 20; i++)
        {
            var (x, angle) = (ball.Owner.Position.X, ball.Owner.AngleZ);
            hill.Game.Step();
            Assert.Equal(0.1f, ball.Owner.Position.X - x, 0.001f);
            Assert.Equal(3, ball.Owner.AngleZ - angle, 0.02f);
        }
    }

    sealed class Spin : Component
    {
        protected override void OnPhysicsStep() => Owner.RotateZ(180 * Time.Delta);
    }
}
