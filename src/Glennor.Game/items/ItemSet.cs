namespace Glennor.Game;

/// <summary>A named group of items, of which one is current and has a live copy.</summary>
public sealed class ItemSet
{
    public string name = "";
    public Item[] items = [];
    public int defaultIndex;

    Item? m_instance;

    public int CurrentIndex { get; private set; } = -1;

    public Item? CurrentItem => CurrentIndex < 0 ? null : items[CurrentIndex];

    public string CurrentKey => "current_" + name;

    public int UnlockedItemCount => items.Count(item => item.Unlocked);

    public int UnusedItemCount => items.Count(item => item.Unlocked && !item.HasBeenUsed);

    public void Load()
    {
        var stored = Array.FindIndex(items, item => item.Name == StoredSettings.GetString(CurrentKey) && item.Unlocked);
        SelectItem(stored >= 0 ? stored : defaultIndex, false);
    }

    public void SelectItem(int index, bool playSound)
    {
        if (index == CurrentIndex)
            return;

        CurrentIndex = index;
        StoredSettings.SetString(CurrentKey, items[index].Name);
        m_instance?.Owner.Destroy();
        m_instance = null;
        BundleManager.Instance.Preload(items[index].bundles, (_, _) =>
        {
            BundleManager.Instance.Load(items[index].bundles);
            m_instance = items[index].Instantiate(ItemManager.Instance.Owner);
        });
    }

    public void DebugReset()
    {
        Array.ForEach(items, item => GameState.DeleteKey(item.Name));
        SelectItem(defaultIndex, false);
    }

    public bool SelectNextItem(bool playSound)
    {
        for (var step = 1; step < items.Length; step++)
        {
            var index = (CurrentIndex + step) % items.Length;
            if (!items[index].Unlocked)
                continue;

            SelectItem(index, playSound);
            return true;
        }

        return false;
    }
}
