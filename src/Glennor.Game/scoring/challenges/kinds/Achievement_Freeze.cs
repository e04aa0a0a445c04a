/*
 * Counts a freeze by the ride the player had before it and the passengers the frozen player holds.
 */
namespace Glennor.Game;

/// <summary>Getting frozen, on a ride or with passengers.</summary>
public sealed class Achievement_Freeze : RiderCountAchievement
{
    public string[] requiredAttachmentCategories = [];
    public bool allowMountOrAttachment;

    protected override void OnEnable() => Player.OnPlayerFreeze += OnPlayerFreeze;

    protected override void OnDisable() => Player.OnPlayerFreeze -= OnPlayerFreeze;

    void OnPlayerFreeze(Player previousPlayer, PlayerSkierFrozen frozenPlayer)
    {
        var rides = CheckMountCategory(previousPlayer, requiredMountCategory);
        // An empty list is carried by everyone, so with allowMountOrAttachment set the ride no
        // longer matters.
        var carries = CarriesAll(frozenPlayer, requiredAttachmentCategories);
        CountIf(allowMountOrAttachment ? rides || carries : rides && carries);
    }
}
