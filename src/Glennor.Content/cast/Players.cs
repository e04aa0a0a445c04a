/*
 * Builds the skier's forms: on skis, asleep in bed, tumbling, stuck in the snow, frozen and rolled
 * up in a snowball. They are linked by prefab fields: the standing skier names the form each
 * mishap turns him into, and those forms name the skier to return to. The templates thus refer to
 * each other in a circle, which relies on Template.Of not starting afresh on a name it is already
 * building. Movement starts from Handling.Skis, copied and adjusted where a form differs. Rides
 * borrows FallsInto and Rolls for its panda.
 */
namespace Glennor.Content;

/// <summary>The skier, and everything that can befall him.</summary>
public static class Players
{
    /// <summary>
    /// Feeds both the alarm's autoDetachDelay and the sleeper's delayBeforeWake, so a change here
    /// moves the two together.
    /// </summary>
    const float TimeInBed = 2.2f;

    public static PlayerSkier Skier => Template.Of<PlayerSkier>("Skier", (o, skier) =>
    {
        skier.Athlete(Handling.Skis).usePlayerSkierModifiers = true;
        skier.sprite = o.OnSkis();
        // The seats are read from the sprite, so the sprite has to be made first.
        skier.attachNodes = skier.sprite.Seats();
        skier.attachSounds = [Sounds.SkierWhoa];
        skier.allowedMountCategories = FormParts.Creatures;
        skier.allowInstantRemount = true;
        (skier.pushSpeed, skier.maxSpeedForPush) = (3, 24);
        // Sets the crash effect and kick angle along with the prefab; a different value for either
        // has to be assigned after this call.
        skier.FallsInto(Bellyslide);
        (skier.piledrivePlayerPrefab, skier.piledriveSound) = (Piledrive, Sounds.Piledrive);
        (skier.piledriveAngle, skier.piledriveSpeed) = (158, 13);
        skier.frozenPlayerPrefab = Frozen;
        skier.snowballPlayerPrefab = Snowball;
    });

    /// <summary>The run begins with the bed sliding off; then the alarm tips the skier out of it, onto his skis.</summary>
    public static PlayerSkierSleeping Sleeping => Template.Of<PlayerSkierSleeping>("SleepingSkier", (o, sleeper) =>
    {
        // The with expression makes a copy, so the awake skier's handling is untouched. The jump
        // sounds are emptied after Athlete has run, so that its own setup cannot put them back.
        sleeper.Athlete(Handling.Skis with { Acceleration = 16, Crawl = 10, Spin = 150, Jump = 10 }).jumpSounds = [];
        sleeper.invulnerabilityGlowPrefab = null;
        // InBed answers the bed and hands out the skier lying in it, because the two are animated
        // separately.
        sleeper.bedSprite = InBed(o.Figure(Art.Bed, Handling.SkierRadius), out var figure);
        sleeper.bedSprite.Animation("wake").sound = Sounds.Wake;
        sleeper.bedSprite.Owner.Add(new AudioSource { PlayOnAwake = false });
        sleeper.sprite = figure;
        // Both lookups finish before the list is replaced, so they still search the full set.
        figure.animations = [figure.Animation("sleeping"), figure.Animation("wake")];
        // 2.2 - 1 = 1.2, which is 1 less than the alarm's own delay, so the waking is under way
        // before the bell goes off.
        sleeper.delayBeforeWake = TimeInBed - 1;
        sleeper.attachNodes = [figure.HatSeat(), o.Fuse(Alarm)];
        // An attachment takes a hit for its carrier. Used as a shield, a hat could swallow the
        // bell's hit and leave him in bed.
        sleeper.useAttachmentsAsShields = false;
        sleeper.allowedMountCategories = FormParts.Creatures;
        (sleeper.collisionSkierPrefab, sleeper.collisionEffectPrefab) = (Skier, Debris.Bed);
        (sleeper.takeDamageOnCollision, sleeper.collisionSkierKickAngle, sleeper.collisionSounds) =
            (false, 26, [Sounds.SkierWhoa]);
    });

