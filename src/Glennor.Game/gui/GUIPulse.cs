namespace Glennor.Game;

/// <summary>The two ways in which the screens draw the eye to something.</summary>
public static class GUIPulse
{
    /// <summary>Sets a node's scale for a moment of its slow breathing.</summary>
    public static void Apply(SceneObject? node, float time) => node?.LocalScale = new Vector3(1 + 0.1f * MathF.Sin(3 * time));

    /// <summary>A punch from rest, so that quick repeats never leave the node larger or smaller than it was.</summary>
    public static void Pop(this SceneObject node, float amount, float restingScale = 1)
    {
        node.StopTweens();
        node.LocalScale = new Vector3(restingScale);
        node.PunchScale(amount);
    }
}
