/*
 * ShowCategory opens the screen, gathers the category's pages with FilterPages and draws one with
 * RefreshPage. The page buttons then go through SelectPage, which redraws only while the screen is
 * showing. The list of pages lasts until the component is disabled, and ShowCategory has to build
 * it again after that. CurrentPageIndex is not reset on opening, so the reader returns to the same
 * place as far as the new list allows.
 */
namespace Glennor.Game;

/// <summary>The instructions, as pages to leaf through. It also keeps the news pages, the last of which names the latest update.</summary>
public sealed class GUITutorials : Component
{
    /// <summary>Whatever the number of pages, this one counts as the last.</summary>
    const int LastPage = 9;
    const float CloseButtonDelay = 1;

    public enum Category { None, StartingSkier, Trail, TrailUnlock }

    /// <param name="pageNames">The names of the pages' textures.</param>
    public sealed record PageSet(string name, Category category, string[] pageNames);

    public GUIDropShadowText headingText = null!;
    public string[] categoryHeadings = [];
    public Renderer pageSprite = null!;

    /// <summary>Words and moving figures that lie over a page; each has the name of its page.</summary>
    public SceneObject[] pageOverlays = [];

    public PageSet[] pageSets = [];
    public GUITutorialPageButton leftButton = null!;
    public GUITutorialPageButton rightButton = null!;
    public GUIButton closeButton = null!;
    public Sound? closeButtonSound;
    public GUITransitionAnimator transitionAnimator = null!;
    public GUIPageBlip pageBlipPrefab = null!;
    public Vector3 pageBlipOffset;
    public float pageBlipSeparation = 1;
    public GUIUpdateNews[] updateNewsList = [];
    public GUIRatingPopup? ratingPopup;
    public GUIPopup? profileSelectorPopup;
    public Component? profileBackupPopup;
    public Component? profileSyncPopup;

    /// <summary>
    /// A set here stands in for those of its category in pageSets; if several share a category, the
    /// first one added is used.
    /// </summary>
    readonly List<PageSet> m_pageSetOverrides = [];
    readonly List<string> m_activePages = [];
    GUIPageBlip[] m_pageBlips = [];
    SceneObject? m_overlay;
    /// <summary>
    /// Cleared by ShowCategory, so the last page has its effect once per opening.
    /// </summary>
    bool m_shownLastPage;
    Category m_currentCategory;

    /// <summary>Null outside the game scenes.</summary>
    public static GUITutorials Instance { get => field.OrNull()!; private set; } = null!;

    public int CurrentPageIndex { get; private set; }

    /// <summary>
    /// The list must be kept oldest first, as the last entry gives the version; an empty list gives
    /// "1.0".
    /// </summary>
    public string UpdateVersion => updateNewsList is [.., var latest] ? latest.version : "1.0";

    // The screen never opens by itself, and never holds another screen up.
    public bool AutoShow => false;

    public bool IsShowing => false;

    /// <summary>
    /// For example, Trail gives "tut_Trail". These keys are saved, so renaming a Category member
    /// loses what was stored under the old name.
    /// </summary>
    public static string GetCategoryKey(Category category) => $"tut_{category}";

    public void UpdateAutoShow() { }

    public void AddPageSetOverride(PageSet pageSet) => m_pageSetOverrides.Add(pageSet);

    public void RemovePageSetOverride(PageSet pageSet) => m_pageSetOverrides.Remove(pageSet);

    public GUIButton InitialFocusButton() => CurrentPageIndex < LastPage ? rightButton : closeButton;

    public void MoveRight() => SelectPage(CurrentPageIndex + 1);

    public void MoveLeft() => SelectPage(CurrentPageIndex - 1);

    public void Show() => ShowCategory(Category.None);

    public void ShowCategory(Category category)
    {
        m_currentCategory = category;
        m_shownLastPage = false;
        transitionAnimator.Show();
        SkiGameManager.Instance.OnTutorialsShowing();
        FilterPages();
        RefreshPage();
    }

    public void Hide()
    {
        // A second call does nothing, so the game manager is told of one hiding only.
        if (!transitionAnimator.IsShowing)
            return;

        transitionAnimator.Hide();
        SkiGameManager.Instance.OnTutorialsHiding();
    }

