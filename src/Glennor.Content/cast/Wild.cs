/*
 * Builds the templates for creatures, vehicles, rival skiers and birds. A helper such as Ambles,
 * Stands or Flies draws the sprite, adds the movement and returns the object; Offers or Tumbles
 * then adds the PlayerInteractionTrigger that says what contact does. Offers returns that trigger,
 * so a caller can go on to change its radius or chain Leads or Launches. Thrown templates carry no
 * trigger and name the template they turn back into, which closes the circle from ride to tumble
 * and back.
 */
namespace Glennor.Content;

/// <summary>The company on the slope, to ride, carry, follow or bowl over. Each is centred one unit above the snow.</summary>
public static class Wild
{
    /// <summary>
    /// Serves as the collider's radius and as the distance the sprite is drawn below the centre, so
    /// that feet meet the bottom of the circle. Changing it in one place only would make figures
    /// float or sink.
    /// </summary>
    const float Radius = 1;

    public static SceneObject Penguin => Template.Of("Penguin", o =>
        Ambles(o, Art.Penguin, 13).Offers(Categories.Penguin, Rides.Penguin, Sounds.PenguinCall, Passengers.Penguin));

    public static SceneObject Yeti => Template.Of("Yeti", o =>
        Ambles(o, Art.Yeti, 12).Offers(Categories.Yeti, Rides.Yeti, Sounds.YetiRoar, Passengers.Yeti));

    public static SceneObject Panda =>
        Template.Of("Panda", o => Ambles(o, Art.Panda, 10).Offers(Categories.Panda, Rides.Panda, Sounds.PandaCall));

    public static SceneObject Wolf => Template.Of("Wolf", o =>
        Ambles(o, Art.Wolf, 16).Offers(Categories.Wolf, Rides.Wolf, Sounds.WolfCall).Leads(Rides.WolfLeaders));

    public static SceneObject Reindeer => Template.Of("Reindeer", o =>
        Ambles(o, Art.Reindeer, 15).Offers(Categories.Reindeer, Rides.Reindeer, Sounds.ReindeerCall)
            .Leads(Rides.ReindeerLeaders));

    /// <summary>
    /// Offers sets a reach of 1.7, and the assignment at the end widens it to 2.6 for a creature
    /// that is met in the air.
    /// </summary>
    public static SceneObject Eagle => Template.Of("Eagle", o =>
        Flies(o, Art.Eagle, speed: 17, height: 5).Offers(Categories.Eagle, Rides.Eagle, Sounds.EagleCall, Passengers.Eagle)
            .radius = 2.6f);

    /// <summary>Stands at its door, as part of its home, until somebody takes it along.</summary>
    internal static PlayerInteractionTrigger PenguinAtHome(SceneObject o)
    {
        // Adds to the caller's object instead of making a template, with no AI or collider, and
        // hands back the trigger for further settings.
        Draw(o, Art.Penguin, "stand");
        return o.Offers(Categories.Penguin, Rides.Penguin, Sounds.PenguinCall, Passengers.Penguin);
    }

    public static SceneObject Bat => Template.Of("Bat", o =>
        Flies(o, Art.Bat, speed: 15, height: 4).Offers(Categories.Bat, Rides.Bat, Sounds.BatCall).radius = 2.2f);

    /// <summary>Hangs from the ceiling at its position.</summary>
    public static SceneObject RoostingBat => Template.Of("Roosting bat", o =>
    {
        // Drawn at the object's own position, without the drop by Radius, because that position is
        // the point on the ceiling and not a centre above the snow.
        o.AnimatedSprite(Art.Bat, "roost", z: Depths.Wild);
        o.Offers(Categories.Bat, Rides.Bat, Sounds.BatCall).radius = 3.5f;
    });

    public static SceneObject Snowmobile => Template.Of("Snowmobile", o =>
        Stands(o, Art.Snowmobile).Offers(Categories.Snowmobile, Rides.Snowmobile, Sounds.EngineStart)
            .mountConfig.numInitialRandomAttachments = 1);

    public static SceneObject Rocket => Template.Of("Rocket", o =>
        Stands(o, Art.Rocket).Offers(Categories.Rocket, Rides.Rocket, Sounds.RocketLaunch).Launches(speed: 55, climb: 0.2f));

    public static SceneObject Glider => Template.Of("Glider", o =>
        Stands(o, Art.Glider).Offers(Categories.Glider, Rides.Glider, Sounds.GliderOpen).Launches(speed: 44, climb: 0.15f));

    /// <summary>
    /// The llama it turns back into has no trigger, so a llama can be bowled over just once.
    /// </summary>
    public static SceneObject Llama => Template.Of("Llama", o =>
        Stands(o, Art.Llama).Tumbles(Categories.Llama, Thrown(Art.Llama, () => BoltingLlama), Sounds.LlamaCry, Everyone));

