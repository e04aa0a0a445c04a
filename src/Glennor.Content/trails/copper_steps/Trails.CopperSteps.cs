/*
 * Builds the terraced sunset trail from a weather action and a layout that Trail runs at its own
 * time. The weather action runs on more than one particle system, for play and for the title's
 * flurry, so it should do no more than set values on the one it is given. The layout comes after
 * the shared settings, so it wins where both set the same field.
 */
namespace Glennor.Content;

public static partial class Trails
{
    /// <summary>Terraces and great drops in the last of the sun.</summary>
    public static Slope CopperSteps => Trail("Slope_06", "Copper Steps",
        new TrailArt("slope_06", "copper"), sunAt: new(0.82f, 0.7f),
        weather: air =>
        {
            air.rate = 45;
            air.direction = (160, 200);
            air.size = (0.25f, 0.5f);
            air.startColor = Color.Hex(0xFFF0B8);
        },
        layOut: slope =>
        {
            slope.curveParams = [Curves.Terrace(3), Curves.Drop(3, from: 250), Curves.Roll(3), Curves.Crest(), Curves.Flat(2)];
            // The theme takes the cave's wall, roof and fringe from "copper_cave_" pictures, and
            // only from those that the pack holds.
            slope.spawnParams = [Caves.Short];
            slope.scenerySpawnParams =
            [
                Scenery.Opening(Art.CopperCactus),
                Scenery.Landmark((70, 170), Art.CopperHoodoo, Art.CopperGateway, Art.CopperPennants),
                Scenery.Woods((22, 60), Art.CopperBareTree, Art.CopperCactus, Art.CopperCactus),
                Scenery.Snowfield(Art.CopperFieldAgave, Art.CopperFieldBoulders),
            ];
            slope.spawnParamsBG1 =
            [
                Scenery.Landmark((70, 200), Art.CopperMiddlePyramid, Art.CopperMiddleHoodoo, Art.CopperMiddleGateway),
                Scenery.Woods((14, 42), Art.CopperMiddleCactus),
                Scenery.Hillside(Art.CopperMiddleAgave),
            ];
            slope.spawnParamsBG2 = [Scenery.Landmark((400, 800), Art.CopperFarPyramid)];
            slope.spawnParamsFG1 = [Scenery.Silhouettes(Art.CopperFrontBareTree, Art.CopperFrontAgave)];
        });
}
