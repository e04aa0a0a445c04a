/*
 * Checks how skiing answers the single button, how animals, partner and avalanche behave around
 * the skier, and whether whole runs can be repeated. Most tests start in a game that is already
 * skiing and step it frame by frame or until a condition holds; the first goes through the title,
 * and the last lets bots play complete runs from a seed.
 */
namespace Glennor.Game.Tests;

/// <summary>The feel of the one button, and the company on the slope.</summary>
public sealed class SkiingTests
{
    static Player Current => Player.Instance!;

    [Fact]
    public void The_run_starts_in_bed_and_leaves_it_without_a_fall()
    {
        using var game = TestGame.AtTitle();
        int hurts = 0;
        // Subscribed before the run starts, so that a fall on leaving the bed would be counted.
        Player.OnPlayerTakeDamage += (_, _) => hurts++;
        game.StartRun();
        Assert.Equal(Categories.Sleeping, Current.Category);

        game.Run(4);
        Assert.Equal((Categories.Skier, 0), (Current.Category, hurts));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void A_tap_clears_a_rock_even_when_early_or_late(float secondsBefore)
    {
        using var game = TestGame.Skiing();
        float x = game.PutAhead(Props.Boulder).Position.X;
        var skier = Current;

        // Turns the lead time into distance by the current speed: at 20 units a second, 0.6
        // seconds means a tap 12 units before the rock.
        game.RunUntil(() => Current.Owner.Position.X + secondsBefore * Current.Collider.velocity.X >= x);
        game.Tap();
        game.RunUntil(() => Current.Owner.Position.X > x + 5 && Current.Collider.OnGround);
        // A fall would have put another form in his place, so the same object proves that he
        // cleared it.
        Assert.Same(skier, Current);
    }

    [Fact]
    public void A_hold_jumps_once_and_counts_each_whole_turn_once()
    {
        using var game = TestGame.Skiing();
        var (jumps, flips, turned, angle) = (0, 0, 0f, Current.Owner.AngleZ);
        Skier.OnSkierJump += _ => jumps++;
        Player.OnPlayerBackflip += _ => flips++;
        // Without gravity the one jump lasts long enough for several turns.
        Current.Collider.gravity = 0;

        game.Hold();
        // Adds up the change per frame because the angle itself wraps: from 350 to 10 counts as
        // 20. It stops a quarter turn past the second flip, well short of a third; the 60 seconds
        // end the loop if he never turns.
        while (turned < 2 * 360 + 90 && Time.Now < 60)
        {
            game.Step();
            (turned, angle) = (turned + Maths.DeltaAngle(angle, Current.Owner.AngleZ), Current.Owner.AngleZ);
        }

        Assert.Equal((1, 2), (jumps, flips));
    }

    [Fact]
    public void A_flip_is_drawn_turning_and_moving_in_every_frame_not_only_at_the_physics_steps()
    {
        using var game = TestGame.Skiing();
        Current.Collider.gravity = 0;
        game.Hold();
        game.Run(0.5f);

        var (turns, moves) = (new List<float>(), new List<float>());
        var (angle, x) = (Current.Owner.AngleZ, Current.Owner.Position.X);
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            turns.Add(Maths.DeltaAngle(angle, Current.Owner.AngleZ));
            moves.Add(Current.Owner.Position.X - x);
            (angle, x) = (Current.Owner.AngleZ, Current.Owner.Position.X);
        }

        // A frame drawn between physics steps without interpolation would show a change near 0 and
        // a later one far above the average, and both fall outside this band.
        Assert.All(turns, turn => Assert.InRange(turn, 0.5f * turns.Average(), 1.5f * turns.Average()));
        Assert.All(moves, move => Assert.InRange(move, 0.5f * moves.Average(), 1.5f * moves.Average()));
    }

