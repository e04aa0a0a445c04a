namespace Glennor.Game;

/// <summary>How a control shakes its head when a sign-in has failed.</summary>
public static class RefusalShake
{
    public static void ShakeInRefusal(this SceneObject control, float degrees = 25, float duration = 0.3f)
    {
        control.StopShaking();
        control.ShakeAngles(new Vector3(0, 0, degrees), duration);
    }

    public static void StopShaking(this SceneObject control)
    {
        control.StopTweens();
        control.LocalRotation = Quaternion.Identity;
    }
}
