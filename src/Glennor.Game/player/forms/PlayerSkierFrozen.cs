/*
 * Runs one countdown, m_freezeTimer, which physics steps and counted taps both shorten; when it
 * runs out, BreakOut puts a skier made from skierPrefab in this player's place. Damage and fire
 * call BreakOut directly, however much time is left. OnEnable refills the countdown and clears the
 * tap state, so each freeze starts whole.
 */
namespace Glennor.Game;

/// <summary>The skier in a block of ice, which time, taps, a knock or a flame will break.</summary>
public class PlayerSkierFrozen : PlayerSkier
{
    const int ChipsPerTap = 1000;

    public string mountCategory = "unknown";
    public PlayerSkier skierPrefab = null!;
    public float freezeTime = 10;
    public float freezeDecayPerTap = 0.1f;
    public float delayBetweenTaps = 0.2f;
    public SceneObject? breakOutEffect;
    public float breakOutKickForwardSpeed = 20;
    public float breakOutKickUpSpeed = 10;
    public FlamePowerup.Level breakOutIgnitionLevel = FlamePowerup.Level.Yellow;
    public MeshRenderer? cracksSprite;
    public Sound[] crackSounds = [];
    public ParticleSystem? crackParticles;

    TapCounter m_taps;
    float m_freezeTimer;

    public static event SimplePlayerDelegate? OnPlayerBreakOut;

    public override string Category => mountCategory;

    public override float LiftInput
    {
        set
        {
            base.LiftInput = value;
            // A press counts only at exactly 1, once the input has left 1 and the delay since the
            // last counted tap is over. At 0.1 s a tap, 20 taps save 2 s.
            if (!m_taps.Counts(value, delayBetweenTaps))
                return;

            if (Countdown.Elapses(ref m_freezeTimer, freezeDecayPerTap))
                BreakOut();
            else
                Crack();
        }
    }

    public void BreakOut()
    {
        // Keeps a second cause from springing up another skier while this one is already on its
        // way out.
        if (IsDisabling)
            return;

        // Taken off before SpringUp replaces this player, so that the new skier can receive them.
        var attachments = PopAttachments();
        var kick = new Vector2(breakOutKickForwardSpeed, breakOutKickUpSpeed);
        var skier = SpringUp(skierPrefab, kick, Collider.velocity, clearance: 0);
        skier.Inherit(skier.Collider.velocity, breakOutIgnitionLevel);
        skier.PushAttachments(attachments);
        breakOutEffect?.Instantiate(skier.Owner.Position, skier.Owner.Rotation);
        if (skier.IsHuman)
            OnPlayerBreakOut?.Invoke(skier);
    }

    public override bool Ignite(FlamePowerup.Level minIgnitionLevel)
    {
        base.Ignite(minIgnitionLevel);
        BreakOut();
        return true;
    }

    public override bool CanMount(PlayerInteractionTrigger trigger, bool forceInstantRemount) => false;

    /// <summary>
    /// Reports success without playing anything, so the ice keeps the clips that Crack plays on the
    /// sprite itself.
    /// </summary>
    public override bool PlayAnimation(string animation, bool forceReset = false) => true;

    protected override void OnTakeDamage(float speedImpact) => BreakOut();

    protected override void OnEnable()
    {
        base.OnEnable();
        m_taps = default;
        m_freezeTimer = freezeTime;
        ShowCracks();
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (IsDisabling)
            return;

        m_taps.Step();
        ShowCracks();
        if (Countdown.Elapses(ref m_freezeTimer, Time.PhysicsStep))
            BreakOut();
    }

    /// <summary>
    /// The cutoff is the share of time left: 2.5 s of 10 gives 0.25.
    /// </summary>
    void ShowCracks() => cracksSprite?.Material.Cutoff = m_freezeTimer / freezeTime;

    void Crack()
    {
        sprite?.PlayAnimation("tap");
        sprite?.QueueAnimation("frozen");
        SoundManager.Instance?.PlayRandomSound(crackSounds);
        crackParticles?.Emit(ChipsPerTap);
    }
}
