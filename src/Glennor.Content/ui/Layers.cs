namespace Glennor.Content;

/// <summary>The scene's layers, which cameras and presses tell apart.</summary>
public static class Layers
{
    public const int World = 0;
    public const int Gui = 8;

    /// <summary>The only layer that takes presses while the session's popup mode is on.</summary>
    public const int Popup = 9;

    /// <summary>Buttons that stand on the slope.</summary>
    public const int WorldGui = 10;

    /// <summary>Balls, which grow too tall to pass under breakable lines.</summary>
    public const int Rolling = 11;

    /// <summary>Screen buttons that only the ray target clicks, so that the shop can switch them off by itself.</summary>
    public const int Ray = 12;

    /// <summary>What the session's own dispatch presses through the GUI camera.</summary>
    public const int GuiMask = 1 << Gui | 1 << Popup;

    public const int GuiViewMask = GuiMask | 1 << Ray;
    public const int WorldMask = 1 << World | 1 << WorldGui | 1 << Rolling;
}

/// <summary>Distances from the GUI camera, which stands at the origin. Nearer ones are drawn later.</summary>
public static class GuiDepth
{
    public const float Hud = 80;
    public const float PauseShade = 70;
    public const float Title = 60;
    public const float Window = 50;
    public const float Buttons = 40;
    public const float Menu = 35;
    public const float PopupShade = 30;
    public const float Popup = 20;
    public const float Curtain = 2;
}
