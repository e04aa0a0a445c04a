namespace Glennor.Game;

/// <summary>Estimates of drawn text, for placing things beside it.</summary>
public static class FontUtils
{
    const float DigitWidthInCharacterSizes = 5;

    /// <summary>The width of a number that is not negative, with half a digit for each thousands separator.</summary>
    public static float GetNumericStringWidth(TextMesh textMesh, int value)
    {
        var digitWidth = textMesh.CharacterSize * DigitWidthInCharacterSizes;
        var digits = 1;
        for (; value >= 10; value /= 10)
            digits++;
        return digitWidth * digits + digitWidth / 2 * ((digits - 1) / 3);
    }
}
