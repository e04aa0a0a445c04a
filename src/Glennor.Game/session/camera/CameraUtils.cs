namespace Glennor.Game;

public static class CameraUtils
{
    /// <summary>Whether a point is on screen, or within one screen to the left of it or below it.</summary>
    public static bool IsPointVisible(Vector3 point)
    {
        var viewport = Camera.Main!.WorldToViewport(point);
        return MathF.Abs(viewport.X) <= 1 && MathF.Abs(viewport.Y) <= 1;
    }
}
