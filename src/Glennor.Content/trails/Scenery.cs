namespace Glennor.Content;

/// <summary>Spawn rules for things that are only there to be looked at. Within a layer, give landmarks before trees.</summary>
public static class Scenery
{
    // Behind the props and the caves' walls, or on the face of the snow but behind the characters.
    public const float Behind = 2;
    const float OnTheFace = -0.03f;

    /// <summary>Stands once at the left of the title screen, and keeps the rest of its stage clear.</summary>
    public static SpawnParams Opening(Picture picture)
    {
        var rule = Rule(every: 1_000_000, [picture], Behind, [1]);
        rule.requiredDistance = -18;
        (rule.leftClearance, rule.rightClearance) = (0, 36);
        return rule;
    }

    /// <summary>Trees and the like, in clumps and in three sizes.</summary>
    public static SpawnParams Woods(Between every, params Picture[] pictures)
    {
        var rule = Rule(every, pictures, Behind, [0.7f, 0.86f, 1]);
        (rule.leftClearance, rule.rightClearance) = (1, 2);
        rule.groupable = true;
        rule.groupChance = 0.5f;
        rule.maxSlope = 36;
        return rule;
    }

    /// <summary>Dark shapes along the foreground, set deep enough to stand on its steepest banks.</summary>
    public static SpawnParams Silhouettes(params Picture[] pictures)
    {
        var rule = Woods((7, 26), pictures);
        rule.maxSlope = 50;
        rule.terrainHeightOffset = -1;
        return rule;
    }

    /// <summary>Something wide that stands alone, on ground level enough for its foundations.</summary>
    public static SpawnParams Landmark(Between every, params Picture[] pictures)
    {
        var rule = Rule(every, pictures, Behind + 1, [1]);
        rule.rightClearance = Maths.CeilToInt(pictures.Max(picture => picture.Size.X) / 2);
        (rule.minSlope, rule.maxSlope) = (-6, 14);
        rule.avoidCaveBoundaries = true;
        rule.requiredDistance = 40;
        return rule;
    }

    /// <summary>Small things that dot the face of a layer.</summary>
    public static SpawnParams Hillside(params Picture[] pictures)
    {
        var rule = Rule((6, 17), pictures, OnTheFace, [0.7f, 1]);
        (rule.leftClearance, rule.rightClearance) = (0, 0);
        rule.terrainHeightOffset = -5;
        rule.randomTerrainHeightOffset = -17;
        return rule;
    }

    /// <summary>The same on the game layer, where they keep well below the skier's line.</summary>
    public static SpawnParams Snowfield(params Picture[] pictures)
    {
        var rule = Hillside(pictures);
        rule.terrainHeightOffset = -8.5f;
        foreach (var prefab in rule.prefabs)
            prefab.GetOrAdd<BelowCaves>();
        return rule;
    }

    /// <summary>Something that floats over its layer.</summary>
    public static SpawnParams Aloft(Between every, Between height, Picture picture)
    {
        var rule = Rule(every, [picture], Behind + 1, AloftScales);
        rule.terrainHeightOffset = height.Min;
        rule.randomTerrainHeightOffset = height.Max - height.Min;
        foreach (var prefab in rule.prefabs)
            prefab.Children[0].GetOrAdd<Hover>().hoverMagnitude = 0.8f;
        return rule;
    }

    /// <summary>
    /// A balloon that drifts on the wind as it bobs, trailing a string of flags from its basket.
    /// </summary>
    /// <param name="basket">Where the string is tied on, below the balloon's centre at its natural size.</param>
    public static SpawnParams Drifting(Between every, Between height, Picture balloon, Picture streamer, float basket,
        float wind)
    {
        var rule = Aloft(every, height, balloon);
        foreach (var (prefab, scale) in rule.prefabs.Zip(AloftScales))
        {
            prefab.Add(new Translator { velocity = new Vector3(wind, 0, 0) });
            var picture = prefab.Children[0];
            var depth = picture.Require<MeshRenderer>().sortingOffset;
            Show(picture.Child("Streamer", y: -basket * scale), streamer, scale, depth + 0.002f)
                .Add(new SecondaryMotion { rotationLimit = 35, rotationFilter = 3 });
        }

        return rule;
    }

