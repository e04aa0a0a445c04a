/*
 * Builds the course for online races, with confetti in place of snowfall. Trail sets the shared
 * parts, then runs the layout, which also fixes the seed, and SlopeRules.Apply comes last. The
 * online scene takes this trail by its place in Trails.All, the ninth, and its object name gives
 * the board "high_scores_slope_01online", so neither should change lightly.
 */
namespace Glennor.Content;

public static partial class Trails
{
    /// <summary>Race day. Its seed makes it the same slope for every racer.</summary>
    public static Slope RaceCourse => Trail("Slope_01Online", "Race Course",
        new TrailArt("slope_01_online", "race"), sunAt: new(0.8f, 0.8f),
        weather: air =>
        {
            air.rate = 50;
            air.size = (0.3f, 0.45f);
            air.spin = (-300, 300);
            air.startColor = Color.Hex(0xFFD860);
            air.otherStartColor = Color.Hex(0xFF70A8);
        },
        layOut: slope =>
        {
            slope.curveParams =
            [
                Curves.Schuss(2), Curves.Roll(3), Curves.Crest(3), Curves.Kicker(), Curves.Drop(), Curves.Flat(),
            ];
            // A seed repeats a slope only while what it draws from stays the same. Racers
            // therefore need equal curve lists as well as this number, and a change to either
            // gives another course.
            slope.courseSeed = 5000;
            slope.scenerySpawnParams =
            [
                Scenery.Opening(Art.RaceBanner),
                Scenery.Landmark((110, 240), Art.RaceGrandstand, Art.RaceGrandstand, Art.RacePennants, Art.RaceLookout),
                Scenery.Woods((16, 40), Art.RaceFir, Art.RaceBanner, Art.RaceBanner),
                Scenery.Snowfield(Art.RaceFieldFence, Art.RaceFieldSaplings),
            ];
            slope.spawnParamsBG1 =
            [
                Scenery.Aloft((160, 340), height: (18, 30), Art.RaceMiddleBalloon),
                Scenery.Landmark((160, 380), Art.RaceMiddleChalet),
                Scenery.Woods((10, 34), Art.RaceMiddleFirStand, Art.RaceMiddleSpruce),
                Scenery.Hillside(Art.RaceMiddleSaplings),
            ];
            slope.spawnParamsBG2 = [Scenery.Aloft((120, 300), height: (24, 60), Art.RaceFarBalloon)];
            slope.spawnParamsFG1 = [Scenery.Silhouettes(Art.RaceFrontSpruce, Art.RaceFrontFir)];
        });
}
