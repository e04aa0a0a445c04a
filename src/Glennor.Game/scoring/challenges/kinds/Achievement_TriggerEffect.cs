/*
 * Counts a prop set off by the player when its category matches and CheckMountAndAttachment
 * accepts the ride, the passenger or both, depending on eitherMountOrAttachment.
 */
namespace Glennor.Game;

/// <summary>Setting off props.</summary>
public sealed class Achievement_TriggerEffect : CarrierCountAchievement
{
    public string requiredEffectCategory = "";

    protected override void OnEnable() => EffectTrigger.OnPlayerTriggerEffect += OnPlayerTriggerEffect;

    protected override void OnDisable() => EffectTrigger.OnPlayerTriggerEffect -= OnPlayerTriggerEffect;

    void OnPlayerTriggerEffect(Player player, EffectTrigger effectTrigger) =>
        CountIf(Matches(requiredEffectCategory, effectTrigger.effectCategory) && CheckMountAndAttachment(player));
}
