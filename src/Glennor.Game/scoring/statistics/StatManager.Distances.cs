namespace Glennor.Game;

// A stretch lasts while the player keeps one category, and is counted once, when it ends. Forms are remembered by their
// category because the objects themselves go back to the pool.
public sealed partial class StatManager
{
    string? m_travelCategory;
    float m_travelStartX;
    float m_lastX;
    bool m_frozen;
    float m_frozenStartX;
    string? m_jumpCategory;
    float m_jumpStartX;
    float m_jumpEndX;

    protected override void OnPhysicsStep()
    {
        var player = Player.Instance.OrNull();
        if (m_jumpCategory is not null && (player is null || player.Category != m_jumpCategory || !player.IsInAir))
            FinishJump();
        if (player is null)
            return;

        // Some changes of form, such as a second chance or rolling out of a snowball, show only here.
        if (SkiGameManager.Instance.Playing)
            TrackPlayerDistance(player);
        if (!player.IsInAir)
            return;

        m_jumpEndX = player.Owner.Position.X;
        if (m_jumpCategory is null)
            (m_jumpCategory, m_jumpStartX) = (player.Category, m_jumpEndX);
    }

    void TrackPlayerDistance(Player player)
    {
        if (!player.IsHuman)
            return;

        m_lastX = player.Owner.Position.X;
        if (player is not PlayerSkierFrozen)
            EndFrozenStretch(m_lastX);
        else if (!m_frozen)
            (m_frozen, m_frozenStartX) = (true, m_lastX);

        if (player.Category == m_travelCategory)
            return;
        EndTravel(m_lastX);
        (m_travelCategory, m_travelStartX) = (player.Category, m_lastX);
    }

    void EndStretch(float x)
    {
        EndFrozenStretch(x);
        EndTravel(x);
    }

    void EndTravel(float x)
    {
        if (m_travelCategory is not null)
            Add("travel", m_travelCategory, Maths.FloorToInt(x - m_travelStartX));
        m_travelCategory = null;
    }

    void EndFrozenStretch(float x)
    {
        if (m_frozen && m_travelCategory is not null)
            Add("frozen_travel", m_travelCategory, Maths.FloorToInt(x - m_frozenStartX));
        m_frozen = false;
    }

    void FinishJump()
    {
        var length = Maths.FloorToInt(m_jumpEndX - m_jumpStartX);
        if (length > 0)
            Add("jump", m_jumpCategory!, length);
        m_jumpCategory = null;
    }
}
