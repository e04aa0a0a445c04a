/*
 * Gathers the items into the sets that ItemManager offers, and holds the shared way of making an
 * item. Item makes a template, lets List fill in the price, description, sound and icon name, and
 * then runs the caller's function, which may replace any of these. Choice, Option and Stock differ
 * in how a set is used: one item in use, one item on or off, or goods that cannot be equipped.
 */
namespace Glennor.Content;

/// <summary>Everything the player can own, in its sets. Profiles know an item by its template's name, so names must never change.</summary>
public static class Catalogue
{
    /// <summary>
    /// Names of the sets. Starts and Trails take theirs from StartingSkier and Slope instead.
    /// </summary>
    public const string Skins = "skin", Skis = "skis", Costumes = "costume";
    public const string Magnet = "gizmo", Partner = "partner", SecondChance = "powerup";
    public const string Supplies = "booster", Stars = "challenge_star", Gemlets = "gemlet", Products = "product";

    public static ItemManager Manager => Template.Of<ItemManager>("ItemManager", (_, manager) =>
    {
        manager.boosters = [Boosters.Flame, Boosters.Rocket];
        manager.itemSets =
        [
            Choice(Skins, "Dress in", "Outfits", Outfits.All),
            Choice(Skis, "Strap on", "Skis", [Gear.WoodenSkis, Gear.RacingSkis, Gear.PowderSkis, Gear.CometSkis]),
            Option(Costumes, "Repaint", "Rides", Gear.RacerCostume),
            Choice(StartingSkier.SetName, "Flying", "Starts", StartingSkiers.All),
            Option(Magnet, "Carry a", "Gadget", Extras.Magnet),
            Option(Partner, "Bring a", "Friend", Extras.Partner),
            Option(SecondChance, "Pack a", "Rescue", Extras.SecondChance),
            Choice(Slope.SetName, "Explore", "Trails", Trails.All),
            Stock(Supplies, "Pocket", "Boosts", [Extras.FlameBoost, Extras.PocketRocket]),
            Stock(Stars, "Skip with", "Stars", Extras.ChallengeStars),
            Stock(Gemlets, "Buy", "Gemlets", [Bank.Handful, Bank.Bucket]),
            Stock(Products, "Spend", "Gemlets", [Bank.Pouch, Bank.Chest, Bank.CoinDoubler, Bank.Postcard]),
        ];
    });

    public static SceneObject Store => Template.Of("StoreManager", o => o.Add<StoreManager_GooglePlay>());

    /// <summary>The template of an item with what every item has. Its icon is called after it.</summary>
    public static T Item<T>(string name, int cost, string displayName, string description, Action<T> build) where T : Item, new() =>
        Template.Of<T>(name, (_, item) =>
        {
            item.displayName = displayName;
            item.List(cost, description);
            build(item);
        });

    /// <summary>
    /// Leaves the display name alone; Item sets that itself.
    /// </summary>
    public static void List(this Item item, int cost, string description)
    {
        (item.cost, item.description, item.selectSound) = (cost, description, Sounds.Equip);
        // Coin_doubler, for example, gives gui_item_coin_doubler. Renaming an item thus changes
        // the picture it needs as well, unless its own function sets another icon.
        item.iconTextureName = "gui_item_" + item.Name.ToLowerInvariant();
    }

    /// <summary>
    /// Goes by the icon name as it stands now, so it also finds a picture set in place of the usual
    /// one.
    /// </summary>
    public static Picture Icon(this Item item) => Resources.Require<Picture>($"common/SD/{item.iconTextureName}");

    /// <summary>One of these is always in use; at first, the first.</summary>
    static ItemSet Choice(string name, string prefix, string title, Item[] items) =>
        new() { name = name, displayNamePrefix = prefix, displayName = title, items = items };

    /// <summary>On or off, whatever else is in use.</summary>
    static ItemSet Option(string name, string prefix, string title, Item item) =>
        new() { name = name, displayNamePrefix = prefix, displayName = title, items = [item], defaultIndex = ItemSet.NoItem };

    /// <summary>
    /// Takes several items that are bought but not equipped, so no default is given.
    /// </summary>
    static ItemSet Stock(string name, string prefix, string title, Item[] items) =>
        new() { name = name, displayNamePrefix = prefix, displayName = title, items = items, canEquipItems = false };
}
