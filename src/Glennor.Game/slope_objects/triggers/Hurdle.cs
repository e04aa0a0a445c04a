namespace Glennor.Game;

/// <summary>Tells when the current player has jumped an obstacle: over one line and on past a second, without landing.</summary>
public sealed class Hurdle : Component
{
    public string category = "";
    public bool canBeInsideCaves = true;
    public Vector3 line1Start;
    public Vector3 line1End;
    public Vector3 line2Start;
    public Vector3 line2End;

    (Vector3 Start, Vector3 End) m_line1;
    (Vector3 Start, Vector3 End) m_line2;
    Player.SimplePlayerDelegate m_onLand = null!;
    Vector3? m_lastPos;
    bool m_inProgress;
    bool m_insideCave;

    /// <summary>The player, the hurdle, and whether the jump began inside a cave.</summary>
    public static event Action<Player, Hurdle, bool>? OnJump;

    public void StartProgress(bool playerInCave)
    {
        if (m_inProgress)
            return;

        m_insideCave = playerInCave;
        m_inProgress = true;
        Player.OnPlayerLand += m_onLand;
    }

    public void StopProgress()
    {
        if (m_inProgress)
            Player.OnPlayerLand -= m_onLand;
        m_inProgress = false;
    }

    public void OnLand(Player player) => StopProgress();

    protected override void OnCreate() => m_onLand = OnLand;

    protected override void OnEnable()
    {
        m_line1 = (Owner.TransformPoint(line1Start), Owner.TransformPoint(line1End));
        m_line2 = (Owner.TransformPoint(line2Start), Owner.TransformPoint(line2End));
        m_lastPos = null;
    }

    // A hurdle smashed in mid-jump must not carry that jump into its next use.
    protected override void OnDisable() => StopProgress();

    protected override void OnPhysicsStep()
    {
        var player = Player.Instance;
        if (player == null)
        {
            StopProgress();
            m_lastPos = null;
            return;
        }

        var position = player.Owner.Position;
        if (OnJump != null && m_lastPos is { } from && position.X > from.X)
            Judge(player, from, position);
        m_lastPos = position;
    }

    void Judge(Player player, Vector3 from, Vector3 to)
    {
        if (!m_inProgress && !player.Collider.OnGround && Crosses(from, to, m_line1))
        {
            bool playerInCave = IsInCave(to);
            if (playerInCave == IsInCave(Owner.Position))
                StartProgress(playerInCave);
        }

        // Not an else: a fast ride crosses both lines of a narrow hurdle in one step.
        if (m_inProgress && Crosses(from, to, m_line2))
        {
            StopProgress();
            OnJump?.Invoke(player, this, m_insideCave);
        }
    }

    bool IsInCave(Vector3 point) => canBeInsideCaves
        && Terrain.GetTerrainForLayer(TerrainLayer.Game)?.IsPointInCave(point) == true;

    static bool Crosses(Vector3 from, Vector3 to, (Vector3 Start, Vector3 End) line) =>
        GeometryUtils.LinePointIntersection2D(from, to, line.Start, line.End, out _);
}
