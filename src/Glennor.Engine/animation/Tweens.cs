namespace Glennor.Engine;

/// <summary>Starts tweens: <c>sign.TweenScale(Vector3.One, 0.5f).Eased(Ease.BackOut).After(1)</c>.</summary>
public static class Tweens
{
    public static Tween TweenPosition(this SceneObject target, Vector3 to, float duration) =>
        Tween.Start(target, o => Node(o).Position.AsVector4(), (o, v) => Node(o).Position = v.AsVector3(), to.AsVector4(), duration);

    public static Tween TweenLocalPosition(this SceneObject target, Vector3 to, float duration) =>
        Tween.Start(target, o => Node(o).LocalPosition.AsVector4(), (o, v) => Node(o).LocalPosition = v.AsVector3(), to.AsVector4(), duration);

    public static Tween TweenScale(this SceneObject target, Vector3 to, float duration) =>
        Tween.Start(target, o => Node(o).LocalScale.AsVector4(), (o, v) => Node(o).LocalScale = v.AsVector3(), to.AsVector4(), duration);

    public static Tween TweenScale(this SceneObject target, float to, float duration) => target.TweenScale(new Vector3(to), duration);

    /// <summary>The local Euler angles, starting from their values between -180 and 180.</summary>
    public static Tween TweenLocalAngles(this SceneObject target, Vector3 to, float duration) =>
        Tween.Start(target, o => Signed(Node(o).LocalEulerAngles), (o, v) => Node(o).LocalEulerAngles = v.AsVector3(), to.AsVector4(), duration);

    /// <summary>The pop of a widget: its scale springs out by an amount and back.</summary>
    public static Tween PunchScale(this SceneObject target, float amount, float duration = 0.5f) =>
        target.TweenScale(amount, duration).Relative().Eased(Ease.Punch);

    /// <summary>Shakes the local Euler angles by up to a magnitude that dies away.</summary>
    public static Tween ShakeAngles(this SceneObject target, Vector3 magnitude, float duration) =>
        target.TweenLocalAngles(magnitude, duration).Shaking();

    public static Tween TweenTint(this Material target, Color to, float duration) =>
        Tween.Start(target, o => ((Material)o).Tint.ToVector(), (o, v) => ((Material)o).Tint = Color.From(v), to.ToVector(), duration);

    public static Tween TweenTint(this Renderer target, Color to, float duration) =>
        Tween.Start(target, o => ((Renderer)o).tint.ToVector(), (o, v) => ((Renderer)o).tint = Color.From(v), to.ToVector(), duration);

    /// <summary>Any number; the tween belongs to <paramref name="owner"/> for stopping.</summary>
    public static Tween TweenValue(this EngineObject owner, float from, float to, float duration, Action<float> apply) =>
        Tween.Start(owner, _ => new Vector4(from), (_, v) => apply(v.X), new Vector4(to), duration);

    /// <summary>Leaves the target wherever its tweens have got to.</summary>
    public static void StopTweens(this EngineObject target) => Tween.StopAll(target);

    static SceneObject Node(object target) => (SceneObject)target;

    static Vector4 Signed(Vector3 angles) =>
        new(Maths.DeltaAngle(0, angles.X), Maths.DeltaAngle(0, angles.Y), Maths.DeltaAngle(0, angles.Z), 0);
}
