/*
 * Applies a trail to the running session when its live copy is enabled. OnEnable loads the theme,
 * hands the session, terrains and spawn managers this trail's settings, prepares the title screen,
 * and only then lets TakeOver restart or reload the run, which needs those settings in place.
 * Clicking the title sign calls SelectNextSlope, which selects through the item set; the set makes
 * the next trail's copy, and the cycle begins again. Disabling the copy takes back its sign and
 * tutorial overrides. The asset methods pass the trail's bundles to the bundle manager.
 */
namespace Glennor.Game;

/// <summary>A trail. Enabling its live copy pushes its look, its terrain and what spawns on it into the running game.</summary>
public sealed partial class Slope : Item
{
    public const string SetName = "slope";

    public sealed record StartingSkierOverride(StartingSkier oldStartingSkier, StartingSkier newStartingSkier);

    public string leaderboardId = "";
    public float leaderboardTextScale = 1;
    public float scorePerDistance = 1;
    public Theme theme = null!;
    public GUITitleSign? signPrefab;
    public SceneObject? titleParticles;
    public Sound? titleParticlesSound;
    public float titleErodeDelay = 2;
    public float titleErodeDuration = 1.5f;
    public Vector3 titleCameraOffset = new(0, 6, -20);
    public GUITutorials.PageSet[] tutorialPageSetOverrides = [];
    public StartingSkierOverride[] startingSkierOverrides = [];
    public Vector3 startPositionOffset = new(0, 1, 0);
    public Vector3 sleepingEffectOffset;
    public Vector3 slopeSignPosition = new(-10, -0.75f, 0.5f);
    public Vector3 startingSkierSignOffset;
    public SpawnParams[] startingAmbientSpawns = [];
    public SpawnManager.QueuedSpawn[] initialQueuedSpawns = [];
    public Attachment[] randomAttachments = [];
    public SpawnParams[] spawnParams = [], cloudSpawnParams = [], spawnParamsBG1 = [], spawnParamsBG2 = [];
    public TerrainCurveParams initialCurveParams = null!, initialCurveParamsBG1 = null!, initialCurveParamsBG2 = null!;
    public TerrainCurveParams[] curveParams = [], curveParamsBG1 = [], curveParamsBG2 = [];
    public Avalanche? avalanchePrefab;
    public float avalancheStartDistance = -200;
    public SceneObject skyBoxPrefab = null!;
    public SceneObject skyParticlesPrefab = null!;

    /// <summary>
    /// Shared by all copies, because one trail's copy raises it and the next one's reads it while
    /// setting up its sign.
    /// </summary>
    static bool s_changingSlopes;

    /// <summary>
    /// Null when the trail has no sign prefab, and again once the copy is disabled.
    /// </summary>
    GUITitleSign? m_guiSign;

    public static Slope? Instance { get => field.OrNull(); private set; }

    public bool IsInitialised { get; private set; }

    public override bool IsCached => BundleManager.Instance.IsCached(bundles);

    public override void DownloadAssets(Action<bool, string> callback) => BundleManager.Instance.Download(bundles, callback);

    public override void PreloadAssets(Action<bool, string> callback) => BundleManager.Instance.Preload(bundles, callback);

    public override void LoadAssets() => BundleManager.Instance.Load(bundles);

    public override void UnloadAssets() => BundleManager.Instance.Unload(bundles);

    /// <summary>
    /// Looks for an override whose old skier has the current skier's name, and falls back on the
    /// current skier itself. Names are compared because the current skier is a live copy, not the
    /// object listed in the set. A current skier must exist.
    /// </summary>
    public StartingSkier GetStartingSkier() =>
        Array.Find(startingSkierOverrides, swap => swap.oldStartingSkier.Name == StartingSkier.Instance!.Name)?.newStartingSkier
        ?? StartingSkier.Instance!;

    public void UpdateSign()
    {
        m_guiSign?.ShowIfAllowed();
        UpdateSignNewState();
    }

    /// <summary>
    /// The first value says that this trail has not been used, the second that the set holds some
    /// unlocked trail that has not been. Without a sign neither is worked out.
    /// </summary>
    public void UpdateSignNewState() =>
        m_guiSign?.UpdateNewState(!HasBeenUsed, ItemManager.Instance.GetItemSet(SetName)!.UnusedItemCount > 0);

