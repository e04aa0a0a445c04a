namespace Glennor.Playtest;

/// <summary>Every trail, from a camera that flies down it.</summary>
static class TrailShots
{
    [Shot("fly")]
    static void Fly(Photographer photographer)
    {
        for (int i = 0; i < 9; i++)
        {
            Camera camera = null!;
            using var game = TestGame.With(scene =>
            {
                camera = scene.Child("Camera", 0, 5, -30).Add(new Camera { fieldOfView = 40, background = Color.Black });
                camera.Owner.Tag = Camera.MainTag;
                StorageManagers.Files.Instantiate(); StorageManagers.State.Instantiate(); GameState.Synchronise(); StorageManagers.Assets.Instantiate();
                StorageManagers.Bundles.Instantiate();
                scene.Child("Pool").Add(new Pool());
                WorldScene.Build(scene);
            }, seed: i + 1);
            var slope = Trails.All[i];
            BundleManager.Instance.Preload(slope.bundles, null);
            BundleManager.Instance.Load(slope.bundles);
            ThemeManager.Instance!.LoadTheme(slope.theme);
            slope.FurnishWorld();
            slope.skyBoxPrefab.Instantiate();
            slope.skyParticlesPrefab.Instantiate();
            foreach (var t in Scenes.FindComponents<Terrain>()) { t.Enabled = true; t.GenerateInitialChunks(); }
            foreach (var t in Scenes.FindComponents<SpawnManager>()) t.Enabled = true;
            game.Step(5);
            photographer.Snap($"{i + 1}-0");
            var terrain = Terrain.GetTerrainForLayer(TerrainLayer.Game)!;
            bool cave = false;
            for (float x = 0; x <= 1500; x++)
            {
                terrain.GetHeightAndNormal(new Vector3(x, -1e6f, 0), out float y, out _);
                camera.Owner.Position = x > 1380 ? new Vector3(x + 30, y + 10, -105) : new Vector3(x + 15, y, -50);
                game.Step();
                if (x is 400 or 900 or 1500) photographer.Snap($"{i + 1}-{(x == 400 ? 1 : x == 900 ? 2 : 3)}");
                if (!cave && terrain.IsPositionInOrAboveCave((int)x + 6)) { cave = true; photographer.Snap($"{i + 1}-cave"); }
            }
        }
    }
}
