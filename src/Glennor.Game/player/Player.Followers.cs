namespace Glennor.Game;

// Teams: the player is the leader, and the followers walk the path it has taken.
public partial class Player
{
    public Player[] allowedLeaders = [];
    public Follower? followerPrefab;
    public float minFollowPositionHistorySeparation = 0.5f;
    public float maxFollowDistance;

    PositionHistory m_history = null!;

    /// <summary>Nearest first.</summary>
    public List<Follower> Followers { get; private set; } = new(Lists<Follower>.Room);

    public Player? TryFollow(PlayerInteractionTrigger trigger, SceneObject sourceTransform)
    {
        if (!CanTakeOnCompany)
            return null;

        foreach (var template in trigger.followConfig.leaderPrefabs)
        {
            if (TryFollow(template, sourceTransform) is { } leader)
            {
                leader.VOSource?.PlayVO(trigger.followConfig.followSound, true);
                return leader;
            }
        }

        return null;
    }

    /// <summary>Hands the lead to a newcomer, and falls in behind it.</summary>
    public Player? TryFollow(Player? leaderPrefab, SceneObject sourceTransform)
    {
        if (followerPrefab == null || leaderPrefab == null || Array.IndexOf(allowedLeaders, leaderPrefab) < 0)
            return null;

        var (lookAt, velocity, flame) = (LookAtPos, Collider.velocity, IgnitionLevel);
        var attachments = PopAttachments();
        var team = PopFollowers();

        var leader = Become(leaderPrefab, sourceTransform.Position, sourceTransform.Rotation);
        leader.Followers.Add(Pool.Spawn(followerPrefab, Owner.Position, Owner.Rotation)!);
        leader.Inherit(velocity, flame);
        for (int age = m_history.Count - 1; age >= 0; age--)
            leader.AddPositionToHistory(m_history[age]);

        // Only the newcomer and the new follower have seats yet: whatever finds none is left on the snow.
        leader.PushAttachments(attachments);
        leader.PushFollowers(team);
        leader.CarryOnFrom(lookAt);
        if (leader.IsHuman)
        {
            foreach (var handler in s_follow.Calling())
                handler(leader);
        }

        return leader;
    }

    /// <summary>Drops out of the team, whose first follower takes the lead.</summary>
    public Player? TryLoseLeader()
    {
        if (Followers is not [{ leaderPrefab: { } template } heir, ..])
            return null;

        var (lookAt, velocity) = (LookAtPos, Collider.velocity);
        var attachments = PopAttachments();
        var team = PopFollowers();
        team.RemoveAt(0);

        var leader = Become(template, heir.Owner.Position, heir.Owner.Rotation);
        OnDespawnAsLeader();
        Pool.Despawn(heir.Owner);

        leader.Collider.velocity = velocity;
        leader.PushAttachments(attachments);
        leader.PushFollowers(team);
        leader.InvulnerabilityTimer = leader.m_attachTimer = reattachDelay;
        leader.CarryOnFrom(lookAt);
        return leader;
    }

    public void DropAllFollowers()
    {
        var followers = PopFollowers();
        foreach (var follower in followers)
        {
            SpawnAt(follower.detachedPrefab, follower.Owner.Position, follower.Owner.Rotation);
            Pool.Despawn(follower.Owner);
        }

        Lists<Follower>.GiveBack(followers);
    }

    /// <summary>The team, in a list that is lent: hand it on to <see cref="PushFollowers"/>, or give it back.</summary>
    public List<Follower> PopFollowers()
    {
        var followers = Followers;
        Followers = Lists<Follower>.Lend();
        return followers;
    }

    public void PushFollowers(List<Follower> followers)
    {
        Followers.AddRange(followers);
        Lists<Follower>.GiveBack(followers);
    }

    public void AddPositionToHistory(Vector3 position) => m_history.Add(position);

    protected override void OnAfterFrame()
    {
        if (m_history.Capacity == 0 || !IsHuman)
            return;

        m_history.Record(Owner.Position, Followers);
        m_history.Place(Followers, Owner.Position);
    }
}
