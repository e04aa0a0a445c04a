/*
 * Joins two events through m_hasPassedTrigger. Setting off the right prop raises the flag, and a
 * landed backflip turns it into one count. A cancelled backflip lowers it again.
 */
namespace Glennor.Game;

/// <summary>Setting off a prop and landing a backflip in the same jump.</summary>
public sealed class Achievement_TriggerEffectBackflip : RiderCountAchievement
{
    public string requiredEffectCategory = "";

    bool m_hasPassedTrigger;

    protected override void OnEnable()
    {
        m_hasPassedTrigger = false;
        Stunt_Backflip.OnBackflipLanded += OnBackflipLanded;
        Stunt_Backflip.OnBackflipCancelled += OnBackflipCancelled;
        EffectTrigger.OnPlayerTriggerEffect += OnPlayerTriggerEffect;
    }

    protected override void OnDisable()
    {
        Stunt_Backflip.OnBackflipLanded -= OnBackflipLanded;
        Stunt_Backflip.OnBackflipCancelled -= OnBackflipCancelled;
        EffectTrigger.OnPlayerTriggerEffect -= OnPlayerTriggerEffect;
    }

    /// <summary>
    /// Once raised, the flag stays up when a prop of another category follows.
    /// </summary>
    void OnPlayerTriggerEffect(Player player, EffectTrigger effectTrigger) =>
        m_hasPassedTrigger |= effectTrigger.effectCategory == requiredEffectCategory && IsRider(player);

    void OnBackflipLanded(Player player, int consecutiveCount)
    {
        if (!m_hasPassedTrigger || !IsRider(player))
            return;
        // Lowered with the count, so the next backflip needs a prop of its own. The number of
        // flips landed makes no difference.
        m_hasPassedTrigger = false;
        IncrementCount();
    }

    void OnBackflipCancelled(Player player) => m_hasPassedTrigger = false;
}
