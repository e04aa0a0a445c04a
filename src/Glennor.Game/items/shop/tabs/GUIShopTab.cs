/*
 * Lays the shop items of several sets out in one row and tracks which tile is selected. Setup has
 * to run first: it fills m_slots, the list from which the other members read tiles, their sets and
 * their x positions. The selection then changes at once through SnapToItemIndex, or with tweened
 * scales and a sound through Select; both write SelectedItemIndex. Show switches the tab on and
 * off, and UpdateState refreshes either the tiles or the new-item mark on the tab's button.
 */
namespace Glennor.Game;

/// <summary>A strip of tiles for the items of one or more sets. The tile nearest to the tab's origin is the selected one.</summary>
public sealed partial class GUIShopTab : GUIButton
{
    const string GiftSetName = "gift";

    public GUIShopItem itemPrefab = null!;
    public GUIShopItemSetTitle? itemSetTitlePrefab;
    /// <summary>
    /// With the defaults, a set of two items puts its title at 0 and its tiles at 4 and 10; the
    /// next set's title follows at 16 and its first tile at 20.
    /// </summary>
    public float itemSeparation = 6;
    public float itemSetTitleSeparation = 4;
    public float itemMoveTime = 0.25f;
    public Vector3 itemNormalScale = new(0.75f);
    public Vector3 itemFocusedScale = Vector3.One;
    public Sound? selectSound;

    readonly List<Slot> m_slots = [];
    bool m_showing;

    public GUIShopTabButton TabButton { get; private set; } = null!;

    public SceneObject ItemContainer { get; private set; } = null!;

    public int ItemCount => m_slots.Count;

    /// <summary>
    /// An index into m_slots across all sets, -1 until Setup snaps to a tile; the properties that
    /// look up the selected slot throw before that.
    /// </summary>
    public int SelectedItemIndex { get; private set; } = -1;

    public GUIShopItem SelectedGUIItem => m_slots[SelectedItemIndex].Tile;

    public Item SelectedItem => SelectedGUIItem.Item;

    public ItemSet SelectedItemSet => m_slots[SelectedItemIndex].Set;

    /// <summary>
    /// The index within the set's own array, which also counts unlisted items. If the second of
    /// three items is unlisted, the third is the set's second tile but has index 2 here.
    /// </summary>
    public int RelativeSelectedItemIndex => Array.IndexOf(SelectedItemSet.items, SelectedItem);

    public bool CanMoveLeft => SelectedItemIndex > 0;

    public bool CanMoveRight => SelectedItemIndex < ItemCount - 1;

    /// <summary>The tiles hold their icons only while this is on.</summary>
    public bool Show
    {
        get => m_showing;
        set
        {
            if (m_showing == value)
                return;

            // Must change before UpdateState, which reads it to choose between refreshing the
            // tiles and marking the button.
            m_showing = value;
            Owner.SetActive(value);
            TabButton.SetToggled(value);
            UpdateState();
            m_slots.ForEach(value ? slot => slot.Tile.OnTabVisible() : slot => slot.Tile.OnTabHidden());
        }
    }

    public void Setup(GUIShopTabButton button, string[] itemSetNames)
    {
        TabButton = button;
        ItemContainer = Owner.Child("Items");
        var pos = 0f;
        // OfType drops the nulls among the sets, so a name without a set adds neither tiles nor
        // space.
        foreach (var set in itemSetNames.Where(name => name != GiftSetName).Select(ItemManager.Instance.GetItemSet).OfType<ItemSet>())
        {
            if (itemSetTitlePrefab != null)
                Place(itemSetTitlePrefab, pos).Describe(set);
            pos += itemSetTitleSeparation;
            foreach (var item in set.items.Where(item => !item.unlisted))
            {
                m_slots.Add(new Slot(Place(itemPrefab, pos), set, pos));
                m_slots[^1].Tile.Item = item;
                pos += itemSeparation;
            }
        }

        // Only the first set's current item is looked for. If it has no tile, IndexOf gives -1 and
        // Max turns that into the first tile. At least one tile must exist.
        SnapToItemIndex(Math.Max(IndexOf(m_slots[0].Set.CurrentItem), 0));
        Owner.SetActive(false);
    }

    public void UpdateState()
    {
        if (m_showing)
            m_slots.ForEach(slot => slot.Tile.UpdateState(slot.Set.CurrentItem));
        TabButton.newObject.SetActive(!m_showing && GetFirstNewItemIndex() >= 0);
    }

    public void EquipItem() => SelectedItemSet.SelectItem(RelativeSelectedItemIndex, true);

    public void UnequipItem()
    {
        SelectedItemSet.SelectItem(SelectedItemSet.defaultIndex, true);
        UpdateState();
    }

    public bool ContainsNonConsumableProduct() => m_slots.Exists(slot => slot.Tile.Item is Item_NonConsumableProduct);

    public int GetFirstNewItemIndex() => m_slots.FindIndex(slot => slot.Tile.Item.IsNew);

    /// <summary>-1 for an item that is not on this tab.</summary>
    public int IndexOf(Item? item) => m_slots.FindIndex(slot => slot.Tile.Item == item);

    public bool TrySnapToItem(Item item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            SnapToItemIndex(index);
        return index >= 0;
    }

    public void SnapToItemIndex(int index)
    {
        SelectedItemIndex = index;
        foreach (var slot in m_slots)
        {
            // A scale tween still running would overwrite the scale set next.
            slot.Tile.Owner.StopTweens();
            slot.Tile.Owner.LocalScale = slot.Tile == SelectedGUIItem ? itemFocusedScale : itemNormalScale;
        }

        m_pos = m_targetPos = CalculateItemPos(index);
        PlaceStrip();
        SelectedGUIItem.IsNew = false;
    }

    T Place<T>(T template, float pos) where T : Component
    {
        var copy = template.Instantiate(ItemContainer);
        copy.Owner.LocalPosition = new Vector3(pos, 0, 0);
        return copy;
    }

    void Select(int index)
    {
        // Runs before the index changes, so it clears the mark of the tile being left, not of the
        // one arrived at.
        SelectedGUIItem.IsNew = false;
        Resize(SelectedGUIItem.Owner, itemNormalScale);
        SelectedItemIndex = index;
        Resize(SelectedGUIItem.Owner, itemFocusedScale);
        SoundManager.Instance.PlaySound(selectSound);
        GUIShop.Instance?.UpdateItemDetails();
    }

    void Resize(SceneObject tile, Vector3 scale)
    {
        tile.StopTweens();
        tile.TweenScale(scale, itemMoveTime);
    }

    readonly record struct Slot(GUIShopItem Tile, ItemSet Set, float Pos);
}
