namespace Glennor.Game.Tests;

public sealed class SkyBandTests
{
    [Theory]
    [InlineData("Slope_01", "pine_peaks")]
    [InlineData("Slope_02", "moonlit_hills")]
    public void A_band_leaves_out_the_clear_sky_above_its_outline_but_none_of_the_outline(string trail, string picture)
    {
        using var game = TestGame.Skiing(trail: trail);
        game.Run(1);
        var band = SkyPlane.Instance!.Owner.Find(picture)!;
        var texture = band.Require<SkyBand>().material.Texture!;
        var mesh = band.Require<StripRenderer>().Geometry()!;

        var pixels = texture.ReadPixels();
        var firstColoured = new int[texture.Width];
        for (var x = 0; x < texture.Width; x++)
        {
            var y = 0;
            while (y < texture.Height && pixels[(y * texture.Width + x) * 4 + 3] == 0)
                y++;
            firstColoured[x] = y;
        }

        // Along each top edge, every column of the picture that it passes starts below it.
        var lowered = 0;
        for (var i = 0; i + 2 < mesh.VertexCount; i += 2)
        {
            var (left, right) = (mesh.Uvs[i], mesh.Uvs[i + 2]);
            lowered += left.Y < 0.99f ? 1 : 0;
            for (var x = (int)MathF.Floor(left.X * texture.Width); x <= (int)MathF.Ceiling(right.X * texture.Width); x++)
            {
                var edge = float.Lerp(left.Y, right.Y, Maths.InverseLerp(left.X, right.X, (float)x / texture.Width));
                var top = 1 - (float)firstColoured[(int)Maths.Repeat(x, texture.Width)] / texture.Height;
                Assert.True(edge >= top, $"column {x}: the band's edge at {edge} cuts the picture, which starts at {top}");
            }
        }

        Assert.InRange(lowered, mesh.VertexCount / 4, mesh.VertexCount / 2);
    }
}
