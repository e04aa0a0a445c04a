namespace Glennor.Content;

/// <summary>The trails, as items of the set "slope". Each has a folder of its own beside this file.</summary>
public static partial class Trails
{
    /// <summary>
    /// How far the title's trail and start signs stand either side of the bed: close enough that the buttons down the right edge
    /// never cover the start sign, also in a 4:3 window.
    /// </summary>
    public const float SignDistance = 7.5f;

    /// <summary>
    /// In the order of the shop. The online scene takes the ninth, so the race course stays there and new trails go after it.
    /// </summary>
    public static Slope[] All =>
        [PineRidge, MoonlitPass, BlueGlacier, LanternVillage, MistyGrove, CopperSteps, CloudSea, AuroraStation, RaceCourse];

    /// <param name="sun">Adds to the sun or moon, in the sky's own units.</param>
    /// <param name="air">Adds to what travels with the weather, around the camera.</param>
    static Slope Trail(string name, string displayName, TrailArt art, Vector2 sunAt, Action<ParticleSystem> weather,
        Action<Slope> layOut, Action<SceneObject>? sun = null, Action<SceneObject>? air = null) =>
        Template.Of<Slope>(name, (_, slope) =>
        {
            var bundle = art.MakeBundle();
            slope.displayName = displayName;
            slope.leaderboardId = $"high_scores_{name.ToLowerInvariant()}";
            slope.bundles = [bundle];
            slope.achievements = Challenges.For(slope);
            slope.theme = art.MakeTheme(bundle);
            slope.skyBoxPrefab = Skies.Sky(art, sunAt, sun);
            slope.skyParticlesPrefab = Skies.Weather(art, weather, air);
            slope.titleParticles = Skies.TitleFlurry(art, weather);
            slope.titleCameraOffset = new Vector3(0, 1, -32);
            slope.signPrefab = Ui.TitleSign<GUITitleSign>("TRAIL", displayName);
            slope.titleParticlesSound = Sounds.Gust;
            slope.titleErodeDelay = 0.9f;
            slope.startPositionOffset = new Vector3(0, 1.3f, 0);
            slope.slopeSignPosition = new Vector3(-SignDistance, 0, 0.5f);
            slope.initialCurveParams = Curves.Start;
            (slope.initialCurveParamsBG1, slope.curveParamsBG1) = (Curves.MiddleStart, [Curves.Middle]);
            (slope.initialCurveParamsBG2, slope.curveParamsBG2) = (Curves.FarStart, [Curves.Far]);
            TrailListings.Apply(slope);
            layOut(slope);
            SlopeRules.Apply(slope);
        });
}
