/*
 * Builds the ridden forms of the skier. Mounted sets what rides share: category, the skier to
 * return to, the mounts allowed by default and the movement. Astride and Drives call it first,
 * then add the picture and seat the skier on its "seat" node. A ride calls its helper before
 * setting fields of its own, since the helper would overwrite them. The panda has a detour: a hit
 * turns it into PandaBall, whose recoverPrefab leads back to Panda.
 */
namespace Glennor.Content;

/// <summary>What the skier can ride on the snow. A hit costs the ride instead of a fall.</summary>
public static partial class Rides
{
    /// <summary>
    /// Used both in the handling and for placing the pictures, so that collider and drawing stay in
    /// step.
    /// </summary>
    const float Radius = 1.3f;

    /// <summary>
    /// The starting point for rides, which copy it using with expressions. What a ride does not
    /// name comes from here: the snowmobile sets its own Acceleration but keeps the Crawl of 22.
    /// </summary>
    static readonly Handling s_ride = Handling.Skis with { Radius = Radius, Crawl = 22, Acceleration = 18 };

    /// <summary>Slippery: hardly any friction or grip, a low hop and quick flips.</summary>
    public static PlayerSkierMounted Penguin => Template.Of<PlayerSkierMounted>("PenguinRider", (o, rider) =>
    {
        rider.Astride(Categories.Penguin, Art.Penguin, PenguinHandling, Sounds.PenguinCall);
        // Narrows the full list that Astride has just set, so this has to come after it.
        rider.allowedMountCategories = FormParts.CreaturesBut(Categories.Penguin);
        (rider.mounteePrefab, rider.mounteeAttachments) = (Wild.ThrownPenguin, [Passengers.Penguin]);
        (rider.detachDelay, rider.detachWarningSound) = (14, Sounds.PenguinCry);
    });

    /// <summary>Strong: goes straight through rocks and cold, until it has had enough.</summary>
    public static PlayerSkierMounted Yeti => Template.Of<PlayerSkierMounted>("YetiRider", (o, rider) =>
    {
        var heavy = s_ride with { Cruise = 37, TopSpeed = 42, Gravity = 46, Jump = 18, Spin = 340, Grip = 55, Lift = 2 };
        var yeti = rider.Astride(Categories.Yeti, Art.Yeti, heavy, Sounds.YetiCall, Sounds.YetiRoar);
        // Keeps only the first of the seats Astride found, which must therefore exist, and adds
        // one for a small passenger such as the penguin.
        rider.attachNodes = [rider.attachNodes[0], yeti.Node("carry").Seat(AttachmentGroupMask.Small, z: 2 * Depths.Rider)];
        // Plain strings that have to match the hazards' categories exactly; the compiler will not
        // catch a misspelling.
        rider.hazardImmunities = ["rock", "snowball", "freezing_cloud", "bunting"];
        // The penguin is left out as a mount, since it can be carried in the small seat instead.
        rider.allowedMountCategories = FormParts.CreaturesBut(Categories.Penguin);
        (rider.mounteePrefab, rider.mounteeAttachments) = (Wild.ThrownYeti, [Passengers.Yeti]);
        (rider.detachDelay, rider.detachWarningSound) = (9, Sounds.YetiCry);
    });

    /// <summary>The fastest on the ground, with a seat each for a yeti, a penguin and an eagle.</summary>
    public static PlayerSkierMounted Snowmobile => Motor("SnowmobileRider", Art.Snowmobile);

    /// <summary>The snowmobile's costume.</summary>
    public static PlayerSkierMounted SnowmobileRacer => Motor("SnowmobileRacerRider", Art.SnowmobileRacer);

    /// <summary>Bouncy, and curls into a ball when it is hit.</summary>
    public static PlayerSkierMounted Panda => Template.Of<PlayerSkierMounted>("PandaRider", (o, rider) =>
    {
        rider.Astride(
            Categories.Panda, Art.Panda, s_ride with { Cruise = 37, TopSpeed = 42, Jump = 18, Spin = 450 }, Sounds.PandaCall);
        rider.allowedMountCategories = FormParts.CreaturesBut(Categories.Penguin);
        rider.mounteePrefab = Wild.ThrownPanda;
        // A crash and a snowball both lead to the same ball, so the panda has no separate tumble.
        rider.FallsInto(PandaBall);
        rider.snowballPlayerPrefab = PandaBall;
    });

