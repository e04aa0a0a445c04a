/*
 * Counts damage that turns a human player into a PlayerPiledrive, on the kind of ground asked for.
 */
namespace Glennor.Game;

/// <summary>Landing head first in the snow.</summary>
public sealed class Achievement_Piledrive : Achievement_Count
{
    public GroundType groundType;

    public enum GroundType { Any, InsideCave, AboveCave }

    protected override void OnEnable() => Player.OnPlayerTakeDamage += OnPlayerTakeDamage;

    protected override void OnDisable() => Player.OnPlayerTakeDamage -= OnPlayerTakeDamage;

    /// <summary>
    /// The switch is evaluated before the &amp;&amp; and only for a piledrive; Any falls to the
    /// last arm, which lets all places pass.
    /// </summary>
    void OnPlayerTakeDamage(Player previousPlayer, Player player) => CountIf(player is PlayerPiledrive { IsHuman: true } && groundType switch
    {
        GroundType.InsideCave => player.IsInCave,
        GroundType.AboveCave => player.IsAboveCave,
        _ => true,
    });
}
