namespace Glennor.Game;

/// <summary>Queues the distance signs, and in a race the rocks and the finish, one interval ahead of the camera.</summary>
public sealed class DistanceSpawner : Component
{
    /// <summary>The interval between signs up to a distance; the last bracket holds for ever.</summary>
    public sealed class Bracket
    {
        public int maxDistance;
        public int interval = 1000;
    }

    const int RaceLength = 5000;
    const int FirstRockAfter = 100;

    public SpawnParams spawnParams = null!;
    public SpawnParams? FinishspawnParams;
    public SpawnParams? RockspawnParams;
    public Bracket[] brackets = [new()];

    /// <summary>Not read: the queued rules bring their own slope limits and rotation.</summary>
    public float maxSlope = 45;
    public bool matchSlopeRotation;

    /// <summary>Queues this much earlier. Beyond the reach of the spawn cursor, every window gets the same course.</summary>
    public int queueAhead;

    RandomStream m_random = null!;
    int m_lastPosX;
    int m_nextPosX;
    int m_bracketIndex;
    int m_lastrockPosX;
    int m_nextrockPosX;

    public static DistanceSpawner? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        m_random = new RandomStream(SpawnManager.ForegroundInstance?.seed ?? Rng.Range(0, int.MaxValue));
        m_lastPosX = m_bracketIndex = 0;
        m_nextPosX = brackets[0].interval;
        m_lastrockPosX = FirstRockAfter;
        m_nextrockPosX = FirstRockAfter + m_random.Range(20, 100);
    }

    protected override void OnFrame()
    {
        if (Player.Instance == null || SkiGameManager.Instance is not { TitleScreenActive: false } session)
            return;

        float reach = Camera.Main!.Owner.Position.X + queueAhead;
        if (session.isOnline && reach >= m_lastrockPosX)
        {
            // A rock is part of every race, not a fault: it writes no error line to the log.
            Queue(RockspawnParams, m_nextrockPosX);
            m_lastrockPosX = m_nextrockPosX;
            m_nextrockPosX += m_random.Range(70, 150);
        }

        if (reach < m_lastPosX)
            return;

        if (session.isOnline && m_nextPosX >= RaceLength)
        {
            Queue(FinishspawnParams, m_nextPosX);
            m_lastPosX = int.MaxValue;
            return;
        }

        Queue(spawnParams, m_nextPosX);
        m_lastPosX = m_nextPosX;
        m_nextPosX += brackets[m_bracketIndex].interval;
        if (m_nextPosX >= brackets[m_bracketIndex].maxDistance && m_bracketIndex + 1 < brackets.Length)
            m_bracketIndex++;
    }

    static void Queue(SpawnParams? rule, int x)
    {
        if (rule != null)
            SpawnManager.ForegroundInstance?.QueueSpawn(rule, SpawnManager.SpawnFlags.None, x);
    }
}
