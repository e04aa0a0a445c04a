/*
 * Decides what each trail holds and writes it into a Slope. Apply looks up the trail's sheet by
 * name, adds its rules to those the slope already has, and sets the avalanche, light and
 * title-screen animals from it. It then adjusts caves and scenery in place, and adds pond hollows
 * where the sheet asks for them. The rules are written with the helpers of Features, where the
 * first number is a gap: a rule comes again after 0.6 to 1.2 times that distance.
 */
using static Glennor.Content.Features;

namespace Glennor.Content;

/// <summary>
/// What there is to meet on each trail. The rarest things come first in a list, or the commoner would crowd them out.
/// </summary>
public static class SlopeRules
{
    /// <param name="Light">Multiplies the colours of props and avalanche, so that they stand in the trail's own light.</param>
    /// <param name="Pace">Scales the avalanche's speeds.</param>
    /// <param name="Ponds">Pond hollows in each round of the terrain's curves.</param>
    /// <param name="Locals">Who goes by on the title screen.</param>
    /// <param name="Pond">What lies in those hollows, when not the usual frozen pond.</param>
    sealed record Sheet(uint Light, float Pace, int Ponds, SceneObject[] Locals, SpawnParams[] Rules, SceneObject? Pond = null);

    /// <summary>
    /// Snowmobiles, with a gap of 2600, come 1560 to 3120 apart and not before 1900. Coins has a
    /// gap of 0 and so must stay last: it is due at any place, and would leave nothing to a rule
    /// below it.
    /// </summary>
    static Sheet PineRidge => new(Light: 0xffffff, Pace: 1, Ponds: 1, Locals: [Wild.Penguin, Wild.Yeti, Wild.Skiers[0]],
    [
        Animals(2600, Wild.Snowmobile).From(1900),
        Fliers(1900, Wild.Eagle).Brings(AchievementFlags.Eagle).From(1400),
        Animals(1500, Wild.Yeti).Brings(AchievementFlags.Yeti).From(1000),
        Animals(1000, Wild.Penguin).Brings(AchievementFlags.Penguin).From(450),
        Buildings(750, Props.Cabin).From(600),
        Rocks(100, Props.Boulder, Props.TwinRock),
        Ramps(900).From(450),
        Slides(1000, Props.LogRail).From(700),
        Standing(1500, Props.BoostGate, Props.HighBoostGate).From(1000),
        Standing(260, Props.Fences, Props.BranchTree, Props.Snowmen[0], Props.Hurdle, Props.Bear, Props.Brambles).From(300),
        Animals(900, Wild.Skiers).From(500),
        Animals(800, Wild.PerchedBird).From(250),
        Coins,
    ]);

    /// <summary>
    /// Rocks makes a version under coins of its first rock only, here TwinRock, so the order of the
    /// rocks matters too. BranchTree is named twice to fill two of the five places in its list.
    /// </summary>
    static Sheet MoonlitPass => new(Light: 0xaebdf2, Pace: 1.03f, Ponds: 0, Locals: [Wild.Wolf],
    [
        Animals(1500, Wild.Yeti).Brings(AchievementFlags.Yeti).From(900),
        Buildings(1000, Props.Cabin).From(600),
        Animals(380, Wild.Wolf).Brings(AchievementFlags.Wolf).From(200),
        Rocks(110, Props.TwinRock, Props.Boulder),
        Fliers(1400, Wild.Bat).Brings(AchievementFlags.Bat).From(1100),
        Ramps(900).From(500),
        Slides(700, Props.LogRail).From(400),
        Standing(280, Props.BranchTree, Props.BranchTree, Props.Lanterns, Props.Crystals, Props.Bear),
        Coins,
    ]);

    /// <summary>
    /// The only sheet with a pond of its own: its three hollows get the GlacierPool, where others
    /// fall back on Props.Pond.
    /// </summary>
    static Sheet BlueGlacier => new(Light: 0xe6f7ff, Pace: 1.04f, Ponds: 3, Locals: [Wild.Penguin],
    [
        Animals(1800, Wild.Snowmobile).From(1400),
        Animals(1500, Wild.Yeti).Brings(AchievementFlags.Yeti).From(1000),
        SnowballPatches(600).From(450),
        FreezingClouds(450).From(300),
        Animals(750, Wild.Penguin).Brings(AchievementFlags.Penguin).From(400),
        Rocks(110, Props.IceRock),
        Ramps(800).From(600),
        Standing(400, Props.Crystals, Props.Crystals, Props.HighBoostGate, Props.Snowmen[1]),
        Coins,
    ], Pond: Props.GlacierPool);

