namespace Glennor.Game;

/// <summary>On falling flat.</summary>
public sealed class Comment_TapToRecover : Comment
{
    protected override void OnEnable() => Player.OnPlayerTakeDamage += OnDamage;

    protected override void OnDisable() => Player.OnPlayerTakeDamage -= OnDamage;

    void OnDamage(Player previousPlayer, Player player)
    {
        Log.Info("OnDamage");
        SpeakIf(player, player is PlayerSkierBellyslide);
    }
}
