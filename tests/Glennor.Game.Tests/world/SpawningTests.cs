/*
 * Checks where SpawnManager places objects on a simple hillside, with exact positions worked out
 * from spacing, clearance, limits, slopes and curves. Rules are set up first and given to a
 * manager, a step lets it fill the view, and Hillside.Placed reads the result. The last test calls
 * ManualSpawn directly and needs no step.
 */
namespace Glennor.Game.Tests;

public class SpawningTests
{
    [Fact]
    public void Regular_spawns_keep_their_distance_and_make_way_for_queued_ones_and_blocked_ranges()
    {
        using var hill = new Hillside();
        var (rock, sign) = (Hillside.Rule("Rock", 20), Hillside.Rule("Sign", 0));
        (rock.requiredDistance, rock.rightClearance, sign.leftClearance) = (10, 4, 3);
        var manager = Hillside.AddManager(rock);
        manager.QueueSpawn(sign, SpawnManager.SpawnFlags.None, 34);
        manager.AddSpawnAvoidance(new Vector3(58, 0, 0), new Vector3(70.5f, 0, 0));
        hill.Game.Step();

        Assert.Equal([34], Hillside.Placed(sign));
        // A rock at 30 would reach 34, into the sign's clearance from 31, so it waits until 36.
        // One at 56 would reach 60, into the range blocked from 58, so it waits until 72. The last
        // follows 20 on.
        Assert.Equal([10, 36, 72, 92], Hillside.Placed(rock));
    }

    [Fact]
    public void A_group_stands_shoulder_to_shoulder_up_to_the_limit_and_is_culled_and_reset()
    {
        using var hill = new Hillside();
        var coin = Hillside.Rule("Coin", 500);
        (coin.groupable, coin.groupChance, coin.maxActiveSpawns, coin.rightClearance) = (true, 1, 3, 2);
        var manager = Hillside.AddManager(coin);
        hill.Game.Step();
        // Grouping sets aside the spacing of 500: each coin takes 2 to its right and 1 to its
        // left, hence steps of 3, until the limit of three.
        Assert.Equal([1, 4, 7], Hillside.Placed(coin));

        manager.Reset();
        Assert.Empty(Hillside.Placed(coin));
        hill.Game.Step();
        Assert.Equal([1, 4, 7], Hillside.Placed(coin));

        hill.Travel(100);
        Assert.Empty(Hillside.Placed(coin));
    }

    [Fact]
    public void Rules_keep_to_their_slopes_and_off_the_curves_they_name()
    {
        using var hill = new Hillside(Hillside.Curve("level", 150, 0), Hillside.Curve("drop", 60, -40));
        var (cabin, slide) = (Hillside.Rule("Cabin", 10), Hillside.Rule("Slide", 100));
        (cabin.blackListCurves, cabin.blackListCurveDistance, slide.minSlope) = (["drop"], 20, 45);
        Hillside.AddManager(cabin, slide);
        hill.Game.Step();

        // The level curve runs from -100 to 50. A cabin at 21 is 29 short of the drop, but the
        // next, at 31, would be only 19 short.
        Assert.Equal([1, 11, 21], Hillside.Placed(cabin));
        // The drop falls 40 over 60 and starts gently, so it first reaches 45 degrees at about 75.
        Assert.InRange(Assert.Single(Hillside.Placed(slide)), 74, 76);
    }

    [Fact]
    public void A_cursor_that_starts_far_behind_the_view_begins_where_the_view_lets_it()
    {
        using var hill = new Hillside();
        hill.Travel(400);
        var rock = Hillside.Rule("Rock", 20);
        var manager = Hillside.AddManager(rock);
        hill.Game.Step();

        // Anything placed further back than this would be due for culling at once.
        int earliest = (int)MathF.Floor(hill.Terrain.ViewX(0)) - manager.cullBehindDistance;
        Assert.NotEmpty(Hillside.Placed(rock));
        Assert.All(Hillside.Placed(rock), x => Assert.True(x >= earliest, $"{x} lies behind {earliest}"));
    }

    /// <summary>
    /// The first spawn uses up the limit of one, and the second, one unit on, is also too early and
    /// too close. Holding back any single waiver must therefore be enough for a null result.
    /// </summary>
    [Theory]
    [InlineData(SpawnManager.SpawnFlags.IgnoreAll, true)]
    [InlineData(~SpawnManager.SpawnFlags.IgnoreDistance, false)]
    [InlineData(~SpawnManager.SpawnFlags.IgnoreSpawnLimit, false)]
    [InlineData(~SpawnManager.SpawnFlags.IgnoreSeparation, false)]
    public void A_manual_spawn_passes_only_the_tests_that_its_flags_waive(SpawnManager.SpawnFlags flags, bool placed)
    {
        using var hill = new Hillside();
        var rule = Hillside.Rule("Yeti", 50);
        (rule.requiredDistance, rule.maxActiveSpawns) = (100, 1);
        var manager = Hillside.AddManager();
        manager.ManualSpawn(rule, Vector3.Zero, Quaternion.Identity, SpawnManager.SpawnFlags.IgnoreAll);

        Assert.Equal(placed, manager.ManualSpawn(rule, Vector3.UnitX, Quaternion.Identity, flags) != null);
    }
}
