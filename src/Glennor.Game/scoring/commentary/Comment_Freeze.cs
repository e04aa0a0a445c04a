namespace Glennor.Game;

/// <summary>On being frozen.</summary>
public sealed class Comment_Freeze : Comment
{
    readonly Player.OnFreezeDelegate m_onFreeze;

    // Kept, as a method group makes a new delegate at each use.
    public Comment_Freeze() => m_onFreeze = OnFreeze;

    protected override void OnEnable() => Player.OnPlayerFreeze += m_onFreeze;

    protected override void OnDisable() => Player.OnPlayerFreeze -= m_onFreeze;

    void OnFreeze(Player previousPlayer, PlayerSkierFrozen frozenPlayer) => SpeakIf(frozenPlayer, true);
}
