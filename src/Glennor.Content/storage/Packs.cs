using Glennor.Protocol;

namespace Glennor.Content;

/// <summary>
/// The content packs: one for each folder under assets/. Those that the first start needs ship with the game; the web service
/// hands out the others, of which the game ships only the index (see Assets.targets).
/// </summary>
public static class Packs
{
    const string ResidentName = "common";

    /// <summary>Always there: whatever is in it can be loaded by name at any time.</summary>
    public static Bundle Common => Named(ResidentName);

    public static IEnumerable<Bundle> All =>
        Resources.BakedPaths.Select(path => path.Split('/')[0]).Distinct().Order().Select(Named);

    /// <summary>A trail's pack lists all it holds, so that while it is loaded its theme can ask for any of it by name.</summary>
    public static Bundle Named(string folder) => Asset.Of<Bundle>(folder, pack =>
    {
        pack.resident = folder == ResidentName;
        if (pack.resident)
            return;

        if (Resources.Served.TryGetValue(folder, out var served))
            pack.platforms = [new Bundle.PlatformDescriptor { sd = Download(folder, served), hd = Download(folder, served) }];

        foreach (string path in Resources.BakedPaths.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)))
        {
            string name = Path.GetFileName(path);
            if (Resources.Load<Texture>(path) != null)
                pack.library.textures.Add(new Bundle.TextureAsset { name = name });
            else
                pack.library.sounds.Add(new Bundle.SoundAsset { name = name });
        }
    });

    static Bundle.DefinitionDescriptor Download(string folder, ServedPack served) => new()
    {
        mode = Bundle.Mode.AssetBundle,
        assetBundleName = folder + PackFile.Extension,
        remoteURL = Service.PackPath + folder + PackFile.Extension,
        size = (int)served.Length,
        hash = served.Hash,
    };
}
