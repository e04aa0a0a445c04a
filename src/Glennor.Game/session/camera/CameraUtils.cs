namespace Glennor.Game;

/// <summary>A generous visibility test against the main camera.</summary>
public static class CameraUtils
{
    /// <summary>True on the screen, and for one screen's width to its left and one screen's height below it.</summary>
    public static bool IsPointVisible(Vector3 point) =>
        Camera.Main?.WorldToViewport(point) is { X: >= -1 and <= 1, Y: >= -1 and <= 1 };
}
