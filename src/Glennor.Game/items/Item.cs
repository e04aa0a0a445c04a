namespace Glennor.Game;

/// <summary>
/// Something the player can own, select or buy, known everywhere by its object's name. The current item of a set has a live copy,
/// and the item's effect lasts as long as that copy is enabled.
/// </summary>
public partial class Item : Component
{
    public int requiredLevel;
    public Item? requiredItem;
    public bool lockedUntilUpdate;

    /// <summary>Part of its set, but never shown in the shop.</summary>
    public bool unlisted;

    public string displayName = "";
    public string description = "";
    public float descriptionTextScale = 1;
    public string iconTextureName = "gui_item_";
    public string bannerTextureName = "";
    public string iOSBannerUrl = "", googlePlayBannerUrl = "", amazonBannerUrl = "", nookBannerUrl = "";
    public string iOSProductId = "";
    public Sound? selectSound;
    public Achievement[] achievements = [];
    public AchievementFlags achievementFlags;
    public GUIReward? guiReward;
    public GUIShopPopup? guiShopPopup;
    public List<Bundle> bundles = [];

    public string ViewedKey => field ??= Name + "_viewed";

    public string UsedKey => field ??= Name + "_used";

    public virtual bool Unlocked
    {
        get => !lockedUntilUpdate && (IsStoredAsOwned || (CurrentCost <= 0 && MeetsRequirements));
        set => IsStoredAsOwned = value;
    }

    /// <summary>Nothing but its price stands between the player and it.</summary>
    public bool MeetsRequirements =>
        !lockedUntilUpdate && LevelManager.Instance.CurrentLevel >= requiredLevel && requiredItem is null or { Unlocked: true };

    /// <summary>Not yet seen with as many challenges as it has now.</summary>
    public bool IsNew
    {
        get => GameState.GetInt(ViewedKey, -1) < achievements.Length;
        set
        {
            if (value)
                GameState.DeleteKey(ViewedKey);
            else if (IsNew)
                GameState.SetInt(ViewedKey, achievements.Length);
        }
    }

    public bool HasBeenUsed
    {
        get => GameState.HasKey(UsedKey);
        set => StoreFlag(UsedKey, value);
    }

    /// <summary>Its content is on the device.</summary>
    public virtual bool IsCached => true;

    public string BannerURL => OperatingSystem.IsAndroid() ? googlePlayBannerUrl : iOSBannerUrl;

    protected bool IsStoredAsOwned
    {
        get => GameState.GetInt(Name) != 0;
        set => StoreFlag(Name, value);
    }

    /// <summary>Hands over what a purchase pays for. The buyer takes the price and saves.</summary>
    public virtual void Deliver() => Unlocked = true;

    public virtual void DownloadAssets(Action<bool, string> callback) => callback(true, "");

    public virtual void PreloadAssets(Action<bool, string> callback) => callback(true, "");

    public virtual void LoadAssets() { }

    public virtual void UnloadAssets() { }

    static void StoreFlag(string key, bool value)
    {
        if (value)
            GameState.SetInt(key, 1);
        else if (GameState.HasKey(key))
            GameState.DeleteKey(key);
    }
}