    [Fact]
    public void A_bowled_llama_flies_and_finds_its_feet()
    {
        using var game = TestGame.Skiing();
        game.SkiInto(Wild.Llama);
        var flying = Assert.Single(Scenes.FindComponents<AILaunched>());

        game.RunUntil(() => !flying.IsRunning);
        // The llama goes back to running exactly where the launched one stopped.
        Assert.Contains(Scenes.FindComponents<AISkier>(), runner => runner.Owner.Position == flying.Owner.Position);
    }

    [Fact]
    public void The_avalanche_swallows_wild_animals_and_the_partner_alike()
    {
        using var game = TestGame.Skiing();
        var behind = game.PutAhead(Wild.Llama, distance: -40, height: 1);
        var partner = PlayerManager.Spawn(Partners.Skier, behind.Position, behind.Rotation, PlayerManager.PlayerType.AI_1);
        partner.Collider.Enabled = false;
        // Placed 12 units behind and 4 above the pair, so that it rolls over both.
        Avalanches.Game.Instantiate(behind.Position - new Vector3(12, -4, 0), Quaternion.Identity);

        game.RunUntil(() => !behind.ActiveInScene, timeout: 2);
        game.Run(0.2f);
        Assert.False(partner.IsRunning);
        // The skier, some 40 units further on, is untouched.
        Assert.NotNull(Player.Instance);
    }

    [Fact]
    public void A_wild_eagle_keeps_within_a_jump_of_the_snow_and_off_it()
    {
        using var game = TestGame.Skiing();
        var terrain = Terrain.GetTerrainForLayer(TerrainLayer.Game)!;
        float x = Current.Owner.Position.X + 90;
        terrain.GetHeight(x, out float ground);
        var eagle = Pool.Spawn(Wild.Eagle, new Vector3(x, ground + 5, 0), Quaternion.Identity)!;

        while (eagle.Position.X > Current.Owner.Position.X + 5)
        {
            game.Step();
            // The slope falls away under the bird, so the ground is measured anew for each frame.
            terrain.GetHeight(eagle.Position.X, out ground);
            Assert.InRange(eagle.Position.Y - ground, 2, 11);
        }
    }

    [Theory]
    [InlineData(10, -1)]
    [InlineData(-10, 1)]
    public void A_flyers_drag_takes_away_its_sideways_motion_or_with_a_negative_rate_adds_to_it(float rate, int grows)
    {
        using var game = TestGame.Skiing();
        var bird = Pool.Spawn(Wild.Eagle, Current.Owner.Position + new Vector3(20, 40, 0), Quaternion.Identity)!;
        var flyer = bird.Require<Flyer>();
        (flyer.minLateralDrag, flyer.maxLateralDrag) = (rate, rate);
        // Unrotated, the bird has its sideways axis along Y, so its lateral speed starts at 3.
        // Equal minimum and maximum drag leave just one possible rate.
        flyer.Collider.velocity = new Vector3(10, 3, 0);

        float step = Time.PhysicsNow;
        // Waits for the next physics step, the first at which drag can act.
        game.RunUntil(() => Time.PhysicsNow != step);
        float lateral = Vector3.Dot(flyer.Collider.velocity, bird.Up);
        // Below 3 gives -1, above 3 gives 1.
        Assert.Equal(grows, Math.Sign(lateral - 3));
    }

    [Fact]
    public void The_same_seed_gives_the_same_run_and_skill_lengthens_it()
    {
        var runs = Bot.Names.Select(bot => RunRecord.Play("Slope_01", bot, seed: 3)).ToArray();
        // Playing the second bot again from the same seed must give an equal record.
        Assert.Equal(runs[1], RunRecord.Play("Slope_01", "novice", seed: 3));
        Assert.All(runs, run => Assert.Equal((true, 0), (run.Caught, run.Exceptions)));
        // The third bot has to last more than twice as long as the first.
        Assert.True(runs[2].Seconds > 2 * runs[0].Seconds);
    }
}