    /// <summary>Skiers hold their own against a skier, but not against anything bigger.</summary>
    public static SceneObject[] Skiers => [.. new[] { Art.SkierRival1, Art.SkierRival2, Art.SkierRival3 }.Select(OtherSkier)];

    /// <summary>
    /// The order matters: PerchedBird takes the first entry, the low bird, as the one that flies
    /// off.
    /// </summary>
    public static SceneObject[] Birds => [Bird("Low bird", speed: 14, height: 11), Bird("High bird", speed: 19, height: 17)];

    // A mount that has lost its rider cannot be touched until it is on its feet again.
    internal static SceneObject ThrownPenguin => Thrown(Art.Penguin, () => Penguin, Sounds.PenguinCry);
    internal static SceneObject ThrownYeti => Thrown(Art.Yeti, () => Yeti, Sounds.YetiCry);
    internal static SceneObject ThrownPanda => Thrown(Art.Panda, () => Panda, Sounds.PandaCry);
    internal static SceneObject ThrownWolf => Thrown(Art.Wolf, () => Wolf, Sounds.WolfCry);
    internal static SceneObject ThrownReindeer => Thrown(Art.Reindeer, () => Reindeer, Sounds.ReindeerCry);
    /// <summary>
    /// Unlike the thrown mounts, the freed flyers never turn back into a ride: they have no trigger
    /// and no AILaunched, and simply leave, faster and higher than the eagle and bat that can be
    /// mounted.
    /// </summary>
    internal static SceneObject FreedEagle => Template.Of("Freed eagle", o => Flies(o, Art.Eagle, speed: 28, height: 14));
    internal static SceneObject FreedBat => Template.Of("Freed bat", o => Flies(o, Art.Bat, speed: 26, height: 8));

    /// <summary>Sits in the snow until somebody goes by, and is then up and away.</summary>
    public static SceneObject PerchedBird => Template.Of("Perched bird", o =>
    {
        Draw(o, Art.Bird, "perch");
        // Passing within 5 units plays the flying bird as an effect and disables this one, so the
        // two pass for a single bird taking off.
        var trigger = o.Add(new PlayerInteractionTrigger { category = Categories.PerchedBird, radius = 5 });
        (trigger.passConfig.effect, trigger.passConfig.disableOnPass) = (Birds[0], true);
    });

    static SceneObject BoltingLlama => Template.Of("Bolting llama", o => Ambles(o, Art.Llama, 14));

    /// <summary>
    /// Decides what knocks a rival skier over. Everyone starts from this list, so a category added
    /// here fells llamas too.
    /// </summary>
    static string[] Heavyweights =>
        [Categories.Yeti, Categories.Snowmobile, Categories.Rocket, Categories.Snowball, Categories.PandaRolling,
            Categories.Frozen];

    /// <summary>
    /// Union keeps a category once even if both lists hold it, and Except takes the glider out
    /// before the skier's own states are added.
    /// </summary>
    static string[] Everyone =>
        [.. Heavyweights.Union(FormParts.Creatures).Except([Categories.Glider]), Categories.Skier, Categories.Sleeping,
            Categories.Bellyslide, Categories.Flier];

    static SceneObject OtherSkier(Picture outfit) => Template.Of(outfit.Name, o =>
    {
        Slides(o, 19, o.Skier(picture: outfit, y: -Radius, z: Depths.Wild));
        var tumbling = Template.Of($"Tumbling {outfit.Name}", thrown =>
        {
            thrown.Skier(initial: "tumble", picture: outfit, y: -Radius, z: Depths.Wild);
            // The tumbling skier turns back into the template that is being built here. That
            // circle needs Template.Of to reuse a name or to put off the builder; if it ran the
            // builder at each call, this would never return.
            Launch(thrown, OtherSkier(outfit), null);
        });
        // Has to come before the cheer is set, since it adds the trigger that Require then looks
        // up.
        o.Tumbles(Categories.OtherSkier, tumbling, Sounds.SkierWhoa, Heavyweights);

        // Overtaken by someone who cannot bowl it over, it cheers them on.
        o.Require<PlayerInteractionTrigger>().passConfig.effect = Bursts.Cheer;
    });

    static SceneObject Bird(string name, float speed, float height) =>
        Template.Of(name, o => Flies(o, Art.Bird, speed, height).Voice(Sounds.BirdCall));

    /// <summary>
    /// Takes a function for the recovered form, so that template is asked for inside the builder
    /// and not when the thrown one is named. The picture must have a "tumble" animation.
    /// </summary>
    static SceneObject Thrown(Picture art, Func<SceneObject> then, Sound? cry = null) => Template.Of($"Thrown {art.Name}", o =>
    {
        Draw(o, art, "tumble");
        Launch(o, then(), cry);
    });

    static void Launch(SceneObject o, SceneObject recovered, Sound? cry)
    {
        // On level ground, leaving friction aside, this throw climbs for 9 / 30 = 0.3 seconds to a
        // height of 1.35 and comes down after 0.6 seconds, some 12.6 units on.
        o.Add(new CircleCollider { radius = Radius, gravity = -30, velocity = new Vector3(21, 9, 0) });
        o.Voice();
        o.Add(new AILaunched { revertPrefab = recovered, revertSound = cry });
    }

