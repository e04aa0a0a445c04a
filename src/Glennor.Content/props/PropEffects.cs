/*
 * Builds the effects that play when a coin is taken or a prop is hit, broken or swept away. Each
 * property names a template and fills its root with one self-stopping particle burst, from
 * `Sparkle` or `Debris`, then chains `Dust`, `Noise` and `Shake` onto it as needed. Those helpers
 * return the object they were given, so that a chain keeps working on the root. Dust, shake and
 * second bursts sit on child objects, each with its own settings. The props pass these templates
 * to their triggers, breakable lines and avalanche wrecks.
 */
namespace Glennor.Content;

/// <summary>What flies off the props: one-off bursts that return to the pool by themselves.</summary>
public static class PropEffects
{
    /// <summary>
    /// The longest that a piece of debris lives, in seconds; the shortest is 0.6 of it, 0.78. Dust
    /// (0.75 at most) and shake (0.35) are over by then, and neither is marked self-stopping, so
    /// check them before making this shorter.
    /// </summary>
    const float BurstLife = 1.3f;

    public static SceneObject CoinSparkle => Template.Of("CoinSparkle", o => o.Sparkle(4, speed: 12).Noise(Sounds.Coin));
    /// <summary>
    /// Three times the particles of a plain coin at twice the speed: 8 to 24 instead of 4 to 12.
    /// </summary>
    public static SceneObject BigCoinSparkle => Template.Of("BigCoinSparkle", o => o.Sparkle(12, speed: 24).Noise(Sounds.BigCoin));

    // Shown at the skier, on top of the coin's own.
    public static SceneObject ChainLink => Template.Of("ChainLink", o => o.Sparkle(2, speed: 40));
    /// <summary>
    /// Borrows the big coin's sound; a single link is silent, since the coin beneath it already
    /// makes a noise.
    /// </summary>
    public static SceneObject ChainComplete => Template.Of("ChainComplete", o => o.Sparkle(20, speed: 50).Noise(Sounds.BigCoin));

    public static SceneObject StoneChips => Template.Of("StoneChips", o =>
        o.Debris(Art.DebrisChip, 14, (0.5f, 1.4f), 0x3d4468, 0x77809f).Dust(4, 3).Noise(Sounds.RockHit).Shake(0.3f));

    /// <summary>
    /// Passes its own tint to the dust, which is otherwise white.
    /// </summary>
    public static SceneObject Frost => Template.Of("Frost", o =>
        o.Debris(Art.DebrisSpark, 18, (0.7f, 1.6f), 0x8fe3ff, 0xffffff).Dust(7, 4.5f, 0x7f96d6).Noise(Sounds.Gust));

    public static SceneObject IceShards => Template.Of("IceShards", o =>
        o.Debris(Art.DebrisChip, 16, (0.4f, 1.2f), 0x7fd4f7, 0xf2fdff).Noise(Sounds.IceShatter));

    public static SceneObject CrystalShards => Template.Of("CrystalShards", o =>
        o.Debris(Art.DebrisSpark, 14, (0.6f, 1.4f), 0x8f7ff0, 0x8fe3ff).Noise(Sounds.Chime));

    public static SceneObject SnowBurst => Template.Of("SnowBurst", o =>
        o.Debris(Art.DebrisClump, 18, (0.5f, 1.5f), 0xffffff, 0xdbe8f8).Dust(5, 3).Noise(Sounds.SnowPuff));

    /// <summary>
    /// Serves the fence, the branch, the stall and the wooden rail alike, so a change here shows on
    /// all of them.
    /// </summary>
    public static SceneObject Splinters => Template.Of("Splinters", o =>
        o.Debris(Art.DebrisPlank, 10, (1, 2), 0xd9a566, 0x9a6238).Dust(3, 2.5f).Noise(Sounds.WoodBreak).Shake(0.1f));

