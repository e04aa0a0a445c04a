/*
 * Checks that a drop-shadow label writes its text and scale to its own mesh and to the Shadow
 * child alike, and that a number's width follows from its digits and separators.
 */
namespace Glennor.Game.Tests;

public sealed class DropShadowTextTests
{
    [Theory]
    [InlineData("", "from the mesh")]
    [InlineData("set early", "set early")]
    public void The_shadow_keeps_in_step_with_its_label(string earlyText, string expected)
    {
        using var game = TestGame.With(_ => { });
        var label = Template.Of<GUIDropShadowText>("Label", (o, text) =>
        {
            o.Add(new TextMesh { Text = "from the mesh", CharacterSize = 0.1f });
            // An empty text leaves the label with what the mesh already says.
            text.Text = earlyText;
        }).Instantiate();
        TextMesh[] meshes = [label.TextMesh, label.Owner.Find<TextMesh>("Shadow")];
        Assert.Equal([expected, expected, expected], [label.Text, meshes[0].Text, meshes[1].Text]);

        (label.Text, label.TextScale) = ("later", 2);

        Assert.All(meshes, mesh => Assert.Equal(("later", 0.2f), (mesh.Text, mesh.CharacterSize)));
    }

    /// <summary>
    /// At size 1 a digit takes 5 and a separator 2.5, so 1000 is 4 * 5 + 2.5 = 22.5.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(999, 15)]
    [InlineData(1000, 22.5f)]
    [InlineData(1_000_000, 40)]
    public void A_number_is_as_wide_as_its_digits_and_half_its_separators(int value, float width) =>
        Assert.Equal(width, FontUtils.GetNumericStringWidth(new TextMesh { CharacterSize = 1 }, value));
}
