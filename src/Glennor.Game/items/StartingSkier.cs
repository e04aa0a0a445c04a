/*
 * Keeps the chosen skier reachable through Instance while its live copy is enabled, and runs the
 * title screen sign that switches skiers. Enabling the copy makes the sign, a click moves the item
 * set on to the next usable skier, and disabling removes the sign and clears Instance.
 */
namespace Glennor.Game;

/// <summary>What a run begins with: the player's first form, and the animal that may come to fetch it.</summary>
public sealed class StartingSkier : Item
{
    public const string SetName = "starting_skier";

    public Player skier = null!;
    public GUIStartingSkier? guiStartingSkier;
    public float spawnDelay = 2.8f;
    public SceneObject? animal;
    public Vector3 animalOffset;
    public float animalSpawnDelay;

    /// <summary>What becomes of the title screen's bed when the run does not take it along.</summary>
    public SceneObject? spawnEffect;

    public SpawnParams? npcSpawnParams;
    public GUITitleSign? signPrefab;
    public Vector3 signPosition = new(6, -1, 1);
    public Quaternion signRotation = Quaternion.Identity;

    public static StartingSkier? Instance { get; private set; }

    public GUITitleSign? GuiSign { get; private set; }

    static ItemSet Set => ItemManager.Instance.GetItemSet(SetName)!;

    public void UpdateSign()
    {
        // The sign may be missing because too few skiers were unlocked earlier, so making it is
        // tried again. An existing one is placed anew, since its offset depends on the current
        // trail.
        if (GuiSign == null)
            CreateSign();
        else
            PlaceSign(GuiSign);
        GuiSign?.ShowIfAllowed();
        UpdateSignNewState();
    }

    public void UpdateSignNewState() => GuiSign?.UpdateNewState(!HasBeenUsed, Set.UnusedItemCount > 0);

    public void SelectNextStartingSkier()
    {
        // With no other usable skier there is neither a sound nor a new set of achievements.
        if (!Set.SelectNextItem(false))
            return;

        // The set is told to stay silent because the trail may swap the skier for another, and it
        // is that one's sound that should play.
        SoundManager.Instance.PlaySound(Slope.Instance!.GetStartingSkier().selectSound);
        AchievementManager.Instance.ClearActiveAchievements();
        AchievementManager.Instance.PopulateActiveAchievements();
    }

    protected override void OnEnable()
    {
        Instance = this;
        CreateSign();
    }

    protected override void OnStart() => UpdateSignNewState();

    protected override void OnDisable()
    {
        GuiSign?.Owner.Destroy();
        GuiSign = null;
        Instance = null;
    }

    void CreateSign()
    {
        // With fewer than two unlocked skiers there is nothing to switch to, so no sign is made.
        if (signPrefab == null || Set.UnlockedItemCount < 2)
            return;

        GuiSign = signPrefab.Instantiate(Owner);
        PlaceSign(GuiSign);
        GuiSign.SnapShowing(GUITitleSign.ShouldShow);
        GuiSign.OnClick += SelectNextStartingSkier;
    }

    void PlaceSign(GUITitleSign sign)
    {
        sign.Owner.Position = signPosition + (Slope.Instance?.startingSkierSignOffset ?? Vector3.Zero);
        sign.Owner.Rotation = signRotation;
        // Comes after the position is set, as it works from where the sign stands.
        sign.SnapToTerrain();
    }
}
