namespace Glennor.Content;

/// <summary>
/// The part of a game scene that every trail shares: four terrains, their spawn managers and the theme manager.
/// </summary>
public static class WorldScene
{
    /// <summary>Far enough uphill for the avalanche to start on snow, and for no window to see where the slope begins.</summary>
    public const int StartX = -330;

    public const float SegmentWidth = 1.5f;

    const int SegmentsPerChunk = 32;

    /// <summary>Everything starts switched off; the session brings the world up once a trail has filled it in.</summary>
    public static void Build(SceneObject root)
    {
        var world = root.Child("World");
        world.Child("ThemeManager").Add(new ThemeManager { skinMaterials = Outfits.Materials });
        world.Child("CollisionManager").Add(new CollisionManager());

        // A terrain keeps one and a half views behind the camera, so its look-ahead must pay for those too. The game layer
        // also reaches far enough ahead for whole caves, and for the long curves of the layers that follow it.
        AddTerrain(world, z: 0, Ground.Snow, Ground.SnowRim, new Terrain
        {
            terrainLayer = TerrainLayer.Game,
            segmentWidth = SegmentWidth,
            startX = StartX,
            initialHeight = Curves.StartHeight,
            lookAheadSegmentCount = 832,
            cullBehindSegmentCount = 128,
            maxSegmentContacts = 8,
            textureScale = 96,
            edgeHeight = 0.25f,
            surfaceHeight = 30,
            segmentHeight = 180,
            initialCurveParams = Curves.Start,
            curveParamsList = [Curves.Roll()],
        });
        AddTerrain(world, z: -12, Ground.Front, Ground.FrontRim, new Terrain
        {
            terrainLayer = TerrainLayer.Foreground1,
            segmentWidth = SegmentWidth,
            startX = StartX,
            initialHeight = Curves.StartHeight - 24,
            lookAheadSegmentCount = 352,
            cullBehindSegmentCount = 32,
            textureScale = 32,
            edgeHeight = 0.25f,
            surfaceHeight = 30,
            segmentHeight = 160,
            initialCurveParams = Curves.Front,
            curveParamsList = [Curves.Front],
        });
        AddTerrain(world, z: 45, Ground.Middle, Ground.MiddleRim, new Terrain
        {
            terrainLayer = TerrainLayer.Background1,
            segmentWidth = Curves.MiddleSegmentWidth,
            startX = -400,
            initialHeight = 120,
            lookAheadSegmentCount = 352,
            cullBehindSegmentCount = 32,
            textureScale = 64,
            edgeHeight = 0.5f,
            surfaceHeight = 36,
            segmentHeight = 240,
            initialCurveParams = Curves.MiddleStart,
            curveParamsList = [Curves.Middle],
        });
        AddTerrain(world, z: 140, Ground.Far, Ground.FarRim, new Terrain
        {
            terrainLayer = TerrainLayer.Background2,
            segmentWidth = Curves.FarSegmentWidth,
            startX = -600,
            initialHeight = 180,
            lookAheadSegmentCount = 288,
            cullBehindSegmentCount = 32,
            textureScale = 32,
            edgeHeight = 8,
            surfaceHeight = 50,
            segmentHeight = 340,
            initialCurveParams = Curves.FarStart,
            curveParamsList = [Curves.Far],
        });

        // The primary manager runs furthest ahead, so that the others find its caves and props already standing.
        var scenery = new SpawnManager { spawnDistance = 20, startX = -100 };
        var primary = new SpawnManager { isPrimary = true, spawnDistance = 70, startX = -40, backdropManager = scenery };
        AddManager(world, "SpawnManager", primary);
        AddManager(world, "SpawnManager_Clouds", new SpawnManager { spawnDistance = 50, startX = -40 });
        AddManager(world, Slope.SceneryManagerName, scenery);
        foreach (var layer in (TerrainLayer[])[TerrainLayer.Foreground1, TerrainLayer.Background1, TerrainLayer.Background2])
            AddManager(world, $"SpawnManager_{layer}",
                new SpawnManager { terrainLayer = layer, spawnDistance = 30, initialOffScreenSpawnOffset = 60 });

        world.Child("DistanceSpawner").Add(new DistanceSpawner
        {
            Enabled = false,
            queueAhead = 400,
            spawnParams = SpawnRules.DistanceSign,
            FinishspawnParams = SpawnRules.Finish,
            RockspawnParams = SpawnRules.RaceRock,
            brackets = [new() { maxDistance = 5000, interval = 500 }, new() { interval = 1000 }],
        });
        world.Child("CreditsSpawner").Add(new CreditsSpawner
        {
            Enabled = false,
            entries = Signs.Credits,
            spawnDistance = 20,
            cullDistance = 20,
            heightOffset = 9,
            depthOffset = 0.3f,
        });
    }

    static void AddTerrain(SceneObject world, float z, Material surface, Material rim, Terrain terrain)
    {
        terrain.material = surface;
        terrain.edgeMaterial = rim;
        terrain.segmentsPerChunk = SegmentsPerChunk;
        terrain.surfaceDepth = terrain.segmentDepth = 0;

        // The whole picture lies in the upper band; its last row carries on down to the bottom of any view.
        terrain.surfaceTextureRatio = 0;
        terrain.Enabled = false;
        world.Child($"Terrain_{terrain.terrainLayer}", z: z).Add(terrain);
    }

    static void AddManager(SceneObject world, string name, SpawnManager manager)
    {
        manager.Enabled = false;
        world.Child(name).Add(manager);
    }
}
