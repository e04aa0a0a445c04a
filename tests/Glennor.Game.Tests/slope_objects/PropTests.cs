/*
 * Meets the skier with the things on the slope and checks what each does: rocks, brambles,
 * bunting, doors, coins, rides, water and more. A test usually puts a prop ahead with PutAhead,
 * steers with SkiTo, JumpAt, SkiInto or Become, and then reads the skier's category, the counts
 * from static events or the prop's own parts. Props come from a pool, so several tests despawn one
 * and ask for it again to see that its state was reset. Skier follows the current player, which
 * changes when the skier falls, mounts or freezes.
 */
namespace Glennor.Game.Tests;

public sealed class PropTests
{
    /// <summary>
    /// Looked up at every use, because a fall or a mount puts another Player in its place and a
    /// reference kept from before would be stale.
    /// </summary>
    static Player Skier => Player.Instance!;

    [Fact]
    public void A_rock_fells_the_skier_once_and_is_whole_again_in_its_next_use_when_a_jump_over_it_counts()
    {
        using var game = TestGame.Skiing();
        var (hits, hurdled) = (0, new List<string>());
        Player.OnPlayerHitHazard += (_, _, _) => hits++;
        Hurdle.OnJump += (_, hurdle, _) => hurdled.Add(hurdle.category);

        var rock = game.PutAhead(Props.Boulder);
        game.SkiTo(rock.Position.X + 3);
        // One hit is expected although the skier goes on 3 units past the rock's position.
        Assert.Equal((1, Categories.Bellyslide), (hits, Skier.Category));
        Assert.Empty(hurdled);

        Pool.Despawn(rock);
        // The jump needs a skier on his feet, so the bellyslide has to end first.
        game.RunUntil(() => Skier.Category == Categories.Skier);
        // Being the very same object proves the reuse; a new rock would say nothing about the
        // reset.
        Assert.Same(rock, game.PutAhead(Props.Boulder, distance: 120));
        game.JumpAt(rock.Position.X);
        game.SkiTo(rock.Position.X + 30);
        // Still 1: the jump added a hurdle and no hit.
        Assert.Equal(1, hits);
        Assert.Equal([Categories.Rock], hurdled);
    }

    [Fact]
    public void Brambles_fell_the_skier_who_skis_into_them_and_stay_for_the_next_who_jumps_them()
    {
        using var game = TestGame.Skiing();
        // A set of players, because the test asks only whether anyone was hit and not how often.
        var (hits, hurdled) = (new HashSet<Player>(), new List<string>());
        Player.OnPlayerHitHazard += (_, player, hazard) => hits.Add(player);
        Hurdle.OnJump += (_, hurdle, _) => hurdled.Add(hurdle.category);

        var brambles = game.PutAhead(Props.Brambles);
        game.SkiTo(brambles.Position.X + 3);
        Assert.Equal(Categories.Bellyslide, Skier.Category);
        // Unlike a rock, brambles are not used up by a hit: the thorns stay up.
        Assert.True(brambles.Find("Thorns")!.ActiveInScene);
        Assert.NotEmpty(hits);

        game.RunUntil(() => Skier.Category == Categories.Skier);
        // Cleared only after the recovery, so that hits from the first clump do not count against
        // the jump.
        hits.Clear();
        var next = game.PutAhead(Props.Brambles, distance: 120);
        game.JumpAt(next.Position.X);
        game.SkiTo(next.Position.X + 30);
        Assert.Empty(hits);
        Assert.Equal([Categories.Brambles], hurdled);
    }

    [Fact]
    public void A_rock_that_is_hit_leaves_rubble_until_its_next_use()
    {
        using var game = TestGame.Skiing();
        var rock = game.PutAhead(Props.Boulder);
        var rubble = rock.Find("Rubble")!;
        // The rubble must start switched off, or its being active after the hit would prove
        // nothing.
        Assert.False(rubble.ActiveSelf);

        game.SkiTo(rock.Position.X + 3);
        Assert.True(rubble.ActiveSelf);
        Assert.False(rock.Find("Stone")!.ActiveSelf);

        Pool.Despawn(rock);
        game.Step();
        Assert.Same(rock, game.PutAhead(Props.Boulder, distance: 120));
        // Taking the rock from the pool again has to undo the hit.
        Assert.False(rubble.ActiveSelf);
    }

