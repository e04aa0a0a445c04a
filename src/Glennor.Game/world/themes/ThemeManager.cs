/*
 * Swaps the textures, clips and tints of the current theme for those of another, keeping the asset
 * manager's reference counts in balance. LoadTheme strips the old theme, releases what the new one
 * does not need, dresses the new one and then releases the rest. Dress takes the references and
 * References counts them, so the two must agree.
 */
namespace Glennor.Game;

/// <summary>Changes the world from one theme to the next, and owns the materials that skins repaint.</summary>
public sealed class ThemeManager : Component
{
    public sealed class SkinMaterial
    {
        public string name = "";
        public Material material = null!;
        public string defaultTextureName = "";
    }

    public SkinMaterial[] skinMaterials = [];

    Theme? m_currentTheme;

    public static ThemeManager? Instance { get; private set; }

    /// <summary>What only the old theme used goes first, to make room; what both use is never unloaded in between.</summary>
    public void LoadTheme(Theme theme)
    {
        var old = m_currentTheme;
        var needed = References(theme).Select(reference => reference.Name).ToHashSet();
        // Splits the old references into those to drop at once (false) and those shared with the
        // new theme (true). If the old theme has A twice and B once and the new has B three times,
        // A goes first, while B rises from 1 to 4 and then falls to 3. A missing key gives an
        // empty sequence, so a first load needs no special case.
        var held = (old == null ? [] : References(old)).ToLookup(reference => needed.Contains(reference.Name));

        // Materials and sounds let go of their assets before the counts drop.
        if (old != null)
            Dress(old, _ => null, _ => null);
        Release(held[false]);
        Dress(theme, AssetManager.LoadAsset<Texture>, AssetManager.LoadAsset<AudioClip>);
        foreach (var config in theme.colours)
            config.material?.Tint = config.colour;
        Release(held[true]);
        m_currentTheme = theme;
    }

    public SkinMaterial? FindSkinMaterial(string materialName) => Array.Find(skinMaterials, skin => skin.name == materialName);

    public void SetSkinTexture(string materialName, string textureName)
    {
        if (FindSkinMaterial(materialName) is { } skin)
            AssetManager.UpdateTexture(skin.material, textureName);
        else
            Log.Error($"There is no skin material named {materialName}.");
    }

    protected override void OnCreate() => Instance = this;

    // The asset manager outlives the scene, and would otherwise hold this trail's textures for good.
    protected override void OnDestroy()
    {
        if (m_currentTheme == null)
            return;

        Dress(m_currentTheme, _ => null, _ => null);
        Release(References(m_currentTheme));
    }

    /// <summary>
    /// One reference for each material or sound that receives the asset, not one for each entry.
    /// </summary>
    static IEnumerable<(string Name, int Count)> References(Theme theme) =>
        theme.textures.Select(config => (config.textureName, config.materials.Length))
            .Concat(theme.sounds.Select(config => (config.audioClipName, config.sounds.Length)));

    static void Release(IEnumerable<(string Name, int Count)> references)
    {
        foreach (var (name, count) in references)
            AssetManager.DecreaseReferenceCount(name, count);
    }

    /// <summary>
    /// The delegates are called inside the inner loops on purpose: one load per receiver matches
    /// the counts in References. Passing delegates that return null clears everything without
    /// loading.
    /// </summary>
    static void Dress(Theme theme, Func<string, Texture?> texture, Func<string, AudioClip?> clip)
    {
        foreach (var config in theme.textures)
        {
            foreach (var material in config.materials)
                material.Texture = texture(config.textureName);
        }

        foreach (var config in theme.sounds)
        {
            foreach (var sound in config.sounds)
                sound.clip = clip(config.audioClipName);
        }
    }
}
