/*
 * Contacts enter through OnCollision, which first asks HandleBadLanding whether the skier crashes;
 * hazards and crashes then meet in TakeDamage. There the outcomes are tried in order: a shield is
 * lost, the skier sticks in the snow, the skier falls, or he merely loses speed. Each handler
 * answers false when it does not apply, which passes the damage on to the next. Freezing and
 * snowballs have their own entries but change form in the same way, through Become, after which
 * this object must not be treated as the player.
 */
namespace Glennor.Game;

// Judges landings, and turns damage into the next form. A form whose template is missing is passed over.
public partial class PlayerSkier
{
    const string CloudLine = "cloud";

    public bool useAttachmentsAsShields = true;
    public Player? collisionSkierPrefab;
    public SceneObject? collisionEffectPrefab;
    public bool takeDamageOnCollision = true;
    public float collisionKickSpeed;
    public float collisionSkierKickAngle = 30;
    public Sound[] collisionSounds = [];
    public SceneObject? hardLandingEffect;
    public float hardLandingAngle = 135;
    public float hardLandingSpeed = 20;
    public float hardLandingSpeedReduction = 20;
    public bool alwaysDismountOnHardLanding;
    public PlayerPiledrive? piledrivePlayerPrefab;
    public Sound? piledriveSound;
    public float piledriveAngle = 150;
    public float piledriveSpeed = 20;
    public PlayerSkierFrozen? frozenPlayerPrefab;
    public PlayerSnowball? snowballPlayerPrefab;
    public float softLandingSpeed = 10;
    public SceneObject? softLandingEffect;

    public override void TakeDamage(float speedImpact, DamageFlags damageFlags)
    {
        if (IsDisabling || (IsInvulnerable && (damageFlags & DamageFlags.IgnoreInvulnerability) == 0))
            return;

        // Only a hit by a hazard can be absorbed, and each hit costs one thing: the leader if
        // there is one to lose, otherwise the first passenger.
        bool shielded = (damageFlags & DamageFlags.HitHazard) != 0 && useAttachmentsAsShields;
        if (shielded && (TryLoseLeader() != null || DetachFirstPassenger()))
            return;
        if ((damageFlags & DamageFlags.Piledrive) != 0 && HandlePiledriveCollision())
            return;
        if (!HandleDamageCollision(speedImpact, damageFlags))
            OnTakeDamage(speedImpact);
    }

    protected override void OnCollision(GeometryUtils.ContactInfo contact)
    {
        // A bad landing ends the matter here, so it gives no soft landing effect and does not
        // complete a flip.
        if (IsDisabling || (InvulnerabilityTimer <= 0 && contact.normal.Y > 0 && HandleBadLanding(contact)))
            return;

        // The normal speed is negative on the way into the surface: -12 is an impact of 12 and
        // passes the default limit of 10.
        if (-contact.normalSpeed > softLandingSpeed)
        {
            SpawnAt(softLandingEffect, Owner.Position - contact.normal * Collider.radius, Rotations.UpAlong(contact.normal));
            OnSoftLanding();
        }

        CountFlip();
        base.OnCollision(contact);
    }

    protected virtual void OnSoftLanding() { }

    protected virtual void OnTakeDamage(float speedImpact)
    {
        // Keeps the direction and stops at 0, so that a large impact cannot throw the skier
        // backwards: 25 less 20 leaves 5, and 15 less 20 leaves 0.
        Collider.velocity = Collider.velocity.Normalised() * Math.Max(Collider.velocity.Length() - speedImpact, 0);
        VOSource?.PlayRandomVO(collisionSounds, true);
        ReportDamage(this);
    }

