/*
 * Checks the snow's shape and the caves laid over it, using short curves whose heights can be
 * worked out by hand. The terrain starts at x = -100 and lays its curves end to end, so expected
 * places are counted from there. Hill.Travel moves the run along, which makes the terrain build
 * ahead and reuse the chunks left behind.
 */
namespace Glennor.Game.Tests;

public class TerrainTests
{
    [Fact]
    public void Curves_join_and_chunks_are_recycled_without_a_break()
    {
        using var hill = new Hillside(Hillside.Curve("step", 30, -10));
        var chunks = hill.Terrain.Chunks.ToHashSet();
        hill.Travel(1000);

        // No chunk may appear that was not there at the start, so the old ones must have been
        // reused.
        Assert.Subset(chunks, hill.Terrain.Chunks.ToHashSet());
        Assert.All(hill.Terrain.Chunks.Zip(hill.Terrain.Chunks.Skip(1)),
            pair => Assert.Equal(pair.First.points[^1], pair.Second.points[0]));
        // Halfway along the 37th curve: 36 whole drops of 10 and half of another make -365. The
        // curve is steepest there, at 27.6 degrees against 18.4 on average.
        Assert.True(hill.Terrain.GetHeightAndNormal(-100 + 36.5f * 30, out float height, out var normal));
        Assert.Equal(-365, height, 0.01f);
        Assert.Equal(27.6f, GeometryUtils.SlopeAngle(normal), 0.2f);
        // The start has been recycled by now, and 5000 has not been built yet.
        Assert.False(hill.Terrain.IsPositionInBounds(0));
        Assert.False(hill.Terrain.GetHeight(5000, out _));
    }

    [Fact]
    public void A_family_waits_for_its_distance_and_is_then_found_by_name()
    {
        var late = Hillside.Curve("late", 50, -5);
        // Counted from the terrain's start at -100, so it is reached at x = 50.
        late.requiredDistance = 150;
        using var hill = new Hillside(Hillside.Curve("early", 50, 0), late);

        // Drawn as the curve at 150 begins, it shapes the one after.
        Assert.Equal(["", "early", "late"], new[] { -101f, 99, 100 }.Select(hill.Terrain.GetCurveName));
        var checker = hill.Terrain.GetCurveChecker(20)!.Value;
        // From 20, a reach of 79 ends at 99, still on the early curve, while 80 touches the late
        // one at 100.
        Assert.False(checker.ContainsAnyCurves(["late"], 20, 79));
        Assert.True(checker.ContainsAnyCurves(["late"], 20, 80));
    }

    [Fact]
    public void A_following_layer_ends_every_curve_at_its_height_above_the_other()
    {
        using var hill = new Hillside(Hillside.Curve("step", 30, -10));
        var follower = Hillside.AddTerrain(new Terrain
        {
            terrainLayer = TerrainLayer.Background1,
            segmentWidth = 2,
            initialCurveParams = Hillside.Curve("far", 37, 6),
        });

        // The follower's 37 segments of width 2 make curves 74 long, which do not line up with the
        // other's 30, so it has to look up the height at each of its ends.
        for (float x = -100 + 74; x < 2000; x += 74)
        {
            // A plain & evaluates both sides, so both heights are assigned for the comparison.
            Assert.True(follower.GetHeight(x, out float above) & hill.Terrain.GetHeight(x, out float below));
            Assert.Equal(6, above - below, 0.01f);
            hill.Travel(74);
        }
    }

    [Fact]
    public void A_cave_has_a_floor_to_ski_through_and_a_roof_to_land_on()
    {
        using var hill = new Hillside();
        var cave = new SceneObject("Cave").Add(new Cave { tunnelExtraHeight = 0, entranceCurveSegments = 5 });
        hill.Game.Step();
        var inside = Hillside.Ball(20, 5, 2, 40);
        var above = Hillside.Ball(20, 22, 2, 0);
        Camera.Main!.Owner.Position += new Vector3(20, 10, 0);

        // The inner ball must first hit the roof from below, and then has time to fall and settle.
        hill.Game.RunUntil(() => inside.OnCeiling);
        hill.Game.Run(1.5f);
        // Both balls rest with their centres 0.5 above a surface, the floor at 0 and the roof at
        // 20.
        Assert.Equal(0.5f, inside.Owner.Position.Y, 0.01f);
        Assert.Equal(20.5f, above.Owner.Position.Y, 0.01f);
        Assert.True(hill.Terrain.IsPointInCave(inside.Owner.Position) && hill.Terrain.IsPointAboveCave(above.Owner.Position));
        Assert.Equal([TerrainType.Terrain, TerrainType.Terrain | TerrainType.Cave, TerrainType.Cave],
            new[] { -1f, 5, 50 }.Select(hill.Terrain.GetTerrainType));
        Assert.Equal(187, cave.PointCount);

        // Switching the cave off must withdraw it from the terrain's answers at once.
        cave.Owner.SetActive(false);
        Assert.False(hill.Terrain.IsPositionInOrAboveCave(50));
    }

    /// <summary>
    /// The level curve ends at 100, so the cave starts on flat snow and only the steepness ahead
    /// can end it there.
    /// </summary>
    [Fact]
    public void A_cliff_cuts_a_cave_short()
    {
        using var hill = new Hillside(Hillside.Curve("level", 200, 0), Hillside.Curve("cliff", 20, -60));
        var cave = new SceneObject("Cave").Add(new Cave());
        hill.Game.Step();

        // The cliff starts at 100 and passes 45 degrees at 102; the exit takes six more.
        Assert.Equal(108, cave.BoundsMax.X);
    }
}
