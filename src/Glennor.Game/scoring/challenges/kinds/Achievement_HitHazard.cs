namespace Glennor.Game;

/// <summary>Hitting hazards. The ride is judged before the hit and the flame after it.</summary>
public sealed class Achievement_HitHazard : RiderCountAchievement
{
    public string requiredHazardCategory = "";
    public FlamePowerup.Level requiredIgnitionLevel;

    protected override void OnEnable() => Player.OnPlayerHitHazard += OnHitHazard;

    protected override void OnDisable() => Player.OnPlayerHitHazard -= OnHitHazard;

    void OnHitHazard(Player previousPlayer, Player player, Hazard hazard)
    {
        if (Matches(requiredHazardCategory, hazard.category) && IsRider(previousPlayer) && player.IgnitionLevel >= requiredIgnitionLevel)
            IncrementCount(hazard.count);
    }
}
