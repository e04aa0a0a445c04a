/*
 * Defines the magnet, the partner, the second chance, the booster packs and the challenge stars,
 * each as a template made by Catalogue.Item. The functions passed in run after the common fields
 * are set, and two helpers depend on that: Sells replaces the icon name, and Star reads the
 * description back. The packs point to templates in Boosters, which the item manager lists
 * separately.
 */
namespace Glennor.Content;

/// <summary>Help on the slope: three things that last, the boosters, and the stars that stand in for a challenge.</summary>
public static class Extras
{
    public static Item_CoinMagnet Magnet => Catalogue.Item<Item_CoinMagnet>(
        "Magnet", 800, "Coin Magnet", "Coins that you would have missed come flying to you, in every run.", magnet =>
            (magnet.prefab, magnet.selectSound) = (Props.CoinMagnet, Sounds.Magnet));

    public static Item_Partner Partner => Catalogue.Item<Item_Partner>(
        "Partner", 1200, "Ski Partner", "Someone to race, who never turns down a lift on the snowmobile.", item =>
        {
            (item.partnerPrefab, item.catchupPrefabs, item.selectSound) = (Partners.Skier, Partners.CatchUp, Sounds.PartnerCheer);
            (item.initialSpawnDistance, item.catchupDistance, item.teleportDistance, item.dismountDistance) = (24, 60, 110, 10);
        });

    public static Item_SecondChance SecondChance => Catalogue.Item<Item_SecondChance>(
        "Second_chance", 2000, "Second Chance", "Once in every run, a rocket blasts you out of the avalanche.", item =>
        {
            item.secondChancePlayerPrefab = Rides.SecondChance;
            item.guiShopPopup = ShopPopups.SecondChance;
        });

    // The boosters' own templates have the plain names, under which the stock is stored.
    public static Item_Booster FlameBoost => Catalogue.Item<Item_Booster>(
        "Boosts_flame", 150, "5 Blue Flames", "Burst into the hottest flame at the press of a button.", pack =>
            pack.Sells(Boosters.Flame, Art.GuiItemBoosterFlame));

    /// <summary>
    /// The 5 is part of the display name; nothing here sets a number on the pack.
    /// </summary>
    public static Item_Booster PocketRocket => Catalogue.Item<Item_Booster>(
        "Boosts_rocket", 200, "5 Pocket Rockets", "Unfold one when the avalanche is breathing down your neck.", pack =>
            pack.Sells(Boosters.Rocket, Art.GuiItemBoosterRocket));

    public static Item_ChallengeStar[] ChallengeStars => [Star(0, "First"), Star(1, "Second"), Star(2, "Third")];

    /// <summary>
    /// Replaces the icon name derived from the pack's own name, and takes the common icon from the
    /// booster's button, so the booster must already have its texture name.
    /// </summary>
    static void Sells(this Item_Booster pack, Booster booster, Picture icon) =>
        (pack.booster, pack.iconTextureName, pack.commonIconTextureName, pack.selectSound) =
        (booster, icon.Name, booster.buttonTextureName, Sounds.Pop);

    /// <summary>
    /// Rows count from 0 and names from 1, so row 0 becomes Challenge_star_1. The idle description
    /// is a copy of the description that List has just set.
    /// </summary>
    static Item_ChallengeStar Star(int row, string ordinal) => Catalogue.Item<Item_ChallengeStar>(
        $"Challenge_star_{row + 1}", 300, $"Skip the {ordinal} Challenge", "There is no challenge here to skip.", star =>
            (star.index, star.idleDescription) = (row, star.description));
}
