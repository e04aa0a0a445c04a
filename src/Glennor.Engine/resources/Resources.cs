namespace Glennor.Engine;

/// <summary>
/// What ships with the game, found by a path of any case: baked textures, pictures and clips at "pack/SD/name", and whatever
/// the content has registered. A pack that is downloaded ships as its index, so its pictures can be laid out from the start;
/// they show once the downloaded file is attached.
/// </summary>
public static class Resources
{
    const string Quality = "SD";

    static readonly Dictionary<string, Func<object>> s_registered = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, ServedPack> s_served = new(StringComparer.OrdinalIgnoreCase);
    static readonly Lazy<Dictionary<string, ContentPack>> s_packs = new(OpenPacks);

    /// <summary>Where the build puts the packs, each named after its folder under assets/ with the extension ".pack".</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "packs");

    /// <summary>Where the build puts the packs that the game downloads, for a web service on this machine to hand out.</summary>
    public static string ServedFolder { get; } = Path.Combine(AppContext.BaseDirectory, "served-packs");

    /// <summary>The packs that ship only as their index, by name.</summary>
    public static IReadOnlyDictionary<string, ServedPack> Served
    {
        get
        {
            _ = s_packs.Value;
            return s_served;
        }
    }

    /// <summary>The path of every baked asset.</summary>
    public static IEnumerable<string> BakedPaths =>
        s_packs.Value.SelectMany(pack => pack.Value.Entries.Select(entry => $"{pack.Key}/{Quality}/{entry.Name}"));

    /// <summary>The textures and clips made from the packs so far.</summary>
    public static IEnumerable<Asset> Loaded => s_packs.IsValueCreated ? s_packs.Value.Values.SelectMany(pack => pack.Loaded) : [];

    /// <summary>Makes a template or an asset loadable by path. It is not built until it is asked for.</summary>
    public static void Register(string path, Func<object> get) => s_registered[path] = get;

    /// <summary>Null when nothing of that type is at the path. A template loads as its object or as a component.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (s_registered.TryGetValue(path, out var get))
        {
            var found = get();
            var owner = (found as Component)?.Owner ?? found as SceneObject;
            return found as T ?? owner as T ?? owner?.GetComponent<T>();
        }

        if (path.Split('/') is not [var packName, var quality, var name]
            || !quality.Equals(Quality, StringComparison.OrdinalIgnoreCase)
            || !s_packs.Value.TryGetValue(packName, out var pack))
            return null;
        if (typeof(T) != typeof(Picture))
            return pack.Load<T>(name);

        return pack.Find(PackEntryKind.Picture, name) is { } entry ? PictureOf(pack, entry) as T : null;
    }

    /// <summary>Everything of a type in a folder or below it.</summary>
    public static T[] LoadAll<T>(string folder) where T : class =>
    [
        .. s_registered.Keys.Concat(BakedPaths)
            .Where(path => path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.OrdinalIgnoreCase))
            .Select(Load<T>)
            .OfType<T>(),
    ];

    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} \"{path}\" in {Folder}.");

    /// <summary>Frees a texture's pixels or a clip's samples. Whoever still uses it reads them anew.</summary>
    public static void Unload(Asset? asset)
    {
        (asset as Texture)?.Unload();
        (asset as AudioClip)?.Unload();
    }

    // A picture's material can be changed, so unlike its texture it must not outlive the game.
    static Picture PictureOf(ContentPack pack, PackEntry entry) =>
        Definitions.Once(entry.Name, () => new Picture((Texture)pack.Load(entry)!, PictureLayout.FromBytes(entry.Header)));

    /// <summary>
    /// Gives a pack that ships as its index the downloaded file, whose hash the caller has checked, and returns that pack; null when
    /// the file belongs to no such pack. What was drawn of it before is drawn anew.
    /// </summary>
    internal static ContentPack? Attach(byte[] file)
    {
        var hash = PackFile.HashOf(file);
        if (Served.FirstOrDefault(served => served.Value.Hash == hash).Key is not { } name)
            return null;

        var pack = s_packs.Value[name];
        s_served[name] = s_served[name] with { File = file };
        foreach (var asset in pack.Loaded)
            Unload(asset);
        return pack;
    }

    static Dictionary<string, ContentPack> OpenPacks()
    {
        string[] Files(string extension) => Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*" + extension) : [];

        var packs = Files(PackFile.Extension).ToDictionary(
            file => Path.GetFileNameWithoutExtension(file),
            file => new ContentPack(() => File.OpenRead(file)),
            StringComparer.OrdinalIgnoreCase);
        foreach (string file in Files(PackFile.IndexExtension))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (packs.ContainsKey(name))
                continue;

            using var stream = File.OpenRead(file);
            var (entries, length, hash) = PackFile.ReadIndexOnly(stream);
            s_served[name] = new ServedPack(length, hash);
            packs[name] = new ContentPack(entries,
                () => s_served[name].File is { } bytes ? new MemoryStream(bytes, writable: false) : null);
        }

        return packs;
    }
}

/// <summary>A pack that is downloaded: how long the file is, and the SHA-256 it must have, in lower-case hex.</summary>
/// <param name="File">The downloaded file, once it is attached.</param>
public sealed record ServedPack(long Length, string Hash, byte[]? File = null);
