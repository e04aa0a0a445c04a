/*
 * Gathers the old and the new form of each replacement made by PlayerManager, and sorts them out
 * on a later frame, when the slots are settled.
 */
namespace Glennor.Game;

/// <summary>During an offline run, switches off any form that a replacement has left without a slot.</summary>
public sealed class PlayerSkierManager : Component
{
    public static PlayerSkierManager? instance;

    readonly List<Player> player_ = [];

    public void AddPlayer(Player player) => player_.Add(player);

    protected override void OnStart() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void OnFrame()
    {
        // Returning here keeps the list, so forms gathered outside such a run wait for the first
        // frame that passes.
        if (SkiGameManager.Instance is not { isOnline: false, Playing: true })
            return;

        foreach (var player in player_)
        {
            // The newest form holds the slot and is left alone.
            if (player != null && player != Player.Instance
                && PlayerManager.GetPlayerType(player) == PlayerManager.PlayerType.Unregistered)
                player.Owner.SetActive(false);
        }

        player_.Clear();
    }
}