    /// <summary>
    /// Jump and hold to brake the spin, and the panda lands on its feet; otherwise it rolls off without the skier.
    /// </summary>
    public static PlayerSnowball PandaBall => Template.Of<PlayerSnowball>("PandaBall", (o, form) =>
    {
        // Equal radii and no growth keep this ball at one size, unlike the skier's snowball. The
        // jump impulses below replace the 12 and 15 from Rolls. Braking from its top spin of 760
        // down to the recover speed of 150 takes (760 - 150) / 2200, about 0.28.
        var ball = form.Rolls(Art.PandaBall, Art.SnowballLimbs);
        (ball.minRadius, ball.maxRadius, ball.growRate, ball.minSpeed) = (1.5f, 1.5f, 0, 38);
        (ball.minJumpImpulse, ball.maxJumpImpulse) = (17, 20);
        (ball.minRotationSpeed, ball.airBrakeRotationDeceleration) = (480, 2200);
        (form.category, form.lifeTime, form.minSpeedToBreak) = (Categories.PandaRolling, 5, 4);
        (form.recoverPrefab, form.recoverRotationSpeed, form.recoverSound) = (Panda, 150, Sounds.PandaCall);
        (form.detachedPrefab, form.destroyEffect) = (Wild.ThrownPanda, Bursts.Powder);
    });

    /// <summary>
    /// TopSpeed lies 10 above Cruise, against 5 for the yeti and panda and 2 for the snowmobile, so
    /// this ride has the most to gain beyond its cruising speed.
    /// </summary>
    internal static Handling PenguinHandling =>
        s_ride with { Cruise = 36, TopSpeed = 46, Friction = 0.004f, Grip = 38, Jump = 15, Spin = 460 };

    internal static Handling SnowmobileHandling =>
        s_ride with { Cruise = 50, TopSpeed = 52, Acceleration = 28, Gravity = 44, Jump = 16.5f, Spin = 330, Grip = 60 };

    /// <summary>What every ride has, before anything is drawn.</summary>
    internal static Skier Mounted(this PlayerSkierMounted rider, string category, Handling handling, params Sound[] calls)
    {
        rider.mountCategory = category;
        rider.skierPrefab = Players.Skier;
        // A default only: rides with a narrower choice replace it after this call.
        rider.allowedMountCategories = FormParts.Creatures;
        (rider.detachEffectPrefab, rider.maxReverseDetachSpeed) = (Bursts.Powder, 6);
        // Answers the motion component, so that a caller can tune it further.
        return rider.Athlete(handling, calls);
    }

    /// <summary>An animal with the skier astride it; answers the animal.</summary>
    internal static AnimatedSprite Astride(
        this PlayerSkierMounted rider, string category, Picture animal, Handling handling, params Sound[] calls)
    {
        rider.Mounted(category, handling, calls);
        // Takes the radius from the handling, so that the animal is placed for the size it moves
        // with.
        rider.mounteeSprite = rider.Owner.Figure(animal, handling.Radius);
        rider.sprite = rider.mounteeSprite.Node("seat").Seated();
        rider.attachNodes = rider.sprite.Seats();
        return rider.mounteeSprite;
    }

    /// <summary>
    /// Leaves attachNodes to the caller, as the seats depend on the machine; Motor sets them right
    /// after this call.
    /// </summary>
    internal static AnimatedSprite Drives(
        this PlayerSkierMounted rider, Picture machine, Handling handling, Picture? outfit = null)
    {
        var o = rider.Owner;
        rider.Mounted(Categories.Snowmobile, handling);
        // Has to follow Mounted, because Require needs the collider that the handling puts on the
        // object.
        o.Add(new EngineSounds
        {
            audioSourceSettings = Audio.Nearby,
            groundLoopSound = Sounds.Engine,
            airLoopSound = Sounds.EngineAir,
            circleCollider = o.Require<CircleCollider>(),
        });
        rider.mounteeSprite = o.Figure(machine, handling.Radius);
        rider.sprite = rider.mounteeSprite.Node("seat").Seated("drive", outfit);
        (rider.mounteePrefab, rider.detachEffectPrefab) = (Debris.Snowmobile(machine), Bursts.Explosion);
        return rider.mounteeSprite;
    }

    /// <summary>
    /// The snowmobile and its costume differ only in name and picture, so both pictures need the
    /// nodes used here.
    /// </summary>
    static PlayerSkierMounted Motor(string name, Picture picture) => Template.Of<PlayerSkierMounted>(name, (o, rider) =>
    {
        var machine = rider.Drives(picture, SnowmobileHandling);
        // The hat seat belongs to the skier, the rest to the machine. A negative multiple of
        // Depths.Behind brings a passenger forward, and at -1.5 the small one sits in front of the
        // others.
        rider.attachNodes =
        [
            rider.sprite!.HatSeat(),
            machine.Node("seat2").Seat(AttachmentGroupMask.Medium | AttachmentGroupMask.Large, z: -Depths.Behind),
            machine.Node("nose").Seat(AttachmentGroupMask.Flying, z: -Depths.Behind),
            machine.Node("seat3").Seat(AttachmentGroupMask.Small, z: -1.5f * Depths.Behind),
        ];
        rider.attachSounds = [Sounds.Horn];
        (rider.detachDelay, rider.detachWarningSound) = (18, Sounds.RocketSputter);
        // Creatures are not on this list: they board as passengers in the seats above instead of
        // replacing the machine.
        rider.allowedMountCategories = [Categories.Rocket, Categories.Glider];
    });
}
