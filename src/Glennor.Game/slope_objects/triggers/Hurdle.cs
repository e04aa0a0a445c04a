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

    // Where the lines lay when the hurdle was switched on.
    Vector3 line1Start_world;
    Vector3 line1End_world;
    Vector3 line2Start_world;
    Vector3 line2End_world;
    Player.SimplePlayerDelegate m_onLand = null!;
    Vector3 m_lastPos;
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
    }

    public void StopProgress()
    {
        if (!m_inProgress)
            return;

        m_inProgress = false;
    }

    public void OnLand(Player player) => StopProgress();

    // It listens for its whole life, as joining the event at each jump would make garbage.
    protected override void OnCreate()
    {
        m_onLand = OnLand;
        Player.OnPlayerLand += m_onLand;
    }

    protected override void OnDestroy() => Player.OnPlayerLand -= m_onLand;

    protected override void OnEnable()
    {
        (line1Start_world, line1End_world) = (Owner.TransformPoint(line1Start), Owner.TransformPoint(line1End));
        (line2Start_world, line2End_world) = (Owner.TransformPoint(line2Start), Owner.TransformPoint(line2End));
    }

    protected override void OnPhysicsStep()
    {
        var player = Player.Instance;
        if (player == null)
        {
            StopProgress();
            m_lastPos = Vector3.Zero;
            return;
        }

        var position = player.Owner.Position;
        if (OnJump != null && position.X > m_lastPos.X)
            Judge(player, m_lastPos, position);
        m_lastPos = position;
    }

    // A jump ends in a later step than it began: a step that crosses both lines only begins it.
    void Judge(Player player, Vector3 from, Vector3 to)
    {
        if (m_inProgress)
        {
            if (Crosses(from, to, line2Start_world, line2End_world))
            {
                StopProgress();
                OnJump?.Invoke(player, this, m_insideCave);
            }
        }
        else if (!player.Collider.OnGround)
        {
            bool playerInCave = IsInCave(to);
            if (playerInCave == IsInCave(Owner.Position) && Crosses(from, to, line1Start_world, line1End_world))
                StartProgress(playerInCave);
        }
    }

    bool IsInCave(Vector3 point) => canBeInsideCaves
        && Terrain.GetTerrainForLayer(TerrainLayer.Game)?.IsPointInCave(point) == true;

    static bool Crosses(Vector3 from, Vector3 to, Vector3 lineStart, Vector3 lineEnd) =>
        GeometryUtils.LinePointIntersection2D(from, to, lineStart, lineEnd, out _);
}
