namespace Glennor.Content;

/// <summary>The rules that every trail shares, and the means of writing more.</summary>
public static class SpawnRules
{
    /// <summary>
    /// The free snow before each feature. It is the same for all, because the rule that asks for least would otherwise take every
    /// place. So a trail's list decides: each place goes to the first rule that is due and likes the ground.
    /// </summary>
    public const int Approach = 22;

    public const string PondCurve = "pond";

    const int SignClearance = 4;

    public static SpawnParams DistanceSign => Asset.Of<SpawnParams>("DistanceSign", rule => Signpost(rule, Signs.Distance.Owner));

    public static SpawnParams BestDistanceSign =>
        Asset.Of<SpawnParams>("BestDistanceSign", rule => Signpost(rule, Signs.BestDistance.Owner));

    public static SpawnParams Finish => Asset.Of<SpawnParams>("Finish", rule =>
    {
        Signpost(rule, Signs.FinishGate);
        rule.matchSlopeRotation = true;
        rule.rightClearance = 200;
    });

    public static SpawnParams RaceRock => Asset.Of<SpawnParams>("RaceRock", rule =>
    {
        Anywhere(rule, Props.Boulder);
        rule.achievementFlags = AchievementFlags.Rock;
        rule.leftClearance = rule.rightClearance = SignClearance;
    });

    public static SpawnParams CaveFloor => Asset.Of<SpawnParams>("CaveFloor", rule =>
    {
        Anywhere(rule, Props.CaveCoinRow, Props.CaveCoinRow, Props.Crystals, Props.Crystals, Props.Bear, Props.IceRock);
        rule.leftClearance = 20;
        rule.minSeparation = 48;
        rule.maxSeparation = 60;
    });

    public static SpawnParams CaveCeiling => Asset.Of<SpawnParams>("CaveCeiling", rule =>
    {
        Anywhere(rule, Props.Icicles, Props.Icicles, Wild.RoostingBat);
        rule.achievementFlags = AchievementFlags.Bat;
        rule.matchSlopeRotation = false;
        rule.leftClearance = 6;
        rule.minSeparation = 12;
        rule.maxSeparation = 26;
    });

    /// <summary>The dip in the terrain that a pond lies in. Its picture is drawn to this very curve.</summary>
    public static TerrainCurveParams PondHollow(int occurances, SceneObject pond)
    {
        int segments = Maths.RoundToInt(Art.PropPond.Size.X / WorldScene.SegmentWidth);
        return new TerrainCurveParams
        {
            Name = PondCurve,
            curveName = PondCurve,
            achievementFlags = AchievementFlags.IcePond | AchievementFlags.Freeze,
            occurances = occurances,
            requiredDistance = 600 - WorldScene.StartX,
            operationalDistance = 0,
            segmentCountMin = segments,
            segmentCountMax = segments + 1,
            heightMin = -4,
            heightMax = -4,
            fixedSpawnParams = Part(pond),
            preventSpawning = true,
        };
    }

    /// <summary>For what a prop brings along with it, singly or in a row.</summary>
    internal static SpawnParams Part(SceneObject template, int spacing = 2) =>
        Asset.Of<SpawnParams>($"{template.Name} x{spacing}", rule =>
        {
            Anywhere(rule, template);
            rule.rightClearance = spacing - rule.leftClearance;
        });

    internal static SpawnParams Coins(SceneObject coin) => Asset.Of<SpawnParams>(coin.Name, rule =>
    {
        Anywhere(rule, coin);
        rule.matchSlopeRotation = false;
        rule.terrainHeightOffset = 1.4f;
        rule.cullBehindDistance = 10;
    });

    /// <summary>One of the templates, every so many units at the soonest.</summary>
    internal static SpawnParams Every(float min, float max, params SceneObject[] templates)
    {
        var rule = new SpawnParams { Name = templates[0].Name, minSeparation = min, maxSeparation = max };
        Anywhere(rule, templates);
        rule.leftClearance = Approach;
        rule.rightClearance = 28;
        rule.requiredDistance = 150;
        rule.avoidCaveBoundaries = true;
        return rule;
    }

    internal static SpawnParams From(this SpawnParams rule, int distance) => rule.With(r => r.requiredDistance = distance);

    /// <summary>Leaves this much free snow after its middle: its own length, and room to land.</summary>
    internal static SpawnParams RunOut(this SpawnParams rule, int distance) => rule.With(r => r.rightClearance = distance);

    internal static SpawnParams Brings(this SpawnParams rule, AchievementFlags features) =>
        rule.With(r => r.achievementFlags = features);

    internal static SpawnParams OnSlopes(this SpawnParams rule, float min, float max) =>
        rule.With(r => (r.minSlope, r.maxSlope) = (min, max));

    internal static SpawnParams Upright(this SpawnParams rule) => rule.With(r => r.matchSlopeRotation = false);

    internal static SpawnParams Raised(this SpawnParams rule, float height, float more = 0) =>
        rule.With(r => (r.terrainHeightOffset, r.randomTerrainHeightOffset) = (height, more));

    internal static SpawnParams AwayFrom(this SpawnParams rule, params string[] curves) => rule.With(r =>
    {
        r.blackListCurves = [.. curves];
        r.blackListCurveDistance = 10;
    });

    static SpawnParams With(this SpawnParams rule, Action<SpawnParams> change)
    {
        change(rule);
        return rule;
    }

    static void Anywhere(SpawnParams rule, params SceneObject[] templates)
    {
        rule.prefabs = templates;
        rule.minSlope = -90;
        rule.maxActiveSpawns = 40;

        // Far enough back for the avalanche to be seen taking it; ponds are laid as far ahead as the terrain.
        rule.cullBehindDistance = 60;
        rule.cullForwardDistance = 2500;
    }

    static void Signpost(SpawnParams rule, SceneObject sign)
    {
        Anywhere(rule, sign);
        rule.matchSlopeRotation = false;
        rule.leftClearance = rule.rightClearance = SignClearance;
    }
}
