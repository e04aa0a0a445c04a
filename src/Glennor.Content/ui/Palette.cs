namespace Glennor.Content;

/// <summary>The colours of every screen.</summary>
public static class Palette
{
    /// <summary>Outlines, shades, and text on light ground.</summary>
    public static Color Ink => Color.Hex(0x1D2B53);

    /// <summary>The body of a window.</summary>
    public static Color Night => Color.Hex(0x27407A);

    /// <summary>Rows and cards on a window.</summary>
    public static Color Dusk => Color.Hex(0x36579F);

    /// <summary>An ordinary button.</summary>
    public static Color Sky => Color.Hex(0x3D9BE9);

    /// <summary>Rims and secondary text.</summary>
    public static Color Ice => Color.Hex(0xC9E6FF);

    public static Color Snow => Color.White;

    /// <summary>The one button that a screen wants pressed.</summary>
    public static Color Ember => Color.Hex(0xFF6B3D);

    /// <summary>Coins, scores and rewards.</summary>
    public static Color Gold => Color.Hex(0xFFC533);

    /// <summary>Buying, agreeing, switched on.</summary>
    public static Color Pine => Color.Hex(0x25B382);

    /// <summary>Closing, erasing, new.</summary>
    public static Color Berry => Color.Hex(0xE8456B);

    /// <summary>Everything online.</summary>
    public static Color Plum => Color.Hex(0x7F62DE);

    /// <summary>Locked, switched off.</summary>
    public static Color Slate => Color.Hex(0x7686AD);

    /// <summary>Behind text that lies straight on the slope.</summary>
    public static Color Glass => Ink.WithAlpha(0.55f);

    public static Color Shade(this Color color) => Color.Lerp(color, Ink, 0.42f);
}
