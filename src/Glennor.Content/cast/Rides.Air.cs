namespace Glennor.Content;

// What the skier can fly with.
public static partial class Rides
{
    /// <summary>From the feet of a skier who hangs by his hands, up to the hands.</summary>
    const float Reach = 3;

    /// <summary>Each press is a wingbeat, and there are only so many before it needs a rest on the snow.</summary>
    public static PlayerSkierMounted Eagle => Template.Of<PlayerSkierMounted>("EagleRider", (o, rider) =>
    {
        rider.Flaps(
            Categories.Eagle, Art.Eagle, s_ride with { Cruise = 40, TopSpeed = 45, Gravity = 22, Jump = 6 }, Sounds.EagleCall);
        (rider.maxJumpsUntilDetach, rider.detachWarningSound) = (6, Sounds.EagleTired);
        rider.jumpFeedbackSounds = [Sounds.WingFlap, Sounds.WingFlap, Sounds.EagleCry];
        (rider.mounteePrefab, rider.mounteeAttachments) = (Wild.FreedEagle, [Passengers.Eagle]);
    });

    /// <summary>Flutters as often as asked, but not for long.</summary>
    public static PlayerSkierMounted Bat => Template.Of<PlayerSkierMounted>("BatRider", (o, rider) =>
    {
        rider.Flaps(
            Categories.Bat, Art.Bat, s_ride with { Cruise = 42, TopSpeed = 44, Gravity = 38, Jump = 2.5f }, Sounds.BatCall);
        (rider.detachDelay, rider.detachWarningSound, rider.mounteePrefab) = (5, Sounds.BatCry, Wild.FreedBat);
    });

    /// <summary>Goes where it points, and a hold points it up. Nothing stops it until the fuel is gone.</summary>
    public static PlayerSkierMounted Rocket =>
        Template.Of<PlayerSkierMounted>("RocketRider", (o, rider) => rider.Blasts(seconds: 4));

    public static PlayerSkierMounted SecondChance => Template.Of<PlayerSkierMounted>("SecondChanceRider", (o, rider) =>
    {
        rider.Blasts(seconds: 3);
        rider.immuneToAvalanche = true;
        o.Require<CircleCollider>().velocity = new Vector3(55, 16, 0);
        o.Add(new SoundEffect { audioSourceSettings = Audio.Nearby, sound = Sounds.SecondChance });
    });

    public static PlayerSkierMounted PocketRocket => Template.Of<PlayerSkierMounted>("PocketRocketRider", (o, rider) =>
    {
        var exhaust = rider.Blasts(seconds: 6.5f);

        // The rider keeps his size while the rocket unfolds under him.
        var rocket = rider.mounteeSprite!.Owner;
        rocket.Find("seat/SkierSprite")!.SetParent(o);
        o.Add(new PocketRocket
        {
            playerSkier = rider,
            rocketScaleNode = rocket,
            effects = exhaust,
            unfoldSound = Sounds.RocketUnfold,
            speed = rider.maxSpeedForAirPush,
        });
    });

    /// <summary>Hold to climb, let go to dive; updrafts lift it. After a while the skier lets go of the wing.</summary>
    public static PlayerFlyer Glider => Template.Of<PlayerFlyer>("GliderSkier", (o, pilot) =>
    {
        o.Add(new CircleCollider { radius = Radius, gravity = -22, maxSpeed = 52, maxCollisionSteps = 3 });
        o.Add(new BoxCollider { size = new Vector3(2, 3, 4) });
        o.Voice();
        o.Add(new SoundEffect { audioSourceSettings = Audio.Nearby, sound = Sounds.Wind, loop = true, volume = 0.7f });
        o.Add(new Flyer
        {
            // Little thrust: a climb costs speed, and the nose drops again long before a loop.
            defaultSpeed = 42,
            acceleration = 3,
            minLateralDrag = 6,
            maxLateralDrag = 26,
            minInputRotationSpeed = 0,
            maxInputRotationSpeed = 52,
            minGravityRotationSpeed = 22,
            maxGravityRotationSpeed = 110,
            groundRotationFilter = 10,
            groundRotationOffset = 16,
            groundAcceleration = 14,
        });

        // A loose line of coins at gliding height, for as long as the wing holds.
        o.Child("Coins").Add(new CollectableSpawner
        {
            collectablePrefab = Props.FleetingAirCoin,
            maxCollectables = 6,
            cullDistance = 20,
            minSpawnDistance = 30,
            maxSpawnDistance = 90,
            groupChance = 0.55f,
            groupSeparation = 3,
            minSeparation = 16,
            maxSeparation = 30,
            minHeightAboveTerrain = 9,
        });

        var hands = o.Child("Hands", y: Reach - Radius, z: Depths.Body);
        pilot.attachNodes = [.. hands.Seated("hang").Seats(), hands.Fuse(Wing)];
        pilot.allowedMountCategories = [FormParts.Skis, .. FormParts.CreaturesBut(Categories.Glider)];
    });

