namespace Glennor.Game;

/// <summary>On leading a team of a certain size.</summary>
public sealed class Comment_Follow : Comment
{
    public string category = "reindeer";
    public int minFollowers;
    public int maxFollowers = 1;

    protected override void OnEnable() => Player.OnPlayerFollow += OnFollow;

    protected override void OnDisable() => Player.OnPlayerFollow -= OnFollow;

    void OnFollow(Player leader) =>
        SpeakIf(leader, leader.Category == category && leader.Followers.Count >= minFollowers && leader.Followers.Count <= maxFollowers);
}
