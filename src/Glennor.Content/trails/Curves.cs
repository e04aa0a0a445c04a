namespace Glennor.Content;

/// <summary>
/// The shapes that slopes are made of. Each is half a wave that starts and ends level, so any two join smoothly, and is about
/// 1.6 times as steep in the middle as its drop over its length.
/// </summary>
public static class Curves
{
    public const float StartHeight = 100;
    public const float MiddleSegmentWidth = 2.5f;
    public const float FarSegmentWidth = 5;

    /// <summary>Levels out at height 0 just where the run begins.</summary>
    public static TerrainCurveParams Start => Family("start", length: 6 - WorldScene.StartX, drop: StartHeight);

    // The other layers follow the game's: their "drop" is how far below it each of their curves ends.
    public static TerrainCurveParams Front => Family("front", length: (36, 57), drop: (16, 21));
    public static TerrainCurveParams MiddleStart => Family("start", length: 500, drop: -19, width: MiddleSegmentWidth);
    public static TerrainCurveParams Middle => Family("middle", length: (80, 140), drop: (-8, 1), width: MiddleSegmentWidth);
    public static TerrainCurveParams FarStart => Family("start", length: 800, drop: -36, width: FarSegmentWidth);
    public static TerrainCurveParams Far => Family("far", length: (170, 280), drop: (-15, 2), width: FarSegmentWidth);

    /// <summary>An easy swell that the skis stay on.</summary>
    public static TerrainCurveParams Roll(int weight = 1, float stretch = 0) =>
        Family("roll", length: (87, 120), drop: (27, 37), weight, stretch: stretch);

    /// <summary>A long, fast, even descent.</summary>
    public static TerrainCurveParams Schuss(int weight = 1) => Family("roll", length: (150, 190), drop: (52, 66), weight);

    /// <summary>A brow sharp enough to jump from for a backflip.</summary>
    public static TerrainCurveParams Crest(int weight = 1) => Family("crest", length: (60, 78), drop: (26, 33), weight);

    /// <summary>Runs on past the bottom of the wave, and so ends on a lip that throws the skier up.</summary>
    public static TerrainCurveParams Kicker(int weight = 1, int from = 300)
    {
        var kicker = Family("kicker", length: (78, 96), drop: (32, 39), weight, from);
        kicker.angleLength = 205;
        return kicker;
    }

    /// <summary>Time for two flips or three.</summary>
    public static TerrainCurveParams Drop(int weight = 1, int from = 500) =>
        Family("drop", length: (105, 126), drop: (60, 74), weight, from);

    /// <summary>A shelf for cabins and ponds.</summary>
    public static TerrainCurveParams Flat(int weight = 1) => Family("flat", length: (54, 72), drop: (6, 9), weight, from: 150);

    /// <summary>Short steps, two or three in a row.</summary>
    public static TerrainCurveParams Terrace(int weight = 1) =>
        Family("terrace", length: (45, 54), drop: (17, 22), weight, from: 200, stretch: 95);

    static TerrainCurveParams Family(string name, Between length, Between drop, int weight = 1, int from = 0, float stretch = 0,
        float width = WorldScene.SegmentWidth) => new()
        {
            Name = name,
            curveName = name,
            occurances = weight,
            requiredDistance = from == 0 ? 0 : from - WorldScene.StartX,
            operationalDistance = stretch,
            segmentCountMin = Maths.RoundToInt(length.Min / width),
            segmentCountMax = Maths.RoundToInt(length.Max / width) + 1,
            heightMin = -drop.Max,
            heightMax = -drop.Min,
            angleLength = 180,
        };
}
