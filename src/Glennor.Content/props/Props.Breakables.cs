namespace Glennor.Content;

public static partial class Props
{
    // Only the airborne break lines; one that reached down to a body on the snow would stop it like a wall.
    const float LowestBreakable = 2;

    public static SceneObject Fence => Template.Of("Fence", o =>
    {
        o.Plant(Art.PropFenceStumps).Sorted(0.05f);
        o.Standing(Art.PropFence, Categories.Fence, PropEffects.Splinters)
            .Breaks(Categories.Fence, PropEffects.Splinters, (-2, LowestBreakable), (-2, 4.2f), (2, 4.2f));
    });

    public static SceneObject Bamboo => Template.Of("Bamboo", o =>
    {
        o.Plant(Art.PropBambooStump).Sorted(0.05f);
        o.Standing(Art.PropBamboo, Categories.Bamboo, PropEffects.BambooPieces)
            .Breaks(Categories.Bamboo, PropEffects.BambooPieces, (0, LowestBreakable), (0, 14));
    });

    public static SceneObject Fences => RowOf(Fence, count: 3, spacing: 6);
    public static SceneObject BambooThicket => RowOf(Bamboo, count: 5, spacing: 5, upright: true);
    public static SceneObject Lanterns => RowOf(Lantern, count: 3, spacing: 6, upright: true);

    /// <summary>A dead tree with one bough across the top of a jump.</summary>
    public static SceneObject BranchTree => Template.Of("BranchTree", o =>
    {
        // It leans back against the tilt of the slope that it is put on.
        var tree = o.Child("Tree");
        tree.LocalAngleZ = 12;
        tree.Plant(Art.PropSnag).Sorted(-0.02f);
        var branch = tree.Child("Branch", y: 6);
        branch.Plant(Art.PropBranch);
        branch.Breaks(Categories.Branch, PropEffects.Splinters, (-6, -1.8f), (-6, 2.2f), (0, 1.6f));
        o.Wreckable(PropEffects.TreeWreck);
        o.CoinsInALine(3, 2, 4.6f);
    });

    /// <summary>
    /// Flags strung between two poles at the height of a jump. Whoever flies into them tears them down, and is brought
    /// down himself, tangled, unless he goes through such things unharmed.
    /// </summary>
    public static SceneObject Bunting => Template.Of("Bunting", o =>
    {
        o.Plant(Art.PropBuntingPoles).Sorted(0.05f);

        // Listed before the flags, so that a fresh use switches it on and the flags' hazard switches it off again.
        var torn = o.Child("Torn");
        torn.Plant(Art.PropBuntingTorn).Sorted(0.04f);

        var flags = o.Child("Flags");
        flags.Plant(Art.PropBunting).Sorted(0.04f);
        var line = flags.Line(Categories.Bunting, SurfaceType.Wood, (-3.2f, 4.55f), (-1.6f, 2.94f), (0, 2.4f), (1.6f, 2.94f),
            (3.2f, 4.55f));
        line.maxSpeed = 0;
        line.collisionMask = ~(1 << Layers.Rolling);
        line.breakEffect = PropEffects.Streamers;
        line.minSpeed = 12;
        flags.Add(new Hazard { category = Categories.Bunting, speedImpact = 8, replacementObject = torn });
    });

    public static SceneObject Hurdle => Template.Of("Hurdle", o =>
    {
        var barrier = o.Standing(Art.PropHurdle, Categories.Hurdle, PropEffects.HurdlePieces);
        barrier.Hurdle(Categories.Hurdle, -1.5f, 1.5f);
        o.CoinsInAnArc(3);
    });

    /// <summary>Skiing into him only scatters him; the trick is to take the hat and leave the snowman.</summary>
    public static SceneObject[] Snowmen => [.. Passengers.HatPictures.Select(SnowmanIn)];

