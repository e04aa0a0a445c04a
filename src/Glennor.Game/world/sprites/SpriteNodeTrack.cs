namespace Glennor.Game;

/// <summary>A child's local pose in one frame.</summary>
public readonly record struct SpriteNodeKey(Vector3 pos, Quaternion rot)
{
    public SpriteNodeKey(SceneObject node) : this(node.LocalPosition, node.LocalRotation) { }
}

/// <summary>Moves a child along with an animation, by one key for each frame.</summary>
public sealed class SpriteNodeTrack
{
    public SceneObject? node;
    public SpriteNodeKey[] keys = [];

    /// <summary>Jumps from key to key, for what must look fixed to the drawing, such as skis to boots.</summary>
    public bool stepped;

    public void Apply(int frame, float blend, bool looping)
    {
        if (node == null || frame >= keys.Length)
            return;

        var from = keys[frame];
        var to = stepped ? from : keys[frame + 1 < keys.Length ? frame + 1 : looping ? 0 : frame];
        node.LocalPosition = Maths.Lerp(from.pos, to.pos, blend);
        node.LocalRotation = Rotations.Slerp(from.rot, to.rot, blend);
    }
}

/// <summary>A data asset of the sprite kit that holds nothing.</summary>
public sealed class SpriteAsset : Asset;