    /// <summary>
    /// Buildings come 126 to 252 apart here. Without a From they may start at 150, the distance
    /// that SpawnRules.Every sets.
    /// </summary>
    static Sheet LanternVillage => new(Light: 0xecd2e8, Pace: 1.03f, Ponds: 1, Locals: [Wild.Reindeer, Wild.Skiers[1]],
    [
        Animals(450, Wild.Reindeer).From(250),
        Buildings(210, Props.Chalet, Props.Chalet, Props.Cabin),
        Rocks(125, Props.Boulder, Props.TwinRock),
        Slides(500, Props.SteelRail, Props.LogRail, Props.Stall),
        Standing(260, Props.Snowmen),
        Ramps(900).From(700),
        Standing(330, Props.Lanterns, Props.Fences, Props.Bunting),
        Coins,
    ]);

    /// <summary>
    /// A Pace below 1 slows the avalanche; this is the lowest of the sheets.
    /// </summary>
    static Sheet MistyGrove => new(Light: 0xecf7ee, Pace: 0.97f, Ponds: 1, Locals: [Wild.Panda],
    [
        Fliers(1500, Wild.Eagle).Brings(AchievementFlags.Eagle).From(1000),
        Animals(420, Wild.Panda).From(200),
        Rocks(115, Props.MossyRock),
        Standing(170, Props.BambooThicket),
        Ramps(700).From(500),
        Slides(700, Props.LogRail).From(400),
        Standing(600, Props.Lanterns, Props.Bear),
        Coins,
    ]);

    /// <summary>
    /// Llamas come 114 to 228 apart, closer than the animals of any other sheet, so the rarer rules
    /// have to stand above them.
    /// </summary>
    static Sheet CopperSteps => new(Light: 0xffdad6, Pace: 1, Ponds: 0, Locals: [Wild.Yeti, Wild.Skiers[2]],
    [
        Animals(1700, Wild.Snowmobile).From(1200),
        Fliers(700, Wild.Eagle).Brings(AchievementFlags.Eagle).From(450),
        Animals(1500, Wild.Yeti).Brings(AchievementFlags.Yeti).From(1000),
        Rocks(115, Props.MesaRock),
        Animals(190, Wild.Llama),
        Standing(1200, Props.BoostGate).From(800),
        Standing(330, Props.Fences, Props.Hurdle),
        Slides(700, Props.LogRail).From(500),
        Coins,
    ]);

    /// <summary>
    /// The length given to Clouds becomes the free snow after the middle of the piece, so it has to
    /// grow with the prefab: 130 for the road, 60 for a bank.
    /// </summary>
    static Sheet CloudSea => new(Light: 0xffeef0, Pace: 1, Ponds: 0, Locals: [Wild.Skiers[1]],
    [
        Fliers(1200, Wild.Eagle).Brings(AchievementFlags.Eagle).From(900),
        Animals(750, Wild.Glider).From(450),
        Clouds(800, Props.CloudRoad, length: 130).From(500),
        FreezingClouds(1000).From(1000),
        Rocks(105, Props.TwinRock, Props.Boulder),
        Clouds(240, Props.CloudBank, length: 60),
        Updrafts(190).From(320),
        Ramps(700).From(400),
        Coins,
    ]);

    /// <summary>
    /// Launchpads sets no RunOut and keeps the clearance of 28 from SpawnRules.Every. HighBoostGate
    /// fills three of the four places in its list.
    /// </summary>
    static Sheet AuroraStation => new(Light: 0xbfe0f0, Pace: 1.03f, Ponds: 0, Locals: [Wild.Penguin],
    [
        Launchpads(900).From(550),
        Animals(2000, Wild.Snowmobile).From(800),
        Buildings(700, Props.Hangar).From(550),
        Rocks(100, Props.IceRock, Props.Boulder),
        Standing(420, Props.HighBoostGate, Props.HighBoostGate, Props.HighBoostGate, Props.BoostGate).From(200),
        Slides(260, Props.SteelRail),
        Animals(900, Wild.Penguin).Brings(AchievementFlags.Penguin).From(600),
        Ramps(800).From(700),
        Igloos(1100).From(650),
        Standing(500, Props.Hurdle),
        Coins,
    ]);

