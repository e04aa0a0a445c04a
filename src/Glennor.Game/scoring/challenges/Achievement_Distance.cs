/*
 * Adds up the distance the player covers while all the set conditions hold. Each physics step
 * tests them: if they pass, the straight line from the last position is added to Current and
 * handed to Reach, and if not, ClearDistance breaks the stretch. persistentMode decides whether a
 * break also loses the metres so far.
 */
namespace Glennor.Game;

/// <summary>Metres travelled while certain conditions hold.</summary>
public class Achievement_Distance : MeasuredAchievement
{
    public PersistentMode persistentMode;
    public float requiredDistance = 1;
    public TravelMode requiredTravelMode;
    public string requiredMountCategory = "";
    public string requiredAttachmentCategory = "";
    public bool requiresFrozen;
    public bool resetOnMount;
    public FlamePowerup.Level requiredIgnitionLevel;

    Vector3? m_lastPosition;

    /// <summary>Whether it takes one unbroken stretch, or stretches add up within a run, or across runs.</summary>
    public enum PersistentMode { None, WithinLevel, AcrossLevels }

    public enum TravelMode { Any, Ground, Air, InsideCave, AboveCave }

    protected override float Target => requiredDistance;
    protected override bool CarriesOver => persistentMode == PersistentMode.AcrossLevels;

    public override string ToString() => Describe().Letters.ToString();

    public override FormattedText Describe()
    {
        if (IsComplete || requiredDistance <= 1)
            return $"{description}";
        // Modes that add up show the metres left from the start; a single stretch does so only
        // once under way, and otherwise falls back to the best.
        if (persistentMode != PersistentMode.None || Current > 0)
            return MetresToGo();
        return Best > 0 ? BestMetres() : $"{description}";
    }

    protected override void OnEnable()
    {
        if (resetOnMount)
            Player.OnPlayerMount += OnMount;
    }

    /// <summary>
    /// Runs whether or not OnEnable subscribed, since removing an absent handler does nothing. Left
    /// in place, the static event would go on calling a disabled challenge.
    /// </summary>
    protected override void OnDisable() => Player.OnPlayerMount -= OnMount;

    protected override void OnLoad()
    {
        base.OnLoad();
        // Without this, the move to the next run's start would count as distance.
        m_lastPosition = null;
    }

    protected override void OnPhysicsStep()
    {
        if (Player.Instance.OrNull() is { } player && Counts(player))
            IncrementDistance(player.Owner.Position);
        else
            ClearDistance();
    }

    /// <summary>Breaks the stretch; nothing is counted across the gap.</summary>
    protected void ClearDistance()
    {
        m_lastPosition = null;
        if (persistentMode == PersistentMode.None)
            Current = 0;
    }

    void IncrementDistance(Vector3 position)
    {
        // The first step of a stretch only notes where it began. Positions 0, 3 and 7 on a line
        // give 0, 3 and then 7 metres.
        if (m_lastPosition is { } last)
            Reach(Current + Vector3.Distance(last, position));
        m_lastPosition = position;
    }

    /// <summary>
    /// Empty categories match everything, and a higher ignition level than required passes as well.
    /// </summary>
    bool Counts(Player player) =>
        CheckMountCategory(player, requiredMountCategory)
        && CheckAttachmentCategory(player, requiredAttachmentCategory)
        && (!requiresFrozen || player is PlayerSkierFrozen)
        && CheckTravelMode(player)
        && player.IgnitionLevel >= requiredIgnitionLevel;

    bool CheckTravelMode(Player player) => requiredTravelMode switch
    {
        TravelMode.Ground => player.IsOnGround,
        TravelMode.Air => player.IsInAir,
        TravelMode.InsideCave => player.IsInCave,
        TravelMode.AboveCave => player.IsAboveCave,
        _ => true,
    };

    /// <summary>
    /// Even if the new mount meets every condition, the gap between the two players' positions is
    /// not counted.
    /// </summary>
    void OnMount(Player previousPlayer, Player mountedPlayer) => ClearDistance();
}
