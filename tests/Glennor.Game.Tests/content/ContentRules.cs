/*
 * Checks built game content for faults that compile cleanly but would show in play. Problems finds
 * the rules by reflection, runs each on one ContentGraph and merges their messages into a single
 * sorted list. A rule walks the graph's fields or its objects of one type and yields a line of
 * text for each fault, starting in most cases with the path to the culprit. The rules share no
 * state and don't depend on one another's order. Faults and Mentions are helpers for writing them,
 * and Brings follows spawn rules from template to template.
 */
using System.Collections;
using System.Reflection;

namespace Glennor.Game.Tests;

/// <summary>
/// What the compiler cannot check about the content. To add a rule, add a method from a <see cref="ContentGraph"/> to the
/// problems it finds: every such method of this class is run.
/// </summary>
public static partial class ContentRules
{
    /// <summary>
    /// Rules are picked by signature alone: non-public, static, one parameter, returning exactly
    /// IEnumerable&lt;string&gt;. A method that returns a List&lt;string&gt; or takes a second
    /// parameter is passed over without a word. Reflection promises no order of methods, so sorting
    /// keeps the report the same from run to run.
    /// </summary>
    public static List<string> Problems(ContentGraph content) =>
    [
        .. typeof(ContentRules).GetMethods(BindingFlags.Static | BindingFlags.NonPublic)
            .Where(method => method.ReturnType == typeof(IEnumerable<string>) && method.GetParameters().Length == 1)
            .Select(method => method.CreateDelegate<Func<ContentGraph, IEnumerable<string>>>())
            .SelectMany(rule => rule(content))
            .Distinct()
            .Order(),
    ];

    static IEnumerable<string> EverythingCanBeBuilt(ContentGraph content) => content.Failures;

