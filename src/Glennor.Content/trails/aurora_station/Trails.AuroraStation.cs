/*
 * Hands the shared Trail helper the pack, the sun's place, the weather and the ground of this
 * slope. Trail fills in the theme, the sky and the hill curves first, then runs layOut, then
 * SlopeRules.Apply, so a value set here replaces an earlier one and is what the rules work on. The
 * leaderboard id comes from the object name: "Slope_08" gives "high_scores_slope_08", so a new
 * name would point to another board.
 */
namespace Glennor.Content;

public static partial class Trails
{
    /// <summary>Fast runways and ramps between the masts of a polar launch site.</summary>
    public static Slope AuroraStation => Trail("Slope_08", "Aurora Station",
        new TrailArt("slope_08", "aurora"), sunAt: new(0.86f, 0.82f),
        weather: air =>
        {
            air.rate = 60;
            air.size = (0.2f, 0.5f);
            air.startColor = Color.Hex(0xA0FFD8);
            air.otherStartColor = Color.Hex(0xB8C8FF);
        },
        layOut: slope =>
        {
            slope.curveParams =
            [
                Curves.Schuss(3), Curves.Kicker(2), Curves.Crest(2), Curves.Roll(), Curves.Drop(), Curves.Flat(3),
            ];
            slope.scenerySpawnParams =
            [
                Scenery.Opening(Art.AuroraMast),
                Scenery.Landmark((50, 130), Art.AuroraDish, Art.AuroraDome, Art.AuroraHabitat),
                Scenery.Woods((30, 75), Art.AuroraMast, Art.AuroraSpruce, Art.AuroraIceSpires),
                Scenery.Snowfield(Art.AuroraFieldBeacons, Art.AuroraFieldIceShards),
            ];
            // BG1 dresses the middle hills, BG2 the far ones and FG1 the strip in front of the
            // slope, so each list needs pictures made for its own layer.
            slope.spawnParamsBG1 =
            [
                Scenery.Landmark((260, 480), Art.AuroraMiddleGantry),
                Scenery.Landmark((50, 120), Art.AuroraMiddleDish, Art.AuroraMiddleDome, Art.AuroraMiddleMast),
                Scenery.Woods((26, 64), Art.AuroraMiddleFirStand),
                Scenery.Hillside(Art.AuroraMiddleIceShards),
            ];
            slope.spawnParamsBG2 = [Scenery.Landmark((300, 600), Art.AuroraFarGantry)];
            slope.spawnParamsFG1 = [Scenery.Silhouettes(Art.AuroraFrontMast, Art.AuroraFrontIceSpires)];
        });
}