    /// <summary>The same bed on the title screen, standing on the snow.</summary>
    public static SceneObject TitleBed => Template.Of("TitleBed", o =>
    {
        // Nothing here adds a collider, so the bed is placed for a radius of 0 instead of the
        // skier's. The figure needs no further setup and is discarded.
        InBed(o.Figure(Art.Bed, radius: 0), out _);
        // A rate of 1.1 over a lifetime of 2.6 keeps about three in the air (1.1 * 2.6 = 2.86),
        // and prewarm has them there from the start.
        o.Child("Snores", -0.6f, 2.4f, Depths.Spray).Add(new ParticleSystem
        {
            SharedMaterial = Art.WakeSnore.Material,
            prewarm = true,
            rate = 1.1f,
            lifetime = 2.6f,
            direction = (65, 80),
            speed = 1.2f,
            sway = 0.25f,
            angle = (-15, 15),
            sizeOverLife = new Curve((0, 0.3f), (1, 1.1f)),
        });
        o.Voice(Sounds.Snore);
    });

    /// <summary>
    /// Skier is passed as a function because the skier's own builder reads this property; it is
    /// looked up only while the fallen form is being filled in.
    /// </summary>
    public static PlayerSkierBellyslide Bellyslide => Fallen("Bellyslide", null, () => Skier);

    /// <summary>
    /// He gets out by waiting or by tapping: with 0.25 off a delay of 1.7 for each tap, six taps
    /// (1.5) fall just short and seven (1.75) cover it.
    /// </summary>
    public static PlayerPiledrive Piledrive => Template.Of<PlayerPiledrive>("Piledrive", (o, stuck) =>
    {
        o.Add(new CircleCollider { radius = Handling.SkierRadius, gravity = 0 });
        o.Voice();
        // Lowered by the collider's radius, so that the figure's origin lies at the bottom of the
        // circle.
        o.Skier(initial: "piledrive", y: -Handling.SkierRadius, z: Depths.Body);
        stuck.skierPrefab = Skier;
        (stuck.recoverDelay, stuck.delayDecayPerTap, stuck.delayBetweenTaps) = (1.7f, 0.25f, 0.08f);
        (stuck.recoverKickForwardSpeed, stuck.recoverKickUpSpeed) = (28, 9);
        (stuck.recoverEffect, stuck.recoverSound) = (Bursts.Powder, Sounds.Recover);
    });

    /// <summary>
    /// Tapping shortens the freeze as it does the piledrive: at 0.45 a tap, seven taps (3.15) just
    /// miss the freezeTime of 3.2 and eight (3.6) cover it.
    /// </summary>
    public static PlayerSkierFrozen Frozen => Template.Of<PlayerSkierFrozen>("FrozenSkier", (o, frozen) =>
    {
        // With Jump, Spin and Lift at 0 he can only slide, and the low friction keeps him going.
        var sliding = Handling.Skis with { Cruise = 20, TopSpeed = 27, Friction = 0.004f, Jump = 0, Spin = 0, Lift = 0 };
        sliding.ApplyTo(o, Wakes.Surfaces).defaultSurfaceType = SurfaceType.Ice;
        o.Voice(Sounds.SkierShiver);
        o.Add(new SoundEffect { audioSourceSettings = Audio.Nearby, sound = Sounds.Freeze });

        frozen.sprite = o.Skier(initial: "frozen", y: -Handling.SkierRadius, z: Depths.Body);

        // Held fast in the ice, he has no struggle to show: the cracks and chips answer a tap.
        frozen.sprite.animations = [frozen.sprite.Animation("frozen")];
        frozen.attachNodes = frozen.sprite.Seats();
        // The block shoots up around him from the snow.
        var ice = o.Child("Ice", y: -Handling.SkierRadius, z: Depths.Spray)
            .With(new ScaleFromTween { scale = new Vector3(0.5f, 0.2f, 1), time = 0.3f });
        ice.Sprite(Art.IceBlock);
        // Cracks and chips both hang under the ice node, so they grow with the block as it shoots
        // up.
        frozen.cracksSprite = ice.Sprite(Art.IceCracks, z: Depths.Rider, name: "Cracks").Owner.Require<MeshRenderer>();
        // Emission is off, so chips appear only when asked for; worldSpace is off, so they travel
        // with the block.
        frozen.crackParticles = ice.Child("Chips", y: 2).Add(new ParticleSystem
        {
            SharedMaterial = Art.WakeShard.Material,
            emitting = false,
            worldSpace = false,
            maxParticles = 10,
            lifetime = (0.15f, 0.4f),
            area = new Vector3(2, 2, 0),
            speed = (6, 13),
            size = (0.4f, 0.9f),
            spin = (-300, 300),
        });

        (frozen.mountCategory, frozen.skierPrefab, frozen.crackSounds) = (Categories.Frozen, Skier, Sounds.IceCracks);
        (frozen.freezeTime, frozen.freezeDecayPerTap, frozen.delayBetweenTaps) = (3.2f, 0.45f, 0.08f);
        (frozen.breakOutKickForwardSpeed, frozen.breakOutKickUpSpeed) = (12, 8);
        (frozen.breakOutEffect, frozen.hardLandingSpeed) = (Bursts.Ice, 100);
    });

