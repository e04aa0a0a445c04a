namespace Glennor.Content;

public static partial class Trails
{
    /// <summary>Streets on the mountainside at dusk: level stretches for roofs, and steps between them.</summary>
    public static Slope LanternVillage => Trail("Slope_04", "Lantern Village",
        new TrailArt("slope_04", "lantern"), sunAt: new(0.83f, 0.8f),
        weather: air =>
        {
            air.rate = 110;
            air.size = (0.2f, 0.5f);
            air.startColor = Color.Hex(0xFFF0F0, 0.85f);
        },
        layOut: slope =>
        {
            slope.curveParams =
            [
                Curves.Roll(3), Curves.Crest(2), Curves.Terrace(), Curves.Kicker(), Curves.Drop(), Curves.Flat(4),
            ];
            slope.scenerySpawnParams =
            [
                Scenery.Opening(Art.LanternFestiveFir),
                Scenery.Landmark((300, 600), Art.LanternSteeple).Sounding(Sounds.ChurchBell),
                Scenery.Landmark((40, 100), Art.LanternTownhouse, Art.LanternLanternLine),
                Scenery.Woods((24, 56), Art.LanternFestiveFir, Art.LanternFir, Art.LanternLamp),
                Scenery.Snowfield(Art.LanternFieldSaplings, Art.LanternFieldFence),
            ];
            slope.spawnParamsBG1 =
            [
                Scenery.Landmark((260, 480), Art.LanternMiddleSteeple),
                Scenery.Woods((20, 48), Art.LanternMiddleHamlet, Art.LanternMiddleFirStand, Art.LanternMiddleChalet),
                Scenery.Hillside(Art.LanternMiddleSaplings),
            ];
            slope.spawnParamsBG2 = [Scenery.Woods((70, 190), Art.LanternFarHamlet)];
            slope.spawnParamsFG1 = [Scenery.Silhouettes(Art.LanternFrontFir, Art.LanternFrontLamp)];
        });
}
