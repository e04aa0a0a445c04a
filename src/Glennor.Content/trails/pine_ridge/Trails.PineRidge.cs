/*
 * Builds the first trail, the one whose snow goes by a name of its own. MakeBundle removes the
 * textures called "env_terrain_01_game_fill_1" from the pack and puts the game layer's snow under
 * that name at entry 7, the entry that the session renames to switch snow. The other pictures
 * still go by the prefix, as in "pine_front", so the snow name and the prefix must not be merged.
 */
namespace Glennor.Content;

public static partial class Trails
{
    /// <summary>A clear morning among firs, with a little of every kind of ground.</summary>
    public static Slope PineRidge => Trail("Slope_01", "Pine Ridge",
        new TrailArt("slope_01", "pine") { SnowName = "env_terrain_01_game_fill_1" }, sunAt: new(0.83f, 0.79f),
        weather: air =>
        {
            air.rate = 40;
            air.startColor = Color.White.WithAlpha(0.85f);
        },
        layOut: slope =>
        {
            slope.curveParams =
            [
                Curves.Roll(3), Curves.Schuss(), Curves.Crest(3), Curves.Kicker(), Curves.Drop(), Curves.Flat(2),
            ];
            // The theme finds the cave's pictures by the prefix too, as "pine_cave_wall" and so
            // on.
            slope.spawnParams = [Caves.Short];
            slope.scenerySpawnParams =
            [
                Scenery.Opening(Art.PineFirStand),
                Scenery.Landmark((400, 800), Art.PineLookout),
                Scenery.Parked((300, 700), Gear.RacerCostume, Art.Snowmobile, Art.SnowmobileRacer),
                Scenery.Woods((16, 50), Art.PineSpruce, Art.PineFirStand, Art.PineBirch, Art.PineFir),
                Scenery.Snowfield(Art.PineFieldSaplings, Art.PineFieldBoulders),
            ];
            slope.spawnParamsBG1 =
            [
                Scenery.Landmark((160, 380), Art.PineMiddleChalet),
                Scenery.Woods((8, 30), Art.PineMiddleFirStand, Art.PineMiddleSpruce, Art.PineMiddleFir),
                Scenery.Hillside(Art.PineMiddleSaplings),
            ];
            slope.spawnParamsBG2 = [Scenery.Landmark((500, 900), Art.PineFarSteeple)];
            slope.spawnParamsFG1 = [Scenery.Silhouettes(Art.PineFrontSpruce, Art.PineFrontFir)];
        });
}
