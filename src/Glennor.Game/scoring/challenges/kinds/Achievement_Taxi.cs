/*
 * Watches mounts, passengers, followers and spawns for the required load. In AllTogether mode
 * CheckPlayer counts once when the whole list is aboard. In CountEachAttachment mode a new
 * passenger counts by itself in OnAttach, while CheckPlayer adds up those that are already there.
 */
namespace Glennor.Game;

/// <summary>Carrying passengers on a ride: all of them together, or as many as can be picked up.</summary>
public sealed class Achievement_Taxi : RiderCountAchievement
{
    public string[] requiredAttachmentCategories = [];
    public AttachmentMode attachmentMode;

    public enum AttachmentMode { AllTogether, CountEachAttachment }

    protected override void OnEnable()
    {
        Player.OnPlayerMount += OnMount;
        Player.OnPlayerAttach += OnAttach;
        Player.OnPlayerFollow += OnFollow;
        SkiGameManager.Instance.OnPlayerSpawn += CheckPlayer;
    }

    protected override void OnDisable()
    {
        Player.OnPlayerMount -= OnMount;
        Player.OnPlayerAttach -= OnAttach;
        Player.OnPlayerFollow -= OnFollow;
        SkiGameManager.Instance?.OnPlayerSpawn -= CheckPlayer;
    }

    /// <summary>
    /// A mount gets the same treatment as a new follower: progress for the right ride, then the
    /// check.
    /// </summary>
    void OnMount(Player previousPlayer, Player mountedPlayer) => OnFollow(mountedPlayer);

    void OnFollow(Player leader)
    {
        if (leader.Category == requiredMountCategory)
            ShowProgress();
        CheckPlayer(leader);
    }

    void OnAttach(Player player, Attachment attachment)
    {
        if (!IsRequiredAttachment(attachment.attachmentCategory) || !IsRider(player))
            return;
        if (attachmentMode == AttachmentMode.CountEachAttachment)
        {
            IncrementCount();
            // Going on to CheckPlayer would count the passengers already aboard again.
            return;
        }

        // Only the first of a kind is progress, as a second one brings the full list no nearer.
        if (CountCarried(player, attachment.attachmentCategory) == 1)
            ShowProgress();
        CheckPlayer(player);
    }

    void CheckPlayer(Player player)
    {
        if (!IsRider(player))
            return;
        if (attachmentMode == AttachmentMode.AllTogether)
        {
            // Followers and their passengers do not help here; the player must carry the full
            // list.
            CountIf(CarriesAll(player, requiredAttachmentCategories));
            return;
        }

        // One call adds 3 for a player with one required passenger and a required follower that
        // carries another.
        CountAttachments(player.attachNodes);
        foreach (var follower in player.Followers)
        {
            CountIf(IsRequiredAttachment(follower.followerCategory));
            CountAttachments(follower.attachNodes);
        }
    }

    void CountAttachments(AttachNode[] attachNodes)
    {
        // Empty nodes have no attachment and add nothing.
        foreach (var node in attachNodes)
            CountIf(node.Attachment is { } carried && IsRequiredAttachment(carried.attachmentCategory));
    }

    bool IsRequiredAttachment(string attachmentCategory) => requiredAttachmentCategories.Contains(attachmentCategory);
}
