/*
 * Builds the effects that moving characters trail: particle sprays, ribbons and the sounds that go
 * with them. Powder and Surface both make an FXSurfaceEffect, taking the particles from Spray and
 * handing the sounds to Voice; Powder also shapes the puffs over their life and, when given a
 * sound, draws a track. Spray's emitters are created switched off and the ribbons are created with
 * width zero, so nothing of either shows until they are raised at run time.
 */
namespace Glennor.Content;

/// <summary>What a moving character leaves behind it: spray, tracks and ribbons.</summary>
public static class Wakes
{
    /// <summary>
    /// Snow comes from Powder, which leaves surfaceType at its default, while the other four
    /// entries set theirs. Reading the property builds a new array.
    /// </summary>
    public static FXSurfaceEffect[] Surfaces =>
    [
        Snow,
        Surface(SurfaceType.Wood, Art.WakeDot, Color.Hex(0xC8915A), 0.22f, Sounds.WoodSlide, Sounds.WoodJump, Sounds.WoodLand),
        Surface(
            SurfaceType.Cloud, Art.WakePuff, Color.Hex(0xFFE9F0), 1.3f, Sounds.CloudSlide, Sounds.CloudJump, Sounds.CloudLand),
        Surface(SurfaceType.Ice, Art.WakeShard, Color.White, 0.45f, Sounds.IceSlide, Sounds.IceJump, Sounds.IceLand),
        Surface(
            SurfaceType.Metal, Art.WakeStar, Color.Hex(0xFFC94A), 0.6f, Sounds.MetalSlide, Sounds.MetalJump, Sounds.MetalLand),
    ];

    /// <summary>
    /// The number scales puffs and track together: 1 gives puffs of 0.6 to 1.2 and a track up to
    /// 0.4 wide, where the 1.5 of Rolling gives 0.9 to 1.8 and 0.6.
    /// </summary>
    public static FXSurfaceEffect Snow => Powder("Snow spray", 1, Sounds.SnowSlide);
    public static FXSurfaceEffect Ploughing => Powder("Ploughed snow", 1.35f, Sounds.BellySlide);
    public static FXSurfaceEffect Rolling => Powder("Rolled snow", 1.5f, Sounds.SnowballRoll);

    /// <summary>For the crowd, whose hiss would drown the player's.</summary>
    public static FXSurfaceEffect Quiet => Powder("Quiet spray", 0.55f, null);

    public static FXAirEffect Slipstream => Template.Of<FXAirEffect>("Slipstream", (o, air) =>
    {
        // The wind loops from volume 0 and the ribbon below starts at width 0, so neither is
        // noticed until the volume and width are raised in flight.
        o.Add(new SoundEffect { audioSourceSettings = Audio.Nearby, sound = Sounds.Wind, loop = true, volume = 0 });
        air.glideTrail = o.Child("Trail", -1, -0.9f, Depths.Trail).Ribbon(Art.RibbonSoft, 0, 26, Color.White.WithAlpha(0.8f));
        air.glideTrailMaxStartWidth = 0.55f;
    });

    public static FXBackflipEffect FlipRibbon => Template.Of<FXBackflipEffect>("Flip ribbon", (o, flip) =>
    {
        flip.backflipTrail = o.Child("Trail", -1.5f, -1, Depths.Trail).Ribbon(Art.RibbonFlip, 0, 30, Color.White);
        flip.backflipMaxStartWidth = 0.8f;
    });

    /// <summary>
    /// At a rate of 26 and a lifetime of 0.4, about ten stars live at once, under the limit of 16.
    /// They move with their owner because worldSpace is off.
    /// </summary>
    public static ParticleSystem Shimmer => Template.Of<ParticleSystem>("Shimmer", (o, stars) =>
    {
        o.LocalPosition = new Vector3(0, 0.4f, Depths.Spray);
        stars.SharedMaterial = Art.WakeStar.Material;
        (stars.rate, stars.maxParticles, stars.lifetime, stars.size) = (26, 16, 0.4f, (0.6f, 1.1f));
        (stars.area, stars.worldSpace, stars.spin) = (new Vector3(3.2f, 3.2f, 0), false, (-120, 120));
        (stars.startColor, stars.sizeOverLife) = (Color.Hex(0xFFE27A), new Curve((0, 0), (0.3f, 1), (1, 0)));
    });

