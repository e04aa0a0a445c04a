/*
 * Builds short effects as templates: one puff of particles, with a sound and a camera shake where
 * asked for. Most go through Burst, which takes a picture and a single colour. The explosion calls
 * Emitter and Accompany itself, because its fire needs two starting colours and an end colour.
 */
namespace Glennor.Content;

/// <summary>The cast's one-off effects.</summary>
public static class Bursts
{
    public static SceneObject Landing => Burst("Landing puff", Art.WakePuff, 10, 1.1f, 7);
    public static SceneObject Powder => Burst("Powder burst", Art.WakePuff, 16, 1.7f, 11, Sounds.SnowPuff);
    public static SceneObject Crash => Burst("Crash", Art.WakePuff, 22, 1.9f, 14, Sounds.Fall, shake: 0.22f);
    public static SceneObject Stars => Burst("Stars", Art.WakeStar, 9, 1.1f, 12, colour: Color.Hex(0xFFD23F));
    public static SceneObject Cheer => Burst("Cheer", Art.WakeStar, 4, 0.7f, 7, Sounds.SkierCheer, Color.Hex(0xFFD23F));
    public static SceneObject Feathers => Burst("Feathers", Art.WakeFeather, 12, 1.1f, 9, Sounds.Detach, Color.Hex(0xD9B48A));
    public static SceneObject Ice => Burst("Ice burst", Art.WakeShard, 26, 1.2f, 18, Sounds.IceShatter, shake: 0.15f);
    public static SceneObject Snowball => Burst("Snowball burst", Art.WakePuff, 30, 2.2f, 17, Sounds.SnowballBurst, shake: 0.2f);

    public static SceneObject Explosion => Template.Of("Explosion", o =>
    {
        var fire = Emitter(o, Art.WakePuff, 28, 2.6f, 17);
        (fire.startColor, fire.otherStartColor, fire.endColor) = (Color.Hex(0xFFE27A), Color.Hex(0xFF6A2B), Color.Hex(0x6B6F86));
        Accompany(o, Sounds.Explosion, 0.3f);
    });

    static SceneObject Burst(
        string name, Picture picture, int count, float size, float speed, Sound? sound = null,
        Color? colour = null, float shake = 0) =>
        Template.Of(name, o =>
        {
            Emitter(o, picture, count, size, speed).startColor = colour ?? Color.White;
            Accompany(o, sound, shake);
        });

    /// <summary>
    /// The count is both the burst and the limit, so the whole burst fits at once. Speed is spread
    /// from 0.3 to 1.3 times the value given and size from half to all of it: Landing's 7 and 1.1
    /// become speeds of 2.1 to 9.1 and sizes of 0.55 to 1.1.
    /// </summary>
    static ParticleSystem Emitter(SceneObject o, Picture picture, int count, float size, float speed) => o.Add(new ParticleSystem
    {
        SharedMaterial = picture.Material,
        sortingOffset = Depths.Spray,
        selfStopping = true,
        burst = count,
        maxParticles = count,
        lifetime = (0.5f, 0.95f),
        direction = (-10, 150),
        speed = (0.3f * speed, 1.3f * speed),
        drag = 2,
        acceleration = new Vector3(14, -10, 0),
        size = (0.5f * size, size),
        angle = (-40, 40),
        spin = (-140, 140),
        sizeOverLife = new Curve((0, 0.5f), (0.2f, 1), (1, 0.6f)),
    });

    static void Accompany(SceneObject o, Sound? sound, float shake)
    {
        // Landing and Stars pass no sound, and then no SoundEffect is added.
        if (sound != null)
            o.Add(new SoundEffect { audioSourceSettings = Audio.Nearby, sound = sound });
        // A shake of 0, the default in Burst, adds no child.
        if (shake > 0)
            o.Child("Shake").Add(new FXCameraShake { magnitude = shake, duration = 0.35f, radius = 60 });
    }
}
