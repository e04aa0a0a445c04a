/*
 * Turns events of the run into counters in GameState, each under a key for what happened and a
 * variant such as a mount or line category. Many handlers just add to a counter; those for a
 * change of the player's form also call TrackPlayerDistance, which closes the stretch of the old
 * category and opens the next. Entering Spawning begins a new session and drops whatever was still
 * being measured. A stretch still open is counted before that, on an avalanche death or a restart.
 */
namespace Glennor.Game;

/// <summary>Keeps the lifelong statistics of what the local human does on the slope.</summary>
public sealed partial class StatManager : Component
{
    const string OnFoot = "skier";

    public StatDescriptor[] statDescriptors = [];

    readonly Dictionary<(string From, string To), string> m_transferNames = [];
    /// <summary>
    /// Place in the current chain of changes from mount to mount. Mounting from foot, a human
    /// dismount and a new run set it to 0.
    /// </summary>
    int m_transferCount;

    public static StatManager Instance { get; private set; } = null!;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        var session = SkiGameManager.Instance;
        session.OnStateChanged += OnStateChanged;
        session.OnPlayerSpawn += OnPlayerSpawn;
        session.OnDieByAvalanche += OnDieByAvalanche;
        // Each static subscription from here on needs its counterpart in OnDestroy.
        Player.OnPlayerMount += OnPlayerMount;
        Player.OnPlayerDismount += OnPlayerDismount;
        Player.OnPlayerAttach += OnPlayerAttach;
        Player.OnPlayerTakeDamage += OnPlayerTakeDamage;
        Player.OnPlayerBreakLine += OnPlayerBreakLine;
        Player.OnPlayerHitHazard += OnPlayerHitHazard;
        Player.OnPlayerFreeze += OnPlayerFreeze;
        PlayerSkierBellyslide.OnPlayerGetUp += OnPlayerGetUp;
        PlayerPiledrive.OnPlayerGetUp += OnPlayerGetUpFromPiledrive;
        PlayerSkierFrozen.OnPlayerBreakOut += TrackPlayerDistance;
        Stunt_Backflip.OnBackflipLanded += OnBackflipLanded;
        Stunt_Collect.OnCollectableBoost += OnCollectableBoost;
        Stunt_Glide.OnGlideIgnite += OnGlideIgnite;
        Stunt_LineSlide.OnLineSlide += OnLineSlide;
        Stunt_RideAvalanche.OnRideAvalanche += OnRideAvalanche;
        DoorTrigger.OnPlayerOpenDoor += OnPlayerOpenDoor;
    }

    // The static events outlive the scene, and the next scene's manager must not count beside this one.
    protected override void OnDestroy()
    {
        Player.OnPlayerMount -= OnPlayerMount;
        Player.OnPlayerDismount -= OnPlayerDismount;
        Player.OnPlayerAttach -= OnPlayerAttach;
        Player.OnPlayerTakeDamage -= OnPlayerTakeDamage;
        Player.OnPlayerBreakLine -= OnPlayerBreakLine;
        Player.OnPlayerHitHazard -= OnPlayerHitHazard;
        Player.OnPlayerFreeze -= OnPlayerFreeze;
        PlayerSkierBellyslide.OnPlayerGetUp -= OnPlayerGetUp;
        PlayerPiledrive.OnPlayerGetUp -= OnPlayerGetUpFromPiledrive;
        PlayerSkierFrozen.OnPlayerBreakOut -= TrackPlayerDistance;
        Stunt_Backflip.OnBackflipLanded -= OnBackflipLanded;
        Stunt_Collect.OnCollectableBoost -= OnCollectableBoost;
        Stunt_Glide.OnGlideIgnite -= OnGlideIgnite;
        Stunt_LineSlide.OnLineSlide -= OnLineSlide;
        Stunt_RideAvalanche.OnRideAvalanche -= OnRideAvalanche;
        DoorTrigger.OnPlayerOpenDoor -= OnPlayerOpenDoor;
    }

    static void Add(string key, string variant, int amount = 1) => GameState.IncrementStat(key, variant, amount);

    void OnStateChanged(SkiGameManager.State state)
    {
        // Closes the open stretch at the last tracked position, so no player object is needed. If
        // none is open, this adds nothing.
        if (state == SkiGameManager.State.Restarting)
            EndStretch(m_lastX);
        if (state != SkiGameManager.State.Spawning)
            return;

        // Each descriptor then notes its record as the run begins, the baseline that
        // GUIStatSummary compares with at the end.
        GameState.ResetStatSessionTotals();
        foreach (var descriptor in statDescriptors)
            descriptor.OnSessionStarted();
        // Dropped without counting: a start position from the former run would give a false length
        // against positions in the new one.
        m_travelCategory = m_jumpCategory = null;
        m_frozen = false;
        m_transferCount = 0;
    }

    void OnPlayerSpawn(Player player)
    {
        // A run can begin on a mount, which counts as a mount but not as a transfer.
        if (player.IsHuman && player is PlayerSkierMounted mounted)
            Add("mount", mounted.mountCategory);
        TrackPlayerDistance(player);
    }

    void OnDieByAvalanche(Player player)
    {
        // Ends the stretches at the run's distance and not at the player's own position. Closing
        // also clears them, so a later restart cannot count the same stretch twice.
        if (player.IsHuman)
            EndStretch(SkiGameManager.Instance.CurrentDistance);
    }

    // Each pair's name made once, as it would otherwise be made anew at every transfer.
    string TransferName(string from, string to)
    {
        if (!m_transferNames.TryGetValue((from, to), out var name))
            m_transferNames[(from, to)] = name = $"{from}_{to}";
        return name;
    }

    void OnPlayerMount(Player previousPlayer, Player mountedPlayer)
    {
        var (from, to) = (previousPlayer.Category, mountedPlayer.Category);
        Add("mount", to);
        // Foot to A gives 0, A to B gives 1, B to B gives 2 and again 3, then B to A falls back to
        // 1. The number is added as the amount, so in this chain A_B gains 1 and B_B gains 5.
        m_transferCount = from == OnFoot ? 0 : from == to ? m_transferCount + 1 : 1;
        if (m_transferCount > 0)
            Add("transfer", TransferName(from, to), m_transferCount);
        // The new mount's category ends the old stretch here; a mount of the same category lets it
        // run on.
        TrackPlayerDistance(mountedPlayer);
    }

    void OnPlayerDismount(PlayerSkierMounted previousPlayer, Player player)
    {
        if (player.IsHuman)
            m_transferCount = 0;
        TrackPlayerDistance(player);
    }

    void OnPlayerTakeDamage(Player previousPlayer, Player player)
    {
        TrackPlayerDistance(player);
        // The form taken after the damage tells a piledrive from other falls.
        if (player is PlayerPiledrive { IsHuman: true })
            Add("piledrive", "");
    }

    void OnPlayerGetUp(PlayerSkierBellyslide previousPlayer, Player player) => TrackPlayerDistance(player);

    void OnPlayerGetUpFromPiledrive(PlayerPiledrive previousPlayer, Player player) => TrackPlayerDistance(player);

    void OnPlayerAttach(Player player, Attachment attachment) => Add("attach", attachment.attachmentCategory);

    /// <summary>
    /// A contact without a collider still counts, under the empty variant.
    /// </summary>
    void OnPlayerBreakLine(Player player, GeometryUtils.ContactInfo contactInfo) => Add("breakline", contactInfo.collider?.category ?? "");

    void OnPlayerHitHazard(Player previousPlayer, Player player, Hazard hazard) => Add("hithazard", hazard.category);

    void OnPlayerFreeze(Player previousPlayer, PlayerSkierFrozen player) => Add("freeze", player.mountCategory);

    /// <summary>
    /// Adds the number of flips, so one landing after three flips adds 3.
    /// </summary>
    void OnBackflipLanded(Player player, int consecutiveCount) => Add("backflip", player.Category, consecutiveCount);

    void OnCollectableBoost(Player player, Collectable collectable) => Add("collectable_boost", collectable.category);

    void OnGlideIgnite(Player player, FlamePowerup.Level glideLevel) => Add("glide_boost", player.Category);

    void OnLineSlide(Player player, LineCollider lineCollider) => Add("slide", lineCollider.category);

    void OnRideAvalanche(Player player) => Add("ride_avalanche", player.Category);

    void OnPlayerOpenDoor(Player player, DoorTrigger doorTrigger)
    {
        if (ScoringRules.IsClearOfStart)
            Add("passthrough", player.Category);
    }
}
