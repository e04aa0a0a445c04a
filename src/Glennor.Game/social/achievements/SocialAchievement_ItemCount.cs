namespace Glennor.Game;

/// <summary>Reports as its progress how many items of a set pass a test.</summary>
public abstract class SocialAchievement_ItemCount : SocialAchievement
{
    public string itemSetName = "";

    protected abstract bool Counts(Item item);

    protected void CheckCount() =>
        SocialManager.Instance.SetAchievementProgress(this, ItemManager.Instance?.GetItemSet(itemSetName)?.items.Count(Counts)
            ?? 0);
}

/// <summary>Counts the items that had to be earned and have been.</summary>
public sealed class SocialAchievement_UnlockedItemCount : SocialAchievement_ItemCount
{
    public override void Load()
    {
        GUIShop.Instance?.OnItemChanged.Add(CheckCount);
        CheckCount();
    }

    public override void Unload() => GUIShop.Instance?.OnItemChanged.Remove(CheckCount);

    protected override bool Counts(Item item) => (item.cost > 0 || item.requiredItem != null) && item.Unlocked;
}

/// <summary>Counts the items that have been taken on a run.</summary>
public sealed class SocialAchievement_UsedItemCount : SocialAchievement_ItemCount
{
    public override void Load()
    {
        SkiGameManager.Instance.OnPlayerSpawn += OnPlayerSpawn;
        CheckCount();
    }

    public override void Unload() => SkiGameManager.Instance.OnPlayerSpawn -= OnPlayerSpawn;

    protected override bool Counts(Item item) => item.HasBeenUsed;

    void OnPlayerSpawn(Player player) => CheckCount();
}
