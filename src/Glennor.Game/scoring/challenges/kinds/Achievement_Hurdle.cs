/*
 * Counts a jumped hurdle when rider and category fit; the cave flag comes with the event and
 * matters only if requiresCaves is set.
 */
namespace Glennor.Game;

/// <summary>Jumping over things.</summary>
public sealed class Achievement_Hurdle : RiderCountAchievement
{
    public string requiredHurdleCategory = "";
    public bool requiresCaves;

    protected override void OnEnable() => Hurdle.OnJump += OnJumpHurdle;

    protected override void OnDisable() => Hurdle.OnJump -= OnJumpHurdle;

    void OnJumpHurdle(Player player, Hurdle hurdle, bool insideCave) =>
        CountIf(IsRider(player) && Matches(requiredHurdleCategory, hurdle.category) && (insideCave || !requiresCaves));
}
