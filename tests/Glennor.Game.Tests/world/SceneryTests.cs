/*
 * Checks scenery parts on a bare hillside, without a trail's run: the sky's fit to the window, the
 * lean limit of a trailing part, and growth that is interrupted. Objects are built by hand, the
 * hill's game is stepped, and the resulting transforms are compared.
 */
namespace Glennor.Game.Tests;

public class SceneryTests
{
    [Fact]
    public void The_sky_fills_any_window_at_any_depth_of_the_run_and_its_sun_stays_round()
    {
        using var hill = new Hillside();
        var sky = Trails.PineRidge.skyBoxPrefab!.Instantiate();
        foreach (var (width, y) in ((int, float)[])[(960, 50), (1680, 0), (1280, -9000)])
        {
            Screen.Resize(width, 720);
            Camera.Main!.Owner.Position = new Vector3(0, y, -50);
            hill.Game.Step();

            // The sky is a unit square about its own origin, so its corners must land at or beyond
            // 0 and 1 in the viewport, give or take 0.001.
            var low = Camera.Main.WorldToViewport(sky.TransformPoint(new Vector3(-0.5f, -0.5f, 0)));
            var high = Camera.Main.WorldToViewport(sky.TransformPoint(new Vector3(0.5f, 0.5f, 0)));
            Assert.True(MathF.Max(low.X, low.Y) < 0.001f && MathF.Min(high.X, high.Y) > 0.999f, $"{low} to {high}");
            Assert.Equal(sky.Find("Sun")!.WorldScale.X, sky.Find("Sun")!.WorldScale.Y, 0.001f);
        }
    }

    [Theory]
    [InlineData(1, 30)]
    [InlineData(-1, 330)]
    public void A_trailing_part_leans_no_further_than_its_limit_either_way(float rise, float angle)
    {
        // The body moves 20 up or down for 5 across, about 76 degrees, far past the limit of 30. A
        // downward lean of 30 reads as 330.
        using var hill = new Hillside();
        var body = new SceneObject("Body").With(new Translator { velocity = new Vector3(5, rise * 20, 0) });
        var scarf = body.Child("Scarf").With(new SecondaryMotion { rotationLimit = 30 });
        hill.Game.Run(2);

        Assert.Equal(angle, scarf.AngleZ, 0.1f);
    }

    [Fact]
    public void A_prop_given_back_half_grown_still_grows_to_its_full_size()
    {
        using var hill = new Hillside();
        var prop = new SceneObject("Prop").With(new ScaleFromTween());
        hill.Game.Step(2);
        // Switching off and on stands in for a trip through the pool. A tween that took the scale
        // it finds on waking as its full size would stop short here.
        prop.SetActive(false);
        prop.SetActive(true);
        hill.Game.Run(1);

        Assert.Equal(Vector3.One, prop.LocalScale);
    }
}
