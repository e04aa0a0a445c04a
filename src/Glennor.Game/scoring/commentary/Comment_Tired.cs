namespace Glennor.Game;

/// <summary>On a ride making its last jump.</summary>
public sealed class Comment_Tired : Comment
{
    public string category = "penguin";

    protected override void OnEnable() => PlayerSkierMounted.OnMountDetach += OnMountDetach;

    protected override void OnDisable() => PlayerSkierMounted.OnMountDetach -= OnMountDetach;

    void OnMountDetach(PlayerSkierMounted mountedPlayer) => SpeakIf(mountedPlayer, mountedPlayer.mountCategory == category);
}
