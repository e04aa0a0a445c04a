namespace Glennor.Game;

/// <summary>On rolling out of a ball.</summary>
public sealed class Comment_SnowballRecover : Comment
{
    public string mountCategory = "pandarolling";

    readonly PlayerSnowball.OnPlayerRecoverDelegate m_onPlayerRecover;

    // Kept, as a method group makes a new delegate at each use.
    public Comment_SnowballRecover() => m_onPlayerRecover = OnPlayerRecover;

    protected override void OnEnable() => PlayerSnowball.OnPlayerRecover += m_onPlayerRecover;

    protected override void OnDisable() => PlayerSnowball.OnPlayerRecover -= m_onPlayerRecover;

    void OnPlayerRecover(PlayerSnowball previousPlayer, Player player) => SpeakIf(player, previousPlayer.Category == mountCategory);
}