    [Fact]
    public void The_coin_in_a_lantern_lights_whoever_jumps_through_it_and_goes_out_with_the_lantern()
    {
        using var game = TestGame.Skiing();
        var lantern = game.PutAhead(Props.Lantern, distance: 70, upright: true);
        var coin = lantern.GetComponentInChildren<Collectable>()!;
        game.JumpAt(lantern.Position.X);
        game.SkiTo(lantern.Position.X + 5);

        Assert.Equal(FlamePowerup.Level.Yellow, Skier.IgnitionLevel);
        // The coin both lights the skier and is paid into the session's count.
        Assert.Equal(1, SkiGameManager.Instance.SessionCoinCount);
        Assert.False(coin.Owner.ActiveSelf);
        Assert.True(lantern.ActiveSelf, "the coin is a part of the lantern, and is only switched off");
    }

    [Fact]
    public void Another_skier_cheers_on_a_skier_who_passes_it()
    {
        using var game = TestGame.Skiing();
        var other = Pool.Spawn(Wild.Skiers[0], Skier.Owner.Position + new Vector3(3, 0, 0), Skier.Owner.Rotation)!;
        // Without its starting delay the trigger can answer within the one second allowed below.
        other.Require<PlayerInteractionTrigger>().passConfig.initialDelay = 0;
        Assert.True(game.TryRunUntil(() => Pool.Instance!.GetActiveCount(Bursts.Cheer) > 0, timeout: 1));
        // The other skier is only passed, not mounted or used up.
        Assert.True(other.ActiveInScene);
    }


    [Fact]
    public void The_penguin_at_the_door_rides_off_and_its_igloo_falls_in_behind_it()
    {
        using var game = TestGame.Skiing();
        var igloo = game.PutAhead(Props.Igloo);
        game.SkiTo(igloo.Position.X + 6);

        Assert.Equal(Categories.Penguin, Skier.Category);
        // The igloo itself is gone, and the falling in is shown by a separate pooled effect,
        // counted below.
        Assert.False(igloo.ActiveInScene);
        Assert.True(Pool.Instance!.GetActiveCount(PropEffects.IglooCollapse) > 0);
    }

    [Fact]
    public void A_bird_in_the_snow_flies_off_when_a_skier_goes_by()
    {
        using var game = TestGame.Skiing();
        var perched = game.PutAhead(Wild.PerchedBird, height: 1);
        game.SkiTo(perched.Position.X + 2);

        Assert.False(perched.ActiveSelf);
        // The flying bird is another object than the perched one. Others of the same name may be
        // about, so the one nearest to the perch is taken.
        var flying = Scenes.AllObjects.Where(o => o.Name == Wild.Birds[0].Name && o.ActiveInScene)
            .MinBy(o => Vector3.Distance(o.Position, perched.Position))!;
        game.Run(2);
        Assert.True(flying.ActiveInScene);
        Terrain.GetTerrainForLayer(TerrainLayer.Game)!.GetHeight(flying.Position.X, out float snow);
        // Measured from the snow under the bird and not from its perch, since the slope drops away
        // as it flies.
        Assert.True(flying.Position.Y > snow + 4, $"{flying.Position.Y} over snow at {snow}");
    }

