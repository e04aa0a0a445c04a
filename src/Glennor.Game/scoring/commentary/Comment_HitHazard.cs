namespace Glennor.Game;

/// <summary>On hitting the same kind of hazard again.</summary>
public sealed class Comment_HitHazard : Comment
{
    public string category = "rock";

    /// <summary>The chance of staying silent.</summary>
    public float chance = 0.25f;

    public bool skierOnly = true;

    /// <summary>How many hits pass without remark.</summary>
    public int minCount = 1;

    int m_count;

    readonly Player.OnHitHazardDelegate m_onHitHazard;

    // Kept, as a method group makes a new delegate at each use.
    public Comment_HitHazard() => m_onHitHazard = OnHitHazard;

    protected override void OnEnable() => Player.OnPlayerHitHazard += m_onHitHazard;

    protected override void OnDisable() => Player.OnPlayerHitHazard -= m_onHitHazard;

    void OnHitHazard(Player previousPlayer, Player player, Hazard hazard)
    {
        if (hazard.category != category || (skierOnly && player is PlayerSkierBellyslide or PlayerSkierMounted or PlayerSkierSleeping))
            return;
        SpeakIf(player, ++m_count > minCount && Rng.Cosmetic.Value >= chance);
    }
}
