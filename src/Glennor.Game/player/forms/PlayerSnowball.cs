/*
 * Rolls the player as a ball steered through the Snowball component beside it, and checks each
 * physics step whether the ball should end. BreakSnowball ends it by age or low speed and leaves
 * detachedPrefab behind; Recover ends it by low spin. Both go through Unroll, which hands
 * velocity, flame and attachments to the next player.
 */
namespace Glennor.Game;

/// <summary>The player rolled into a ball, which bursts in time or when it slows, or uncurls when its spin is braked.</summary>
public class PlayerSnowball : Player
{
    public delegate void OnPlayerRecoverDelegate(PlayerSnowball previousPlayer, Player player);

    public string category = "snowball";
    public PlayerSkier skierPrefab = null!;
    public SceneObject? detachedPrefab;
    public float minSpeedToBreak = 10;
    public Player? recoverPrefab;
    public float recoverRotationSpeed;
    public Sound? recoverSound;
    public float lifeTime = 10;
    public SceneObject? destroyEffect;
    public FXTrail? ballTrail;
    public FXCameraShake? cameraShake;

    Snowball m_snowball = null!;
    float m_ballTrailStartWidth;
    float m_cameraShakeDefaultMagnitude;
    float m_lifeTimer;

    /// <summary>Reported for every player.</summary>
    static readonly Listeners<OnPlayerRecoverDelegate> s_recover = new();

    public static event OnPlayerRecoverDelegate? OnPlayerRecover { add => s_recover.Add(value); remove => s_recover.Remove(value); }

    public override string Category => category;

    public override float LiftInput
    {
        get => m_snowball.LiftInput;
        set => m_snowball.LiftInput = value;
    }

    public void BreakSnowball()
    {
        TransformUtils.Instantiate(destroyEffect, Owner, linkParent: false, pooled: true);
        Unroll(skierPrefab, Quaternion.Identity);
        // The remains take the ball's rolled angle, while the skier starts upright.
        SpawnAt(detachedPrefab, Owner.Position, m_snowball.rotationNode.Rotation);
    }

    public void Recover()
    {
        // Without a recoverPrefab a slow spin ends nothing, and the ball rolls on.
        if (recoverPrefab == null)
            return;

        var player = Unroll(recoverPrefab, m_snowball.rotationNode.Rotation);
        player.VOSource?.PlayOneShotVO(recoverSound, true);
        foreach (var handler in s_recover.Calling())
            handler(this, player);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_snowball = Owner.Require<Snowball>();
        // Width and shake are kept as first set, because each step overwrites the live values;
        // scaling those instead would compound.
        m_ballTrailStartWidth = ballTrail?.startWidth ?? 0;
        m_cameraShakeDefaultMagnitude = cameraShake?.magnitude ?? 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_lifeTimer = 0;
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (IsDisabling)
            return;

        float speed = Collider.velocity.Length();
        ballTrail?.StartWidth = m_ballTrailStartWidth * Collider.radius;
        // Shake follows the share of top speed: 30 of 60 gives half the default magnitude.
        cameraShake?.magnitude = speed / Collider.maxSpeed * m_cameraShakeDefaultMagnitude;

        m_lifeTimer += Time.PhysicsStep;
        // A new ball may still be slow, so speed and spin count only after invulnerability ends;
        // age counts regardless. At the default limits a ball at speed 8 rolls on while
        // invulnerable, then breaks. Breaking is tested first, so it wins when speed and spin are
        // both low.
        bool settled = InvulnerabilityTimer <= 0;
        if (m_lifeTimer >= lifeTime || (settled && speed <= minSpeedToBreak))
            BreakSnowball();
        else if (settled && m_snowball.RotationSpeed <= recoverRotationSpeed)
            Recover();
    }

    Player Unroll(Player template, Quaternion rotation)
    {
        // Read before Become puts the new player in this one's place.
        var (velocity, flame) = (Collider.velocity, IgnitionLevel);
        var attachments = PopAttachments();
        var player = Become(template, Owner.Position, rotation);
        player.Inherit(velocity, flame);
        return player.RemountWith(attachments, sendEvents: false);
    }
}
