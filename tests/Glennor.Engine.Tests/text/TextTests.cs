/*
 * Checks line breaking, fitting to a box, digit widths and rewriting without garbage. Line breaks
 * are read from the glyphs of a bare TextLayout, and the rest from the sizes and text of a
 * TextMesh.
 */
namespace Glennor.Engine.Tests;

public sealed class TextTests
{
    [Theory]
    [InlineData("1111 2222 3333", 5.5f, "1111 2222|3333")]
    [InlineData("1111111", 2, "111|111|1")]
    [InlineData("11\n\n22\r\n33", 0, "11||22|33")]
    [InlineData("点击继续游戏", 4, "点击继续|游戏")]
    [InlineData("点击继续，游戏", 4, "点击继|续，游戏")]
    [InlineData("使用多人（测试）功能", 5, "使用多人|（测试）功|能")]
    [InlineData("雪山", 0.1f, "雪|山")]
    public void Lines_break_at_blanks_and_between_ideographs(string text, float wrapWidth, string expected)
    {
        var layout = new TextLayout().Update(new TextRequest(text, Font.Bold, FontSize: 1, WrapWidth: wrapWidth));

        var lines = new string[layout.LineCount];
        // Pens move down by one line height per line, so the truncated quotient is the line's
        // index.
        foreach (var glyph in layout.Glyphs)
            lines[(int)(-glyph.Pen.Y / Font.LineHeight)] += (char)glyph.CodePoint;
        // Blanks yield no glyphs, so they are removed from the expected text too. A line without
        // glyphs stays null and joins as empty, as in "11||22|33".
        Assert.Equal(expected.Replace(" ", ""), string.Join('|', lines));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Text_shrinks_into_its_box_and_grows_back(float wrapWidth)
    {
        var text = new TextMesh { FontSize = 1, WrapWidth = wrapWidth, FitBox = new Vector2(6, 2) };
        text.Text = "Land three backflips while riding a penguin";
        Assert.InRange(text.Size.X, 4, 6.01f);
        Assert.InRange(text.Size.Y, 0, 2.01f);
        Assert.Equal(wrapWidth > 0, text.Layout.LineCount > 1);

        text.Text = "Go";
        Assert.Equal(1, text.Layout.FontSize);
    }

    /// <summary>
    /// Ten digits, each 5 * 0.2 = 1 wide, make 10.
    /// </summary>
    [Fact]
    public void Every_digit_is_five_character_sizes_wide() =>
        Assert.Equal(10, new TextMesh { Text = "0123456789", CharacterSize = 0.2f }.Size.X, 3);

    [Fact]
    public void A_written_counter_makes_no_garbage_and_its_copies_keep_their_own_letters()
    {
        using var game = new BareGame();
        var label = new SceneObject("Distance").Add(new TextMesh { FontSize = 1 });
        // The longest text goes first, outside the measured stretch, so that the shorter ones
        // after it need no more room.
        label.Write($"{9_876_543_210:N0} M");
        var oneLine = label.Size;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var metres = 0; metres <= 1000; metres++)
        {
            label.Write($"{metres:N0} M");
            // Reading the size puts the measuring of the text under the garbage check as well.
            _ = label.Size;
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal("1,000 M", label.Text);
        Assert.True(label.Size.X < oneLine.X);

        var copy = label.Owner.Instantiate().GetComponent<TextMesh>()!;
        label.Write($"{5} M");
        Assert.Equal(("5 M", "1,000 M"), (label.Text, copy.Text));
        copy.Text = "set";
        Assert.Equal("set", copy.Text);
    }
}