    /// <summary>A trail that narrows and fades towards its end.</summary>
    public static FXTrail Ribbon(this SceneObject o, Picture picture, float width, int points, Color tint) => o.Add(new FXTrail
    {
        material = picture.Material,
        maxSegments = points,
        minSegmentDistance = 0.4f,
        startWidth = width,
        startColor = tint,
        endColor = tint.WithAlpha(0),
    });

    /// <summary>
    /// A null hiss drops more than the sliding sound: the early return also leaves out the trailing
    /// dots, the track and the sounds for jumping and landing.
    /// </summary>
    static FXSurfaceEffect Powder(string name, float size, Sound? hiss) => Template.Of<FXSurfaceEffect>(name, (o, effect) =>
    {
        effect.particles = Spray(o, Art.WakePuff, Color.White, size);
        // A puff opens at 0.35 of its size, is full at 35% of its life and ends at 1.15, by which
        // time the alpha curve has faded it to nothing.
        effect.particles.sizeOverLife = new Curve((0, 0.35f), (0.35f, 1), (1, 1.15f));
        effect.particles.alphaOverLife = new Curve((0, 1), (0.4f, 0.8f), (1, 0));
        effect.particles.speed = (2, 7);
        if (hiss == null)
            return;

        effect.trailParticles = Spray(o, Art.WakeDot, Color.White, 0.2f);
        (effect.trailParticles.speed, effect.trailParticlesDisableDelay) = ((7, 14), 0.1f);
        // Segments are at least 0.4 long, so a full track of 36 covers 14.4 units or more.
        effect.trail = o.Child("Track", y: -0.1f, z: Depths.Track).Ribbon(Art.RibbonSoft, 0, 36, Color.Hex(0x8FB0DD, 0.6f));
        effect.trailMaxStartWidth = 0.4f * size;
        Voice(effect, hiss, Sounds.SnowJump, Sounds.SnowLand);
    });

    /// <summary>
    /// Keeps the speed that Spray sets and adds no curves or track, so chips of wood or ice hold
    /// their size and leave no line behind.
    /// </summary>
    static FXSurfaceEffect Surface(SurfaceType type, Picture chip, Color tint, float size, Sound hiss, Sound jump, Sound land) =>
        Template.Of<FXSurfaceEffect>($"{type} spray", (o, effect) =>
        {
            effect.surfaceType = type;
            effect.particles = Spray(o, chip, tint, size);
            Voice(effect, hiss, jump, land);
        });

    static void Voice(FXSurfaceEffect effect, Sound hiss, Sound jump, Sound land) =>
        (effect.audioSourceSettings, effect.moveSound, effect.jumpSound, effect.landSound) = (Audio.Nearby, hiss, jump, land);

    /// <summary>
    /// Emission goes by distance covered, not by time, so a character at rest throws up nothing
    /// even when emitting is on. The size factor gives a range: 0.45 for ice makes shards of 0.27
    /// to 0.54. Callers may still change the result, as Powder does with the speed.
    /// </summary>
    static ParticleSystem Spray(SceneObject o, Picture picture, Color colour, float size) =>
        o.Child("Spray", -0.9f, 0.1f, Depths.Spray).Add(new ParticleSystem
        {
            SharedMaterial = picture.Material,
            emitting = false,
            ratePerDistance = 2,
            maxParticles = 60,
            lifetime = (0.3f, 0.55f),
            direction = (105, 165),
            speed = (3, 10),
            inheritVelocity = 0.6f,
            acceleration = new Vector3(0, -22, 0),
            size = (0.6f * size, 1.2f * size),
            angle = (-40, 40),
            spin = (-90, 90),
            startColor = colour,
        });
}
