namespace Glennor.Game;

/// <summary>On being frozen.</summary>
public sealed class Comment_Freeze : Comment
{
    protected override void OnEnable() => Player.OnPlayerFreeze += OnFreeze;

    protected override void OnDisable() => Player.OnPlayerFreeze -= OnFreeze;

    void OnFreeze(Player previousPlayer, PlayerSkierFrozen frozenPlayer) => SpeakIf(frozenPlayer, true);
}
