/*
 * Builds a small world whose outcome can be worked out by hand, and offers the pieces that tests
 * put in it. The constructor starts the game before adding the terrain, because the terrain's
 * object needs a scene to go into. The static helpers then add balls, terrain or a spawn manager
 * to that world. Travel moves the camera and steps the game, and Placed reads back from the pool
 * where a rule's objects stand.
 */
namespace Glennor.Game.Tests;

/// <summary>
/// A bare world for the tests: a camera that is moved by hand, the pool, and one terrain that starts at x = -100.
/// </summary>
sealed class Hillside : IDisposable
{
    public Hillside(TerrainCurveParams? first = null, params TerrainCurveParams[] families)
    {
        Game = TestGame.With(scene =>
        {
            var camera = scene.Child("Camera", z: -50).With(new Camera { fieldOfView = 40 });
            camera.Tag = Camera.MainTag;
            scene.Child("Pool").Add(new Pool());
        });
        Terrain = AddTerrain(new Terrain
        {
            initialCurveParams = first ?? Curve("level", 50, 0),
            curveParamsList = [.. families]
        });
    }

    public TestGame Game { get; }
    public Terrain Terrain { get; }

    /// <summary>
    /// Minimum and maximum are equal, so the curve leaves nothing to chance in length or height.
    /// </summary>
    public static TerrainCurveParams Curve(string name, int length, float rise) => new()
    {
        curveName = name,
        segmentCountMin = length,
        segmentCountMax = length,
        heightMin = rise,
        heightMax = rise,
        angleLength = 180,
        operationalDistance = 0,
    };

    public static SpawnParams Rule(string name, int separation) => new()
    {
        prefabs = [Template.Of(name, _ => { })],
        minSlope = -90,
        minSeparation = separation,
        maxSeparation = separation,
        maxActiveSpawns = 99,
    };

    /// <summary>
    /// Reads the first prefab only, which is the one that Rule makes. The pool must already have a
    /// table for it.
    /// </summary>
    public static float[] Placed(SpawnParams rule) =>
        [.. Pool.GetTable(rule.prefabs[0])!.ActiveObjects.Select(o => o.Position.X).Order()];

    public static CircleCollider Ball(float x, float y, float vx, float vy, float bounce = 0)
    {
        var ball = new SceneObject("Ball") { Position = new Vector3(x, y, 0) };
        return ball.Add(new CircleCollider { velocity = new Vector3(vx, vy, 0), bounce = bounce, gravity = -30 });
    }

    public static Terrain AddTerrain(Terrain terrain)
    {
        // Both values replace the caller's, and must be set before GenerateInitialChunks lays the
        // ground.
        terrain.startX = -100;
        terrain.lookAheadSegmentCount = 500;
        new SceneObject("Terrain").Add(terrain).GenerateInitialChunks();
        return terrain;
    }

    public static SpawnManager AddManager(params SpawnParams[] rules) =>
        new SceneObject("Spawns").Add(new SpawnManager
        {
            isPrimary = true,
            startX = 0,
            spawnDistance = 70,
            spawnParamsList = rules
        });

    public void Travel(float distance)
    {
        // Moves 2 per frame and rounds up to a whole move: a distance of 5 takes three frames and
        // covers 6. Zero or less moves nothing.
        for (int i = 0; i < distance; i += 2)
        {
            Camera.Main!.Owner.Position += new Vector3(2, 0, 0);
            Game.Step();
        }
    }

    public void Dispose() => Game.Dispose();
}
