/*
 * Counts a second chance when the player's X position is within the limit or no limit is set.
 */
namespace Glennor.Game;

/// <summary>Using the second chance, perhaps early in a run.</summary>
public sealed class Achievement_SecondChance : Achievement_Count
{
    /// <summary>Negative for anywhere.</summary>
    public float requiredMaxDistance = -1;

    public override bool HasBasicRequirements =>
        (!SkiGameManager.Instance.Started || Player.Instance.OrNull()?.Owner.Position.X < requiredMaxDistance) && base.HasBasicRequirements;

    protected override void OnEnable() => SkiGameManager.Instance.OnSecondChance += OnSecondChance;

    protected override void OnDisable() => SkiGameManager.Instance?.OnSecondChance -= OnSecondChance;

    /// <summary>
    /// The limit itself is outside: with 500, a position of 499 counts and 500 does not.
    /// </summary>
    void OnSecondChance(Player player) => CountIf(requiredMaxDistance < 0 || player.Owner.Position.X < requiredMaxDistance);
}
