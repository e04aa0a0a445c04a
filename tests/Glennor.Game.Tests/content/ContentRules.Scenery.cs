namespace Glennor.Game.Tests;

public static partial class ContentRules
{
    /// <summary>The scenery's behaviours that would otherwise be met by no player.</summary>
    static readonly Type[] s_sceneryBehaviours =
    [
        typeof(Translator), typeof(UVStepper), typeof(UVScroller), typeof(SecondaryMotion), typeof(ScaleFromTween),
        typeof(SpawnSoundEffect), typeof(Water), typeof(TextureResourceLoader), typeof(FreezeTrigger),
    ];

    static IEnumerable<string> SceneryBehavioursAreMet(ContentGraph content)
    {
        var used = content.All<Component>().Select(component => component.GetType()).ToHashSet();
        return s_sceneryBehaviours.Where(type => !used.Contains(type)).Select(type => $"nothing carries {type.Name}");
    }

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
