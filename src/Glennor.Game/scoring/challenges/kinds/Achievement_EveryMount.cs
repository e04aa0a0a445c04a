/*
 * Listens for mounting and for passengers getting on, shows progress on the way, and completes the
 * challenge when the ride and all three passengers are there.
 */
namespace Glennor.Game;

/// <summary>A penguin, a yeti and an eagle together on one ride, which completes it at once.</summary>
public sealed class Achievement_EveryMount : RiderCountAchievement
{
    static readonly string[] s_passengers = ["penguin", "yeti", "eagle"];

    protected override void OnEnable()
    {
        Player.OnPlayerMount += OnMount;
        Player.OnPlayerAttach += OnAttach;
    }

    protected override void OnDisable()
    {
        Player.OnPlayerMount -= OnMount;
        Player.OnPlayerAttach -= OnAttach;
    }

    void OnMount(Player previousPlayer, Player mountedPlayer)
    {
        if (mountedPlayer.Category == requiredMountCategory)
            ShowProgress();
        CheckPlayer(mountedPlayer);
    }

    void OnAttach(Player player, Attachment attachment)
    {
        // A count of 1 means the first of its kind aboard, so a second penguin shows no progress.
        if (player is PlayerSkier && CountCarried(player, attachment.attachmentCategory) == 1)
            ShowProgress();
        CheckPlayer(player);
    }

    /// <summary>
    /// Run after both events, since either the ride or a passenger may come last.
    /// </summary>
    void CheckPlayer(Player player)
    {
        if (player is PlayerSkierMounted mounted && mounted.mountCategory == requiredMountCategory && CarriesAll(player, s_passengers))
            Complete();
    }
}
