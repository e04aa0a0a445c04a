namespace Glennor.Game;

/// <summary>Leading exactly a certain team, in its order.</summary>
public sealed class Achievement_Follow : Achievement_Count
{
    public string requiredLeaderCategory = "";
    public string[] requiredFollowerCategories = [];

    protected override void OnEnable() => Player.OnPlayerFollow += OnFollow;

    protected override void OnDisable() => Player.OnPlayerFollow -= OnFollow;

    void OnFollow(Player leader) => CountIf(
        CheckMountCategory(leader, requiredLeaderCategory)
        && leader.Followers.Select(follower => follower.followerCategory).SequenceEqual(requiredFollowerCategories));
}
