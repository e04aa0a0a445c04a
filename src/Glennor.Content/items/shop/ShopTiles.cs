/*
 * Builds the prefabs of a shop tab: the strip, the tile for one item and the wooden sign that
 * heads a set. The strip itself holds just the arrows, the layout numbers and references to the
 * other two, which are copied for the items later. Tile draws from back to front, so the order of
 * its lines decides what covers what. ShopScreen reads IconSize and IconY for the booster picture
 * and the thaw effect, so a change here moves those too.
 */
namespace Glennor.Content;

/// <summary>The strip that each tab of the shop shows. Everything on it has its origin at its foot, on the counter.</summary>
public static class ShopTiles
{
    public const float IconSize = 5;
    public const float IconY = 4.2f;

    const float Width = 5.6f;
    const float Height = 7;
    const float TagY = 0.9f;

    public static GUIShopTab Strip => Template.Of<GUIShopTab>("ShopTab", (o, tab) =>
    {
        // Below the strip's foot, so the arrows lie on the counter's front, one at each end of the
        // details board. At its normal scale of 0.78 a tile is about 4.4 wide, which leaves 1.1
        // free at a separation of 5.5.
        const float ArrowX = 11.7f, ArrowY = -3.95f;
        (tab.radius, tab.height, tab.center) = (100, Height / 2, new Vector3(0, Height / 2, 0));
        (tab.itemPrefab, tab.itemSetTitlePrefab, tab.selectSound) = (Tile, SetTitle, Sounds.Tick);
        (tab.itemSeparation, tab.itemNormalScale) = (5.5f, new Vector3(0.78f));
        // The arrows answer the ray, which the shop switches off while its message is up.
        o.OnGui().IconButton<Shop_LeftBtn>("Left", Art.IconLeft, -ArrowX, ArrowY, size: 2.3f).Owner.SetLayerRecursively(Layers.Ray);
        o.IconButton<Shop_RightBtn>("Right", Art.IconRight, ArrowX, ArrowY, size: 2.3f).Owner.SetLayerRecursively(Layers.Ray);
    });

    static GUIShopItem Tile => Template.Of<GUIShopItem>("ShopItem", (o, tile) =>
    {
        o.OnGui().Box(Width + 0.5f, 0.45f, Palette.Ink.WithAlpha(0.3f), y: -0.03f, radius: 0.22f, name: "Shadow");
        tile.unlockedObject = o.Group("Glow", y: IconY);
        tile.unlockedObject.Rays(8.6f, tint: Color.Hex(0xFFF6D0));
        // Sticks out by 0.08 all round, with the radius enlarged to match.
        o.Box(Width + 0.16f, Height + 0.16f, Palette.Night, y: Height / 2, radius: 0.73f, name: "Rim");
        o.Box(Width, Height, Palette.Snow, y: Height / 2, radius: 0.65f);

        tile.iconObject = o.Group("Picture", y: IconY);
        tile.iconObject.Box(IconSize - 0.1f, IconSize - 0.1f, Palette.Dusk, radius: 0.42f);
        tile.iconObject.Icon(Art.UiSoft, IconSize - 0.2f, tint: Palette.Sky);
        tile.sprite = tile.iconObject.Frame(IconSize, IconSize);
        // Both states use one material, so swapping them changes nothing to see; the ice shows
        // that an item is locked.
        tile.normalSpriteMaterial = tile.cutoffSpriteMaterial = tile.sprite.SharedMaterial;

        // The padlock and the cracks are its children and vanish with it.
        tile.lockedObject = o.Icon(Art.ShopIce, IconSize + 0.15f, y: IconY, name: "Ice");
        tile.padlock = tile.lockedObject.Disc(1.15f, Palette.Night, 1.75f, -1.75f);
        tile.padlock.Icon(Art.IconLock, 0.72f);
        tile.cracksSprite = tile.lockedObject.Icon(Art.ShopCracks, IconSize).Require<Renderer>();

        // Each of these covers those before it.
        tile.nameText = o.Text("", 0.75f, y: TagY, width: Width - 0.8f, color: Palette.Night);
        (tile.costObject, tile.costText) = Tag(o, "Cost", Palette.Night, Art.IconCoin);
        (tile.purchaseCostObject, tile.purchaseCostText) = Tag(o, "GemletCost", Palette.Plum.Shade(), Art.IconGem);
        (tile.equippedObject, var inUse) = Tag(o, "InUse", Palette.Pine, Art.IconTick);
        // Fixed wording, so the label is kept in no field of the tile, unlike the two costs.
        inUse.Text = "In use";
        tile.downloadableObject = o.Disc(1.3f, Palette.Sky, -1.75f, IconY - 1.75f);
        tile.downloadableObject.Icon(Art.IconDownload, 0.8f);
        tile.newObject = o.Badge("NEW", 1.9f, Height - 0.35f);
    });

    static GUIShopItemSetTitle SetTitle => Template.Of<GUIShopItemSetTitle>("ShopSetTitle", (o, title) =>
    {
        var post = o.OnGui().Group("Post", -0.75f);
        post.Box(0.4f, 3, Color.Hex(0x643820), y: 1.5f, radius: 0.1f);
        var board = post.Card(3.3f, 2.1f, Color.Hex(0xA8683A), y: 3.1f, radius: 0.35f);
        board.LocalAngleZ = 3;
        title.titlePrefix = board.Label("", 0.55f, y: 0.5f, width: 2.8f, color: Color.Hex(0xFFE3B0));
        title.title = board.Label("", 0.85f, y: -0.32f, width: 2.9f);
    });

    /// <summary>
    /// Sits at the height of the item's name and is 5 wide against the name's 4.8, so a tag that is
    /// shown hides the name completely.
    /// </summary>
    static (SceneObject, GUIDropShadowText) Tag(SceneObject tile, string name, Color color, Picture icon)
    {
        var tag = tile.Group(name, y: TagY);
        tag.Box(IconSize, 1.25f, color, radius: 0.42f);
        tag.Icon(icon, 0.95f, -1.65f);
        return (tag, tag.Label("", 0.88f, 0.3f, width: 3));
    }
}