    [Fact]
    public void Something_of_a_ridden_kind_that_has_no_ride_is_only_passed_and_leaves_the_skier_free_to_mount()
    {
        using var game = TestGame.Skiing();
        // Has the category of a penguin but nothing to ride, so only the pass can take effect.
        var decoy = Template.Of("Carved penguin", o =>
        {
            var trigger = o.Add(new PlayerInteractionTrigger { category = Categories.Penguin, radius = 3 });
            (trigger.passConfig.effect, trigger.passConfig.initialDelay) = (Bursts.Cheer, 0);
        });

        var carving = game.SkiInto(decoy);
        Assert.Equal(Categories.Skier, Skier.Category);
        Assert.True(carving.ActiveInScene);
        Assert.True(Pool.Instance!.GetActiveCount(Bursts.Cheer) > 0);

        // A real penguin afterwards shows that the decoy has not left the skier unable to mount.
        game.SkiInto(Wild.Penguin);
        Assert.Equal(Categories.Penguin, Skier.Category);
    }
    [Fact]
    public void The_magnet_brings_in_coins_out_of_reach_but_pays_nothing_for_one_that_was_culled_on_the_way()
    {
        using var game = TestGame.Skiing();
        // First without a magnet: at a height of 8 the coin is out of the skier's reach, so what
        // comes in later is the magnet's doing.
        game.SkiTo(game.PutAhead(Props.AirCoin, height: 8).Position.X + 20);
        Assert.Equal(0, SkiGameManager.Instance.SessionCoinCount);

        Props.CoinMagnet.Instantiate();
        game.SkiTo(game.PutAhead(Props.AirCoin, height: 8).Position.X + 40);
        Assert.Equal(1, SkiGameManager.Instance.SessionCoinCount);

        var culled = game.PutAhead(Props.AirCoin, height: 8).Require<Collectable>();
        // The coin must already be on its way when it is despawned, since that is the case under
        // test.
        game.RunUntil(() => culled.IsAttracted);
        Pool.Despawn(culled);
        game.Run(2);
        // The count stays at the 1 from the coin before.
        Assert.Equal(1, SkiGameManager.Instance.SessionCoinCount);
    }

    [Theory]
    [InlineData(Categories.Penguin, false)]
    [InlineData(Categories.Yeti, true)]
    public void A_door_opens_once_for_any_ride_and_the_cabin_falls_to_a_big_one(string ride, bool wrecks)
    {
        using var game = TestGame.Skiing();
        game.Become(ride == Categories.Yeti ? Rides.Yeti : Rides.Penguin);
        var entered = new List<string>();
        // Records the category at the moment the door opens, before a wreck can turn the rider
        // back into a skier.
        DoorTrigger.OnPlayerOpenDoor += (player, _) => entered.Add(player.Category);

        var cabin = game.PutAhead(Props.Cabin, distance: 70);
        game.SkiTo(cabin.Position.X + 10);

        Assert.Equal([ride], entered);
        // A penguin leaves the cabin standing and is still ridden; a yeti brings it down and the
        // player is a skier again.
        Assert.Equal((!wrecks, wrecks ? Categories.Skier : ride), (cabin.ActiveInScene, Skier.Category));
    }

    /// <summary>
    /// Pairs each prop with the outcome that proves its effect. Both are functions, so the prop and
    /// the skier are looked up only once the round's game exists.
    /// </summary>
    [Fact]
    public void Each_thing_on_the_snow_does_its_own_thing_to_a_skier_who_runs_into_it()
    {
        (Func<SceneObject> Prop, Func<bool> Outcome)[] meetings =
        [
            (() => Props.LowFreezingCloud, () => Skier is PlayerSkierFrozen),
            (() => Props.SnowballPatch, () => Skier is PlayerSnowball),
            (() => Props.BoostGate, () => Skier.IgnitionLevel == FlamePowerup.Level.Yellow),
            (() => Props.Hangar, () => Skier.IgnitionLevel == FlamePowerup.Level.Red),
            (() => Props.Launchpad, () => Skier.Category == Categories.Rocket),
            (() => Props.Ramp, () => !Skier.Collider.OnGround && Planar.Heading(Skier.Collider.velocity) > -8),
            (() => Props.Bear, () => Scenes.FindComponents<SleepingTrigger>()[0].sprite.CurrentAnimation == "wake"),
        ];
        foreach (var (prop, outcome) in meetings)
        {
            using var game = TestGame.Skiing();
            // Stops 5 units short, so the meeting itself falls within the 0.8 seconds that follow.
            game.SkiTo(game.PutAhead(prop(), distance: 70).Position.X - 5);
            Assert.True(game.TryRunUntil(outcome, timeout: 0.8f), prop().Name);
        }
    }

