/*
 * Compares the meshes of the sky's bands with the pixels of their pictures, so that trimming a
 * band to save drawing never changes what is seen. The first two tests check the trimmed top edge
 * and the lifted foot, and the last two the gradient that replaces a picture which is the same
 * across. Pixels are four bytes each with alpha last and rows counted from the top, while texture
 * coordinates and plane heights count from the bottom, hence the flips. Strip vertices are stored
 * column by column, top to bottom, which Along relies on.
 */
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
        // For each column, the row of its first texel that is not fully clear, or the picture's
        // height if the whole column is clear.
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
        // Here a column of the strip has two vertices, top then bottom, so i and i + 2 are
        // neighbouring points of the top edge.
        for (var i = 0; i + 2 < mesh.VertexCount; i += 2)
        {
            var (left, right) = (mesh.Uvs[i], mesh.Uvs[i + 2]);
            lowered += left.Y < 0.99f ? 1 : 0;
            // Rounding outwards takes in the columns that the edge only partly covers. The
            // coordinate may run past the picture's side, so the column is wrapped before it is
            // looked up.
            for (var x = (int)MathF.Floor(left.X * texture.Width); x <= (int)MathF.Ceiling(right.X * texture.Width); x++)
            {
                var edge = float.Lerp(left.Y, right.Y, Maths.InverseLerp(left.X, right.X, (float)x / texture.Width));
                // Turns a row counted from the top into a height from the bottom: with 100 rows
                // and the first colour in row 30, the edge must be at 0.7 or higher.
                var top = 1 - (float)firstColoured[(int)Maths.Repeat(x, texture.Width)] / texture.Height;
                Assert.True(edge >= top, $"column {x}: the band's edge at {edge} cuts the picture, which starts at {top}");
            }
        }

        // An untrimmed rectangle would pass the loop above, so about half of the top edges or more
        // must start below the picture's top.
        Assert.InRange(lowered, mesh.VertexCount / 4, mesh.VertexCount / 2);
    }

    [Theory]
    [InlineData("Slope_01", "pine_peaks", "pine_hills")]
    [InlineData("Slope_01", "pine_sky", "pine_peaks")]
    [InlineData("Slope_07", "cloud_peaks", "cloud_hills")]
    public void A_band_stops_where_a_nearer_one_is_opaque_all_the_way_below_it(string trail, string farther, string nearer)
    {
        using var game = TestGame.Skiing(trail: trail);
        game.Run(1);
        var plane = SkyPlane.Instance!.Owner;
        var (far, near) = (plane.Find(farther)!, plane.Find(nearer)!);
        var (farBand, nearBand) = (far.Require<SkyBand>(), near.Require<SkyBand>());
        var farRenderer = far.Require<StripRenderer>();
        var (farMesh, farRows) = (farRenderer.mesh!, farRenderer.rows);

        // Each column's foot as the nearer band alone lifts it, whatever the snow in front does.
        var floors = farRenderer.floors!;
        var columns = farMesh.VertexCount / farRows;
        // The feet are packed as a strip with a single row, so that Along can read them like a
        // real band.
        var feet = new Mesh { Vertices = new Vector3[columns] };
        for (var column = 0; column < columns; column++)
        {
            var (top, bottom) = (farMesh.Vertices[column * farRows], farMesh.Vertices[column * farRows + farRows - 1]);
            // A floor under the band's bottom leaves the foot where it was, and one above its top
            // closes the column up.
            feet.Vertices[column] = bottom with { Y = Math.Clamp(floors[column], bottom.Y, top.Y) };
        }

        var nearRenderer = near.Require<StripRenderer>();
        var (nearMesh, nearRows) = (nearRenderer.mesh!, nearRenderer.rows);
        var texture = nearBand.material.Texture!;
        var pixels = texture.ReadPixels();

        // Where the farther band's foot is lifted, the nearer band shows only opaque texels, and those beside them, from there
        // down to the farther band's own bottom.
        var raised = 0;
        for (var step = 0; step <= 2000; step++)
        {
            var x = step / 2000f - 0.5f;
            // Mesh heights are centred on zero; adding a half brings them to the scale of the
            // bands' top and bottom.
            var foot = Along(feet, 1, 0, x).Y + 0.5f;
            if (foot <= farBand.bottom + 1e-4f)
                continue;
            raised++;
            var u = Along(nearMesh, nearRows, 0, x, uv: true).X;
            // Steps of about a quarter of a texel, so that no row is jumped over.
            for (var height = foot; height >= farBand.bottom; height -= 0.25f * (nearBand.top - nearBand.bottom) / texture.Height)
            {
                var share = (nearBand.top - height) / (nearBand.top - nearBand.bottom);
                // The band shows the picture without two rows at either end: with 100 rows, its
                // top falls on row 2, its middle on 50 and its bottom on 98.
                var row = (int)(2 + share * (texture.Height - 4));
                // Filtering blends neighbouring texels, so a clear one beside the sample would let
                // the sky through too. Columns wrap round as the picture repeats, while rows stop
                // at its ends.
                for (var dx = -1; dx <= 1; dx++)
                {
                    var column = (int)Maths.Repeat(MathF.Floor(u * texture.Width) + dx, texture.Width);
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        var alpha = pixels[(Math.Clamp(row + dy, 0, texture.Height - 1) * texture.Width + column) * 4 + 3];
                        Assert.True(alpha == 255, $"at {x}, {farther} stops at {foot}, but {nearer} lets the sky through at {height}");
                    }
                }
            }
        }

        // At least a tenth of the 2001 places must have a lifted foot, or the loop would have
        // proved nothing.
        Assert.InRange(raised, 200, 2001);
    }

    /// <summary>The position, or the texture's place, of a row of a strip at a place across the plane.</summary>
    static Vector2 Along(Mesh mesh, int rows, int row, float x, bool uv = false)
    {
        // Finds the pair of columns around x, which needs columns in rising order and at least two
        // of them. The search stops at the last pair, so x past the end still has a right-hand
        // neighbour.
        var column = 0;
        while (column + 2 < mesh.VertexCount / rows && mesh.Vertices[(column + 1) * rows + row].X < x)
            column++;
        // With 4 rows, row 0 of column 2 is vertex 8 and its neighbour to the right is vertex 12.
        var (left, right) = (column * rows + row, (column + 1) * rows + row);
        var along = Maths.InverseLerp(mesh.Vertices[left].X, mesh.Vertices[right].X, x);
        return uv ? Vector2.Lerp(mesh.Uvs[left], mesh.Uvs[right], along)
            : Vector2.Lerp(mesh.Vertices[left].AsVector2(), mesh.Vertices[right].AsVector2(), along);
    }

    [Fact]
    public void The_sky_is_drawn_in_the_colours_of_its_picture_with_no_texture_to_sample()
    {
        using var game = TestGame.Skiing(trail: "Slope_01");
        game.Run(1);
        var band = SkyPlane.Instance!.Owner.Find("pine_sky")!;
        var texture = band.Require<SkyBand>().material.Texture!;
        var renderer = band.Require<StripRenderer>();
        var mesh = renderer.mesh!;
        Assert.Null(renderer.SharedMaterial!.Texture);

        // Down the first column, the colours between its vertices are the picture's, as the filter would show it.
        var pixels = texture.ReadPixels();
        var rows = renderer.rows;
        var (top, bottom) = (mesh.Vertices[0].Y, mesh.Vertices[rows - 1].Y);
        Assert.InRange(rows, 2, 16);
        for (var y = 3; y < texture.Height - 3; y++)
        {
            // The middle of texel row y, measured down the part shown between the two-row insets:
            // with 100 rows, row 3 lies 1.5 / 96 of the way down.
            var height = float.Lerp(top, bottom, (y + 0.5f - 2) / (texture.Height - 4));
            // Starting at 1 keeps below - 1 a valid vertex, and the search ends at the pair that
            // encloses the height.
            var below = 1;
            while (below < rows - 1 && mesh.Vertices[below].Y > height)
                below++;
            var along = Maths.InverseLerp(mesh.Vertices[below - 1].Y, mesh.Vertices[below].Y, height);
            var drawn = Color.Lerp(mesh.Colors[below - 1], mesh.Colors[below], along).ToVector() * 255;
            var picture = new Vector4(pixels[y * texture.Width * 4], pixels[y * texture.Width * 4 + 1], pixels[y * texture.Width * 4 + 2], 255);
            var off = Vector4.Abs(drawn - picture);
            // Only red, green and blue are compared, in byte units, with 1.5 of leeway for
            // rounding.
            Assert.True(MathF.Max(off.X, MathF.Max(off.Y, off.Z)) <= 1.5f, $"row {y}: drawn {drawn}, the picture has {picture}");
        }
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void Only_a_picture_that_is_the_same_across_becomes_a_gradient(bool differsAcross, int kept)
    {
        // Two columns and ten rows that darken evenly: the filter holds the first and last rows out to the edges.
        var pixels = new byte[2 * 10 * 4];
        for (var y = 0; y < 10; y++)
        {
            for (var x = 0; x < 2; x++)
                pixels.AsSpan((y * 2 + x) * 4, 4).Fill((byte)(255 - y * 25));
        }

        // Changes the first byte of the second texel in the top row from 255 to 7, which is enough
        // to make the columns differ.
        if (differsAcross)
            pixels[4] = 7;

        var gradient = SkyGradient.FromPixels(pixels, 2, 10, inset: 0);
        // An even ramp needs just four stops: the two edges, and the two places where the held
        // colour gives way to the slope. A picture refused as a gradient comes back null and
        // counts as 0.
        Assert.Equal(kept, gradient?.Heights.Length ?? 0);
    }
}
