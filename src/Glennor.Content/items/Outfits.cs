/*
 * Defines the skier's skins as catalogue items and the materials whose texture an item may swap.
 * Every skin goes through Skin, which builds its names from one look word, and meets its material
 * again through the shared SkierMaterial name. A new skin needs a property here and an entry in
 * All.
 */
namespace Glennor.Content;

/// <summary>The skier's skins, and the materials that items repaint.</summary>
public static class Outfits
{
    public const string SkierMaterial = "skier", SkisMaterial = "skis", SnowmobileMaterial = "snowmobile";

    /// <summary>
    /// Pairs each material with the texture name that it wears by default, both taken from the same
    /// picture so that they agree.
    /// </summary>
    public static ThemeManager.SkinMaterial[] Materials =>
        [Paintable(SkierMaterial, Art.PlayerSkierDefault), Paintable(SkisMaterial, Art.SkisDefault), Paintable(SnowmobileMaterial, Art.Snowmobile)];

    public static Item_Skin[] All => [Classic, Ranger, Candy, Ninja, Viking, Polar, Royal];

    public static Item_Skin Classic => Skin("default", 0, "Old Faithful", "The red coat and the bobble hat. Slept in, but clean.");

    public static Item_Skin Ranger => Skin("forest", 120, "Ranger", "Knows every tree on the mountain, having hit most of them.");

    public static Item_Skin Candy => Skin("candy", 250, "Candy", "Earmuffs so fluffy that you cannot hear the avalanche.");

    public static Item_Skin Ninja => Skin("midnight", 400, "Ninja", "Silent, swift, and rather easy to spot against snow.");

    public static Item_Skin Viking => Skin("viking", 600, "Viking", "The beard keeps you warm. The horns are for the rocks.");

    public static Item_Skin Polar => Skin("polar", 900, "Polar Bear", "The penguins have never seen anything like it.");

    public static Item_Skin Royal => Skin("gold", 1800, "Snow Queen", "One does not flee an avalanche. One precedes it.");

    /// <summary>
    /// The look word, not the display name, makes the identifiers: "midnight" gives the item
    /// Skin_midnight, the key wearing_midnight and the texture player_skier_midnight, while players
    /// read "Ninja".
    /// </summary>
    static Item_Skin Skin(string look, int cost, string displayName, string description) =>
        Catalogue.Item<Item_Skin>($"Skin_{look}", cost, displayName, description, skin =>
            (skin.key, skin.materialName, skin.textureName) = ($"wearing_{look}", SkierMaterial, $"player_skier_{look}"));

    static ThemeManager.SkinMaterial Paintable(string name, Picture picture) =>
        new() { name = name, material = picture.Material, defaultTextureName = picture.Name };
}