    static float[] AloftScales => [0.6f, 1];

    /// <summary>A landmark with a turning part.</summary>
    public static SpawnParams Mill(Between every, Picture tower, Picture sails, float hubHeight)
    {
        var rule = Landmark(every, tower);
        var mill = rule.prefabs[0];
        if (mill.Find("Sails") == null)
            Show(mill.Child("Sails", y: hubHeight), sails, 1, Behind + 0.9f)
                .Add(new Rotator { axis = Vector3.UnitZ, speed = -40 });
        return rule;
    }

    /// <summary>
    /// A vehicle left standing by the trail. While the item that dresses such vehicles is in use, it is dressed the same.
    /// Each has a material of its own, so that what the item paints on the rides leaves it alone.
    /// </summary>
    public static SpawnParams Parked(Between every, Item dressing, Picture usual, Picture dressed)
    {
        var rule = Landmark(every, usual);
        rule.Name = $"Parked {usual.Name}";
        rule.prefabs = [Template.Of(rule.Name, o => o.Add(new UnlockableObject
        {
            requiredItem = dressing,
            chance = 1,
            lockedObject = Standing(o.Child("Usual"), usual),
            unlockedObject = Standing(o.Child("Dressed"), dressed),
        }))];
        return rule;

        static SceneObject Standing(SceneObject o, Picture picture) => o.With(new MeshRenderer
        {
            mesh = picture.MeshOf(Array.Find(picture.Layout.Animations, animation => animation.Name == "stand")!.Frames[0], picture.Size),
            SharedMaterial = picture.Material.Copy(),
            sortingOffset = Behind + 0.9f,
        });
    }

    /// <summary>Makes each piece of a rule heard once, from afar, as it comes into view ahead.</summary>
    public static SpawnParams Sounding(this SpawnParams rule, Sound sound)
    {
        foreach (var prefab in rule.prefabs)
        {
            Audio.Far.CreateSource(prefab).Clip = sound.clip;
            prefab.Add<SpawnSoundEffect>();
        }

        return rule;
    }

    /// <summary>Makes each piece of a rule heard once as it is placed ahead, each time in one of several voices.</summary>
    public static SpawnParams Calling(this SpawnParams rule, Sound[] sounds)
    {
        foreach (var prefab in rule.prefabs)
            prefab.Add(new RandomSoundEffect { audioSourceSettings = Audio.Far, sounds = sounds });
        return rule;
    }

    /// <summary>Shows a picture on an object, at a multiple of its natural size.</summary>
    public static SceneObject Show(SceneObject o, Picture picture, float scale, float depth = 0) => o.With(new MeshRenderer
    {
        mesh = picture.MeshOf(picture.Still, picture.Size * scale),
        SharedMaterial = picture.Material,
        sortingOffset = depth,
    });

    static SpawnParams Rule(Between every, Picture[] pictures, float depth, float[] scales) => new()
    {
        Name = pictures[0].Name,

        // Each picture has a depth of its own, so that all its copies are drawn together.
        prefabs = [.. pictures.SelectMany((picture, i) => scales.Select(scale => Piece(picture, scale, depth - i * 0.005f)))],
        maxActiveSpawns = 120,
        requiredDistance = int.MinValue,
        minSeparation = every.Min,
        maxSeparation = every.Max,
        minSlope = -25,
        matchSlopeRotation = false,
        cullBehindDistance = 60,
    };

    static SceneObject Piece(Picture picture, float scale, float depth) =>
        Template.Of($"{picture.Name} {scale:0%}", o => Show(o.Child("Picture"), picture, scale, depth));
}
