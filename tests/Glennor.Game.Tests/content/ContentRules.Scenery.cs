/*
 * Checks that the scenery's behaviours occur in the content and have what they need to work. Two
 * lists of types are compared with the components in the graph, and further rules look at the
 * textures, clips and materials around single behaviours. Each rule yields messages, and none when
 * it holds.
 */
namespace Glennor.Game.Tests;

public static partial class ContentRules
{
    /// <summary>The scenery's behaviours that would otherwise be met by no player.</summary>
    static readonly Type[] s_sceneryBehaviours =
    [
        typeof(Translator), typeof(UVStepper), typeof(UVScroller), typeof(SecondaryMotion), typeof(ScaleFromTween),
        typeof(SpawnSoundEffect), typeof(Water), typeof(TextureResourceLoader), typeof(FreezeTrigger),
    ];

    /// <summary>Sources, spawners, sprites, the ray and the outline of a light, which no rule makes by itself either.</summary>
    static readonly Type[] s_piecesOfTheWorld =
    [
        typeof(RayTarget), typeof(RandomSoundEffect), typeof(PreloadedAudioSource), typeof(PlatformImage), typeof(Spawner),
        typeof(CollectableSpawner), typeof(TerrainObjectSpawner), typeof(SpawnBlocker), typeof(CircleSprite), typeof(RingSprite),
        typeof(Scope),
    ];

    static IEnumerable<string> SceneryBehavioursAreMet(ContentGraph content)
    {
        // Exact types are collected, so an instance of a subclass does not count as meeting its
        // base class.
        var used = content.All<Component>().Select(component => component.GetType()).ToHashSet();
        return s_sceneryBehaviours.Concat(s_piecesOfTheWorld).Where(type => !used.Contains(type))
            .Select(type => $"nothing carries {type.Name}");
    }

    /// <summary>
    /// An animation without baked meshes is the kind that steps through a sheet; one such animation
    /// on any sprite is enough.
    /// </summary>
    static IEnumerable<string> SomeAnimationReadsItsFramesOffASheet(ContentGraph content) =>
        content.All<AnimatedSprite>().Any(sprite => sprite.animations.Any(animation => animation.bakedMeshes.Length == 0))
            ? []
            : ["no animated sprite steps through the cells of a sheet"];

    /// <summary>
    /// A sound effect fails both without an audio source and with one that has no clip. A texture
    /// loader fails if even one of its bindings names a material that no renderer in its own tree
    /// shows.
    /// </summary>
    static IEnumerable<string> SceneryBehavioursHaveWhatTheyMove(ContentGraph content) =>
    [
        .. content.Faults<UVStepper>(stepper => !HasRepeatingTexture(stepper.Owner), "has no repeating texture to step"),
        .. content.Faults<UVScroller>(scroller => !HasRepeatingTexture(scroller.Owner), "has no repeating texture to scroll"),
        .. content.Faults<SpawnSoundEffect>(effect => effect.Owner.GetComponent<AudioSource>()?.Clip is null,
            "has no sound to play"),
        .. content.Faults<TextureResourceLoader>(loader => loader.bindings.Any(binding => !loader.Owner.Tree()
                .Any(o => o.GetComponent<Renderer>()?.SharedMaterial == binding.material)),
            "loads a texture that nothing of its own shows"),
    ];

    // A texture that stops at its edges would smear its last column along as it slides.
    static bool HasRepeatingTexture(SceneObject o) => o.GetComponent<Renderer>()?.SharedMaterial?.Texture is { Repeats: true };
}
