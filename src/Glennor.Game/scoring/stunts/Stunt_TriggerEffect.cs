/*
 * While enabled, hands the category of each effect that a player triggers to ScoreEvery, with
 * triggerDescriptors as the rows to match. The form of the player makes no difference here.
 */
namespace Glennor.Game;

/// <summary>Setting off a prop, such as knocking the hat off a snowman.</summary>
public sealed class Stunt_TriggerEffect : Stunt
{
    public TriggerDescriptor[] triggerDescriptors = [];

    public sealed class TriggerDescriptor() : CategoryScore("snowman_hat", "Hat Trick!", 200);

    protected override void OnEnable() => EffectTrigger.OnPlayerTriggerEffect += OnPlayerTriggerEffect;

    protected override void OnDisable() => EffectTrigger.OnPlayerTriggerEffect -= OnPlayerTriggerEffect;

    void OnPlayerTriggerEffect(Player player, EffectTrigger effectTrigger) =>
        ScoreEvery(triggerDescriptors, effectTrigger.effectCategory);
}
