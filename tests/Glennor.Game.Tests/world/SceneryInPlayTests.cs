/*
 * Runs the game on a chosen trail and checks the scenery that moves, rings or loads its picture by
 * itself. Apart from the frozen skier, a test places one object relative to the player or the
 * camera, advances whole frames, and reads back a position, a texture offset, a clip or a
 * material. Each test owns its game and disposes of it at the end.
 */
namespace Glennor.Game.Tests;

/// <summary>The scenery's moving parts, where the trails put them.</summary>
public class SceneryInPlayTests
{
    [Fact]
    public void The_cloud_seas_balloons_drift_on_the_wind_and_their_flags_stream_out_behind()
    {
        using var game = TestGame.Skiing(trail: "Slope_07");
        var template = Trails.CloudSea.spawnParamsBG1.Single(rule => rule.Name == Art.CloudMiddleBalloon.Name).prefabs[^1];
        var balloon = Pool.Spawn(template, Camera.Main!.Owner.Position + new Vector3(150, 20, 80), Quaternion.Identity);
        var flags = balloon.GetComponentInChildren<SecondaryMotion>()!;
        float start = balloon.Position.X;
        var angles = new List<float>();
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            // DeltaAngle gives the signed turn from the parent to the flags, so a swing across 0
            // degrees reads as a few degrees and not as nearly 360.
            angles.Add(Maths.DeltaAngle(flags.Owner.Parent!.AngleZ, flags.Owner.AngleZ));
        }

        Assert.Equal(start + 3 * 240 * TestGame.FrameTime, balloon.Position.X, 0.01f);
        Assert.All(angles, angle => Assert.InRange(angle, -35.01f, 35.01f));
        // Flags that never moved would pass the limit above, so the swing must also span more than
        // 5 degrees.
        Assert.True(angles.Max() - angles.Min() > 5, $"The flags hung between {angles.Min()} and {angles.Max()} degrees");
    }

    [Fact]
    public void The_launch_lights_run_along_the_pad_a_lamp_at_a_time()
    {
        using var game = TestGame.Skiing(trail: "Slope_08");
        var pad = game.PutAhead(Props.Launchpad, distance: 200);
        var lights = pad.Find("Lights")!.Require<MeshRenderer>();
        var offsets = new HashSet<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            offsets.Add(lights.Material.TextureOffset.X);
        }

        Assert.True(offsets.Count >= 7, $"{offsets.Count} steps in a second");
        // The remainder is the signed distance to the nearest multiple of 0.125, so 0.3745 and
        // 0.3755 both pass while an offset of 0.06, from a smooth slide, would fail.
        Assert.All(offsets, x => Assert.Equal(0, MathF.IEEERemainder(x, 0.125f), 0.001f));
        // The offset moves on a material of the renderer's own; on the shared one it would move
        // for whatever else is drawn with it.
        Assert.NotSame(Art.PropLaunchLights.Material, lights.SharedMaterial);
    }

    [Fact]
    public void Light_runs_on_under_a_glacier_pools_ice_even_while_the_game_is_paused()
    {
        using var game = TestGame.Skiing(trail: "Slope_03");
        var pool = game.PutAhead(Props.GlacierPool, distance: 200);
        var glints = pool.Find("Glints")!.Require<MeshRenderer>();
        game.Run(1);
        float before = glints.Material.TextureOffset.X;
        Time.Scale = 0;
        game.Run(1);
        // Restored before the assertions, so that a failing one cannot skip it.
        Time.Scale = 1;

        Assert.True(before > 0.02f, $"{before} after a second");
        Assert.Equal(before + 0.03f, glints.Material.TextureOffset.X, 0.005f);
    }

    /// <summary>
    /// The steeple stands 60 ahead of the camera or 30 behind it. No frame passes before the check,
    /// so the bell must decide as it is spawned, and it has its clip in both cases.
    /// </summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(-30, false)]
    public void The_village_bell_rings_when_its_steeple_comes_into_view_ahead(float ahead, bool rings)
    {
        using var game = TestGame.Skiing(trail: "Slope_04");
        var template = Trails.LanternVillage.scenerySpawnParams.Single(rule => rule.Name == Art.LanternSteeple.Name).prefabs[0];
        var steeple = Pool.Spawn(template, Camera.Main!.Owner.Position + new Vector3(ahead, 0, 32), Quaternion.Identity);
        var bell = steeple.Require<AudioSource>();

        Assert.Equal(rings, bell.IsPlaying);
        Assert.Same(Sounds.ChurchBell.clip, bell.Clip);
    }

    [Fact]
    public void The_best_distance_sign_holds_its_board_only_while_it_stands()
    {
        using var game = TestGame.Skiing();
        GameState.SetFloat("best_distance", 1234);
        var sign = game.PutAhead(Signs.BestDistance.Owner, distance: 200, upright: true);
        var board = sign.Require<TextureResourceLoader>().bindings[0].material;
        Assert.Null(board.Texture);

        game.Step();
        Assert.Equal(Art.PropSignBest.Name, board.Texture?.Name);
        Assert.Same(board, sign.Find("Sprite")!.Require<MeshRenderer>().SharedMaterial);

        // Giving the sign back must drop the texture at once, with no frame in between, whereas
        // loading it took a step.
        Pool.Despawn(sign);
        Assert.Null(board.Texture);
    }

    [Fact]
    public void A_frozen_skiers_block_of_ice_shoots_up_around_him()
    {
        using var game = TestGame.Skiing(trail: "Slope_03");
        game.Become(Players.Skier).InvulnerabilityTimer = 0;
        Player.Instance!.Freeze();
        var ice = Player.Instance.Owner.Find("Ice")!;
        game.Step();
        float early = ice.LocalScale.Y;
        game.Run(0.5f);

        // One frame in, the ice must be visibly part-grown; half a second later it must have
        // landed on exactly full size.
        Assert.InRange(early, 0.2f, 0.9f);
        Assert.Equal(Vector3.One, ice.LocalScale);
    }
}
