namespace Glennor.Game;

/// <summary>Remembers the line that the player touched from above, to score it on leaving if the player is still fast enough.</summary>
public abstract class LineRideStunt : LineStunt
{
    protected LineCollider? m_lastLineCollider;

    public abstract class RideRow : LineRow
    {
        public float minSpeed = 20;
    }

    public override void OnReset() => m_lastLineCollider = null;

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

    protected abstract void LeaveLine(Player player, LineCollider line, bool takeoff);

    /// <summary>A later row of the same category may catch a departure that is too slow for an earlier one.</summary>
    protected static T? FindLineDescriptor<T>(T[] rows, Player player, LineCollider line) where T : RideRow
    {
        var speed = player.Collider?.velocity.Length() ?? 0;
        foreach (var row in rows)
        {
            if (row.colliderCategory == line.category && row.minSpeed <= speed)
                return row;
        }

        return null;
    }

    void OnContact(Player player, GeometryUtils.ContactInfo contactInfo)
    {
        if (contactInfo.collider == m_lastLineCollider)
            return;
        if (contactInfo.collider != null && player is not PlayerSkierBellyslide && contactInfo.normal.Y > 0)
            m_lastLineCollider = contactInfo.collider;
        else if (m_lastLineCollider != null)
            LeaveLine(player, m_lastLineCollider, takeoff: false);
    }

    void OnTakeoff(Player player)
    {
        if (m_lastLineCollider != null)
            LeaveLine(player, m_lastLineCollider, takeoff: true);
    }
}
