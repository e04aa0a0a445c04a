/*
 * Counts a broken line when its category, the rider and the flame all fit, and with chain set lets
 * a contact in between wipe the count.
 */
namespace Glennor.Game;

/// <summary>Crashing through breakable lines.</summary>
public sealed class Achievement_BreakLine : RiderCountAchievement
{
    public string lineColliderCategory = "";

    /// <summary>They must be broken one after another, without touching anything in between.</summary>
    public bool chain;

    public FlamePowerup.Level requiredIgnitionLevel;

    protected override void OnEnable()
    {
        Player.OnPlayerBreakLine += OnBreakLine;
        Player.OnPlayerContact += OnContact;
    }

    protected override void OnDisable()
    {
        Player.OnPlayerBreakLine -= OnBreakLine;
        Player.OnPlayerContact -= OnContact;
    }

    /// <summary>
    /// The category must be equal, and a contact without a collider gives null and does not count.
    /// A flame above the required level passes too.
    /// </summary>
    void OnBreakLine(Player player, GeometryUtils.ContactInfo contact) =>
        CountIf(contact.collider?.category == lineColliderCategory && IsRider(player) && player.IgnitionLevel >= requiredIgnitionLevel);

    void OnContact(Player player, GeometryUtils.ContactInfo contact)
    {
        if (chain)
            ResetCount();
    }
}
