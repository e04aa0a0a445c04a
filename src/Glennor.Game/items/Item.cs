namespace Glennor.Game;

/// <summary>Something the player can own, select or buy, known everywhere by its object's name.</summary>
public class Item : Component
{
    public int cost;
    public int requiredLevel;
    public Item? requiredItem;
    public string displayName = "";
    public string description = "";
    public string iconTextureName = "gui_item_";
    public Sound? selectSound;
    public GUIReward? guiReward;
    public bool lockedUntilUpdate;
    public Achievement[] achievements = [];
    public AchievementFlags achievementFlags;
    public List<Bundle> bundles = [];

    public virtual bool Unlocked => GameState.GetInt(Name) != 0 || (cost <= 0 && LevelManager.Instance.CurrentLevel >= requiredLevel);

    public bool HasBeenUsed => GameState.HasKey(UsedKey);

    public int CurrentCost => cost;
    public bool IsNew => !HasBeenUsed;
    public string UsedKey => Name + "_used";
}
