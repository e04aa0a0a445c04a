/*
 * Builds the night trail, whose moon stands where other trails have a sun. Trail hands the sun
 * action to Skies.Sky, which supplies the object that the halo is hung on, while the weather goes
 * to the prefab for play and to the title's flurry. The layout runs later, after the shared
 * settings, and SlopeRules.Apply follows it.
 */
namespace Glennor.Content;

public static partial class Trails
{
    /// <summary>Long, even descents under a full moon, made for wolf teams and long caves.</summary>
    public static Slope MoonlitPass => Trail("Slope_02", "Moonlit Pass",
        new TrailArt("slope_02", "moonlit"), sunAt: new(0.83f, 0.76f),
        weather: air =>
        {
            air.rate = 90;
            air.startColor = Color.Hex(0xDCE4FF, 0.8f);
        },
        layOut: slope =>
        {
            slope.curveParams = [Curves.Schuss(3), Curves.Roll(2, stretch: 180), Curves.Crest(3), Curves.Drop(), Curves.Flat()];
            slope.spawnParams = [Caves.Long];
            // The far call of the wolves is chained to the landmark entry alone, so it goes with
            // the watchtower and the stones and not with the woods.
            slope.scenerySpawnParams =
            [
                Scenery.Opening(Art.MoonlitFirStand),
                Scenery.Landmark((220, 460), Art.MoonlitWatchtower, Art.MoonlitStones).Calling(Sounds.WolvesAfar),
                Scenery.Woods((14, 46), Art.MoonlitSpruce, Art.MoonlitFirStand, Art.MoonlitBareTree),
                Scenery.Snowfield(Art.MoonlitFieldSaplings, Art.MoonlitFieldBoulders),
            ];
            slope.spawnParamsBG1 =
            [
                Scenery.Landmark((260, 520), Art.MoonlitMiddleWatchtower),
                Scenery.Woods((7, 26), Art.MoonlitMiddleFirStand, Art.MoonlitMiddleSpruce, Art.MoonlitMiddleBareTree),
                Scenery.Hillside(Art.MoonlitMiddleSaplings),
            ];
            slope.spawnParamsBG2 = [Scenery.Landmark((450, 800), Art.MoonlitFarCastle)];
            slope.spawnParamsFG1 = [Scenery.Silhouettes(Art.MoonlitFrontSpruce, Art.MoonlitFrontBareTree)];
        },
        sun: moon =>
        {
            // A ring of frost light round the moon, well outside its glow, on a flat ring turned to face the slope.
            var halo = moon.Child("Halo", z: -0.1f);
            halo.LocalRotation = Rotations.Euler(-90, 0, 0);
            // The sizes are in the sky's own units. The band is 42 wide (160 - 118), and its outer
            // edge measures about 1005 (2 x pi x 160), close to the tile distance. With 72
            // segments each spans 5 degrees, which keeps the edge round at this size.
            halo.With(new MeshRenderer { SharedMaterial = Art.MoonlitHalo.Material }).Add(new RingSprite
            {
                innerRadius = 118,
                outerRadius = 160,
                tileDistance = 1000,
                segmentCount = 72,
            });
        });
}
