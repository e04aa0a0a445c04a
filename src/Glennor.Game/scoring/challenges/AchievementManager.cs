namespace Glennor.Game;

/// <summary>Decides which few challenges the player is working on, counts the completed ones, and owns their list and banner.</summary>
public sealed partial class AchievementManager : Component
{
    /// <summary>Its own templates in the order of offering; items bring more.</summary>
    public Achievement[] achievements = [];

    public int maxActiveAchievements = 3;

    /// <summary>How many challenges each current item may place ahead of the manager's own.</summary>
    public int maxActiveItemAchievements = 1;

    public ParticleSystem? incrementEffectPrefab;
    public float incrementEffectDuration = 0.75f;
    public GUIAchievementList? guiAchievementListPrefab;
    public GUIAchievementComplete? guiAchievementCompletePrefab;

    readonly List<Achievement> m_activeAchievements = [];
    GUIAchievementList? m_guiAchievementList;
    GUIAchievementComplete? m_guiAchievementComplete;
    ParticleSystem? m_incrementEffect;

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_disableIncrementEffect;

    public AchievementManager() => m_disableIncrementEffect = DisableIncrementEffect;

    public static AchievementManager Instance { get; private set; } = null!;

    /// <summary>The world features that the current trail and items can ever bring.</summary>
    public AchievementFlags AchievementFlags { get; private set; }

    /// <summary>The live copies, in the order of their rows.</summary>
    public IReadOnlyList<Achievement> ActiveAchievements => m_activeAchievements;

    public int CompletedActiveAchievementCount => m_activeAchievements.Count(active => active.IsComplete);

    /// <summary>The points of the rank. Complete copies still waiting for the challenges panel are not among them.</summary>
    public int CompletedAchievementCount { get; private set; }

    /// <summary>Every challenge of the game: those of all items, then the manager's own.</summary>
    public IEnumerable<Achievement> AllTemplates =>
        ItemSets.SelectMany(set => set.items).SelectMany(item => item.achievements).Concat(achievements);

    public bool ShowAchievementList
    {
        get;
        set
        {
            field = value;
            if (!value)
                m_guiAchievementList?.Hide(true);
            else if (SkiGameManager.Instance.Paused)
                m_guiAchievementList?.Show(GUIAchievementList.ShowPosition.MiddleLeft, false);
            else
                m_guiAchievementList?.Show(GUIAchievementList.ShowPosition.BottomLeft, false);
        }
    }

    static IEnumerable<ItemSet> ItemSets => ItemManager.Instance.OrNull()?.itemSets ?? [];

    public bool IsAchievementActive(Achievement achievement) => m_activeAchievements.Exists(active => active.Name == achievement.Name);

    /// <summary>Complete copies stay, for the challenges panel to count.</summary>
    public void ClearActiveAchievements() => RemoveActive(active => !active.IsComplete);

    public void ReloadActiveAchievements()
    {
        foreach (var active in m_activeAchievements)
            active.Load();
    }

    public void RemoveCompletedAchievement(Achievement achievement)
    {
        achievement.IsDone = true;
        RemoveActive(active => active == achievement);
        CompletedAchievementCount++;
    }

    public void CountCompletedAchievements() => CompletedAchievementCount = AllTemplates.Count(template => template.IsComplete);

    /// <summary>Brings the list and the count in line with a profile that has changed underneath.</summary>
    public void RefreshAfterSynchronise()
    {
        if (SkiGameManager.Instance == null)
            return;
        RemoveActive(active => active.IsDone);
        CountCompletedAchievements();
        CompletedAchievementCount -= CompletedActiveAchievementCount;
        LevelManager.Instance.Load();
        PopulateActiveAchievements();
    }

    public void OnComplete(Achievement achievement)
    {
        if (SkiGameManager.Instance is { TitleScreenActive: false, ShowShop: false })
        {
            m_guiAchievementList?.Hide(true);
            m_guiAchievementComplete?.Show(achievement);
        }

        AnalyticsManager.Instance.SendEvent("achievement_complete", "name", achievement.Name);
    }

    /// <summary>Shows a sparkle at the player, which a burst of counts keeps going.</summary>
    public void OnIncrement(Achievement achievement)
    {
        if (Player.Instance == null || m_incrementEffect == null)
            return;
        m_incrementEffect.Clear();
        m_incrementEffect.Owner.Position = Player.Instance.Owner.Position;
        m_incrementEffect.emitting = true;
        CancelCall(m_disableIncrementEffect);
        CallAfter(incrementEffectDuration, m_disableIncrementEffect);
    }

    protected override void OnCreate()
    {
        Instance = this;
        m_guiAchievementList = TransformUtils.Instantiate(guiAchievementListPrefab, Owner);
        m_guiAchievementComplete = TransformUtils.Instantiate(guiAchievementCompletePrefab, Owner);
        m_incrementEffect = incrementEffectPrefab?.Instantiate(Owner);
        if (m_incrementEffect == null)
            Log.Error($"{nameof(incrementEffectPrefab)} is missing: challenges will count without an effect.");
        DisableIncrementEffect();
    }

    protected override void OnStart() => SkiGameManager.Instance.OnStateChanged += OnStateChanged;

    // A challenge offered before its requirements were met would otherwise stay dead for good.
    void OnStateChanged(SkiGameManager.State state)
    {
        if (state != SkiGameManager.State.Spawning)
            return;
        UpdateAchievementFlags();
        foreach (var active in m_activeAchievements)
            active.Enabled = active.HasBasicRequirements;
    }

    void DisableIncrementEffect() => m_incrementEffect?.emitting = false;

    void RemoveActive(Predicate<Achievement> match)
    {
        foreach (var active in m_activeAchievements.FindAll(match))
        {
            m_activeAchievements.Remove(active);
            active.Owner.Destroy();
        }
    }
}
