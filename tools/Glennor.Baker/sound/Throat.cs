/*
 * Runs a buzz through three band filters side by side and adds their outputs. The constructor
 * turns the named vowels into one glide per filter, Shape tunes the filters to a point on those
 * glides, and Colour filters one sample. Shape must therefore come before the first Colour, and
 * again whenever the vowel should move.
 */
namespace Glennor.Baker;

/// <summary>The three resonances that turn a buzz into vowels. A larger size is a larger animal.</summary>
sealed class Throat
{
    static readonly Dictionary<string, float[]> Vowels = new()
    {
        ["a"] = [780, 1200, 2600],
        ["e"] = [520, 1850, 2550],
        ["i"] = [310, 2250, 2950],
        ["o"] = [480, 830, 2500],
        ["u"] = [330, 720, 2400],
        ["m"] = [250, 450, 1100],
    };

    /// <summary>
    /// Strengths, Sharpness and each vowel's frequencies share one index, so a fourth resonance
    /// needs an entry in all of them.
    /// </summary>
    static readonly float[] Strengths = [1, -0.9f, 0.45f];
    static readonly float[] Sharpness = [4, 7, 9];

    readonly Glide[] formants;
    readonly Filter[] filters = new Filter[Strengths.Length];

    public Throat(ScriptLine line)
    {
        float size = line.Option("size", 1, 0.2f, 4);
        var vowels = (line.Option("vowel") ?? "a").Split('>')
            .Select(name => Vowels.GetValueOrDefault(name) ?? throw line.Error($"'{name}' is not a vowel"))
            .ToArray();
        // Turns a list of vowels into a path per resonance: "a>o" at size 2 moves the first from
        // 390 to 240 Hz.
        formants = [.. filters.Select((_, n) => new Glide([.. vowels.Select(vowel => vowel[n] / size)]))];
    }

    public void Shape(float progress)
    {
        for (int n = 0; n < filters.Length; n++)
            filters[n].Tune(formants[n].HertzAt(progress), Sharpness[n]);
    }

    public float Colour(float buzz)
    {
        float sum = 0;
        for (int n = 0; n < filters.Length; n++)
            sum += filters[n].Band(buzz) * Strengths[n];
        return sum;
    }
}
