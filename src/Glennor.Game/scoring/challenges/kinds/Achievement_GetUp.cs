/*
 * Counts a human player getting up from a belly slide, and with airOnly set only if the new player
 * is in the air.
 */
namespace Glennor.Game;

/// <summary>Getting back on the skis after a fall.</summary>
public sealed class Achievement_GetUp : Achievement_Count
{
    public bool airOnly;

    protected override void OnEnable() => PlayerSkierBellyslide.OnPlayerGetUp += OnGetUp;

    protected override void OnDisable() => PlayerSkierBellyslide.OnPlayerGetUp -= OnGetUp;

    void OnGetUp(PlayerSkierBellyslide previousPlayer, Player player) => CountIf(player.IsHuman && (!airOnly || player.IsInAir));
}
