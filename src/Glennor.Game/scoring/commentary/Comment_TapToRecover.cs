namespace Glennor.Game;

/// <summary>On falling flat.</summary>
public sealed class Comment_TapToRecover : Comment
{
    readonly Player.OnTakeDamageDelegate m_onDamage;

    // Kept, as a method group makes a new delegate at each use.
    public Comment_TapToRecover() => m_onDamage = OnDamage;

    protected override void OnEnable() => Player.OnPlayerTakeDamage += m_onDamage;

    protected override void OnDisable() => Player.OnPlayerTakeDamage -= m_onDamage;

    void OnDamage(Player previousPlayer, Player player)
    {
        Log.Info("OnDamage");
        SpeakIf(player, player is PlayerSkierBellyslide);
    }
}
