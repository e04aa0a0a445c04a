namespace Glennor.Game.Tests;

/// <summary>The spawners and bodies that ask the session what it is doing.</summary>
public class SpawnerTests
{
    static Terrain Snow => Terrain.GetTerrainForLayer(TerrainLayer.Game)!;

    [Fact]
    public void A_seed_lays_its_row_along_the_snow_during_a_run_and_never_for_the_title()
    {
        using var game = TestGame.AtTitle();
        var coin = Hillside.Rule("Seeded", 0);
        coin.terrainHeightOffset = 2;
        var seed = Template.Of("Seed", o => o.Add(new SpawnSeed { spawnParams = coin, count = 5 }));
        Pool.Spawn(seed, new Vector3(40, 0, 0), Quaternion.Identity);
        game.StartRun();
        Assert.Empty(Hillside.Placed(coin));

        Pool.Spawn(seed, new Vector3(60, 0, 0), Quaternion.Identity);

        Assert.Equal(5, Hillside.Placed(coin).Length);
        Assert.All(Pool.GetTable(coin.prefabs[0])!.ActiveObjects, placed =>
        {
            Snow.GetHeightAndNormal(placed.Position, out float height, out var normal);
            Assert.Equal(2, (placed.Position.Y - height) * normal.Y, 0.01f);
        });
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(0, 1)]
    public void A_trajectory_covers_its_distance_and_ends_even_without_a_step(int clearance, int count)
    {
        using var game = TestGame.Skiing();
        var coin = Hillside.Rule("Thrown", 0);
        coin.leftClearance = coin.rightClearance = clearance;
        new SceneObject("Line").Add(new TrajectorySpawner { spawnParams = coin, randomChance = 1 });

        Assert.Equal(count, Hillside.Placed(coin).Length);
    }

    [Fact]
    public void The_roaming_spawners_keep_their_objects_around_the_player()
    {
        using var game = TestGame.Skiing();
        var (tuft, mote) = (Hillside.Rule("Tuft", 0), Hillside.Rule("Mote", 0));
        new SceneObject("Spawners")
            .With(new TerrainObjectSpawner { prefabs = tuft.prefabs, minSlope = -90 })
            .With(new Spawner { prefabs = mote.prefabs });
        game.Run(15);

        float x = Player.Instance!.Owner.Position.X;
        foreach (var placed in (float[][])[Hillside.Placed(tuft), Hillside.Placed(mote)])
        {
            Assert.InRange(placed[0], x - 105, x);
            Assert.InRange(placed[^1], x, x + 105);
        }
    }
}
