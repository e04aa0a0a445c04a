/*
 * Arms m_running when the right rider spawns during the credits, then watches frame by frame until
 * they end or the rider drops out.
 */
namespace Glennor.Game;

/// <summary>Skiing the credits from start to end in one form.</summary>
public sealed class Achievement_Credits : RiderCountAchievement
{
    bool m_running;

    public override bool HasBasicRequirements =>
        (!SkiGameManager.Instance.Started || (ScoringRules.CreditsRolling && IsStillRiding)) && base.HasBasicRequirements;

    bool IsStillRiding => Player.Instance.OrNull() is { } player && IsRider(player);

    protected override void OnEnable()
    {
        m_running = false;
        SkiGameManager.Instance.OnPlayerSpawn += OnPlayerSpawn;
    }

    protected override void OnDisable() => SkiGameManager.Instance?.OnPlayerSpawn -= OnPlayerSpawn;

    protected override void OnFrame()
    {
        if (!m_running)
            return;

        var onTrack = SkiGameManager.Instance.Playing && IsStillRiding;
        m_running = onTrack && ScoringRules.CreditsRolling;
        // While the player is on track, m_running can turn false here only because the credits
        // stopped. A lost ride makes onTrack false as well, so the attempt ends without counting.
        CountIf(onTrack && !m_running);
    }

    void OnPlayerSpawn(Player player) => m_running |= ScoringRules.CreditsRolling && IsRider(player);
}
