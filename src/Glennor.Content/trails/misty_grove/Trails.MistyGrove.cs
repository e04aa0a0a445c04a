/*
 * Builds the blossom trail: Trail makes the snow, theme and sky from the "grove" pictures, then
 * lets the layout here fill in curves and scenery. The weather action turns the usual flakes into
 * petals through size, spin, sway and colour, and the title's flurry gets the same petals.
 */
namespace Glennor.Content;

public static partial class Trails
{
    /// <summary>Soft swells between stone pillars, with blossom on the wind.</summary>
    public static Slope MistyGrove => Trail("Slope_05", "Misty Grove",
        new TrailArt("slope_05", "grove"), sunAt: new(0.82f, 0.78f),
        weather: air =>
        {
            air.rate = 55;
            air.size = (0.35f, 0.6f);
            // The range is even about zero, so petals turn both ways; (0, 160) would spin them all
            // alike.
            air.spin = (-160, 160);
            air.sway = 1.2f;
            air.startColor = Color.Hex(0xFFC4D2);
            air.otherStartColor = Color.Hex(0xF08CAC);
        },
        layOut: slope =>
        {
            // The layout asks for no caves. Before adding one, put pictures such as
            // "grove_cave_wall" in the pack, or MakeTheme will pass over them.
            slope.curveParams =
            [
                Curves.Roll(4), Curves.Schuss(), Curves.Crest(3), Curves.Kicker(2), Curves.Drop(from: 900), Curves.Flat(2),
            ];
            slope.scenerySpawnParams =
            [
                Scenery.Opening(Art.GroveBlossom),
                Scenery.Landmark((110, 260), Art.GroveMoonGate, Art.GroveStoneLantern),
                Scenery.Woods((16, 46), Art.GroveBamboo, Art.GroveBlossom, Art.GroveWindPine),
                Scenery.Snowfield(Art.GroveFieldReeds, Art.GroveFieldBoulders),
            ];
            slope.spawnParamsBG1 =
            [
                Scenery.Landmark((190, 400), Art.GroveMiddlePagoda),
                Scenery.Woods((8, 28), Art.GroveMiddleBamboo, Art.GroveMiddleBlossom, Art.GroveMiddleWindPine),
                Scenery.Hillside(Art.GroveMiddleReeds),
            ];
            slope.spawnParamsBG2 = [Scenery.Landmark((400, 800), Art.GroveFarPagoda)];
            slope.spawnParamsFG1 = [Scenery.Silhouettes(Art.GroveFrontBamboo, Art.GroveFrontReeds)];
        });
}
