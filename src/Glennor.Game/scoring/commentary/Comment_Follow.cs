namespace Glennor.Game;

/// <summary>On leading a team of a certain size.</summary>
public sealed class Comment_Follow : Comment
{
    public string category = "reindeer";
    public int minFollowers;
    public int maxFollowers = 1;

    readonly Player.SimplePlayerDelegate m_onFollow;

    // Kept, as a method group makes a new delegate at each use.
    public Comment_Follow() => m_onFollow = OnFollow;

    protected override void OnEnable() => Player.OnPlayerFollow += m_onFollow;

    protected override void OnDisable() => Player.OnPlayerFollow -= m_onFollow;

    void OnFollow(Player leader) =>
        SpeakIf(leader, leader.Category == category && leader.Followers.Count >= minFollowers && leader.Followers.Count <= maxFollowers);
}
