namespace Glennor.Game;

/// <summary>On getting onto a certain ride.</summary>
public sealed class Comment_Mount : Comment
{
    public string category = "penguin";
    public bool groundOnly;
    public bool airOnly;

    protected override void OnEnable() => Player.OnPlayerMount += OnMount;

    protected override void OnDisable() => Player.OnPlayerMount -= OnMount;

    void OnMount(Player previousPlayer, Player mountedPlayer)
    {
        var onGround = previousPlayer.IsOnGround || mountedPlayer.IsOnGround;
        SpeakIf(mountedPlayer, mountedPlayer.Category == category && !(onGround ? airOnly : groundOnly));
    }
}
