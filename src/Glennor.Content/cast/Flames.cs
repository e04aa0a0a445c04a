/*
 * Builds the flame powerup with its four strengths, and the exhaust that a rocket's nozzle
 * carries. Powerup sets where the flame sits, then asks Level for each strength, and Level in turn
 * makes the embers, the burning trail and its sounds. Embers also makes the two sets of sparks
 * that serve as the stage particles. Each template has a name of its own, which Level forms from
 * the strength's name.
 */
namespace Glennor.Content;

/// <summary>The flame that flips, glides, coin chains and boost gates light, and the rocket's exhaust.</summary>
public static class Flames
{
    static readonly Color s_yellow = Color.Hex(0xFFB52E);
    static readonly Color s_pale = Color.Hex(0xFFF3B8);

    public static FlamePowerup Powerup => Template.Of<FlamePowerup>("Flame", (o, flame) =>
    {
        // It rests where it will sit when burning, and the pivot leads back from there to the middle of the body.
        o.LocalPosition = FlamePowerup.Pos + new Vector3(0, -Handling.SkierRadius, Depths.Body);
        // LocalPosition must be set before this line reads it. Adding the two gives (0, 0.35,
        // Depths.Trail) whatever FlamePowerup.Pos is, so moving the resting place leaves the pivot
        // where it was.
        flame.pivotOffset = new Vector3(0, 0.35f, Depths.Trail) - o.LocalPosition;
        flame.flameTrailOffset = new Vector3(1.2f, 0, 0.01f);
        flame.yellowFlame = Level("Yellow", Art.RibbonFireYellow, s_yellow, speed: 6, seconds: 1.6f, width: 3);
        flame.redFlame = Level("Red", Art.RibbonFireRed, Color.Hex(0xFF4F2E), speed: 10, seconds: 2.1f, width: 3.4f);
        flame.blueFlame = Level("Blue", Art.RibbonFireBlue, Color.Hex(0x3AA8FF), speed: 14, seconds: 2.6f, width: 3.8f);
        flame.superBlueFlame = Level("Super", Art.RibbonFireSuper, Color.Hex(0x9A6BFF), speed: 26, seconds: 9, width: 4.6f);
        // Has to follow the call to Level, which sets Ignite on the new flame.
        flame.superBlueFlame.igniteSound = Sounds.SuperBoost;
        flame.stage1ParticlesPrefab = Embers("First sparks", s_pale, rate: 22, size: 0.4f);
        flame.stage2ParticlesPrefab = Embers("Second sparks", s_yellow, rate: 36, size: 0.7f);
    });

    /// <summary>Fire and smoke, blown out backwards from a nozzle.</summary>
    public static SceneObject Exhaust(this SceneObject nozzle)
    {
        var exhaust = nozzle.Child("Exhaust", z: Depths.Behind);
        exhaust.Child("Jet").Ribbon(Art.RibbonFireRed, 1.7f, 8, Color.White).endWidth = 1;
        exhaust.Child("Launch streak", z: Depths.Behind).Add(new FXBoostTrail
        {
            material = Art.RibbonSoft.Material,
            lifeTime = 1.2f,
            startWidth = 1.2f,
            endWidth = 3,
            endColor = s_pale,
        });
        exhaust.Child("Smoke", x: -3, z: Depths.Behind).Add(new ParticleSystem
        {
            SharedMaterial = Art.WakePuff.Material,
            ratePerDistance = 1.3f,
            maxParticles = 60,
            lifetime = (0.5f, 0.8f),
            speed = (1, 5),
            inheritVelocity = 0.3f,
            size = (1.4f, 2.4f),
            spin = (-60, 60),
            sizeOverLife = new Curve((0, 0.5f), (1, 1.5f)),
        });
        return exhaust.With(new SoundEffect { audioSourceSettings = Audio.Nearby, sound = Sounds.RocketLoop, loop = true });
    }

    /// <summary>
    /// Several values follow from the speed and width given. For the super flame, a speed of 26
    /// adds about 4.3 to the lateral drag, and a width of 4.6 gives embers of up to 1.15 and a
    /// trail that narrows to 2.3.
    /// </summary>
    static FlamePowerup.Flame Level(string name, Picture ribbon, Color embers, float speed, float seconds, float width) => new()
    {
        duration = seconds,
        speedIncrease = speed,
        minSpeedRatioOnIgnite = 0.92f,
        lateralDragIncrease = speed / 6,
        igniteSound = Sounds.Ignite,
        fireParticlesPrefab = Embers($"{name} embers", embers, rate: 45, size: width / 4),
        fireTrailPrefab = Template.Of($"{name} fire", o =>
        {
            o.Add(new SoundEffect { audioSourceSettings = Audio.Nearby, sound = Sounds.FlameLoop, loop = true });
            o.Child("Roar").Add(new SoundEffect { audioSourceSettings = Audio.Nearby, sound = Sounds.FlameTrail });
            var fire = o.Ribbon(ribbon, width, 14, Color.White);
            (fire.endWidth, fire.endColor) = (width / 2, Color.White.WithAlpha(0.7f));
        }).Require<FXTrail>(),
    };

    /// <summary>
    /// The particles start with emitting off, so they stay dark until something switches them on.
    /// Directions of 168 to 192 degrees lie 12 either side of straight back. At the highest rate
    /// used, 45, and the longest life, 0.45, about 20 are alive together, within the limit of 30.
    /// </summary>
    static ParticleSystem Embers(string name, Color tint, float rate, float size) => Template.Of<ParticleSystem>(name, (_, ps) =>
    {
        ps.SharedMaterial = Art.WakeFlame.Material;
        (ps.emitting, ps.worldSpace, ps.rate, ps.maxParticles) = (false, false, rate, 30);
        (ps.lifetime, ps.direction, ps.speed) = ((0.25f, 0.45f), (168, 192), (12, 22));
        (ps.area, ps.size, ps.aspect, ps.alignToVelocity) = (new Vector3(1, 2.2f, 0), (size / 2, size), 1.8f, true);
        (ps.startColor, ps.otherStartColor) = (tint, s_pale);
        ps.sizeOverLife = new Curve((0, 1), (1, 0.3f));
    });
}
