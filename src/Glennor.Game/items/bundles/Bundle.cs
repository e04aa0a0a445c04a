namespace Glennor.Game;

public enum AssetQuality
{
    SD,
    HD,
}

/// <summary>
/// A content pack: the textures and sounds it puts into the game's materials and sounds, and where it comes from.
/// </summary>
public sealed class Bundle : Asset
{
    /// <summary>Searched for whatever is loaded by name.</summary>
    public bool resident;

    public int version;
    public LibraryDescriptor library = LibraryDescriptor.Create();

    /// <summary>By default the pack ships with the game.</summary>
    public List<PlatformDescriptor> platforms = [new PlatformDescriptor()];

    public enum Mode
    {
        Resource,
        AssetBundle,
        Excluded,
    }

    public abstract class BaseAsset
    {
        public string name = "";
    }

    /// <summary>A texture, and the materials it becomes the main texture of.</summary>
    public sealed class TextureAsset : BaseAsset
    {
        public List<Material> materials = [];
    }

    /// <summary>An audio clip, and the sounds it becomes the clip of.</summary>
    public sealed class SoundAsset : BaseAsset
    {
        public List<Sound> sounds = [];
    }

    public sealed class LibraryDescriptor
    {
        public List<TextureAsset> textures = [];
        public List<SoundAsset> sounds = [];

        public static LibraryDescriptor Create() => new();
    }

    public sealed class PlatformDescriptor
    {
        public Platform platform = PlatformUtils.TargetPlatform;
        public DefinitionDescriptor sd = new();
        public DefinitionDescriptor hd = new();

        public DefinitionDescriptor this[AssetQuality quality] => quality == AssetQuality.HD ? hd : sd;
    }

    /// <summary>Where one quality of a pack comes from.</summary>
    public sealed class DefinitionDescriptor
    {
        public Mode mode;
        public int version;
        public string assetBundleName = "";

        /// <summary>Empty when the file ships with the game.</summary>
        public string remoteURL = "";

        /// <summary>In bytes, for showing the progress of a download.</summary>
        public int size;

        /// <summary>The SHA-256 of the downloaded file, in lower-case hex, which it must have to count; empty to trust its own.</summary>
        public string hash = "";

        public bool IsRemote => mode == Mode.AssetBundle && remoteURL != "";
    }
}
