/*
 * Keeps three things in step: the chosen index, the name stored for the next session, and the live
 * copy. Load and SelectItem set the index, then LoadItem preloads the item's assets and, once they
 * are in, CreateInstance replaces the old copy and reports the selection. When preloading fails,
 * the search moves on to the next usable item, carrying a list of those already tried. Preloading
 * answers through a callback, so the index can be ahead of the live copy for a while.
 */
namespace Glennor.Game;

/// <summary>A named group of items. It remembers which is current, and keeps a live copy of that one.</summary>
public sealed class ItemSet
{
    public const int NoItem = -1;

    const int RaceCourseIndex = 8;

    public string name = "";
    public string displayName = "";
    public string displayNamePrefix = "";
    public Item[] items = [];
    public int defaultIndex;

    /// <summary>Off, the set has no current item and only reports what is chosen.</summary>
    public bool canEquipItems = true;

    /// <summary>
    /// The index that LoadItem last acted on. It is set before the assets are in, so it may already
    /// differ from the item that m_instance was made from.
    /// </summary>
    int m_instanceIndex = NoItem;
    Item? m_instance;

    // Those that the present search for a usable item has tried, lest two broken ones fall back on each other for ever.
    Item[] m_failedItems = [];

    public int CurrentIndex { get; private set; } = NoItem;

    public Item? CurrentItem => ItemAt(CurrentIndex);

    public string CurrentKey => "current_" + name;

    public int UnlockedItemCount => items.Count(item => item.Unlocked);

    public int UnusedItemCount => items.Count(item => item.Unlocked && !item.HasBeenUsed);

    public bool HasNewUnlockedItem => items.Any(item => item.Unlocked && item.IsNew);

    public bool CanBuyAnyItem => items.Any(item => item.CurrentCost > 0 && IsAffordable(item) && !item.Unlocked);

    public bool HasNewSelectableItem => items.Any(item => item.CurrentCost > 0 && item.IsNew && (item.Unlocked || IsAffordable(item)));

    public int GetUnlockedItemCount() => UnlockedItemCount;

    public void Load()
    {
        // Prices first: whether the stored choice is unlocked can depend on them.
        foreach (var item in items)
            item.Init();
        RefreshCurrentCosts();
        if (!canEquipItems)
            return;

        var storedName = StoredSettings.GetString(CurrentKey);
        // Gives -1 when nothing was stored, or when the stored item is no longer in the set,
        // unlocked and on the device.
        var stored = Array.FindIndex(items, item => item.Name == storedName && IsUsable(item));
        // An online session overrides the stored choice, provided the set has at least nine items.
        // The default moves as well, so a later reset to the default also lands on this course.
        if (name == Slope.SetName && SkiGameManager.Instance is { isOnline: true } && items.Length > RaceCourseIndex)
            stored = defaultIndex = RaceCourseIndex;
        CurrentIndex = stored >= 0 ? stored : defaultIndex;
        LoadItem(playSound: false);
    }

    public void SelectItem(int index, bool playSound)
    {
        if (index == CurrentIndex)
            return;

        // With five items, 9 becomes 4 and -5 becomes NoItem. The test above sees the index before
        // it is clamped, but LoadItem stops by itself if the result is the item already loaded.
        index = Math.Clamp(index, NoItem, items.Length - 1);
        if (!canEquipItems)
        {
            ItemManager.ReportSelected(ItemAt(index));
            return;
        }

        CurrentIndex = index;
        if (CurrentItem is { } item)
        {
            item.IsNew = false;
            StoredSettings.SetString(CurrentKey, item.Name);
        }
        else
        {
            StoredSettings.DeleteKey(CurrentKey);
            // Clearing the set is reported here, because LoadItem reports only when it has made a
            // copy.
            ItemManager.ReportSelected(null);
        }

        LoadItem(playSound);
    }

    /// <summary>The first unlocked item after the current one, going round; null when there is no other.</summary>
    public Item? NextUnlockedItem()
    {
        for (var step = 1; step <= items.Length; step++)
        {
            // With four items and index 2 current, this tries 3, 0, 1 and then 2 itself, which is
            // passed over. With no current item the index is -1, so the search begins at 0 and
            // covers the whole set.
            var index = (CurrentIndex + step) % items.Length;
            if (index != CurrentIndex && items[index].Unlocked)
                return items[index];
        }

        return null;
    }

    /// <summary>False when no other item is unlocked and on the device.</summary>
    public bool SelectNextItem(bool playSound) => SelectNextItem(playSound, failed: []);

    public void SelectDependentItems(Item item)
    {
        // Takes the first item that requires the given one. A set without such an item keeps its
        // selection.
        if (Array.FindIndex(items, other => other.requiredItem == item) is var index and >= 0)
            SelectItem(index, playSound: false);
    }

    public void RefreshCurrentCosts()
    {
        foreach (var item in items)
            item.RefreshCurrentCost();
    }

    public void DebugReset()
    {
        foreach (var item in items)
            item.Unlocked = false;
        CurrentIndex = defaultIndex;
    }

    static bool IsAffordable(Item item) => item.CurrentCost <= GameState.CoinCount;

    static bool IsUsable(Item item) => item.Unlocked && item.IsCached;

    Item? ItemAt(int index) => index < 0 ? null : items[index];

    bool SelectNextItem(bool playSound, Item[] failed)
    {
        for (var step = 1; step <= items.Length; step++)
        {
            var index = (CurrentIndex + step) % items.Length;
            if (index == CurrentIndex || !IsUsable(items[index]) || failed.Contains(items[index]))
                continue;

            // Handed to LoadItem through the field, since SelectItem lies between them and has no
            // parameter for it.
            m_failedItems = failed;
            SelectItem(index, playSound);
            return true;
        }

        return false;
    }

    void LoadItem(bool playSound)
    {
        // Taken and cleared at once, so that the next ordinary selection starts with an empty
        // list.
        var failed = m_failedItems;
        m_failedItems = [];
        if (CurrentIndex == m_instanceIndex)
            return;

        m_instanceIndex = CurrentIndex;
        if (CurrentItem is not { } item)
        {
            DestroyInstance();
            return;
        }

        // The lock goes by the item's name, and the callback removes it before anything else,
        // whether preloading succeeded, failed or came too late.
        SkiGameManager.Instance?.AddInputLock(item.Name);
        item.PreloadAssets((success, error) =>
        {
            SkiGameManager.Instance?.RemoveInputLock(item.Name);
            // The selection moved on while the assets were loading, so this answer no longer
            // matters.
            if (item != CurrentItem)
                return;

            if (success)
            {
                CreateInstance(item, playSound);
                return;
            }

            // If A fails, B is tried with [A] as the failed list; if B fails too, the list is [A,
            // B] and neither is tried again. The replacement is chosen before the failure is
            // reported, so listeners already see it as current.
            SelectNextItem(playSound, [.. failed, item]);
            ItemManager.ReportDownloadFailed(item, error);
        });
    }

    void CreateInstance(Item item, bool playSound)
    {
        // The old copy gives up its assets before the new item's are loaded. The report comes
        // last, when the new copy exists.
        DestroyInstance();
        item.LoadAssets();
        m_instance = item.Instantiate(ItemManager.Instance.Owner);
        if (playSound)
            SoundManager.Instance.PlaySound(item.selectSound);
        ItemManager.ReportSelected(item);
    }

    void DestroyInstance()
    {
        // Assets are released through the copy itself, so this has to come before the reference is
        // dropped.
        m_instance?.UnloadAssets();
        m_instance?.Owner.Destroy();
        m_instance = null;
    }
}
