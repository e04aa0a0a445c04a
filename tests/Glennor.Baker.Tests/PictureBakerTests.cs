/*
 * Tests the baking of SVG drawings into sheets and layouts at three depths: pose scripts alone,
 * one drawing through PictureBaker, and a whole asset folder through Bakery. Draw writes the
 * drawings under a temporary folder, and Bake turns that folder into packs beside it. xUnit makes
 * a new instance for each test case, so no case sees another's drawings, cache or output.
 */
using System.Numerics;
using Glennor.Engine;

namespace Glennor.Baker.Tests;

public sealed class PictureBakerTests : IDisposable
{
    /// <summary>
    /// Pixels are packed with red in the lowest byte: Draw's default ink "#f00" must come out as
    /// Red, and "#00f" as Blue.
    /// </summary>
    const uint Red = 0xFF0000FF, Blue = 0xFFFF0000;
    const string Box = """<rect id="box" width="4" height="4" fill="var(--ink)"/>""";
    /// <summary>
    /// The tip is an empty group: it draws nothing and serves only as a node, 10 to the right of
    /// the arm's origin, so at (20, 10) when at rest.
    /// </summary>
    const string Arm = $"""<g id="arm" transform="translate(10 10)">{Box}<g id="tip" transform="translate(10 0)"/></g>""";

    readonly string folder = Directory.CreateTempSubdirectory("glennor-bake").FullName;

    string Out => Path.Combine(folder, "out");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Keys_are_blended_into_trimmed_frames_and_nodes_follow_their_pieces()
    {
        // The arm's shift is -10 at frame 0. At frame 2 it is 10, plus 10 from the pose "further",
        // so 20. Linear blending puts 5 at frame 1.
        var (layout, sheet) = new PictureBaker().Bake(Draw("figure", Arm + Poses("""
            nodes tip
            pose further arm.x+=10
            animation slide frames=3 hold linear
              0: arm=-10,0
              2: arm.x=10 further
            animation point
              0: arm=90
            animation again like slide once
            """)));

        var (slide, point, again) = (layout.Animations[0], layout.Animations[1], layout.Animations[2]);
        // The tip rests at x = 20, so shifts of -10, 5 and 20 give 10, 25 and 40.
        Assert.Equal([10, 25, 40], slide.Tracks[0].Select(key => key.Position.X));
        // Turning the arm by 90 swings the tip from right of it to below it, from (20, 10) to (10,
        // 20). The layout counts turns the other way round, hence -90.
        Assert.Equal(new PictureNodeKey(new Vector2(10, 20), -90), point.Tracks[0][0]);
        // "like" takes over the frames, while "once" replaces the hold.
        Assert.Equal(slide.Frames, again.Frames);
        Assert.Equal((true, false), (slide.Holds, again.Holds));
        for (int i = 0; i < 3; i++)
        {
            // The box's left edge is at 10 plus the shift, so at 0, 15 and 30. The pixel just left
            // of it must be clear.
            Assert.Equal(Red, At(sheet, slide.Frames[i], 15 * i, 10));
            Assert.Equal(0u, At(sheet, slide.Frames[i], 15 * i - 1, 10));
        }
    }

    [Fact]
    public void A_loop_eases_back_to_its_first_key_without_overshooting()
    {
        // A steep rise from 0 to 10 followed by a slight one to 11 would tempt a smooth curve past
        // its keys. Frame 8 is frame 0 again, so the turn has four frames to fall from 11 to 0.
        var motion = new PoseScript("animation a frames=8\n0: p=0\n1: p=10\n4: p=11").Motions[0];
        float[] turns = [.. Enumerable.Range(0, 8).Select(frame => motion.PoseAt(frame).Value(("p", Channel.Turn)))];

        // Frame 4 is the peak and belongs to both slices: the turn may only rise up to it and only
        // fall after it.
        Assert.Equal(turns[..5].Order(), turns[..5]);
        Assert.Equal(turns[4..].OrderDescending(), turns[4..]);
        // Just before the loop closes the turn must be near 0 but not there yet; a straight fall
        // would give 2.75 here.
        Assert.InRange(turns[7], 0.1f, 3);
    }

    [Fact]
    public void A_variant_recolours_borrowed_pieces_on_the_sheet_of_its_base()
    {
        Draw("_pieces", Box);
        string original = Draw("original", """<use id="it" href="_pieces.svg#box" x="8"/>""" + Poses("animation a\n0: it=0,5"));
        // The variant has no body of its own: the shapes come from its base, and only the ink
        // differs.
        string variant = Draw("variant", "", """data-base="original.svg" """, ink: "#00f");

        var (first, second) = (new PictureBaker().Bake(original), new PictureBaker().Bake(variant));

        Assert.Equal(first.Layout.ToBytes(), second.Layout.ToBytes());
        var frame = PictureLayout.FromBytes(first.Layout.ToBytes()).Animations[0].Frames[0];
        // The use element puts the box at x = 8 and the pose lowers it by 5, so (8, 5) is its
        // corner. The first layout's frame fits the second sheet only because the layouts are
        // equal.
        Assert.Equal((Red, Blue), (At(first.Raster, frame, 8, 5), At(second.Raster, frame, 8, 5)));
    }

