namespace Glennor.Game;

/// <summary>On rolling out of a ball.</summary>
public sealed class Comment_SnowballRecover : Comment
{
    public string mountCategory = "pandarolling";

    protected override void OnEnable() => PlayerSnowball.OnPlayerRecover += OnPlayerRecover;

    protected override void OnDisable() => PlayerSnowball.OnPlayerRecover -= OnPlayerRecover;

    void OnPlayerRecover(PlayerSnowball previousPlayer, Player player) => SpeakIf(player, previousPlayer.Category == mountCategory);
}
