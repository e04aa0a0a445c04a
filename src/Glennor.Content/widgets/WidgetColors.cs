/*
 * Supplies fixed colours through get-only properties; each is a constant, except Dim, which is Ink
 * at 55% opacity and so follows any change to Ink.
 */
namespace Glennor.Content;

public static class WidgetColors
{
    public static Color Ink => Color.Hex(0x16264D);
    public static Color Dim => Ink.WithAlpha(0.55f);
    public static Color Panel => Color.Hex(0x27407A);
    public static Color Well => Color.Hex(0x1C3060);
    public static Color Blue => Color.Hex(0x3D8BE0);
    public static Color Green => Color.Hex(0x3DB36B);
    public static Color Orange => Color.Hex(0xF28A2E);
    public static Color Red => Color.Hex(0xE8503C);
}