    public static SceneObject Streamers => Template.Of("Streamers", o =>
        o.Debris(Art.DebrisLeaf, 14, (0.6f, 1.1f), 0xe84a5f, 0x2a9df4).Noise(Sounds.Whoosh));

    public static SceneObject HurdlePieces => Template.Of("HurdlePieces", o =>
        o.Debris(Art.DebrisPlank, 7, (1.2f, 2), 0x2f6fd6, 0xffffff).Noise(Sounds.WoodBreak));

    public static SceneObject BambooPieces => Template.Of("BambooPieces", o =>
    {
        // `Debris` raises each side of the spread to at least 1, so the stalks start within 1 by
        // 6, not 0.5 by 6.
        o.Debris(Art.DebrisPlank, 6, (1.8f, 2.8f), 0x8cc653, 0x579a43, spread: new(0.5f, 6)).Noise(Sounds.BambooBreak);
        // Leaves need another picture, count and spread, so they get a particle system on a child,
        // 4 up.
        o.Child("Leaves", y: 4).Debris(Art.DebrisLeaf, 10, (0.7f, 1.2f), 0x8fcf5a, 0x3f8d4a, spread: new(3, 7));
    });

    public static SceneObject HatSparkle => Template.Of("HatSparkle", o =>
        o.Debris(Art.DebrisSpark, 10, (0.7f, 1.4f), 0xd9a6ff, 0xffffff).Noise(Sounds.HatPop));

    /// <summary>
    /// The lantern and the coin inside it share a centre and a radius of 1.5, so this normally
    /// plays together with `CoinSparkle`.
    /// </summary>
    public static SceneObject LanternSparks => Template.Of("LanternSparks", o =>
        o.Debris(Art.DebrisSpark, 16, (0.7f, 1.5f), 0xffab3d, 0xfff6c4).Noise(Sounds.Chime));

    /// <summary>The household's things, swept out through the door.</summary>
    public static SceneObject Housewares => Template.Of("Housewares", o =>
        o.Debris(Art.DebrisHousewares, 7, (1.1f, 1.5f), 0xffffff, 0xffffff).Require<ParticleSystem>().columns = 4);

    public static SceneObject CabinWreck => Template.Of("CabinWreck", o =>
    {
        o.Debris(Art.DebrisPlank, 26, (2, 4), 0xb0703f, 0x5d3522, spread: new(12, 5)).Dust(9, 7).Noise(Sounds.CabinCrash)
            .Shake(0.4f);
        // A wide, flat band, 14 by 1, so that the snow comes down as a sheet from above the
        // planks.
        o.Child("Snow", y: 4).Debris(Art.DebrisClump, 14, (0.8f, 2), 0xffffff, 0xdbe8f8, spread: new(14, 1));
    });

    public static SceneObject IglooCollapse => Template.Of("IglooCollapse", o =>
        o.Debris(Art.DebrisClump, 26, (1, 2.6f), 0xffffff, 0xcfe2f6, spread: new(8, 4)).Dust(9, 6).Noise(Sounds.SnowPuff)
            .Shake(0.25f));

    /// <summary>
    /// Same dust, sound and shake as the cabin; only the pieces differ, and no snow falls from the
    /// roof.
    /// </summary>
    public static SceneObject HangarWreck => Template.Of("HangarWreck", o =>
        o.Debris(Art.DebrisChip, 24, (1, 2.6f), 0xc7d4e8, 0x3d4a73, spread: new(12, 5)).Dust(9, 7).Noise(Sounds.CabinCrash)
            .Shake(0.4f));

    public static SceneObject TreeWreck => Template.Of("TreeWreck", o =>
    {
        // Far lighter than a cabin: 6 pieces in all against 40, no dust or shake, and the sound at
        // 0.4 volume.
        o.Debris(Art.DebrisPlank, 2, (1.8f, 3.2f), 0xa9805e, 0x7d5844, spread: new(1, 5)).Noise(Sounds.WoodBreak, volume: 0.4f);
        o.Child("Snow", y: 4).Debris(Art.DebrisClump, 4, (0.8f, 1.6f), 0xffffff, 0xb9d0ec, spread: new(4, 7));
    });

