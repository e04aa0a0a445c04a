namespace Glennor.Game;

/// <summary>On a ride making its last jump.</summary>
public sealed class Comment_Tired : Comment
{
    public string category = "penguin";

    readonly PlayerSkierMounted.OnMountDetachDelegate m_onMountDetach;

    // Kept, as a method group makes a new delegate at each use.
    public Comment_Tired() => m_onMountDetach = OnMountDetach;

    protected override void OnEnable() => PlayerSkierMounted.OnMountDetach += m_onMountDetach;

    protected override void OnDisable() => PlayerSkierMounted.OnMountDetach -= m_onMountDetach;

    void OnMountDetach(PlayerSkierMounted mountedPlayer) => SpeakIf(mountedPlayer, mountedPlayer.mountCategory == category);
}
