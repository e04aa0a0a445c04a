/*
 * Counts a pickup when its category matches and the player has the ride, the passenger or both, as
 * eitherMountOrAttachment decides in CheckMountAndAttachment.
 */
namespace Glennor.Game;

/// <summary>Picking things up.</summary>
public sealed class Achievement_Collect : CarrierCountAchievement
{
    public string requiredCollectableCategory = "";

    protected override void OnEnable() => Collectable.OnPlayerCollect += OnPlayerCollect;

    protected override void OnDisable() => Collectable.OnPlayerCollect -= OnPlayerCollect;

    void OnPlayerCollect(Player player, Collectable collectable) =>
        CountIf(Matches(requiredCollectableCategory, collectable.category) && CheckMountAndAttachment(player));
}