    public void SelectPage(int pageIndex)
    {
        // The upper bound is Count because Count - 1 would be -1 for an empty list, and Clamp
        // throws when the maximum is below the minimum. RefreshPage narrows it: with three pages,
        // a request for 5 becomes 3 here and 2 there.
        CurrentPageIndex = Math.Clamp(pageIndex, 0, m_activePages.Count);
        if (transitionAnimator.IsShowing)
            RefreshPage();
    }

    protected override void OnCreate()
    {
        Instance = this;
        // One blip for each page of all sets, made once and reused. Pages from overrides are not
        // counted, which is why FilterPages limits the count to the blips there are.
        m_pageBlips = [.. pageSets.SelectMany(set => set.pageNames).Select(_ => TransformUtils.Instantiate(pageBlipPrefab, Owner))];
        closeButton.OnClick = Hide;
    }

    // Only now, or the page would go blank while it slides away.
    protected override void OnDisable()
    {
        AssetManager.UnloadTexture(pageSprite);
        m_activePages.Clear();
    }

    void FilterPages()
    {
        // The headings are indexed by the category's number, so they must follow the order of the
        // enum, with None first.
        headingText.Text = categoryHeadings[(int)m_currentCategory];
        m_activePages.Clear();
        foreach (var set in pageSets.Where(IsWanted))
            m_activePages.AddRange((m_pageSetOverrides.Find(other => other.category == set.category) ?? set).pageNames);

        // A single page needs no blips, so the count is then zero and all are switched off.
        var count = m_activePages.Count < 2 ? 0 : Math.Min(m_activePages.Count, m_pageBlips.Length);
        foreach (var (i, blip) in m_pageBlips.Index())
        {
            blip.PageIndex = i;
            // Centres the row on the offset: with a separation of 1, three blips stand at -1, 0
            // and 1, and four at -1.5, -0.5, 0.5 and 1.5.
            blip.Owner.LocalPosition = pageBlipOffset + Vector3.UnitX * (pageBlipSeparation * (i - (count - 1) / 2f));
            blip.Owner.SetActive(i < count);
        }
    }

    /// <summary>
    /// With None, the screen gathers the categories whose key has been saved, which RefreshPage
    /// does on the last page.
    /// </summary>
    bool IsWanted(PageSet set) =>
        set.category == m_currentCategory || (m_currentCategory == Category.None && GameState.HasKey(GetCategoryKey(set.category)));

    void RefreshPage()
    {
        // Max is applied last, so an empty list gives 0 and not -1. The page is then null and the
        // sprite is switched off.
        CurrentPageIndex = Math.Max(0, Math.Min(CurrentPageIndex, m_activePages.Count - 1));
        var page = m_activePages.ElementAtOrDefault(CurrentPageIndex);
        pageSprite.Enabled = page is not null;
        AssetManager.UpdateTexture(pageSprite, page);
        // The old copy goes first, so one page's words never lie over another page.
        m_overlay?.Destroy();
        m_overlay = Array.Find(pageOverlays, overlay => overlay.Name == page)?.Instantiate(pageSprite.Owner);
        foreach (var blip in m_pageBlips)
            blip.Active = blip.PageIndex == CurrentPageIndex;

        var onLastPage = CurrentPageIndex >= LastPage;
        leftButton.Owner.SetActive(CurrentPageIndex > 0);
        rightButton.Owner.SetActive(!onLastPage);
        Log.Info($"{onLastPage}:{m_shownLastPage}");
        // Leafing back and returning to the last page doesn't start the close button's delay
        // again.
        if (!onLastPage || m_shownLastPage)
            return;

        Log.Info("ShownLastPage");
        m_shownLastPage = true;
        CallAfter(CloseButtonDelay, ShowCloseButton);
        GameState.SetInt(GetCategoryKey(m_currentCategory), 1);
    }

    void ShowCloseButton()
    {
        // A button that is already there doesn't pop or sound again.
        if (closeButton.Owner.ActiveSelf)
            return;

        closeButton.Owner.SetActive(true);
        closeButton.Owner.Pop(0.5f);
        SoundManager.Instance.PlaySound(closeButtonSound);
    }
}