    public static PlayerSnowball Snowball => Template.Of<PlayerSnowball>("SnowballSkier", (o, form) =>
    {
        // Rolls leaves the size limits to its caller. The smallest radius equals the 1.5 it gives
        // the collider, so change the two together.
        var ball = form.Rolls(Art.Snowball, Art.SnowballLimbs);
        (ball.minRadius, ball.maxRadius, ball.growRate, ball.minSpeed) = (1.5f, 3, 0.5f, 31);
        o.Add(new SoundEffect { audioSourceSettings = Audio.Nearby, sound = Sounds.SnowballForm });
        (form.category, form.lifeTime, form.destroyEffect) = (Categories.Snowball, 4.5f, Bursts.Snowball);
    });

    /// <summary>
    /// Made before the run, so that no change of form has to build its object in mid-air, nor the creature that a ride lets go.
    /// </summary>
    public static Pool.Preallocation[] Preallocations
    {
        get
        {
            // An entry listed twice is made twice: Skier comes out with a count of 2.
            Player[] forms = [Skier, Skier, Sleeping, Bellyslide, Piledrive, Rides.Penguin, Rides.Yeti, Rides.Eagle,
                Rides.Snowmobile, Rides.Bat];
            // Only mounted forms let a creature or machine go. The second OfType also drops a ride
            // whose mounteePrefab is null.
            var released = forms.OfType<PlayerSkierMounted>().Select(ride => ride.mounteePrefab).OfType<SceneObject>();
            // CountBy merges equal objects, so something released by two rides gets one entry with
            // a count of 2.
            return [.. forms.Select(form => form.Owner).Concat(released).CountBy(o => o)
                .Select(made => new Pool.Preallocation(made.Key, made.Value))];
        }
    }

    /// <summary>
    /// When the delay runs out, the alarm comes off and leaves the bell, a hazard of radius 4,
    /// beside the bed. Its hit turns the sleeper into his collisionSkierPrefab, the standing skier.
    /// </summary>
    static Attachment Alarm => Template.Of<Attachment>("Alarm", (_, alarm) =>
    {
        (alarm.attachmentGroup, alarm.autoDetachDelay) = (AttachmentGroup.Hand, TimeInBed);
        // If the bell hits nobody, TimedDestroy still removes it after 0.3.
        alarm.detachedPrefab = Template.Of("Alarm bell", o => o
            .With(new Hazard_Circle
            {
                category = Categories.Alarm,
                radius = 4,
                speedImpact = 0,

                // It is a spawned thing of its own, and its ringing is over once it has woken someone.
                onHit = Hazard.OnHitBehaviour.Despawn,
            })
            .With(new TimedDestroy { duration = 0.3f }));
    });

