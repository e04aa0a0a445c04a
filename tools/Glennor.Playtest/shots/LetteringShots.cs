/*
 * Sets one sample text in bold and regular at six falling sizes, with Latin, accented and Chinese
 * characters and digits, then takes a single picture without running the game.
 */
namespace Glennor.Playtest;

/// <summary>A specimen of the fonts, for judging how crisp they are at a size.</summary>
static class LetteringShots
{
    [Shot("lettering")]
    static void Lettering(Photographer photographer)
    {
        using var game = TestGame.With(scene =>
        {
            scene.Child("Camera", z: -10).Add(
                new Camera { orthographic = true, orthographicSize = 10, background = Color.Hex(0x3B6EA8) });
            var y = 9f;
            foreach (var size in (float[])[3, 1.5f, 1, 0.7f, 0.5f, 0.35f])
            {
                // Only the sizes 3 and 1.5 get an outline; from 1 downwards the bold text is drawn
                // plain.
                Line(Font.Bold, size).Outline = size > 1 ? 0.08f : 0;
                Line(Font.Regular, size);
            }

            TextMesh Line(Font font, float size)
            {
                var line = scene.Child("Line", x: -13, y).Add(
                    new TextMesh { Font = font, FontSize = size, Anchor = TextAnchor.UpperLeft });
                line.Text = "Backflip! 1,204,567 m 点击继续 Ångström";
                // Moves down by the line's measured height, so the text must be set before this.
                y -= line.Size.Y;
                return line;
            }
        });
        photographer.Snap();
    }
}
