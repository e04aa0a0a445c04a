/*
 * Runs a door through Closed, Opening and Open. OpenDoor is reached in two ways: from the base
 * class's contact test in the physics step, which also deals with flame, oversized mounts and the
 * event, and from a check in each frame for a skier nearby, which only opens a closed door.
 * OnFrame then swings the pivot until the opening time has passed, and enabling the object shuts
 * the door again.
 */
namespace Glennor.Game;

/// <summary>A door that any skier swings open. Only the player sets off its event, its flame and its crash.</summary>
public sealed class DoorTrigger : PlayerTrigger
{
    public enum State { Closed, Opening, Open }

    const float ClosedYaw = 180;

    public string doorCategory = "cabin";
    public SceneObject doorPivot = null!;
    public float doorStartYaw = -45;
    public float doorEndYaw;
    public float doorOpeningDuration = 0.5f;
    public AudioSourceSettings audioSourceSettings = null!;
    public Sound? openSound;
    public Sound? reopenSound;

    /// <summary>Played in turn, now and then, on top of the door's own sound.</summary>
    public Sound[] randomSounds = [];
    public float randomSoundChance = 0.25f;
    public SceneObject? openEffectPrefab;
    public bool igniteOnTrigger;

    /// <summary>Mounts too big for the doorway: they throw their rider and wreck <see cref="ownerDestroyable"/>.</summary>
    public string[] explodeMountCategories = [];
    public AvalancheDestroyable? ownerDestroyable;

    AudioSource m_audio = null!;
    float m_stateTimer;
    int m_randomSoundIndex;

    public static event Action<Player, DoorTrigger>? OnPlayerOpenDoor;

    State m_state;

    public State CurrentState => m_state;

    public void OpenDoor()
    {
        if (SoundManager.Instance is { SFXEnabled: true })
            PlaySounds();
        if (m_state == State.Closed)
            TransformUtils.Instantiate(openEffectPrefab, Owner, linkParent: false, pooled: true);
        // Changed only now, because the sounds and the effect above depend on the state before the
        // call. Setting the timer back to zero makes a door that is already open swing again from
        // doorStartYaw.
        m_state = State.Opening;
        m_stateTimer = 0;
    }

    protected override void OnCreate()
    {
        // The base method fills m_sqrRadius, which the nearness check in OnFrame needs.
        base.OnCreate();
        m_audio = audioSourceSettings.CreateSource(Owner);
        m_randomSoundIndex = Rng.Cosmetic.Range(0, randomSounds.Length);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_state = State.Closed;
        m_stateTimer = 0;
        Swing(ClosedYaw);
    }

    protected override void OnPlayerTrigger(Player player)
    {
        OpenDoor();
        if (igniteOnTrigger && player is not PlayerSkierBellyslide)
            player.Ignite(FlamePowerup.Level.Red);
        if (player is PlayerSkierMounted rider && explodeMountCategories.Contains(rider.mountCategory))
        {
            rider.TakeDamage(0, Player.DamageFlags.None);
            ownerDestroyable?.Destroy();
        }

        if (PlayerManager.IsHumanPlayer(player))
            OnPlayerOpenDoor?.Invoke(player, this);
    }

    protected override void OnFrame()
    {
        if (m_state == State.Closed && SlopeObjectUtils.IsSkierNear(Owner, m_sqrRadius))
            OpenDoor();
        if (m_state != State.Opening)
            return;

        m_stateTimer += Time.Delta;
        // With the default values, 0.25 s into the 0.5 s gives a ratio of 0.5 and so a yaw of
        // -22.5, halfway from -45 to 0.
        Swing(Maths.Lerp(doorStartYaw, doorEndYaw, m_stateTimer / doorOpeningDuration));
        if (m_stateTimer > doorOpeningDuration)
            m_state = State.Open;
    }

    void Swing(float yaw) => doorPivot.LocalRotation = Rotations.Euler(0, yaw, 0);

    void PlaySounds()
    {
        // A door touched again in mid-swing does not repeat its own sound, though a random one may
        // still be played below.
        if (m_state != State.Opening)
            Play(m_state == State.Open ? reopenSound : openSound);
        if (Rng.Cosmetic.Value > randomSoundChance || randomSounds.Length == 0)
            return;

        Play(randomSounds[m_randomSoundIndex]);
        m_randomSoundIndex = (m_randomSoundIndex + 1) % randomSounds.Length;
    }

    void Play(Sound? sound)
    {
        m_audio.Loop = false;
        if (sound?.clip is { } clip)
            m_audio.PlayOneShot(clip);
    }
}
