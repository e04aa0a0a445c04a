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
        },
        air: o => o.Child("Sky lanterns").Add(new Spawner
        {
            // Let go from the streets below, they rise between the slope and the middle hills.
            prefabs = [SkyLantern],
            maxObjects = 7,
            cullDistance = new Vector2(90, 90),
            // The slope ahead lies far below the skier: they start low there, and are high in the air when he arrives.
            minSpawnDistance = new Vector3(-30, -60, 14),
            maxSpawnDistance = new Vector3(150, -22, 40),
            minSeparation = new Vector3(14, -9, -10),
            maxSeparation = new Vector3(36, 9, 10),
        }));

    static SceneObject SkyLantern => Template.Of("Sky lantern", o =>
    {
        o.Add(new Translator { velocity = new Vector3(1.4f, 2.2f, 0) });
        o.Child("Sway").With(new Hover { hoverMagnitude = 0.5f }).SheetSprite(Art.LanternSkyLantern, 2, 2, fps: 7, height: 3.4f);

        // The warm air around it, on a disc turned to face the slope.
        var glow = o.Child("Glow", y: -0.15f, z: 0.05f);
        glow.LocalRotation = Rotations.Euler(-90, 0, 0);
        glow.With(new MeshRenderer { SharedMaterial = Art.LanternSkyGlow.Material }).Add(new CircleSprite
        {
            radius = 5,
            segmentCount = 24,
        });
        o.Add(new ScaleFromTween { time = 1.2f });
    });
}
