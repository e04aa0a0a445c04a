/*
 * Holds tracks that pair a curve with a setter, and poses an object by evaluating each curve at
 * one time. Tracks apply in the order they were added, so a later one wins where two set the same
 * value. The clip keeps no playback time; the caller passes it to Sample.
 */
namespace Glennor.Engine;

/// <summary>A short keyframed motion: curves that each drive something on the object at a child path ("" for the object itself).</summary>
public sealed class AnimationClip : Asset
{
    readonly List<(string Path, Curve Curve, Action<SceneObject, float> Apply)> m_tracks = [];

    public bool Loops { get; init; }
    public float Length { get; private set; }

    public AnimationClip Track(string path, Curve curve, Action<SceneObject, float> apply)
    {
        m_tracks.Add((path, curve, apply));
        // The longest curve decides: lengths 0.5 and 2 give 2.
        Length = Math.Max(Length, curve.Length);
        return this;
    }

    public AnimationClip X(string path, Curve curve) => Track(path, curve, (o, x) => o.LocalPosition = o.LocalPosition with { X = x });

    public AnimationClip Y(string path, Curve curve) => Track(path, curve, (o, y) => o.LocalPosition = o.LocalPosition with { Y = y });

    public AnimationClip Angle(string path, Curve curve) => Track(path, curve, (o, degrees) => o.LocalAngleZ = degrees);

    public AnimationClip Scale(string path, Curve curve) => Track(path, curve, (o, scale) => o.LocalScale = new Vector3(scale));

    public AnimationClip Alpha(string path, Curve curve) => Track(path, curve, (o, alpha) =>
    {
        var renderer = o.Require<Renderer>();
        renderer.tint = renderer.tint.WithAlpha(alpha);
    });

    /// <summary>Puts an object into the clip's pose at a time.</summary>
    public void Sample(SceneObject target, float time)
    {
        // At length 2, time 2.5 becomes 0.5; without looping the time reaches the curves
        // unchanged.
        if (Loops && Length > 0)
            time = Maths.Repeat(time, Length);
        foreach (var (path, curve, apply) in m_tracks)
        {
            // A path that finds no object is skipped, and the other tracks still apply.
            if (target.Find(path) is { } node)
                apply(node, curve.Evaluate(time));
        }
    }
}
