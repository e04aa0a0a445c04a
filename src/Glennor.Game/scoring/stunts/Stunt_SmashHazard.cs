namespace Glennor.Game;

/// <summary>Going through a hazard unharmed.</summary>
public sealed class Stunt_SmashHazard : Stunt
{
    public HazardDescriptor[] hazardDescriptors = [];

    public sealed class HazardDescriptor() : StuntScore("Smashing!", 100)
    {
        public string hazardCategory = "";

        /// <summary>Scores for a form that is immune to the hazard, rather than for one that is invulnerable just now.</summary>
        public bool immunitiesOnly;
    }

    protected override void OnEnable() => Player.OnPlayerHitHazard += OnHitHazard;

    protected override void OnDisable() => Player.OnPlayerHitHazard -= OnHitHazard;

    void OnHitHazard(Player previousPlayer, Player player, Hazard hazard)
    {
        var match = RowFor(hazardDescriptors, static row => row.hazardCategory, hazard.category);

        // Every new form starts invulnerable, the fallen skier too; he has smashed nothing.
        var unharmed = player == previousPlayer && player.IsInvulnerable;
        if (match is not null && (match.immunitiesOnly ? player.IsImmuneToHazard(hazard) : unharmed))
            Score(match);
    }
}