    public static SceneObject Lantern => Template.Of("Lantern", o =>
    {
        var lantern = o.Child("Lantern", y: 5.2f);
        lantern.Glow(6, 0xffc95a);
        lantern.Plant(Art.PropLantern).Owner.Add(new HoverRotate { rotateMagnitude = 10, hoverMagnitude = 0.3f });
        lantern.Bursts(Categories.Lantern, 1.5f, PropEffects.LanternSparks);

        // Its coin is warmed by the candle, and passes the flame on. It hangs in the lantern, which the magnet cannot move.
        lantern.Child("Ember coin").Add(new Collectable
        {
            category = Categories.AirCoin,
            radius = 1.5f,
            affectedByMagnet = false,
            despawnOnCollect = false,
            igniteOnCollect = true,
            collectEffect = PropEffects.CoinSparkle,
        }).Owner.Sprite(Art.PropCoin, 1.1f, z: -0.05f, tint: Color.Hex(0xffb347));
    });

    public static SceneObject Crystals => Template.Of("Crystals", o =>
        o.Standing(Art.PropCrystals, Categories.Crystal, PropEffects.CrystalShards));

    public static SceneObject Icicles => Template.Of("Icicles", o =>
    {
        var icicles = o.Child("Icicles", y: -1.4f);
        icicles.Plant(Art.PropIcicles, y: 1.4f);
        icicles.Bursts(Categories.Crystal, 1.3f, PropEffects.IceShards);
    });

    public static SceneObject Bear => Template.Of("Bear", o =>
    {
        var bear = o.AnimatedSprite(Art.Bear, "sleeping", y: -0.15f, z: PropBuilders.Planted);
        Audio.Nearby.CreateSource(bear.Owner);
        bear.Animation("wake").sound = Sounds.BearGrunt;
        var snores = o.Child("Snores", 1.8f, 2).Add(new ParticleSystem
        {
            SharedMaterial = Art.DebrisSnore.Material,
            prewarm = true,
            rate = 1.6f,
            lifetime = 2,
            direction = (60, 75),
            speed = 1.8f,
            sway = 0.3f,
            size = 1.3f,
            sizeOverLife = new Curve((0, 0.4f), (1, 1)),
        });
        o.Add(new SleepingTrigger { sprite = bear, particles = snores, radius = 5 });
        o.Hurdle(Categories.Bear, -2, 2);
    });

    static SceneObject SnowmanIn(Picture hatPicture) => Template.Of($"Snowman in {hatPicture.Name}", o =>
    {
        var snowman = o.Standing(Art.PropSnowman, Categories.Snowman, PropEffects.SnowBurst);
        var hat = snowman.Child("Hat", y: 4);
        hat.Plant(hatPicture, y: -1.05f).Sorted(-0.02f);
        hat.Bursts(Categories.SnowmanHat, 1.7f, PropEffects.HatSparkle);

        // On an object of its own, because putting the hat on switches it off a step before the trick would count.
        var prize = new PlayerInteractionTrigger { category = Categories.Hat, radius = 1.7f, disableOnTrigger = true };
        snowman.Child("Prize", y: 4).Add(prize).attachConfig.prefab = Passengers.Hat(hatPicture);
    });

    /// <summary>The part of a prop that goes to pieces when someone skis into its foot.</summary>
    static SceneObject Standing(this SceneObject o, Picture picture, string category, SceneObject pieces)
    {
        const float Foot = 0.8f;
        var part = o.Child("Standing", y: Foot);
        part.Plant(picture, y: -Foot);
        return part.Bursts(category, 1, pieces);
    }

    static void Breaks(this SceneObject part, string category, SceneObject pieces, params (float X, float Y)[] points)
    {
        var line = part.Line(category, SurfaceType.Wood, points);
        line.maxSpeed = 0;
        line.collisionMask = ~(1 << Layers.Rolling);
        line.breakEffect = pieces;

        // Whoever is stopped by it all the same gets through on the next push.
        line.minSpeed = 12;
        part.Add(new HideWhenBroken { line = line });
    }

    static SceneObject RowOf(SceneObject prop, int count, int spacing, bool upright = false) =>
        Template.Of($"{prop.Name}Row", o =>
        {
            var rule = SpawnRules.Part(prop, spacing);
            rule.matchSlopeRotation = !upright;
            o.Add(new SpawnSeed { spawnParams = rule, spawnFlags = SpawnManager.SpawnFlags.IgnoreAll, count = count });
        });
}