    /// <summary>
    /// The outfit and the standing form are parameters, so that a costumed skier can tumble in his
    /// costume and get up in it.
    /// </summary>
    internal static PlayerSkierBellyslide Fallen(string name, Picture? outfit, Func<PlayerSkier> standing) =>
        Template.Of<PlayerSkierBellyslide>(name, (o, fallen) =>
        {
            var sliding =
                Handling.Skis with { Cruise = 0, Crawl = 9, Friction = 0.075f, Grip = 40, Jump = 0, Spin = 0, Lift = 0 };
            // Spin is 0, so the player cannot turn him; his heading follows the motion instead.
            sliding.ApplyTo(o, Wakes.Ploughing).rotateTowardsVelocity = true;
            o.Voice();
            fallen.sprite = o.OnSkis("tumble", outfit);
            fallen.getUpSound = Sounds.GetUp;
            // Only the hat keeps a place here, whereas the standing skier offers all of his
            // sprite's seats.
            fallen.attachNodes = [fallen.sprite.HatSeat()];
            fallen.flamePowerupPrefab = Flames.Powerup;
            fallen.skierPrefab = standing();
            (fallen.alwaysInvulnerable, fallen.hardLandingSpeed) = (true, 100);
            (fallen.initialTangentKickSpeed, fallen.minTumbleTime, fallen.minTumbleSpeed) = (3, 0.3f, 8);
            (fallen.detachDelay, fallen.detachDecayPerTap, fallen.delayBetweenTaps) = (1.7f, 0.25f, 0.08f);
            (fallen.getUpDuration, fallen.detachKickForwardSpeed, fallen.detachKickUpSpeed) = (0.3f, 13, 5);
        });

    /// <summary>
    /// Accepts any Player as the fallen form: the skier passes a bellyslide, the panda a rolling
    /// ball.
    /// </summary>
    internal static void FallsInto(this PlayerSkier skier, Player fallen) =>
        (skier.collisionSkierPrefab, skier.collisionEffectPrefab, skier.collisionSkierKickAngle) = (fallen, Bursts.Crash, 20);

    /// <param name="pictures">Front to back, drawn for a radius of 1.</param>
    internal static Snowball Rolls(this PlayerSnowball form, params Picture[] pictures)
    {
        var o = form.Owner;
        o.Layer = Layers.Rolling;
        // Handling holds gravity as a positive pull, while the collider counts down as negative,
        // hence the minus sign.
        o.Add(new CircleCollider { radius = 1.5f, gravity = -Handling.Skis.Gravity, bounce = 0.1f, maxCollisionSteps = 3 });
        o.Voice();
        var spinner = o.Child("Ball", z: Depths.Body);
        // The first picture lies at depth 0 and each later one a step of Depths.Behind further
        // back. All hang under the spinner, so they turn and grow as one.
        foreach (var (index, picture) in pictures.Index())
            spinner.Sprite(picture, z: index * Depths.Behind);

        form.skierPrefab = Skier;
        form.ballTrail = o.Child("Trail", z: Depths.Trail).Ribbon(Art.RibbonSoft, 1.9f, 14, Color.White.WithAlpha(0.45f));
        form.cameraShake = o.Child("Shake")
            .Add(new FXCameraShake { magnitude = 0.04f, duration = 0.2f, radius = 60, persistent = true });
        // The trail and shake are children of the form, not of the spinner, so they do not turn
        // with the ball. The component is answered so that callers can set the limits and override
        // the jump impulses.
        return o.Add(new Snowball
        {
            rotationNode = spinner,
            scaleNode = spinner,
            groundAcceleration = 20,
            groundSuction = 20,
            minJumpImpulse = 12,
            maxJumpImpulse = 15,
            maxRotationSpeed = 760,
            surfaceEffectPrefabs = [Wakes.Rolling],
        });
    }

    /// <summary>
    /// The skier hangs on the bed's seat node, so he moves with it, and lies one step behind so
    /// that the bed covers him.
    /// </summary>
    static AnimatedSprite InBed(AnimatedSprite bed, out AnimatedSprite sleeper)
    {
        sleeper = bed.Node("seat").Skier(initial: "sleeping", z: Depths.Behind);
        return bed;
    }
}
