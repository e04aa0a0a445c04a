/*
 * Drives the real trails through a running game world and checks terrain, tunnels, themes and
 * loaded assets from what each frame leaves behind. World builds the scene, calls Dress to bring
 * in a trail's bundles and theme, then furnishes the world and starts terrain and spawning. FlyTo
 * moves the camera and steps the game, which gives terrain and caves their chance to keep up.
 * Managers, screen and camera are reached through statics, so a game is disposed before the next
 * is built.
 */
namespace Glennor.Game.Tests;

/// <summary>The real trails in the real world, under a camera that flies down them.</summary>
public class TrailWorldTests
{
    const float PulledBack = -115;

    public static TheoryData<int> EveryTrail => [.. Enumerable.Range(0, 9)];

    static Terrain Snow => Terrain.GetTerrainForLayer(TerrainLayer.Game)!;

    [Theory]
    [MemberData(nameof(EveryTrail))]
    public void The_widest_view_never_shows_the_end_of_a_layer_or_a_cave_being_built(int trail)
    {
        using var game = World(() => Trails.All[trail], width: 1680, seed: trail);
        var terrains = Scenes.FindComponents<Terrain>();
        for (float x = 0; x < 4000; x += 2)
        {
            FlyTo(game, x, PulledBack);
            foreach (var terrain in terrains)
            {
                Assert.True(terrain.IsPositionInBounds(terrain.ViewX(0)), $"{terrain.Name} begins in view at {x}");
                Assert.True(terrain.GetHeight(terrain.ViewX(1), out _), $"{terrain.Name} ends in view at {x}");
            }

            // Whole steps of 2 are exact in a float, so this holds at every tenth position.
            // Searching the scene for caves at each step would cost far more.
            if (x % 20 == 0)
            {
                // A cave that starts beyond the right edge of the view may still lack its tunnel,
                // so only those that start before it are checked.
                Assert.All(Scenes.FindComponents<Cave>().Where(cave => cave.BoundsMin.X < Snow.ViewX(1)),
                    cave => Assert.NotNull(cave.Owner.Find<Renderer>("Tunnel").Geometry()));
            }
        }
    }

    [Fact]
    public void The_race_course_is_the_same_slope_whatever_the_seed_and_the_window()
    {
        // Takes 1,700 heights, 3 apart, from 0 to 5,097. The seed also picks the camera's
        // distance, so the race course must match exactly although seed, window and view all
        // differ.
        List<float> Survey(Func<Slope> trail, int width, int seed)
        {
            using var game = World(trail, width, seed);
            return [.. Enumerable.Range(0, 1700).Select(i => FlyTo(game, i * 3, seed == 1 ? -50 : PulledBack))];
        }

        Assert.Equal(Survey(() => Trails.RaceCourse, 960, 1), Survey(() => Trails.RaceCourse, 1680, 2));
        // Shows that the survey can tell two seeds apart, without which the equality above would
        // prove little.
        Assert.NotEqual(Survey(() => Trails.PineRidge, 960, 1), Survey(() => Trails.PineRidge, 960, 2));
    }

    [Fact]
    public void Only_the_current_trail_is_in_memory_and_its_ground_is_dressed()
    {
        using var game = World(() => Trails.PineRidge);
        // Counted with Pine Ridge loaded. The loop ends on the same trail, so anything another
        // trail leaves behind raises the final count.
        int loaded = AssetManager.ReferencedAssetCount;
        var current = Trails.PineRidge;
        foreach (var next in Trails.All.Append(Trails.PineRidge))
        {
            // Must run before the next line moves current on, or the old trail's bundles would
            // stay loaded.
            BundleManager.Instance.Unload(current.bundles);
            Dress(game, current = next);
            Assert.All(Scenes.FindComponents<Terrain>(),
                terrain => Assert.True(terrain is { material.Texture: not null, edgeMaterial.Texture: not null }));
            Assert.Equal(next.spawnParams.Any(rule => rule.prefabs[0].GetComponent<Cave>() != null),
                Ground.CaveWall.Texture != null);
        }

        Assert.Equal(loaded, AssetManager.ReferencedAssetCount);
    }

    [Fact]
    public void A_change_of_theme_unloads_what_only_the_old_one_used_and_keeps_what_they_share()
    {
        using var game = World(() => Trails.PineRidge);
        var (kept, dropped) = (new Material(), new Material());
        var shared = new Theme.TextureConfig(Art.Penguin.Name, kept);
        ThemeManager.Instance!.LoadTheme(new Theme { textures = [shared, new(Art.Yeti.Name, dropped)] });
        var unloaded = new List<Texture>();
        // Subscribed after the first theme, so only the second load is recorded. The event is
        // static and would otherwise hold the list after the test.
        Texture.Unloaded += unloaded.Add;

        ThemeManager.Instance.LoadTheme(new Theme { textures = [shared] });
        Texture.Unloaded -= unloaded.Add;

        Assert.Equal([Art.Yeti.Texture], unloaded);
        Assert.Same(Art.Penguin.Texture, kept.Texture);
        Assert.Null(dropped.Texture);
    }

    /// <summary>
    /// The trail comes as a function because it is first read once the scene and its managers
    /// exist.
    /// </summary>
    static TestGame World(Func<Slope> trail, int width = 1280, int seed = 1)
    {
        var game = TestGame.With(scene =>
        {
            scene.Child("Camera", z: -30).With(new Camera { fieldOfView = 40 }).Tag = Camera.MainTag;
            scene.Child("Pool").Add(new Pool());
            StorageManagers.Files.Instantiate();
            StorageManagers.State.Instantiate();
            StorageManagers.Assets.Instantiate();
            StorageManagers.Bundles.Instantiate();
            GameState.Synchronise();
            WorldScene.Build(scene);
        }, seed);

        Screen.Resize(width, 720);
        Dress(game, trail());
        trail().FurnishWorld();
        foreach (var terrain in Scenes.FindComponents<Terrain>())
        {
            terrain.Enabled = true;
            terrain.GenerateInitialChunks();
        }

        SpawnManager.ForegroundInstance!.Enabled = true;
        return game;
    }

    /// <summary>
    /// Preloading reports through a callback, so the game has to run until the flag is set. Only
    /// then are the bundles loaded and the theme applied.
    /// </summary>
    static void Dress(TestGame game, Slope trail)
    {
        game.Fetch(trail);
        var preloaded = false;
        BundleManager.Instance.Preload(trail.bundles, (_, _) => preloaded = true);
        game.RunUntil(() => preloaded);
        BundleManager.Instance.Load(trail.bundles);
        ThemeManager.Instance!.LoadTheme(trail.theme);
    }

    /// <returns>The height of the snow there.</returns>
    static float FlyTo(TestGame game, float x, float z)
    {
        // The height is read before the camera moves, so x must lie on snow that already exists.
        // Callers advance by 2 or 3 at a time.
        Assert.True(Snow.GetHeight(x, out float height));
        Camera.Main!.Owner.Position = new Vector3(x, height, z);
        game.Step();
        return height;
    }
}