    /// <summary>
    /// Moves on to the next trail that the player owns. One that is still to be downloaded is fetched first, with the shop's
    /// progress, and chosen once it is in; without a network the trails on the device take turns alone.
    /// </summary>
    public void SelectNextSlope()
    {
        s_changingSlopes = true;
        var set = ItemManager.Instance.GetItemSet(SetName)!;
        // Say trails 0, 1 and 2 are owned, 0 is current and 1 is not on the device. With a network
        // and a shop, 1 is downloaded; otherwise SelectNextItem passes over it and takes 2. The
        // tutorial on unlocking trails appears only when no other trail is both owned and on the
        // device.
        if (set.NextUnlockedItem() is { IsCached: false } next && GUIShop.HasInternetConnection() && GUIShop.Instance is { } shop)
            DownloadAndSelect(shop, set, next);
        else if (!set.SelectNextItem(true))
            GUITutorials.Instance.ShowCategory(GUITutorials.Category.TrailUnlock);
        s_changingSlopes = false;
    }

    /// <summary>A failure leaves the trail as it was and says why.</summary>
    static void DownloadAndSelect(GUIShop shop, ItemSet set, Item next)
    {
        var popup = shop.downloadPopup.Instantiate();
        // Set before the popup is given its item, so that an answer which comes at once is still
        // heard.
        popup.OnDownloadFinished = (success, error) =>
        {
            // Selecting is left to this moment, so the current trail stays in place during the
            // download.
            if (success)
                set.SelectItem(Array.IndexOf(set.items, next), playSound: true);
            else
                Tip.Show(error);
        };
        popup.SetItem(next);
    }

    protected override void OnEnable()
    {
        Instance = this;
        // Without a session there is nothing to push the settings into, and IsInitialised stays
        // false.
        if (SkiGameManager.Instance is not { } session)
            return;

        ThemeManager.Instance?.LoadTheme(theme);
        SetUpWorld(session);
        SetUpTitle(session);
        // A session that is still initialising is not restarted from here; it only receives the
        // settings.
        if (!session.Initialising)
            TakeOver(session);
        s_changingSlopes = false;
        IsInitialised = true;
    }

    protected override void OnStart() => UpdateSignNewState();

    protected override void OnDisable()
    {
        m_guiSign?.Owner.Destroy();
        m_guiSign = null;
        // The null check allows for the tutorials having gone before the trail does.
        foreach (var pageSet in tutorialPageSetOverrides)
            GUITutorials.Instance?.RemovePageSetOverride(pageSet);
    }

    static void TakeOver(SkiGameManager session)
    {
        // The order of the cases matters. At a distance of 120 with the shop open, only the shop
        // is closed; at 120 without it, the run restarts with the quick title. At distance 0 the
        // title screen is reset, and in the remaining case the slope is reloaded.
        if (session.CurrentDistance > 0 && session.ShowShop)
            session.ShowShop = false;
        else if (session.CurrentDistance > 0)
            session.Restart(SkiGameManager.RestartMode.QuickTitle);
        else if (session.TitleScreenActive)
            session.Reset();
        else
            session.ReloadSlope();

        // Here rather than with whoever chose the trail: the shop may just have closed, and the content may have come late.
        AchievementManager.Instance.ClearActiveAchievements();
        AchievementManager.Instance.PopulateActiveAchievements();
    }

    void SetUpWorld(SkiGameManager session)
    {
        session.leaderboardId = leaderboardId;
        session.scorePerDistance = scorePerDistance;
        session.startingAmbientSpawns = startingAmbientSpawns;
        session.avalanchePrefab = avalanchePrefab;
        session.avalancheStartDistance = avalancheStartDistance;
        // The terrains and spawn managers use these values when they are next enabled, so this
        // must come before TakeOver.
        FurnishWorld();
        // The sky already standing is removed before this trail's own is made, so that there are
        // not two.
        SkyPlane.Instance?.Owner.Destroy();
        skyBoxPrefab.Instantiate();
        skyParticlesPrefab.Instantiate(Owner);
    }

    void SetUpTitle(SkiGameManager session)
    {
        FollowCamera.Instance.titleOffset = titleCameraOffset;
        foreach (var pageSet in tutorialPageSetOverrides)
            GUITutorials.Instance.AddPageSetOverride(pageSet);
        // A trail without particles of its own leaves those of the title as they are.
        if (titleParticles != null)
            session.guiTitle.SetTitleParticles(titleParticles.Require<ParticleSystem>(), titleParticlesSound, titleErodeDelay, titleErodeDuration);
        if (signPrefab == null)
            return;

        m_guiSign = signPrefab.Instantiate(slopeSignPosition, Quaternion.Identity);
        m_guiSign.Owner.SetParent(Owner);
        // During a change of trail the sign starts hidden, even where the title screen would show
        // it. UpdateSign can bring it up later.
        m_guiSign.SnapShowing(GUITitleSign.ShouldShow && !s_changingSlopes);
        m_guiSign.OnClick += SelectNextSlope;
    }
}
