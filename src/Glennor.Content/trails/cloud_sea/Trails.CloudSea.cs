/*
 * Builds the dawn trail by giving Trail its weather and its layout; the pictures are found by pack
 * and prefix, so "front" becomes "slope_07/SD/cloud_front". The layout sets the curves of the game
 * layer only, as Trail has already given the middle and far hills theirs. SlopeRules.Apply runs
 * after the layout and works on the lists as they stand then.
 */
namespace Glennor.Content;

public static partial class Trails
{
    /// <summary>A ridge above the clouds at dawn, all lips and launches.</summary>
    public static Slope CloudSea => Trail("Slope_07", "Cloud Sea",
        new TrailArt("slope_07", "cloud"), sunAt: new(0.8f, 0.68f),
        weather: air =>
        {
            air.rate = 35;
            air.direction = (110, 160);
            air.startColor = Color.Hex(0xFFFAE8, 0.85f);
        },
        layOut: slope =>
        {
            slope.curveParams =
            [
                Curves.Kicker(3, from: 150), Curves.Drop(2), Curves.Roll(2), Curves.Schuss(), Curves.Crest(2), Curves.Flat(),
            ];
            // The mill is made of two pictures, the tower and its sails, so the hub height has to
            // suit the tower: look at it again if that picture changes.
            slope.scenerySpawnParams =
            [
                Scenery.Opening(Art.CloudWindPine),
                Scenery.Mill((240, 480), Art.CloudWindmill, Art.CloudSails, hubHeight: 8),
                Scenery.Landmark((110, 260), Art.CloudPennants, Art.CloudWindsock),
                Scenery.Woods((28, 70), Art.CloudBirch, Art.CloudWindPine),
                Scenery.Snowfield(Art.CloudFieldReeds, Art.CloudFieldBoulders),
            ];
            // The height is named but stands in its own place in the call, which is why pictures
            // may follow it without names.
            slope.spawnParamsBG1 =
            [
                Scenery.Drifting((90, 220), height: (16, 30), Art.CloudMiddleBalloon, Art.CloudMiddleBunting, basket: 5.5f,
                    wind: 3),
                Scenery.Landmark((300, 600), Art.CloudMiddleWatchtower),
                Scenery.Woods((16, 50), Art.CloudMiddleFirStand, Art.CloudMiddleWindPine),
                Scenery.Hillside(Art.CloudMiddleReeds),
            ];
            slope.spawnParamsBG2 = [Scenery.Aloft((50, 140), height: (16, 60), Art.CloudFarBalloon)];
            slope.spawnParamsFG1 = [Scenery.Silhouettes(Art.CloudFrontWindPine, Art.CloudFrontReeds)];
        });
}
