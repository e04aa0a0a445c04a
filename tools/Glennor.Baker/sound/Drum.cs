namespace Glennor.Baker;

/// <summary>An unpitched instrument, written as the layers of a recipe.</summary>
sealed class Drum(string layers) : Instrument
{
    protected override float[] Render(float hertz, float seconds, int seed) => Recipe.RenderLayers(layers, seed);
}