    [Fact]
    public void A_snowball_at_its_largest_is_not_lifted_off_the_snow_by_growing()
    {
        using var game = TestGame.Skiing();
        game.Become(Players.Snowball);
        var ball = Skier.Owner.Require<Snowball>();
        // Growing by the full maxRadius brings the ball to its limit from any size.
        ball.Grow(ball.maxRadius);
        game.RunUntil(() => Skier.Collider.OnGround);
        var before = Skier.Owner.Position;
        // At the limit this adds nothing. No frame runs between the two readings, so a change of
        // position could come only from Grow.
        ball.Grow(1);
        Assert.Equal(before, Skier.Owner.Position);
    }

    [Fact]
    public void A_fence_broken_in_the_air_no_longer_stands_there_whole()
    {
        using var game = TestGame.Skiing();
        int breaks = 0;
        Player.OnPlayerBreakLine += (_, _) => breaks++;
        var fence = game.PutAhead(Props.Fence);
        game.JumpAt(fence.Position.X);
        game.SkiTo(fence.Position.X + 10);

        // The jump carries the skier into the fence, which must report a single break.
        Assert.Equal(1, breaks);
        Assert.False(fence.Find("Standing")!.ActiveSelf);
    }

    [Fact]
    public void Bunting_torn_down_in_the_air_fells_the_skier_but_not_a_yeti_and_is_whole_again_in_its_next_use()
    {
        using var game = TestGame.Skiing();
        // Keeps the form the player had when hit, since the hit may change it at once.
        var hits = new List<(string Form, string Hazard)>();
        Player.OnPlayerHitHazard += (before, _, hazard) => hits.Add((before.Category, hazard.category));

        var template = Props.Bunting;
        var bunting = game.PutAhead(template);
        game.JumpAt(bunting.Position.X - 4);
        // Also ends 10 units past the bunting, so a miss fails at the assert below with the empty
        // list.
        game.RunUntil(() => hits.Count > 0 || Skier.Owner.Position.X > bunting.Position.X + 10);
        Assert.Equal([(Categories.Skier, Categories.Bunting)], hits);
        game.SkiTo(bunting.Position.X + 10);
        Assert.Equal(Categories.Bellyslide, Skier.Category);
        Assert.False(bunting.Find("Flags")!.ActiveSelf);
        Assert.True(bunting.Find("Torn")!.ActiveSelf);

        Pool.Despawn(bunting);
        game.RunUntil(() => Skier.Category == Categories.Skier);
        // The same bunting comes back, so flags up and torn part hidden mean that it was reset.
        Assert.Same(bunting, game.PutAhead(template, distance: 120));
        Assert.True(bunting.Find("Flags")!.ActiveSelf);
        Assert.False(bunting.Find("Torn")!.ActiveSelf);

        hits.Clear();
        // Far enough back for the change to a yeti to happen before the jump.
        game.SkiTo(bunting.Position.X - 40);
        game.Become(Rides.Yeti);
        // It flies higher and faster than the skier, and comes down through the flags.
        game.JumpAt(bunting.Position.X - 6);
        game.SkiTo(bunting.Position.X + 10);
        Assert.Equal([(Categories.Yeti, Categories.Bunting)], hits);
        // The hit is reported for a yeti as well and the flags tear, but the yeti is not thrown.
        Assert.Equal(Categories.Yeti, Skier.Category);
        Assert.True(bunting.Find("Torn")!.ActiveSelf);
    }