    /// <summary>For whatever the avalanche takes that is not made of wood.</summary>
    public static SceneObject Rubble => Template.Of("Rubble", o =>
        o.Debris(Art.DebrisChip, 10, (0.8f, 1.8f), 0x7f90ba, 0xdbe8f8, spread: new(2, 6)));

    /// <summary>
    /// `speed` is the upper limit and a third of it the lower, so 12 gives 4 to 12. The colours are
    /// fixed, and it is drawn over the skier.
    /// </summary>
    static SceneObject Sparkle(this SceneObject o, int count, float speed) => o.With(new ParticleSystem
    {
        SharedMaterial = Art.DebrisSpark.Material,
        selfStopping = true,
        burst = count,
        lifetime = (0.45f, 0.6f),
        speed = (speed / 3, speed),
        direction = (-30, 70),
        drag = 2,
        size = (0.8f, 1.6f),
        sizeOverLife = new Curve((0, 1), (1, 0.2f)),
        startColor = Color.Hex(0xffc21f),
        otherStartColor = Color.Hex(0xfff08a),
        sortingOffset = PropBuilders.OverSkier,
    });

    // Thrown downhill, so that it stays in view for a moment while the camera races on.
    static SceneObject Debris(this SceneObject o, Picture picture, int count, Between size, uint colour, uint otherColour,
        Vector2 spread = default) => o.With(new ParticleSystem
        {
            SharedMaterial = picture.Material,
            selfStopping = true,
            burst = count,
            lifetime = (BurstLife * 0.6f, BurstLife),
            area = new Vector3(Vector2.Max(spread, Vector2.One), 0),
            direction = (12, 75),
            speed = (16, 44),
            acceleration = new Vector3(0, -42, 0),
            size = size,
            angle = (0, 360),
            spin = (-500, 300),
            startColor = Color.Hex(colour),
            otherStartColor = Color.Hex(otherColour),
            sortingOffset = Avalanches.OverTheSnow,
        });

    /// <summary>
    /// `size` sets both the largest billow and the area they start in: 3 gives billows of 2.1 to 3
    /// from a patch 3.6 by 1.5.
    /// </summary>
    static SceneObject Dust(this SceneObject o, int count, float size, uint colour = 0xffffff)
    {
        // On a child, because the root already carries the debris system.
        o.Child("Dust").Add(new ParticleSystem
        {
            SharedMaterial = Art.AvalancheBillow.Material,
            burst = count,
            lifetime = (0.45f, 0.75f),
            area = new Vector3(size * 1.2f, size / 2, 0),
            direction = (10, 150),
            speed = (4, 12),
            drag = 2,
            size = (size * 0.7f, size),
            spin = (-90, 90),
            sizeOverLife = new Curve((0, 0.5f), (0.3f, 1), (1, 1.2f)),
            alphaOverLife = new Curve((0, 0.9f), (1, 0)),
            startColor = Color.Hex(colour),
            sortingOffset = PropBuilders.OverSkier,
        });
        // `Add` gives back the component, not the object; returning the root lets `Noise` and
        // `Shake` follow in the chain.
        return o;
    }

    /// <summary>
    /// Goes on the root itself, and is heard with the same nearby settings as the doors and the
    /// bear.
    /// </summary>
    static SceneObject Noise(this SceneObject o, Sound sound, float volume = 1) =>
        o.With(new SoundEffect { sound = sound, volume = volume, audioSourceSettings = Audio.Nearby });

    /// <summary>
    /// Only the strength varies, from 0.1 for splinters to 0.4 for buildings; duration and reach
    /// are the same for all.
    /// </summary>
    static SceneObject Shake(this SceneObject o, float magnitude)
    {
        o.Child("Shake").Add(new FXCameraShake { magnitude = magnitude, duration = 0.35f, radius = 70 });
        return o;
    }
}
