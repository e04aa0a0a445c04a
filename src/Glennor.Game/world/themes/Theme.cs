/*
 * Holds the data of a theme as lists that pair an asset name or a colour with what receives it;
 * ThemeManager reads them to dress the world.
 */
namespace Glennor.Game;

/// <summary>The dress of one trail: which textures, tints and clips go into the materials and sounds that it uses.</summary>
public sealed class Theme : Asset
{
    /// <summary>
    /// The texture is loaded once per material listed, so the array's length is also the number of
    /// references to give back.
    /// </summary>
    public sealed record TextureConfig(string textureName, params Material[] materials) : IComparable<TextureConfig>
    {
        /// <summary>
        /// Ordinal, so the order does not vary with the culture.
        /// </summary>
        public int CompareTo(TextureConfig? other) => string.CompareOrdinal(textureName, other?.textureName);
    }

    public sealed record ColourConfig(Material? material, Color colour) : IComparable<ColourConfig>
    {
        public int CompareTo(ColourConfig? other) =>
            material == null || other?.material == null ? 1 : string.CompareOrdinal(material.Name, other.material.Name);
    }

    public sealed record SoundConfig(string audioClipName, params Sound[] sounds) : IComparable<SoundConfig>
    {
        public int CompareTo(SoundConfig? other) => string.CompareOrdinal(audioClipName, other?.audioClipName);
    }

    public List<Bundle> bundles = [];
    public List<TextureConfig> textures = [];
    public List<ColourConfig> colours = [];
    public List<SoundConfig> sounds = [];
}
