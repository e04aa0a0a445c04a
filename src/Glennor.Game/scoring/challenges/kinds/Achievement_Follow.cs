/*
 * Compares the leader and the whole team with the required ones when a player gains a follower,
 * and counts an exact match.
 */
namespace Glennor.Game;

/// <summary>Leading exactly a certain team, in its order.</summary>
public sealed class Achievement_Follow : Achievement_Count
{
    public string requiredLeaderCategory = "";
    public string[] requiredFollowerCategories = [];

    protected override void OnEnable() => Player.OnPlayerFollow += OnFollow;

    protected override void OnDisable() => Player.OnPlayerFollow -= OnFollow;

    void OnFollow(Player leader) =>
        CountIf(CheckMountCategory(leader, requiredLeaderCategory) && IsRequiredTeam(leader.Followers));

    bool IsRequiredTeam(List<Follower> team)
    {
        // Equal lengths also keep the index below in range for both lists.
        if (team.Count != requiredFollowerCategories.Length)
            return false;
        for (int i = 0; i < team.Count; i++)
        {
            // Order matters: a team of B, A does not fit a required A, B.
            if (team[i].followerCategory != requiredFollowerCategories[i])
                return false;
        }

        return true;
    }
}