    static AnimatedSprite Draw(SceneObject o, Picture picture, string animation) =>
        o.AnimatedSprite(picture, animation, y: -Radius, z: Depths.Wild);

    /// <summary>
    /// Uses the plain AI and adds no collider, so the figure stays where it is placed.
    /// </summary>
    static SceneObject Stands(SceneObject o, Picture picture)
    {
        Draw(o, picture, "stand");
        return o.With(new AI());
    }

    static SceneObject Ambles(SceneObject o, Picture picture, float speed) => Slides(o, speed, Draw(o, picture, "idle"));

    /// <summary>
    /// Copies the skiing values with a few changed, leaving Handling.Skis as it was. The penguin's
    /// 13 gives a crawl of 12 and a top speed of 16. A speed of 1 or less would leave no forward
    /// crawl.
    /// </summary>
    static SceneObject Slides(SceneObject o, float speed, AnimatedSprite sprite)
    {
        (Handling.Skis with { Radius = Radius, Crawl = speed - 1, Cruise = 0, TopSpeed = speed + 3, Friction = 0.05f, Grip = 40 })
            .ApplyTo(o, Wakes.Quiet);
        o.Voice();
        return o.With(new AISkier { sprite = sprite });
    }

    static SceneObject Flies(SceneObject o, Picture picture, float speed, float height)
    {
        Draw(o, picture, "idle");
        // Starts in a shallow dive that falls a fifth as fast as it goes forward: the eagle's 17
        // gives (17, -3.4, 0).
        var velocity = new Vector3(speed, -0.2f * speed, 0);
        o.Add(new CircleCollider { radius = Radius, gravity = -3, maxSpeed = speed, velocity = velocity });
        // The two input rotation speeds are equal, so steering turns at one rate, whereas sideways
        // drag has a range of 40 to 60.
        o.Add(new Flyer
        {
            defaultSpeed = speed,
            acceleration = 20,
            minLateralDrag = 40,
            maxLateralDrag = 60,
            minGravityRotationSpeed = 30,
            maxGravityRotationSpeed = 40,
            minInputRotationSpeed = 130,
            maxInputRotationSpeed = 130,
            groundRotationOffset = 20,
            groundAcceleration = 20,
        });
        // The extra 1 is the distance from feet to centre, so height reads as the clearance under
        // the feet: 5 for the eagle becomes 6. It has to follow Radius if that changes.
        return o.With(new AIFlyer { heightAboveTerrain = height + 1, diveRecoveryAngle = 84 });
    }

    /// <summary>
    /// One trigger carries the settings for riding, carrying and following, and the greeting sounds
    /// for both riding and following.
    /// </summary>
    static PlayerInteractionTrigger Offers(
        this SceneObject o, string category, Player ride, Sound greeting, Attachment? passenger = null)
    {
        var trigger = o.Add(new PlayerInteractionTrigger { category = category, radius = 1.7f });
        (trigger.mountConfig.prefab, trigger.mountConfig.sounds) = (ride, [greeting]);

        // Met in the middle of a flip, the ride still starts on its feet.
        trigger.mountConfig.usePlayerRotation = false;
        // Null for those without a passenger form, such as the panda and the vehicles.
        trigger.attachConfig.prefab = passenger;
        trigger.followConfig.followSound = greeting;
        return trigger;
    }

    /// <summary>
    /// Returns nothing, as does Launches, so either must be the last call in a chain.
    /// </summary>
    static void Leads(this PlayerInteractionTrigger trigger, Player[] leaders) => trigger.followConfig.leaderPrefabs = leaders;

    /// <summary>
    /// The climb tilts only the direction, not the velocity: the rocket points along (1, 0.2, 0)
    /// but starts at (55, 0, 0).
    /// </summary>
    static void Launches(this PlayerInteractionTrigger trigger, float speed, float climb) =>
        (trigger.mountConfig.spawnDirectionOverride, trigger.mountConfig.velocityOverride) =
            (new Vector3(1, climb, 0), Vector3.UnitX * speed);

    /// <summary>
    /// The settings are written through a local variable, which reaches the trigger only because
    /// tumbleConfig is a reference type. Only the categories in bowlers are listed as able to knock
    /// the object over.
    /// </summary>
    static void Tumbles(this SceneObject o, string category, SceneObject tumbling, Sound cry, string[] bowlers)
    {
        var tumble = o.Add(new PlayerInteractionTrigger { category = category, radius = 1.4f }).tumbleConfig;
        (tumble.prefab, tumble.categories, tumble.kickVelocity) = (tumbling, bowlers, new Vector3(36, 13, 0));
        (tumble.sound, tumble.effect) = (cry, Bursts.Stars);
    }
}