    protected virtual bool HandleDamageCollision(float speedImpact, DamageFlags damageFlags)
    {
        if (collisionSkierPrefab == null || (alwaysDismountOnHardLanding && (damageFlags & DamageFlags.HitHazard) == 0))
            return false;

        float speed = Collider.velocity.Length() + collisionKickSpeed;
        // At a standstill with no kick there is nothing to divide by, so the skier's own right
        // serves as the direction.
        var travel = speed > 0 ? Collider.velocity / speed : Owner.Right;
        var (position, rotation) = (Owner.Position, Rotations.RightAlong(travel));
        // Taken off before the change of form, since an attach node empties itself when disabled
        // and the templates would be lost.
        var attachments = PopAttachments();

        var fallen = Become(collisionSkierPrefab, position, rotation);
        fallen.Collider.velocity =
            Vector3.Transform(travel, Rotations.AboutZ(collisionSkierKickAngle)) * Math.Max(speed - speedImpact, 0);
        fallen.PushAttachments(attachments);
        fallen.VOSource?.PlayRandomVO(collisionSounds, true);
        SpawnAt(collisionEffectPrefab, position, rotation);
        if (takeDamageOnCollision)
            ReportFall(fallen);
        return true;
    }

    protected virtual bool HandlePiledriveCollision()
    {
        if (piledrivePlayerPrefab == null)
            return false;

        var rotation = Rotations.UpAlong(Collider.GroundContactInfo.normal);
        // Unlike a fall, this leaves what is carried on the slope instead of handing it to the new
        // form.
        DetachAll();
        var stuck = Become(piledrivePlayerPrefab, Owner.Position, rotation);
        stuck.PlayOwnSound(piledriveSound);
        ReportDamage(stuck);
        return true;
    }

    protected override bool OnFreeze()
    {
        if (IsInvulnerable || frozenPlayerPrefab == null)
        {
            ReportIgnoredFreeze();
            return false;
        }

        var attachments = PopAttachments();
        var frozen = BecomeEncased(frozenPlayerPrefab);
        frozen.PushAttachments(attachments);
        ReportFreeze(frozen);
        return true;
    }

    protected override bool OnSnowball(SnowballTrigger snowballTrigger)
    {
        if (IsInvulnerable || snowballPlayerPrefab == null)
            return false;

        DetachAll();
        var snowball = BecomeEncased(snowballPlayerPrefab);
        snowballTrigger.OnHitByPlayer(snowball);
        ReportSnowball(snowball);
        return true;
    }

    T BecomeEncased<T>(T template) where T : Player
    {
        // Read before Become, while this form is still the one in play, and handed on so that the
        // encased player keeps moving as before.
        var velocity = Collider.velocity;
        var encased = Become(template, Owner.Position + Reseat(Collider, template), Owner.Rotation);
        encased.Collider.velocity = velocity;
        return encased;
    }

    /// <summary>False for a landing that the skier stands.</summary>
    bool HandleBadLanding(GeometryUtils.ContactInfo contact)
    {
        // The tilt is 0 for a skier standing square to the surface and 180 for one on his head. By
        // default 160 at an impact of 25 is a piledrive, 140 at 5 is a hard landing by its angle
        // alone, and 90 at 15 is stood.
        float tilt = Maths.Angle(contact.normal, Owner.Up);
        float impact = -contact.normalSpeed;
        if (contact.collider == null && tilt > piledriveAngle && impact > piledriveSpeed)
        {
            Crash(contact.normal, DamageFlags.Piledrive);
            return true;
        }

        // The SuperBlue flame forgives any impact but not the angle.
        if (tilt <= hardLandingAngle && (impact <= hardLandingSpeed || IgnitionLevel == FlamePowerup.Level.SuperBlue))
            return false;

        // On a cloud line, or when a leader is lost in the skier's stead, there is no crash, yet
        // the answer is still true and the contact gets no further handling.
        if (contact.collider?.category != CloudLine && TryLoseLeader() == null)
        {
            ReportHardLanding();
            Crash(contact.normal, DamageFlags.None);
        }

        return true;
    }

    void Crash(Vector3 normal, DamageFlags flags)
    {
        SpawnAt(hardLandingEffect, Owner.Position, Rotations.UpAlong(normal));
        // The landing has been judged already, so invulnerability must not cancel it here.
        // HitHazard is not among the flags, so attachments give no shield.
        TakeDamage(hardLandingSpeedReduction, flags | DamageFlags.IgnoreInvulnerability);
    }
}
