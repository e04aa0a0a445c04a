/*
 * Plays single trails for some seconds of game time and then inspects what their spawners have put
 * into the scene. Spawners are found through Scenes, and their live objects through the Pool table
 * of the prefab they spawn. Expected ranges are mostly read from the spawner itself, so retuning a
 * trail needn't break these tests. One test compares two whole runs instead, to show that
 * decoration leaves the random numbers alone.
 */
namespace Glennor.Game.Tests;

/// <summary>What some trails bring besides their spawn rules: things in the air, on the ice, in the sky and on the wind.</summary>
public sealed class TrailPiecesTests
{
    [Fact]
    public void Lanterns_rise_over_the_village_with_a_glow_each_flickering_cell_by_cell_over_a_sheet()
    {
        using var game = TestGame.Skiing(trail: "Slope_04");
        game.Run(10);

        var spawner = Scenes.FindComponents<Spawner>().Single();
        var lanterns = Pool.GetTable(spawner.prefabs[0])!.ActiveObjects;
        Assert.InRange(lanterns.Count, 1, spawner.maxObjects);
        var lantern = lanterns[^1];
        Assert.Equal(25, lantern.Find("Glow")!.Require<MeshRenderer>().mesh!.VertexCount);

        var sprite = lantern.GetComponentInChildren<AnimatedSprite>()!;
        var corners = new HashSet<Vector2>();
        // Eight looks a seventh of a second apart cover a little over one second. The corner is
        // read afresh from the renderer each time, and the set keeps each different one once.
        for (var frame = 0; frame < 8; frame++)
        {
            corners.Add(sprite.Renderer.mesh!.Uvs[0]);
            game.Run(1 / 7f);
        }

        // Two columns and two rows: the sheet's four top-left corners, and no mesh of its own per frame.
        Vector2[] sheet = [new(0, 1), new(0.5f, 1), new(0, 0.5f), new(0.5f, 0.5f)];
        // Set equality fails on a missing corner as well as on one that doesn't belong to the
        // sheet.
        Assert.True(corners.SetEquals(sheet), string.Join(' ', corners));
    }

    [Theory]
    [InlineData("Slope_04")]
    [InlineData("Slope_03")]
    public void Decoration_in_the_air_or_on_the_ice_leaves_the_run_as_it_would_be_without_it(string trail)
    {
        // Plays eight seconds and returns the next random number. Had the decoration drawn even
        // one number from the shared sequence, all later draws would shift and the two results
        // would differ. A limit of zero objects keeps the spawners in the scene but leaves them
        // nothing to spawn.
        float NextDrawAfterAWhile(bool decorated)
        {
            using var game = TestGame.Skiing(trail: trail);
            foreach (var spawner in Scenes.FindComponents<Spawner>())
                spawner.maxObjects = decorated ? spawner.maxObjects : 0;
            foreach (var spawner in Scenes.FindComponents<TerrainObjectSpawner>())
                spawner.maxObjects = decorated ? spawner.maxObjects : 0;
            game.Run(8);
            return Rng.Value;
        }

        Assert.Equal(NextDrawAfterAWhile(decorated: false), NextDrawAfterAWhile(decorated: true));
    }

    [Fact]
    public void The_moon_of_the_pass_wears_a_ring_and_the_wolves_by_its_watchtowers_howl_in_turns()
    {
        using var game = TestGame.Skiing(trail: "Slope_02");
        var halo = SkyPlane.Instance!.Owner.Find("Sun")!.Find("Halo")!;
        Assert.Equal(2 * 72 + 2, halo.Require<MeshRenderer>().mesh!.VertexCount);

        // One may have come and had its say already, at the title.
        var heard = Scenes.FindComponents<RandomSoundEffect>();
        RandomSoundEffect? tower = null;
        // Leaving out the sources already present makes sure that the one found arrived during
        // this run.
        game.RunUntil(() => (tower = Scenes.FindComponents<RandomSoundEffect>().Except(heard).FirstOrDefault()) != null, timeout: 60);
        game.Step();
        Assert.True(tower!.Owner.Require<AudioSource>().IsPlaying);
        Assert.Equal(Sounds.WolvesAfar, tower.sounds);
    }

    [Fact]
    public void The_ice_glints_only_on_faces_that_drop_away()
    {
        using var game = TestGame.Skiing(trail: "Slope_03");
        game.Run(6);

        var spawner = Scenes.FindComponents<TerrainObjectSpawner>().Single();
        var glints = Pool.GetTable(spawner.prefabs[0])!.ActiveObjects;
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(glints);
        var ice = Terrain.GetTerrainForLayer(spawner.terrainLayer)!;
        Assert.All(glints, glint =>
        {
            ice.GetHeightAndNormal(glint.Position.X, out float height, out var normal);
            Assert.InRange(GeometryUtils.SlopeAngle(normal), spawner.minSlope, spawner.maxSlope);
            // Compared without tolerance: a glint must sit at exactly the terrain height for its
            // own X plus the spawner's offset.
            Assert.Equal((height + spawner.terrainHeightOffset, ice.Owner.Position.Z), (glint.Position.Y, glint.Position.Z));
        });
    }

    [Fact]
    public void The_glider_finds_coins_at_its_height_on_every_flight_and_none_are_left_hanging_once_it_has_landed()
    {
        using var game = TestGame.Skiing(trail: "Slope_07");
        Fly();

        // The next run starts uphill of every coin that the glider ever had.
        game.Session.Restart(SkiGameManager.RestartMode.QuickSki);
        game.RunUntil(SkiGameManager.State.Playing);
        game.Run(2);
        Fly();

        // Called once per run. The second call shows that a restart brings new coins, and the
        // check at the end that landing clears them.
        void Fly()
        {
            game.Become(Rides.Glider);
            game.Run(0.5f);
            Assert.NotEmpty(Coins());
            var snow = Terrain.GetTerrainForLayer(TerrainLayer.Game)!;
            Assert.All(Coins(), coin =>
            {
                snow.GetHeight(coin.Position.X, out float height);
                Assert.Equal(height + 9, coin.Position.Y, 0.01f);
                Assert.InRange(coin.Position.X - Player.Instance!.Owner.Position.X, 0, 200);
            });

            // The flight is over once the player is no longer a PlayerFlyer. The coins then have
            // seven seconds to disappear.
            game.RunUntil(() => Player.Instance is not PlayerFlyer, timeout: 20);
            game.Run(7);
            Assert.Empty(Coins());
        }

        // The name prefix tells these coins from the other collectables on the trail.
        static List<SceneObject> Coins() =>
            [.. Scenes.FindComponents<Collectable>().Where(coin => coin.Owner.Name.StartsWith("FleetingAirCoin")).Select(coin => coin.Owner)];
    }
}
