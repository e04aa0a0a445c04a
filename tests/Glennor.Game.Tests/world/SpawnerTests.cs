/*
 * Checks what spawners put into the world in a live game, where the result depends on the session:
 * at the title or in a run, online or not. Tests describe a rule with Hillside.Rule, let a spawner
 * act, and read the places of the active objects back with Hillside.Placed. Some spawners act as
 * soon as they are added or spawned, so those tests step no frame before checking. The race test
 * plays two whole courses with a bot and compares them.
 */
namespace Glennor.Game.Tests;

/// <summary>The spawners and bodies that ask the session what it is doing.</summary>
public class SpawnerTests
{
    /// <summary>
    /// Looked up on each use, since every test has a game, and so a terrain, of its own.
    /// </summary>
    static Terrain Snow => Terrain.GetTerrainForLayer(TerrainLayer.Game)!;

    [Fact]
    public void A_seed_lays_its_row_along_the_snow_during_a_run_and_never_for_the_title()
    {
        using var game = TestGame.AtTitle();
        var coin = Hillside.Rule("Seeded", 0);
        coin.terrainHeightOffset = 2;
        var seed = Template.Of("Seed", o => o.Add(new SpawnSeed { spawnParams = coin, count = 5 }));
        Pool.Spawn(seed, new Vector3(40, 0, 0), Quaternion.Identity);
        // The first seed was spawned at the title, and starting the run must not make it lay its
        // row late.
        game.StartRun();
        Assert.Empty(Hillside.Placed(coin));

        Pool.Spawn(seed, new Vector3(60, 0, 0), Quaternion.Identity);

        Assert.Equal(5, Hillside.Placed(coin).Length);
        Assert.All(Pool.GetTable(coin.prefabs[0])!.ActiveObjects, placed =>
        {
            Snow.GetHeightAndNormal(placed.Position, out float height, out var normal);
            // The vertical gap times the normal's Y is the distance square to the snow: on a 30
            // degree slope, a gap of 2.31 times 0.866 gives the offset of 2.
            Assert.Equal(2, (placed.Position.Y - height) * normal.Y, 0.01f);
        });
    }

    /// <summary>
    /// The clearances on both sides make up the step between coins. With none the spawner would
    /// never get further along its line, so it must stop after one coin.
    /// </summary>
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
            // The places run from left to right, so the first and last show objects on both sides
            // of the player and none further off than 105.
            Assert.InRange(placed[0], x - 105, x);
            Assert.InRange(placed[^1], x, x + 105);
        }
    }

    [Fact]
    public void A_ramp_keeps_clear_the_snow_where_its_jump_comes_down()
    {
        using var hill = new Hillside();
        var ramp = Trails.PineRidge.spawnParams.First(rule => rule.prefabs.Contains(Props.Ramp));
        var filler = Hillside.Rule("Filler", 0);
        Hillside.AddManager(filler).QueueSpawn(ramp, SpawnManager.SpawnFlags.IgnoreAll, 40);
        hill.Travel(40);

        float foot = Hillside.Placed(ramp).Single();
        // The filler has no spacing of its own, so a gap behind the ramp can only be the run-out.
        // The next line shows that the filler takes up again after it.
        Assert.DoesNotContain(Hillside.Placed(filler), x => x > foot && x < foot + Props.RampRunOut);
        Assert.Contains(Hillside.Placed(filler), x => x > foot + Props.RampRunOut);
    }

    [Fact]
    public void Every_racer_meets_the_same_rocks_signs_and_finish()
    {
        // Skis one race to the finish and returns the places of the rocks, signs and finish met on
        // the way. Objects are sampled every half second as they come and go, and the set keeps
        // one entry for an object seen many times.
        static SortedSet<(float, float)> Course(int width, int seed)
        {
            using var game = TestGame.AtTitle(seed);
            Screen.Resize(width, 720);
            Trails.RaceCourse.FurnishWorld();
            game.Session.mode = SkiGameManager.Mode.FreeSki;
            game.Session.ReloadSlope();
            game.StartRun();
            game.Session.isOnline = true;

            var met = new SortedSet<(float X, float Y)>();
            var bot = Bot.Named("skilled", game, seed);
            SpawnParams[] rules = [SpawnRules.RaceRock, SpawnRules.DistanceSign, SpawnRules.Finish];
            while (Hillside.Placed(SpawnRules.Finish).Length == 0)
            {
                bot.Play(0.5f);
                var placed = rules.SelectMany(rule => rule.prefabs).SelectMany(prefab => Pool.GetTable(prefab)!.ActiveObjects);
                // How far past the finish objects are laid may vary with the window's width, so
                // only those up to 5000 are compared.
                met.UnionWith(placed.Select(o => (o.Position.X, o.Position.Y)).Where(at => at.X <= 5000));
            }

            return met;
        }

        var course = Course(width: 960, seed: 1);
        Assert.Equal(course, Course(width: 1680, seed: 2));
        // Places sort by X first, so the greatest is the furthest along, which is the finish.
        Assert.Equal(5000, course.Max.Item1);
        Assert.InRange(course.Count, 40, 80);
        Assert.DoesNotContain(LogManager.Logs, line => line.StartsWith("Rocks", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ann", true)]
    [InlineData("", false)]
    public void A_remote_racer_follows_its_record_and_a_quick_match_rival_skis_by_itself(string id, bool follows)
    {
        using var game = TestGame.Skiing();
        var start = Player.Instance!.Owner.Position + Vector3.UnitY;
        var rival = PlayerManager.Spawn(Players.Skier, start, Quaternion.Identity, PlayerManager.PlayerType.Human_2);
        rival.PlayerData = new HumanInfo { id = id, x = start.X - 5, y = start.Y + 10 };
        game.Session.isOnline = true;
        game.Run(1);

        float travelled = PlayerManager.GetPlayer(PlayerManager.PlayerType.Human_2)!.Owner.Position.X - start.X;
        // A rival that follows is held at its record, 5 behind the start, for the whole second.
        // One that skis by itself has gone between 5 and 60 forward.
        Assert.InRange(travelled, follows ? -5.1f : 5, follows ? -4.9f : 60);
    }
}
