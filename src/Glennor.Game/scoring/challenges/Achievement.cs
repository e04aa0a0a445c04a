namespace Glennor.Game;

public enum AchievementPlayerType { Any, Snowball }

/// <summary>
/// A challenge: it watches play for one feat and completes once and for all. Its name is its identity and keys its stored
/// progress, so a template and its live copy always agree on whether it is complete.
/// </summary>
public abstract class Achievement : Component
{
    const int Seen = 1;
    const int Done = 2;

    public string description = "";

    /// <summary>
    /// What the list of challenges says of it, written without making a string: the list shows it in every frame. Kinds with
    /// progress to tell give their own.
    /// </summary>
    public virtual FormattedText Describe() => $"{ToString()}";
    public float descriptionTextScale = 1;
    public AchievementFlags requiredFlags;
    public int requiredLevel;
    public Item? requiredItem;
    public Item[] otherRequiredItems = [];

    /// <summary>Set on live copies only.</summary>
    public AchievementManager? Manager { get; internal set; }

    public string ViewedKey => field ??= Name + "_viewed";

    /// <summary>Never shown to the player yet.</summary>
    public bool IsNew
    {
        get => !GameState.HasKey(ViewedKey);
        set
        {
            if (value)
                GameState.DeleteKey(ViewedKey);
            else if (IsNew)
                GameState.SetInt(ViewedKey, Seen);
        }
    }

    /// <summary>Its completion has been counted towards the rank.</summary>
    public bool IsDone
    {
        get => GameState.GetInt(ViewedKey) > Seen;
        set
        {
            if (value || IsDone)
                GameState.SetInt(ViewedKey, value ? Done : Seen);
        }
    }

    /// <summary>Whether it may be offered and may run now.</summary>
    public virtual bool HasBasicRequirements
    {
        get
        {
            if (LevelManager.Instance.CurrentLevel < requiredLevel)
                return false;
            if ((AchievementManager.Instance.AchievementFlags & requiredFlags) != requiredFlags)
                return false;
            if (requiredItem != null && !ItemManager.Instance.IsItemCurrent(requiredItem))
                return false;
            return Array.TrueForAll(otherRequiredItems, static item => ItemManager.Instance.IsItemCurrent(item));
        }
    }

    public abstract bool IsComplete { get; }

    protected static bool IsRunUnderWay => SkiGameManager.Instance is { Started: true, Finished: false };

    public static bool CheckMountCategory(Player player, string requiredMountCategory) => Matches(requiredMountCategory, player.Category);

    public static bool CheckMountCategory(PlayerInteractionTrigger trigger, string requiredMountCategory) =>
        Matches(requiredMountCategory, trigger.category);

    public static bool CheckAttachmentCategory(Player player, string requiredAttachmentCategory) =>
        string.IsNullOrEmpty(requiredAttachmentCategory) || player.HasAttachment(requiredAttachmentCategory);

    public static bool CheckPlayerType(Player? player, AchievementPlayerType requiredPlayerType) =>
        requiredPlayerType == AchievementPlayerType.Any || (requiredPlayerType == AchievementPlayerType.Snowball && player is PlayerSnowball);

    /// <summary>On a template, or a copy that is already off, this only updates what is stored.</summary>
    public void Complete()
    {
        OnComplete();
        Save();
        if (!Owner.ActiveInScene)
            return;
        Owner.SetActive(false);
        Manager?.OnComplete(this);
    }

    public void Reset() => GameState.DeleteKey(Name);

    public void Load() => OnLoad();

    public void Save()
    {
        IsNew = false;
        OnSave();
    }

    /// <summary>Moves its progress from the device's stored settings into a profile.</summary>
    public abstract void MigrateToProfile(Profile profile);

    /// <summary>An empty requirement matches every category.</summary>
    protected static bool Matches(string required, string category) => string.IsNullOrEmpty(required) || required == category;

    /// <summary>Puts the progress in memory at the target.</summary>
    protected abstract void OnComplete();

    /// <summary>Reads the stored progress, and forgets whatever belonged to the last run.</summary>
    protected abstract void OnLoad();

    protected abstract void OnSave();
}