    /// <summary>Its rocks and its finish are queued by distance, so that every racer meets the same.</summary>
    static Sheet RaceCourse => new(Light: 0xffffff, Pace: 1, Ponds: 0, Locals: [], []);

    /// <summary>Fills a trail whose theme and terrain are already set.</summary>
    public static void Apply(Slope slope)
    {
        // Comes first, so that an unknown trail throws before anything on the slope has changed.
        var sheet = SheetOf(slope.Name);
        // The slope's own rules stay in front, and so have first call on each place.
        slope.spawnParams = [.. slope.spawnParams, .. sheet.Rules];
        slope.avalancheStartDistance = -110;
        slope.randomAttachments = Passengers.Random;
        slope.avalanchePrefab = Avalanches.AtPace(sheet.Pace);
        // Added to the colours that the theme already has, not put in their place. A white Light,
        // 0xffffff, multiplies by one and changes nothing.
        slope.theme.colours.AddRange(PropLighting.Under(Color.Hex(sheet.Light)));
        // One rule for each local; a sheet with no locals gives an empty array.
        slope.startingAmbientSpawns = Array.ConvertAll(sheet.Locals, PassingBy);
        // Birds go in with the clouds, so they take no place from the rules for the ground.
        slope.cloudSpawnParams = [.. slope.cloudSpawnParams, Birds];
        // Has to follow the merging of the rules above, because it goes through the merged list.
        FurnishCaves(slope);
        RootScenery(slope);
        // With no ponds the curves stay as they are, and no hollow is added with a count of zero.
        if (sheet.Ponds > 0)
            slope.curveParams = [.. slope.curveParams, SpawnRules.PondHollow(sheet.Ponds, sheet.Pond ?? Props.Pond)];
    }

    /// <summary>
    /// Gives each cave its floor and ceiling rules. A rule counts as a cave's by its first prefab
    /// alone, so a cave must stand first in its list, and no rule may have an empty one.
    /// </summary>
    static void FurnishCaves(Slope slope)
    {
        foreach (var rule in slope.spawnParams)
        {
            if (rule.prefabs[0].GetComponent<Cave>() is not { } cave)
                continue;

            cave.groundSpawnParams = SpawnRules.CaveFloor;
            cave.ceilingSpawnParams = SpawnRules.CaveCeiling;
            // The ceiling can bring bats, so the cave's rule has to announce them along with
            // whatever it brings itself.
            rule.achievementFlags |= SpawnRules.CaveCeiling.achievementFlags;
            // Union keeps the curves already barred and adds the pond only if it is not among
            // them.
            rule.blackListCurves = [.. rule.blackListCurves.Union([SpawnRules.PondCurve])];
        }
    }

    // Whatever stands on the track keeps out of the ponds, and goes down with the avalanche.
    static void RootScenery(Slope slope)
    {
        // An offset of exactly 0 means standing on the ground; raised scenery is left alone.
        foreach (var rule in slope.scenerySpawnParams.Where(rule => rule.terrainHeightOffset == 0))
        {
            rule.blackListCurves.Add(SpawnRules.PondCurve);
            // A piece that already has an AvalancheDestroyable keeps it, and with it its own
            // wreck; only the rest get the TreeWreck.
            foreach (var piece in rule.prefabs.Where(piece => piece.GetComponent<AvalancheDestroyable>() == null))
                piece.Wreckable(PropEffects.TreeWreck);
        }
    }

    /// <summary>
    /// Sheets are properties, so only the one asked for is built, with new rules each time.
    /// Changing those rules for one slope does not reach another.
    /// </summary>
    static Sheet SheetOf(string trail) => trail switch
    {
        "Slope_01" => PineRidge,
        "Slope_02" => MoonlitPass,
        "Slope_03" => BlueGlacier,
        "Slope_04" => LanternVillage,
        "Slope_05" => MistyGrove,
        "Slope_06" => CopperSteps,
        "Slope_07" => CloudSea,
        "Slope_08" => AuroraStation,
        "Slope_01Online" => RaceCourse,
        _ => throw new ArgumentException($"There are no spawn rules for the trail \"{trail}\"."),
    };
}
