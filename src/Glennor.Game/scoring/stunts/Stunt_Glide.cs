/*
 * Banks gliding time and spends it on steps of the flame. Each physics step either runs Glide,
 * which shows the progress towards the next level and scores and ignites when it is reached, or
 * lets the miss timer run down the tolerance. Too long a gap clears the banked time, as do
 * landing, damage, dismounting, a mount of another category, an ignored freeze and a jump by the
 * player's skier. Listeners of OnGlideIgnite hear of each step that took hold.
 */
namespace Glennor.Game;

/// <summary>Times a glide, and steps the flame up each time it has lasted long enough for the present level.</summary>
public sealed class Stunt_Glide : Stunt
{
    public MountDescriptor[] mountDescriptors = [];
    public MountDescriptor defaultDescriptor = new();

    /// <summary>How long the glide may stop before the banked time is lost.</summary>
    public float glideMissToleranceDuration = 0.25f;

    float m_glideTimer;
    /// <summary>
    /// Time since the glide last ran. ResetGlide sets it to the full tolerance and not to 0, so
    /// that the physics step does not wait and clear a second time.
    /// </summary>
    float m_glideMissTimer;

    // The player the descriptor was chosen for; it is chosen again only when the player object changes.
    Player? m_currentPlayer;
    /// <summary>
    /// Null until the first glide; m_currentPlayer is null until then too, so Glide fills both
    /// before reading this.
    /// </summary>
    MountDescriptor m_currentMountDescriptor = null!;

    /// <summary>The level is the flame's before the step.</summary>
    public delegate void OnGlideIgniteDelegate(Player player, FlamePowerup.Level level);

    static readonly Listeners<OnGlideIgniteDelegate> s_ignite = new();

    public static event OnGlideIgniteDelegate? OnGlideIgnite { add => s_ignite.Add(value); remove => s_ignite.Remove(value); }

    public sealed class GlideLevel() : StuntScore("Re-entry!", 200)
    {
        public float minGlideDuration = 3;
    }

    public sealed class MountDescriptor : IMountRow
    {
        public string mountCategory = "";

        /// <summary>Entry i says what it takes to step up from flame level i.</summary>
        public GlideLevel[] glideLevels = [];

        string IMountRow.MountCategory => mountCategory;
    }

    protected override void OnEnable()
    {
        Player.OnPlayerLand += OnLand;
        Player.OnPlayerTakeDamage += OnTakeDamage;
        Player.OnPlayerDismount += OnDismount;
        Player.OnPlayerMount += OnMount;
        Player.OnPlayerIgnoreFreeze += OnIgnoreFreeze;
        Skier.OnSkierJump += OnJump;
    }

    protected override void OnDisable()
    {
        Player.OnPlayerLand -= OnLand;
        Player.OnPlayerTakeDamage -= OnTakeDamage;
        Player.OnPlayerDismount -= OnDismount;
        Player.OnPlayerMount -= OnMount;
        Player.OnPlayerIgnoreFreeze -= OnIgnoreFreeze;
        Skier.OnSkierJump -= OnJump;
    }

    protected override void OnPhysicsStep()
    {
        var player = Player.Instance.OrNull();
        if (player is { IsGliding: true })
        {
            Glide(player);
        }
        else if (m_glideMissTimer < glideMissToleranceDuration)
        {
            m_glideMissTimer += Time.Delta;
            // With a tolerance of 0.25 and steps of 0.1, the misses at 0.1 and 0.2 keep the banked
            // time and the one at 0.3 clears it.
            if (m_glideMissTimer <= glideMissToleranceDuration)
                return;
            m_glideTimer = 0;
            player?.PreIgnite(0);
        }
    }

    void Glide(Player player)
    {
        m_glideTimer += Time.Delta;
        m_glideMissTimer = 0;
        if (player != m_currentPlayer)
            (m_currentPlayer, m_currentMountDescriptor) = (player, FindMountDescriptor(player));

        var levels = m_currentMountDescriptor.glideLevels;
        var level = player.IgnitionLevel;
        // With two entries, levels 0 and 1 can step up and level 2 cannot. The timer grows even
        // while no step is possible, so one may come at once when the player is allowed to ignite.
        if ((int)level >= levels.Length || !player.CanIgniteToLevel(level + 1))
            return;

        var next = levels[(int)level];
        if (m_glideTimer < next.minGlideDuration)
        {
            // Halfway through the default 3 seconds, at 1.5, this shows 0.5.
            player.PreIgnite(Maths.Clamp01(m_glideTimer / next.minGlideDuration));
            return;
        }

        // An entry worth 0 points lights the flame without scoring, and so without raising the
        // combo.
        if (next.score > 0)
            Score(next);
        if (player.Ignite())
        {
            // The surplus carries over: 3.02 seconds against a need of 3 leaves 0.02 towards the
            // next level.
            m_glideTimer -= next.minGlideDuration;
            foreach (var handler in s_ignite.Calling())
                handler(player, level);
        }
    }

    MountDescriptor FindMountDescriptor(Player player) => MountedRow(mountDescriptors, player) ?? defaultDescriptor;

    void ResetGlide(Player player)
    {
        m_glideTimer = 0;
        m_glideMissTimer = glideMissToleranceDuration;
        player.PreIgnite(0);
    }

    void OnLand(Player player) => ResetGlide(player);

    void OnTakeDamage(Player previousPlayer, Player player)
    {
        if (player.IsHuman)
            ResetGlide(player);
    }

    void OnDismount(PlayerSkierMounted mountedPlayer, Player player)
    {
        if (player.IsHuman)
            ResetGlide(player);
    }

    void OnMount(Player previousPlayer, Player mountedPlayer)
    {
        // Changing to another mount of the same category keeps the banked time; Glide then looks
        // up the descriptor for the new player object.
        if (mountedPlayer.Category != previousPlayer.Category)
            ResetGlide(mountedPlayer);
    }

    void OnIgnoreFreeze(Player player)
    {
        ResetGlide(player);
        player.Douse();
    }

    void OnJump(Skier skier)
    {
        // The event names a skier and not a player, so a jump by a skier other than the player's
        // own must leave the timer alone.
        if (Player.Instance is PlayerSkier player && player.Skier == skier)
            ResetGlide(player);
    }
}