    /// <summary>
    /// Goes by the nullable annotations of the source, so marking a field with "?" is what makes it
    /// optional here. Value types can't be null and are left out.
    /// </summary>
    static IEnumerable<string> RequiredFieldsAreSet(ContentGraph content)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var field in content.Fields.Where(field => !field.Info.FieldType.IsValueType))
        {
            var declared = nullability.Create(field.Info);
            // The element type comes from an array or, for a generic type such as List<Sound>,
            // from its first type argument. For a plain field it is null, which turns the gap
            // check off.
            var element = declared.ElementType ?? declared.GenericTypeArguments.FirstOrDefault();
            if (field.Value is null && declared.ReadState == NullabilityState.NotNull)
                yield return $"{field.Path} is not set";
            else if (field.Value is IList list && element?.ReadState == NullabilityState.NotNull && list.Contains(null))
                yield return $"{field.Path} has a gap in it";
        }
    }

    static IEnumerable<string> NamedTexturesAndClipsAreBaked(ContentGraph content)
    {
        // Names are compared without their folder and without regard to case.
        var baked = Resources.BakedPaths.Select(Path.GetFileName).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return from field in content.Fields
               where Mentions(field, "textureName", "clipName", "ImageName") || field.Owner is Bundle.TextureAsset
               from name in field.Names
               where !baked.Contains(name)
               select $"{field.Path}: nothing is baked as \"{name}\"";
    }

    /// <summary>
    /// A TextMesh may go without a material; other renderers may not.
    /// </summary>
    static IEnumerable<string> RenderersHaveMaterials(ContentGraph content) => content.Faults<Renderer>(
        renderer => renderer is not TextMesh && renderer.SharedMaterial is null, "has no material");

    /// <summary>
    /// A sound without a clip passes if some theme's sound config lists it.
    /// </summary>
    static IEnumerable<string> SoundsHaveClips(ContentGraph content)
    {
        var themed = content.All<Theme.SoundConfig>().SelectMany(config => config.sounds).ToHashSet();
        return content.Faults<Sound>(sound => sound.clip is null && !themed.Contains(sound), "has no clip");
    }

    /// <summary>
    /// A cave material that is null doesn't match the pattern and passes. One without a texture
    /// passes if a texture config of the trail's own theme lists it.
    /// </summary>
    static IEnumerable<string> TrailsDressTheirCaves(ContentGraph content) =>
        from trail in content.All<Slope>()
        from cave in trail.spawnParams.SelectMany(rule => rule.prefabs).Select(prefab => prefab.GetComponent<Cave>())
            .OfType<Cave>()
        from material in new[] { cave.tunnelMaterial, cave.detailMaterial, cave.surfaceMaterial }
        where material is { Texture: null } && !trail.theme.textures.Exists(config => config.materials.Contains(material))
        select $"{content.PathOf(trail)} has caves but no texture for {material}";

    static IEnumerable<string> AnimationsExist(ContentGraph content)
    {
        IEnumerable<(Component User, AnimatedSprite? Sprite, string? Name)> uses =
        [
            .. Uses<AnimatedSprite>(sprite => (sprite, [sprite.initialAnimationName])),
            .. Uses<SleepingTrigger>(sleeper => (sleeper.sprite, ["sleeping", "wake"])),
            .. Uses<PlayerSkierSleeping>(sleeper => (sleeper.sprite, ["wake"])),
            .. Uses<PlayerSkierBellyslide>(fallen => (fallen.sprite, ["tap", "getup"])),
            .. Uses<PlayerSkier>(skier => (skier.sprite,
                skier.Category == Categories.Skier ? ["idle", "push", "glide", "tuck"] : [])),
            .. Uses<AttachNode>(node => (node.initialAttachment?.sprite, [node.initialAnimation])),
        ];
        // A missing sprite or an empty name is no fault here. A SleepingTrigger whose sprite knows
        // "sleeping" but not "wake" gives one line, for "wake".
        return uses.Where(use => !string.IsNullOrEmpty(use.Name) && use.Sprite is { } sprite
            && sprite.FindAnimation(use.Name) is null)
            .Select(use => $"{content.PathOf(use.User)} lacks the animation \"{use.Name}\"");

        // Yields one entry per name, so an empty list of names asks for nothing. The needs
        // function is called again for each name and must therefore have no side effects.
        IEnumerable<(Component, AnimatedSprite?, string?)> Uses<T>(Func<T, (AnimatedSprite? Sprite, string?[] Names)> needs)
            where T : Component =>
            content.All<T>().SelectMany(user => needs(user).Names.Select(name => ((Component)user, needs(user).Sprite, name)));
    }

    /// <summary>
    /// A comparison with a null clearance is false, so a spawner without a rule isn't reported
    /// here. The self-spawning check starts from root objects with a fresh set of seen templates,
    /// which ends the search on loops elsewhere: if A spawns B and B spawns B, the search from A
    /// stops at the second B and clears A, while B is caught by its own search.
    /// </summary>
    static IEnumerable<string> SpawnersMoveOn(ContentGraph content) =>
    [
        .. content.Faults<TrajectorySpawner>(s => s.spawnParams?.Clearance <= 0, "never moves on: its rule has no clearance"),
        .. content.Faults<TerrainObjectSpawner>(s => s.minSeparation <= 0, "never moves on: its separation is not positive"),
        .. content.Faults<SpawnManager>(s => s.spawnStepSize <= 0, "never moves on: its step is not positive"),
        .. content.Faults<DistanceSpawner>(s => s.brackets is [] || s.brackets.Any(b => b.interval <= 0),
            "never moves on: no interval"),
        .. content.Faults<SpawnParams>(rule => rule.groupable && rule.Clearance <= 0,
            "never moves on: its groups have no clearance"),
        .. content.Faults<TerrainCurveParams>(curve => curve.segmentCountMin <= 0, "never moves on: its curves have no length"),
        .. content.Faults<SpawnParams>(rule => rule.prefabs is [], "has no template"),
        .. content.Faults<SpawnParams>(rule => rule.minSlope > rule.maxSlope, "fits no slope"),
        .. content.Faults<SceneObject>(o => o.Parent is null && Brings(o, o, []), "spawns itself for ever"),
        .. content.Faults<Avalanche>(a => a.distanceModifiers is [], "has no distance modifier"),
    ];

    /// <summary>Whether enabling one template spawns another, directly or through what it spawns.</summary>
    static bool Brings(SceneObject template, SceneObject other, HashSet<SceneObject> seen) => template.Tree()
        .SelectMany(o => o.Components)
        .SelectMany(component => component switch
        {
            SpawnSeed seed => [seed.spawnParams],
            TrajectorySpawner line => [line.spawnParams],
            RandomSpawner pick => pick.items.Select(item => item.spawnParams),
            _ => [],
        })
        .SelectMany(rule => rule?.prefabs ?? [])
        .Any(brought => brought == other || (seen.Add(brought) && Brings(brought, other, seen)));

    /// <summary>
    /// Its three parameters keep this helper from being taken for a rule.
    /// </summary>
    static IEnumerable<string> Faults<T>(this ContentGraph content, Func<T, bool> isFaulty, string complaint) where T : class =>
        content.All<T>().Where(isFaulty).Select(item => $"{content.PathOf(item)} {complaint}");

    /// <summary>
    /// Matches part of a field's name in any case, so "ImageName" also finds a field called
    /// backgroundImageName.
    /// </summary>
    static bool Mentions(ContentGraph.Field field, params string[] words) =>
        words.Any(word => field.Info.Name.Contains(word, StringComparison.OrdinalIgnoreCase));
}
