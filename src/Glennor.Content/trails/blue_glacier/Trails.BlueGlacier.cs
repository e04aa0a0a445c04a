/*
 * Builds the ice trail through Trail, with a hard wind and a spawner of glints on top of the usual
 * parts. Trail gives the weather action to both the weather prefab and the title's flurry, but the
 * air action to the weather prefab alone, so the glints do not go to the title. The layout is
 * applied after the shared settings and before SlopeRules.Apply.
 */
namespace Glennor.Content;

public static partial class Trails
{
    /// <summary>Shelves of ice and sudden icefalls, in a wind full of glitter.</summary>
    public static Slope BlueGlacier => Trail("Slope_03", "Blue Glacier",
        new TrailArt("slope_03", "glacier"), sunAt: new(0.82f, 0.77f),
        weather: air =>
        {
            air.rate = 110;
            // The range is just 20 wide, so the flakes fly almost side by side and read as one
            // wind; a wider one would scatter them.
            air.direction = (185, 205);
            air.speed = (8, 15);
            air.size = (0.25f, 0.6f);
        },
        layOut: slope =>
        {
            slope.curveParams = [Curves.Roll(2), Curves.Schuss(2), Curves.Crest(2), Curves.Drop(2, from: 350), Curves.Flat(3)];
            // A cave needs "glacier_cave_wall", "glacier_cave_roof" and "glacier_cave_fringe" in
            // the pack. MakeTheme leaves out a texture whose name it does not find there, without
            // an error.
            slope.spawnParams = [Caves.Short];
            slope.scenerySpawnParams =
            [
                Scenery.Opening(Art.GlacierIceSpires),
                Scenery.Landmark((150, 320), Art.GlacierIceArch, Art.GlacierIgloo, Art.GlacierWindsock),
                Scenery.Woods((26, 70), Art.GlacierSerac, Art.GlacierIceSpires),
                Scenery.Snowfield(Art.GlacierFieldIceShards, Art.GlacierFieldBoulders),
            ];
            slope.spawnParamsBG1 =
            [
                Scenery.Landmark((170, 360), Art.GlacierMiddleShip, Art.GlacierMiddleIceArch),
                Scenery.Woods((16, 48), Art.GlacierMiddleSerac, Art.GlacierMiddleIceSpires),
                Scenery.Hillside(Art.GlacierMiddleIceShards),
            ];
            slope.spawnParamsBG2 = [Scenery.Landmark((400, 800), Art.GlacierFarIceArch)];
            slope.spawnParamsFG1 = [Scenery.Silhouettes(Art.GlacierFrontSerac, Art.GlacierFrontIceSpires)];
        },
        air: o => o.Child("Glints").Add(new TerrainObjectSpawner
        {
            // Across the valley, the ice flashes in the sun on every face that drops away.
            terrainLayer = TerrainLayer.Background1,
            prefabs = [Glint],
            maxObjects = 14,
            cullDistance = 60,
            minSpawnDistance = 10,
            maxSpawnDistance = 90,
            minSeparation = 5,
            maxSeparation = 15,
            minSlope = 4,
            maxSlope = 60,
            matchSlopeRotation = false,
            terrainHeightOffset = -4,
        }));

    /// <summary>
    /// One row of four pictures at 6 a second makes a flash of about 0.67 seconds.
    /// </summary>
    static SceneObject Glint => Template.Of("Glint", o => o
        .SheetSprite(Art.GlacierGlint, 4, 1, fps: 6, height: 2.4f).Renderer.sortingOffset = -0.03f);
}
