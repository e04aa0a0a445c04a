namespace Glennor.Game.Tests;

public class FarOutTests
{
    [Fact]
    public void Twenty_kilometres_down_the_skier_crosses_the_screen_as_smoothly_as_at_the_start()
    {
        using var game = TestGame.Skiing();
        var atStart = Roughness(game);
        game.RunUntil(() => game.Session.CurrentDistance >= 20_000, timeout: 1200);
        var farOut = Roughness(game);

        // There a float holds a position to 1/512 m, which the camera shows as about a twentieth of a pixel.
        var position = Player.Instance!.Owner.Position;
        var camera = Camera.Main!;
        var pixelsPerMetre = (camera.WorldToScreen(position + Vector3.UnitX) - camera.WorldToScreen(position)).Length();
        Assert.InRange((MathF.BitIncrement(position.X) - position.X) * pixelsPerMetre, 0, 0.1f);
        Assert.True(farOut < atStart + 0.1f, $"{farOut:0.000} px of roughness far out, against {atStart:0.000} px at the start");
    }

    /// <summary>
    /// The mean size, in pixels, of the fourth difference of where the skier is drawn over three seconds: smooth motion has
    /// almost none, and rounding of the skier's or the camera's position shows up in it at once.
    /// </summary>
    static float Roughness(TestGame game)
    {
        var pixels = new List<Vector2>();
        for (var frame = 0; frame < 180; frame++)
        {
            game.Step();
            pixels.Add(Camera.Main!.WorldToScreen(Player.Instance!.Owner.Position).XY());
        }

        return Enumerable.Range(2, pixels.Count - 4)
            .Average(i => (pixels[i + 2] - 4 * pixels[i + 1] + 6 * pixels[i] - 4 * pixels[i - 1] + pixels[i - 2]).Length());
    }
}
