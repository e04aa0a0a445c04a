namespace Glennor.Game;

// The steps that changes of form share, and the change into a rider.
public partial class Player
{
    const float GetUpClearance = 0.1f;

    public bool allowInstantRemount;
    public string[] allowedMountCategories = [];

    bool m_mounting;

    public virtual bool CanMount(PlayerInteractionTrigger trigger, bool forceInstantRemount)
    {
        if (IsDisabling || m_mounting)
            return false;

        bool settled = forceInstantRemount || trigger.mountConfig.instantMount || allowInstantRemount
            || InvulnerabilityTimer <= 0;

        // A carried mount is judged by its template, which has no age of its own.
        return settled
            && (forceInstantRemount ? trigger.Enabled : trigger.IsMountable(this))
            && Array.IndexOf(allowedMountCategories, trigger.category) >= 0;
    }

    public Player? TryMount(PlayerInteractionTrigger trigger, bool sendEvents)
    {
        if (!CanMount(trigger, false))
            return null;

        m_mounting = true;
        return trigger.Mount(this, sendEvents);
    }

    /// <summary>Rides the largest mount in the list and takes it out of it. With none to ride, answers this player.</summary>
    public Player TryMount(List<Attachment> attachments, bool sendEvents)
    {
        attachments.Sort(static (a, b) => b.attachmentGroup - a.attachmentGroup);
        for (int i = 0; i < attachments.Count; i++)
        {
            var template = attachments[i].detachedPrefab?.GetComponent<PlayerInteractionTrigger>();
            if (template == null || !CanMount(template, true))
                continue;

            m_mounting = true;
            attachments.RemoveAt(i);
            return Pool.Spawn(template, Owner.Position, Owner.Rotation)!.Mount(this, sendEvents);
        }

        return this;
    }

    public Player Mount(Player skierPrefab, Vector3 position, Quaternion rotation, bool startIgnited, Vector3 velocityOverride,
        CircleCollider? sourceCollider, bool usePlayerPosition, bool sendEvents)
    {
        var lookAt = LookAtPos;
        var velocity =
            velocityOverride.LengthSquared() < 1e-10f ? Collider.velocity : Vector3.Transform(velocityOverride, rotation);
        if ((usePlayerPosition ? Collider : sourceCollider) is { } seat)
            position += Reseat(seat, skierPrefab);

        var flame = IgnitionLevel == FlamePowerup.Level.None && startIgnited ? FlamePowerup.Level.Yellow : IgnitionLevel;
        var attachments = PopAttachments();

        Player rider = Become(skierPrefab, position, rotation);
        rider.Inherit(velocity, flame);
        rider.PushAttachments(attachments);
        rider = OnMount(rider);

        if (sendEvents && rider.IsHuman)
        {
            foreach (var handler in s_mount.Calling())
                handler(this, rider);
        }

        rider.CarryOnFrom(lookAt);
        return rider;
    }

    /// <summary>Called on the old form after a mount; answers the player that the mount finally produced.</summary>
    protected virtual Player OnMount(Player player) => player;

    protected virtual void OnDespawnAsLeader() { }

    /// <summary>Goes back to the pool and hands this player's slot to a new form.</summary>
    protected T Become<T>(T template, Vector3 position, Quaternion rotation) where T : Player
    {
        Pool.Despawn(Owner);
        return PlayerManager.SpawnReplacement(this, template, position, rotation);
    }

    /// <summary>Becomes a skier that springs along a kick, added to what is left of the old motion.</summary>
    protected PlayerSkier SpringUp(PlayerSkier template, Vector2 kickSpeeds, Vector3 velocity, float clearance = GetUpClearance)
    {
        var kick = Owner.Right * kickSpeeds.X + Owner.Up * kickSpeeds.Y;
        var skier = Become(template, Owner.Position + Vector3.UnitY * clearance, Rotations.RightAlong(kick));
        skier.Collider.velocity = velocity + kick;
        skier.LiftInput = 1;
        return skier;
    }

    internal void Inherit(Vector3 velocity, FlamePowerup.Level flame)
    {
        Collider.velocity = velocity;
        if (flame > FlamePowerup.Level.None)
            Ignite(flame);
    }

    /// <summary>Rides a carried mount if there is one, and hands the rest of the load to whoever results.</summary>
    internal Player RemountWith(List<Attachment> attachments, bool sendEvents)
    {
        var result = TryMount(attachments, sendEvents);
        result.PushAttachments(attachments);
        return result;
    }

    /// <summary>Hides from the camera the jump between the old form's look-at point and this one's.</summary>
    internal void SteadyCamera(Vector3 previousLookAt)
    {
        if (Instance == this)
            FollowCamera.Instance?.AddPlayerChangeOffset(LookAtPos - previousLookAt);
    }

    internal void PlayOwnSound(Sound? sound)
    {
        if (sound?.clip == null || !SoundManager.EffectsOn)
            return;

        if (GetComponent<AudioSource>() is { } source)
        {
            source.Loop = false;
            source.PlayOneShot(sound.clip);
        }
    }

    protected void SpawnHere(SceneObject? template) => SpawnAt(template, Owner.Position, Owner.Rotation);

    protected static void SpawnAt(SceneObject? template, Vector3 position, Quaternion rotation)
    {
        if (template != null)
            Pool.Spawn(template, position, rotation);
    }

    /// <summary>The shift that rests a form of another size on the ground that <paramref name="body"/> rests on.</summary>
    protected static Vector3 Reseat(CircleCollider body, Player template)
    {
        var up = body.OnGround ? body.GroundContactInfo.normal : Vector3.UnitY;
        return up * (template.Owner.Require<CircleCollider>().radius - body.radius);
    }

    // The new form moves in the very step in which the old one vanished.
    void CarryOnFrom(Vector3 previousLookAt)
    {
        Collider.Step();
        SteadyCamera(previousLookAt);
    }
}