    static Attachment Wing => Template.Of<Attachment>("Wing", (o, wing) =>
    {
        (wing.attachmentGroup, wing.autoDetachDelay) = (AttachmentGroup.Hand, 9);
        HeldAtGrip(o.AnimatedSprite(Art.Glider));
        wing.detachedPrefab = Template.Of("Released wing", released =>
        {
            released.Add(new CircleCollider { gravity = 3, drag = 0.02f, velocity = new Vector3(34, 3, 0) });
            released.Add(new TimedDestroy { duration = 3 });
            HeldAtGrip(released.AnimatedSprite(Art.Glider, z: Depths.Wild));

            var release = released.Child("Release").Add(new PlayerInteractionTrigger
            {
                category = FormParts.Skis,
                radius = 7,
                disableOnTrigger = true,
            });
            release.mountConfig.prefab = Players.Skier;
            (release.mountConfig.initialDelay, release.mountConfig.instantMount) = (0, true);
            release.mountConfig.spawnDirectionOverride = new Vector3(1, -0.15f, 0);
        });
    });

    static void HeldAtGrip(AnimatedSprite wing) => wing.Owner.LocalPosition -= wing.Node("grip").LocalPosition;

    static void Flaps(this PlayerSkierMounted rider, string category, Picture animal, Handling handling, Sound call)
    {
        var motion = rider.Mounted(category, handling with { Lift = 0, Grip = 60 }, call);
        (motion.timeBetweenAirJumps, motion.jumpSounds, motion.forcePlayJumpSound) = (0.25f, [Sounds.WingFlap], true);

        // A wingbeat bends the flight upwards at full speed, but never into a loop.
        (motion.rotateTowardsVelocity, motion.rotateTowardsVelocityWhenJumping, motion.airRotationFilter) = (true, true, 8);
        (motion.jumpSnapRotation, motion.maxInputRotation) = (9, 5);
        (rider.backflipEffectPrefab, rider.detachEffectPrefab, rider.hardLandingAngle) = (null, Bursts.Feathers, 120);

        rider.mounteeSprite = rider.Owner.AnimatedSprite(animal, y: Reach - Radius, z: Depths.Body);
        HeldAtGrip(rider.mounteeSprite);

        // Letting go of the screen would cut every wingbeat short with a glide.
        rider.mounteeSprite.animations = [rider.mounteeSprite.Animation("idle"), rider.mounteeSprite.Animation("jump")];
        rider.sprite = rider.mounteeSprite.Node("grip").Seated("hang");
        rider.attachNodes = rider.sprite.Seats();
    }

    /// <summary>Answers the exhaust.</summary>
    static SceneObject Blasts(this PlayerSkierMounted rider, float seconds)
    {
        const float Speed = 66;
        var thrust = s_ride with
        {
            Cruise = Speed,
            TopSpeed = Speed,
            Crawl = 40,
            Acceleration = 70,
            Gravity = 6,
            Grip = 0,
            Jump = 8,
            Spin = 75,
            NoseDrop = 22,
            Lift = 150,
        };
        var motion = rider.Mounted(Categories.Rocket, thrust);
        (motion.maxInputRotation, motion.minInputRotationSpeed, motion.groundRotationOffset) = (12, 50, 6);
        (motion.minHeightAboveTerrainForInput, motion.maxHeightAboveTerrainForInput) = (16, 34);
        rider.Owner.Require<CircleCollider>().velocity = new Vector3(40, 6, 0);

        // With no sprite of its own to wait for, the push comes in every step.
        (rider.airPushSpeed, rider.maxSpeedForAirPush) = (4, Speed);
        (rider.alwaysInvulnerable, rider.hardLandingAngle) = (true, 180);

        // It flies high for the whole ride: framed as for a jump, the rider would sit under the score.
        (rider.useCameraOffsetOverride, rider.cameraOffsetOverride) = (true, new Vector3(30, -14, -95));
        (rider.backflipEffectPrefab, rider.airEffectPrefab, rider.flamePowerupPrefab) = (null, null, null);
        rider.allowedMountCategories = [];
        (rider.detachDelay, rider.detachWarningSound) = (seconds, Sounds.RocketSputter);
        (rider.destroyOnDetach, rider.detachEffectPrefab) = (true, Bursts.Explosion);
        rider.ignitionLevelOnRelease = FlamePowerup.Level.Yellow;

        rider.mounteeSprite = rider.Owner.Figure(Art.Rocket, Radius);
        rider.attachNodes = rider.mounteeSprite.Node("seat").Seated("drive").Seats();
        return rider.mounteeSprite.Node("exhaust").Exhaust();
    }
}