    [Fact]
    public void What_is_there_to_be_jumped_onto_or_through_never_holds_up_those_who_stay_on_the_snow()
    {
        Func<Player>[] forms = [() => Players.Skier, () => Rides.Yeti, () => Rides.Snowmobile, () => Players.Snowball];
        foreach (var form in forms)
        {
            // A new game for each form; the props follow one another within it.
            using var game = TestGame.Skiing();
            foreach (var prop in (SceneObject[])[Props.Fences, Props.BambooThicket, Props.BranchTree, Props.Bunting, Props.LogRail, Props.Stall])
            {
                float x = game.PutAhead(prop, distance: 120).Position.X;
                game.SkiTo(x - 40);
                // Taken on again before each prop, so a form lost at the last one does not carry
                // over.
                game.Become(form());
                game.SkiTo(x - 16);
                // The speed 16 units before the prop is the measure, and losing more than 30
                // percent counts as held up: from 20 the limit is 14.
                float least = Skier.Collider.velocity.X * 0.7f;
                // Stops as soon as the speed falls below the limit or the prop is 24 units behind,
                // so a short check is not missed later.
                game.RunUntil(() => Skier.Owner.Position.X > x + 24 || Skier.Collider.velocity.X < least);
                Assert.True(Skier.Collider.velocity.X >= least, $"{prop.Name} held up {Skier.Name}");
            }
        }
    }

    [Fact]
    public void An_updraft_lifts_the_glider()
    {
        // Two runs that differ only in the updraft are compared; the margin of 2 keeps small
        // differences from passing as lift.
        Assert.True(HeightAfter(updraft: true) > HeightAfter(updraft: false) + 2);

        static float HeightAfter(bool updraft)
        {
            using var game = TestGame.Skiing();
            game.SkiInto(Wild.Glider);
            var start = Skier.Owner.Position;
            if (updraft)
                Pool.Spawn(Props.Updraft, start + new Vector3(20, -8, 0), Quaternion.Identity);
            // Both glides are measured over the same 50 units from where the glider was taken.
            game.SkiTo(start.X + 50);
            return Skier.Owner.Position.Y;
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(14, true)]
    public void The_ponds_ice_bears_a_skier_but_not_one_who_drops_on_it(float drop, bool freezes)
    {
        using var game = TestGame.Skiing(trail: "Slope_03");
        SceneObject? pond = null;
        // The condition also stores its find: the parent of the first Water in the scene, or null
        // until one appears.
        game.RunUntil(() => (pond = Scenes.FindComponents<Water>().FirstOrDefault()?.Owner.Parent) != null, timeout: 120);
        game.SkiTo(pond!.Position.X - 4);
        // Any time of invulnerability left is ended, so that it cannot keep the skier from
        // freezing.
        game.Become(Players.Skier).InvulnerabilityTimer = 0;
        Skier.Collider.Teleport(pond.Position + new Vector3(-1, 1.2f + drop, 0));
        // The fall speed goes with the drop: 0 leaves the skier level on the ice, 14 sends him
        // down at 7.
        Skier.Collider.velocity = new Vector3(25, -drop / 2, 0);
        bool frozen = false;
        Player.OnPlayerFreeze += (_, _) => frozen = true;

        // Carries on well beyond the pond, so a freeze anywhere on the way is caught.
        game.SkiTo(pond.Position.X + 55);

        Assert.Equal(freezes, frozen);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.1f, false)]
    public void A_jolt_shakes_the_camera_only_from_within_its_radius(float radii, bool shakes)
    {
        using var game = TestGame.AtTitle();
        var camera = FollowCamera.Instance.Owner;
        // Lets the camera settle, so that movement after the jolt is not its own approach.
        game.Run(3);
        var rest = camera.Position;
        var jolt = Template.Of("Jolt", o => o.Add(new FXCameraShake { radius = 10 }));

        // The radius is 10, so the jolt lies 5 or 11 units to the side. It is also 50 away in
        // depth, yet the nearer one shakes, so depth does not count. The object is switched off
        // again by the time Spawn returns.
        Assert.False(Pool.Spawn(jolt, rest + new Vector3(10 * radii, 0, 50), Quaternion.Identity).ActiveSelf);
        game.Step();

        Assert.Equal(shakes, Vector3.Distance(camera.Position, rest) > 0.01f);
    }
}
