namespace Glennor.Content;

/// <summary>The pictures that every trail has, found in its pack by its prefix: "pine_sky", "pine_snow_rim" and so on.</summary>
public sealed record TrailArt(string Pack, string Prefix)
{
    // The session renames this entry of the first trail's pack to switch between its two kinds of snow.
    const int SnowEntry = 7;

    /// <summary>Set where the snow of the game layer is not called "prefix_snow".</summary>
    public string? SnowName { get; init; }

    public Picture this[string part] => Resources.Require<Picture>($"{Pack}/SD/{Prefix}_{part}");

    /// <summary>The trail's pack, made to lay the game layer's snow as it loads.</summary>
    public Bundle MakeBundle()
    {
        string snow = SnowName ?? $"{Prefix}_snow";
        var bundle = Packs.Named(Pack);
        bundle.library.textures.RemoveAll(texture => texture.name == snow);
        bundle.library.textures.Insert(SnowEntry, new Bundle.TextureAsset { name = snow, materials = [Ground.Snow] });
        return bundle;
    }

    public Theme MakeTheme(Bundle bundle)
    {
        (string Part, Material Material)[] parts =
        [
            ("snow_rim", Ground.SnowRim), ("front", Ground.Front), ("front_rim", Ground.FrontRim),
            ("middle", Ground.Middle), ("middle_rim", Ground.MiddleRim), ("far", Ground.Far), ("far_rim", Ground.FarRim),
            ("cave_wall", Ground.CaveWall), ("cave_roof", Ground.CaveRoof), ("cave_fringe", Ground.CaveFringe),
        ];

        // A trail without caves has no pictures for them.
        var textures = parts
            .Select(part => new Theme.TextureConfig($"{Prefix}_{part.Part}", part.Material))
            .Where(config => bundle.library.textures.Exists(texture => texture.name == config.textureName));
        return new Theme { Name = Prefix, bundles = [bundle], textures = [.. textures] };
    }
}