    [Theory]
    [InlineData("<rect", "", "Line 1")]
    [InlineData("", "", "shows nothing")]
    [InlineData("""<rect fill="var(--none)"/>""", "", "no colour --none")]
    [InlineData("""<use href="gone.svg#a"/>""", "", "gone.svg")]
    [InlineData("""<use href="broken.svg#a"/>""", "", "includes itself")]
    [InlineData(Box, """data-wrap="mirror" """, "mirror")]
    [InlineData(Box + "<metadata class='poses'>animation a\n0: leg=4</metadata>", "", "no piece with the id 'leg'")]
    [InlineData(Box + "<metadata class='poses'>animation a\n0: crouch</metadata>", "", "no pose 'crouch'")]
    [InlineData("""<rect id="box" width="30" height="4"/>""", """data-base="sound.svg" """, "outgrows")]
    public void A_broken_drawing_is_named_and_nothing_is_written(string body, string attributes, string complaint)
    {
        // A good drawing beside the broken one, and the base for the last case. It must add no
        // complaint, and must not be written either.
        Draw("sound", Box + Poses("animation a\n0:"));
        string broken = Draw("broken", body, attributes);

        string error = Assert.Single(Bake());

        Assert.StartsWith(broken + " : error", error);
        Assert.Contains(complaint, error);
        Assert.False(Directory.Exists(Out));
    }

    [Fact]
    public void Two_files_cannot_share_a_name_even_across_packs()
    {
        Draw("big_rock", Box);
        // The leading "../" leaves the common pack for another. Both file names turn into the one
        // name BigRock.
        Draw("../other/BigRock", Box);

        Assert.Contains("is taken by", Assert.Single(Bake()));
    }

    [Fact]
    public void Only_what_a_change_reaches_is_baked_again_and_a_removed_pack_goes()
    {
        Draw("_pieces", Box);
        Draw("borrower", """<use href="_pieces.svg#box"/>""");
        string alone = Draw("../other/lone_pine", Box);
        Assert.Empty(Bake());
        Assert.Contains("""LonePine => Resources.Require<Picture>("other/SD/lone_pine")""", Names());
        byte[] before = File.ReadAllBytes(Path.Combine(Out, "common.pack"));

        // Makes the box 6 by 6. The borrower's own file stays untouched, so only its reference can
        // tell the bakery to bake it again.
        Draw("_pieces", Box.Replace("4", "6"));
        Assert.Empty(Bake());
        Assert.NotEqual(before, File.ReadAllBytes(Path.Combine(Out, "common.pack")));
        // Two entries come from the first bake and one from the changed borrower; the lone pine
        // added none.
        Assert.Equal(3, Directory.GetFiles(Path.Combine(folder, "cache")).Length);

        File.Delete(alone);
        Assert.Empty(Bake());
        Assert.False(File.Exists(Path.Combine(Out, "other.pack")));
        Assert.DoesNotContain("LonePine", Names());

        string Names() => File.ReadAllText(Path.Combine(Out, Bakery.NamesFile));
    }

    static string Poses(string script) => $"""<metadata class="poses">{script}</metadata>""";

    /// <summary>
    /// Takes x and y in the drawing's coordinates and shifts them by where the trimmed cell lies in
    /// the drawing and on the sheet. With CellX = 15 and X = 7, drawing column 15 is read from
    /// sheet column 7.
    /// </summary>
    static uint At(Raster sheet, PictureFrame frame, int x, int y) =>
        sheet.Pixels[(frame.Y + y - frame.CellY) * sheet.Width + frame.X + x - frame.CellX];

    /// <summary>
    /// Returns the complaints, none on success. Each call makes a new Bakery, so only the files on
    /// disk link one bake to the next.
    /// </summary>
    List<string> Bake() => new Bakery(Path.Combine(folder, "assets"), new BakeCache(Path.Combine(folder, "cache"))).Bake(Out);

    /// <summary>
    /// Returns the full path with any "../" resolved, since complaints are expected to begin with
    /// exactly that.
    /// </summary>
    string Draw(string name, string body, string attributes = "", string ink = "#f00")
    {
        string path = Path.GetFullPath(Path.Combine(folder, "assets", "common", name + ".svg"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="50" height="30" style="--ink:{ink}" {attributes}>{body}</svg>
            """);
        return path;
    }
}
