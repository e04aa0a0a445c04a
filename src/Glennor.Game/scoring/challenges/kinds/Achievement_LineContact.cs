/*
 * Follows a ride along a line from first contact to its end. OnContact starts a ride by storing
 * the collider, and a later contact or takeoff ends it and decides whether it counts.
 */
namespace Glennor.Game;

/// <summary>Riding lines of one kind. A ride counts when the player leaves the line.</summary>
public sealed class Achievement_LineContact : RiderCountAchievement
{
    public string lineColliderCategory = "";
    public bool allowTakeoff = true;

    /// <summary>Only jumps off the lines count, and touching anything else wipes the run's count.</summary>
    public bool resetOnLand;

    public FlamePowerup.Level requiredIgnitionLevel;

    /// <summary>
    /// The line being ridden, or null when no ride is under way.
    /// </summary>
    LineCollider? m_lastLineCollider;

    protected override void OnEnable()
    {
        Player.OnPlayerContact += OnContact;
        Player.OnPlayerTakeoff += OnTakeoff;
    }

    protected override void OnDisable()
    {
        Player.OnPlayerContact -= OnContact;
        Player.OnPlayerTakeoff -= OnTakeoff;
    }

    protected override void OnLoad()
    {
        base.OnLoad();
        m_lastLineCollider = null;
    }

    void OnContact(Player player, GeometryUtils.ContactInfo contact)
    {
        // Further contacts with the same line belong to the same ride.
        if (contact.collider != null && contact.collider == m_lastLineCollider)
            return;
        // Going straight from one fitting line to another only swaps the collider: A, then B, then
        // a jump counts once.
        if (BeginsRide(player, contact))
        {
            m_lastLineCollider = contact.collider;
            return;
        }

        if (!resetOnLand)
            CountIf(m_lastLineCollider != null);
        else if (!persistent)
            ResetCount();
        m_lastLineCollider = null;
    }

    bool BeginsRide(Player player, GeometryUtils.ContactInfo contact) =>
        contact.collider?.category == lineColliderCategory
        && contact.normal.Y > 0
        && (player is not PlayerSkierBellyslide || requiredMountCategory == "bellyslide")
        && IsRider(player)
        && player.IgnitionLevel >= requiredIgnitionLevel;

    void OnTakeoff(Player player)
    {
        CountIf(m_lastLineCollider != null && allowTakeoff && IsRider(player));
        // Cleared even when the takeoff did not count, so that the next landing cannot count this
        // ride.
        m_lastLineCollider = null;
    }
}
