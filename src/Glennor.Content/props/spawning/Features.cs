namespace Glennor.Content;

/// <summary>
/// Each kind of thing on the slope, with the ground it needs. A trail says only how often it comes, and from where.
/// </summary>
static class Features
{
    /// <summary>The curves on which the skier is in the air, with no say in where he comes down.</summary>
    static string[] BlindCurves => ["drop", "kicker"];

    public static SpawnParams Rocks(float gap, params SceneObject[] rocks) =>
        Every(gap, [.. rocks, .. rocks.Take(1).Select(Props.UnderCoins)])
            .OnSlopes(-4, 31).AwayFrom("drop").RunOut(28).From(260).Brings(AchievementFlags.Rock);

    /// <summary>What fills any place that nothing else wants.</summary>
    public static SpawnParams Coins => Every(0, Props.CoinRow, Props.CoinRow, Props.CoinArc, Props.CoinArc, Props.LongCoinRow)
        .RunOut(22);

    public static SpawnParams Animals(float gap, params SceneObject[] animals) =>
        Every(gap, animals).Raised(1).AwayFrom(BlindCurves).RunOut(18);

    public static SpawnParams Fliers(float gap, SceneObject flier) => Every(gap, flier).Raised(5).Upright().RunOut(18);

    public static SpawnParams Buildings(float gap, params SceneObject[] buildings) =>
        Every(gap, buildings).OnSlopes(-6, 15).AwayFrom(BlindCurves).RunOut(40).Brings(AchievementFlags.Cabin);

    /// <summary>Long straight things, which need even ground and room to come down from.</summary>
    public static SpawnParams Slides(float gap, params SceneObject[] slides) =>
        Every(gap, slides).OnSlopes(-4, 28).AwayFrom(BlindCurves).RunOut(44);

    public static SpawnParams Clouds(float gap, SceneObject clouds, int length) =>
        Every(gap, clouds).Upright().OnSlopes(14, 32).RunOut(length);

    /// <summary>The ramp keeps its own landing clear; the rule leaves room for the ramp alone.</summary>
    public static SpawnParams Ramps(float gap) => Every(gap, Props.Ramp).OnSlopes(10, 28).AwayFrom(BlindCurves).RunOut(6);

    public static SpawnParams Standing(float gap, params SceneObject[] props) => Every(gap, props).OnSlopes(-12, 28).RunOut(30);

    public static SpawnParams Igloos(float gap) => Every(gap, Props.Igloo).OnSlopes(-6, 15).AwayFrom(BlindCurves).RunOut(30)
        .Brings(AchievementFlags.Penguin);

    public static SpawnParams FreezingClouds(float gap) => Every(gap, Props.LowFreezingCloud, Props.HighFreezingCloud)
        .OnSlopes(-4, 26).AwayFrom(BlindCurves).Upright().RunOut(36).Brings(AchievementFlags.Freeze);

    public static SpawnParams SnowballPatches(float gap) =>
        Every(gap, Props.SnowballPatch).OnSlopes(0, 26).AwayFrom(BlindCurves).RunOut(36);

    public static SpawnParams Updrafts(float gap) => Every(gap, Props.Updraft).Upright().OnSlopes(-14, 18).RunOut(10);

    public static SpawnParams Launchpads(float gap) => Every(gap, Props.Launchpad)
        .OnSlopes(-6, 18).AwayFrom(BlindCurves).Brings(AchievementFlags.Launchpad | AchievementFlags.Rocket);

    public static SpawnParams Birds => Every(420, Wild.Birds).Raised(12, more: 5).Upright();

    /// <summary>Comes in from just beyond the left edge of the title screen.</summary>
    public static SpawnParams PassingBy(SceneObject local) => Every(0, local).Raised(1).RunOut(4);

    static SpawnParams Every(float gap, params SceneObject[] templates) => SpawnRules.Every(gap * 0.6f, gap * 1.2f, templates);
}
