namespace Glennor.Game;

/// <summary>Holds every item set, and tells the boosters when a run starts and stops.</summary>
public sealed class ItemManager : Component
{
    public ItemSet[] itemSets = [];
    public Booster[] boosters = [];

    public static ItemManager Instance { get => field.OrNull()!; private set; } = null!;

    public bool CanBuyAnyItem => false;

    public ItemSet? GetItemSet(string itemSetName) => Array.Find(itemSets, set => set.name == itemSetName);

    public bool IsItemCurrent(Item item) => itemSets.Any(set => set.CurrentItem == item);

    public void Load()
    {
        foreach (var set in itemSets)
            set.Load();
    }

    public void DebugReset() => Array.ForEach(itemSets, set => set.SelectItem(set.defaultIndex, false));

    public void RefreshCurrentCosts() { }

    public void MarkCurrentItemsUsed()
    {
        foreach (var item in itemSets.Select(set => set.CurrentItem).OfType<Item>())
            GameState.SetInt(item.UsedKey, 1);
    }

    protected override void OnCreate() => Instance = this;
}
