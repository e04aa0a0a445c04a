namespace Glennor.Game;

/// <summary>A member of a team, placed on the path behind the one ahead.</summary>
public sealed class Follower : Component
{
    public string followerCategory = "";
    public AnimatedSprite? sprite;

    /// <summary>What it becomes when the leader drops out; without one it never leads.</summary>
    public Player? leaderPrefab;
    public SceneObject? detachedPrefab;
    public float followDistance = 2;

    /// <summary>A rope, kept halfway to the one ahead.</summary>
    public SceneObject? chainVisualNode;
    public AttachNode[] attachNodes = [];
}
