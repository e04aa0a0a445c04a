namespace Glennor.Game;

/// <summary>A counting challenge that may ask for a certain ride or form.</summary>
public abstract class RiderCountAchievement : Achievement_Count
{
    public string requiredMountCategory = "";

    /// <summary>The local human in the required form; a partner or rival never counts.</summary>
    protected bool IsRider(Player player) => player.IsHuman && CheckMountCategory(player, requiredMountCategory);

    /// <summary>Empty entries ask for nothing.</summary>
    protected static bool CarriesAll(Player player, string[] categories) =>
        Array.TrueForAll(categories, category => CheckAttachmentCategory(player, category));

    protected static int CountCarried(Player player, string category) =>
        player.attachNodes.Count(node => node.Attachment?.attachmentCategory == category);
}

/// <summary>A counting challenge that asks for a ride, a passenger, or either.</summary>
public abstract class CarrierCountAchievement : RiderCountAchievement
{
    public string requiredAttachmentCategory = "";

    /// <summary>An empty requirement passes its half, so with this set it lets everything through.</summary>
    public bool eitherMountOrAttachment = true;

    protected bool CheckMountAndAttachment(Player player)
    {
        var carries = CheckAttachmentCategory(player, requiredAttachmentCategory);
        return eitherMountOrAttachment ? IsRider(player) || carries : IsRider(player) && carries;
    }
}
