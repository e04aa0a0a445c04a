namespace Glennor.Game;

/// <summary>On getting onto a certain ride.</summary>
public sealed class Comment_Mount : Comment
{
    public string category = "penguin";
    public bool groundOnly;
    public bool airOnly;

    readonly Player.OnMountDelegate m_onMount;

    // Kept, as a method group makes a new delegate at each use.
    public Comment_Mount() => m_onMount = OnMount;

    protected override void OnEnable() => Player.OnPlayerMount += m_onMount;

    protected override void OnDisable() => Player.OnPlayerMount -= m_onMount;

    void OnMount(Player previousPlayer, Player mountedPlayer)
    {
        var onGround = previousPlayer.IsOnGround || mountedPlayer.IsOnGround;
        SpeakIf(mountedPlayer, mountedPlayer.Category == category && !(onGround ? airOnly : groundOnly));
    }
}
