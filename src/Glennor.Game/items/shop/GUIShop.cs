/*
 * Runs the shop screen as a set of states: Show enters Opening and picks a tab, Hide goes back to
 * Hidden, and browsing, downloads, messages and popups each have a state between. Tabs change by
 * assigning CurrentTabIndex, which hides them, refreshes them and, once past Opening, loads the
 * chosen one through LoadCurrentTab. MakeTabs builds the tabs and m_offeredTabs together, so one
 * index serves both. Purchases and downloads end in EquipItem or ShowMessage, while ItemManager's
 * selection event comes back through ItemSelected to refresh tab and details.
 */
namespace Glennor.Game;

/// <summary>
/// The shop: one tab of tiles at a time, the selected item's details and what can be done with it. A purchase is booked and saved
/// at once; the states that follow only show it, so the shop or the game may close in any of them.
/// </summary>
public sealed partial class GUIShop : Component
{
    public const string InputLock = "shop";

    const string ProductPopupShownKey = "product_popup_shown";
    const TargetStore Target = TargetStore.Editor;

    public sealed class TabButtonInfo
    {
        public GUIShopTabButton button = null!;
        public GUIShopTab tabPrefab = null!;
        public string[] itemSetNames = [];
        public bool isProductTab;
        public TargetStore store;
    }

    public GUITransitionAnimator[] transitionAnimators = [];
    public SceneObject tabContainer = null!;
    public TabButtonInfo[] tabButtons = [];
    public GUITransitionAnimator message = null!;
    public TextMesh messageText = null!;
    public GUIShopDownloadPopup downloadPopup = null!;
    public GUIShopProductPopup productPopupPrefab = null!;
    public Sound? unequipSound;

    /// <summary>
    /// Filled by MakeTabs in the same order as the tabs, and empty until Tabs is first read.
    /// </summary>
    TabButtonInfo[] m_offeredTabs = [];
    GUIShopTab[]? m_tabs;
    int m_currentTabIndex;
    /// <summary>
    /// Set by the first opening or by an earlier SelectItem; from then on SelectInitialTab keeps
    /// the current tab instead of looking for new items.
    /// </summary>
    bool m_hasShownOnce;
    /// <summary>
    /// Carries the equipping of a purchase past a popup: OnPopupClosed reads and clears it.
    /// </summary>
    bool m_equipBoughtItemWhenFinishedPopup;

    public event Action? OnShow;

    public event Action? OnHide;

    /// <summary>An item was selected while the shop is shown. Scenery that joins and leaves with the pool listens.</summary>
    public Listeners OnItemChanged { get; } = new();

    public static GUIShop? Instance { get => field.OrNull(); private set; }

    /// <summary>Made when first needed, by when the item sets have loaded.</summary>
    public IReadOnlyList<GUIShopTab> Tabs => m_tabs ??= MakeTabs();

    public GUIShopTab CurrentTab => Tabs[m_currentTabIndex];

    /// <summary>
    /// Assigning the index it already has is not idle: the tabs are refreshed and, past Opening,
    /// the current one is loaded again. During Opening the choice is marked on the buttons but no
    /// tab is shown yet.
    /// </summary>
    public int CurrentTabIndex
    {
        get => m_currentTabIndex;
        set
        {
            // Must run before the index is written, while CurrentTab still means the tab being
            // left. Its selected tile then counts as seen.
            if (value != m_currentTabIndex && CurrentState == State.Browsing)
                CurrentTab.SelectedGUIItem.IsNew = false;
            // Comes before LoadCurrentTab, which may go on to ShowingPopup; set afterwards,
            // Browsing would overwrite that state.
            if (CurrentState > State.Opening)
                SetState(State.Browsing);
            m_currentTabIndex = value;
            foreach (var tab in Tabs)
            {
                tab.Show = false;
                tab.UpdateState();
                tab.TabButton.SetToggled(tab == CurrentTab);
            }

            if (CurrentState > State.Opening)
                LoadCurrentTab();
        }
    }

    public static int CoinCount => GameState.CoinCount;

    public static int GemletCount => GameState.GemletCount;

    static SkiGameManager Session => SkiGameManager.Instance;

    Item SelectedItem => CurrentTab.SelectedItem;

    public static bool HasInternetConnection() => Application.Platform.IsNetworkReachable;

    public static TargetStore GetTargetStore() => Target;

    public void Show()
    {
        if (CurrentState != State.Hidden)
            return;

        (CurrentState, m_stateTimer) = (State.Opening, 0);
        AnalyticsManager.Instance.SendEvent("shop_show");
        giveCoinGlintEffect.SetActive(false);
        // Runs in Opening, so the index setter marks the tab without loading it.
        SelectInitialTab();
        itemDetails.SetActive(true);
        buttons.SetActive(true);
        // Raised last, so that listeners find the tab chosen and the panels active.
        OnShow?.Invoke();
    }

    public void Hide()
    {
        if (CurrentState == State.Hidden)
            return;

        AbandonPurchaseShow();
        SetState(State.Hidden);
        AnalyticsManager.Instance.SendEvent("shop_hide");
        SkiGameManager.HideTransitions([.. transitionAnimators, message]);
        HideDetails();
        CurrentTab.SelectedGUIItem.IsNew = false;
        CurrentTab.Show = false;
        OnHide?.Invoke();
    }

    /// <summary>The next showing opens at this item.</summary>
    public void SelectItem(Item item)
    {
        // The search itself moves the strip: the tab that holds the item snaps to it and ends the
        // search. An item that no tab accepts changes nothing.
        if (Tabs.FirstOrDefault(tab => tab.TrySnapToItem(item)) is not { } holder)
            return;

        // Keeps the next SelectInitialTab from jumping away to a tab with new items.
        m_hasShownOnce = true;
        CurrentTabIndex = holder.TabButton.TabIndex;
    }

    /// <param name="bytes">The text in UTF-8, which is then shown instead.</param>
    public void ShowMessage(string text, byte[]? bytes = null)
    {
        // An answer that arrives after the shop has closed is dropped here, and so cannot bring it
        // out of Hidden.
        if (CurrentState == State.Hidden)
            return;

        messageText.Text = bytes is null ? text : System.Text.Encoding.UTF8.GetString(bytes);
        message.Show();
        SetState(State.ShowingMessage);
    }

    public void ShowPopup(GUIShopPopup template)
    {
        // The state lasts until the popup raises OnClosed, which leads through OnPopupClosed back
        // to Browsing.
        SetState(State.ShowingPopup);
        template.Instantiate().OnClosed += OnPopupClosed;
    }

    protected override void OnCreate()
    {
        Instance = this;
        buyButton.OnClick = BuyItem;
        equipButton.OnClick = EquipItem;
        unequipButton.OnClick = UnequipItem;
        buyProductButton.OnClick = BuyProduct;
        bannerButton.OnClick = OpenBannerURL;
        restoreTransactionsButton.OnClick += RestoreTransactions;
        downloadButton.OnClick += DownloadItem;
        // Each subscription to the two managers below needs its counterpart in OnDestroy, or a
        // destroyed shop would go on being called.
        ItemManager.OnBuyProductResponse += BuyProductRespose;
        ItemManager.OnItemSelected += ItemSelected;
        ItemManager.OnItemDownloadFailed += ItemDownloadFailed;
        StoreManager.Instance?.OnRestoreTransactionsSucceeded += RestoreTransactionsSucceeded;
        StoreManager.Instance?.OnRestoreTransactionsFailed += RestoreTransactionsFailed;
        SetupEffects();
        m_stars = [.. Enumerable.Range(0, maxItemAchievements).Select(_ => TransformUtils.Instantiate(starPrefab, starCenterNode))];
    }

    protected override void OnEnable()
    {
        // Assigned to itself for the setter's work: the toggles and tiles are brought up to date
        // after the shop was disabled.
        if (Session is { ShowShop: true })
            CurrentTabIndex = m_currentTabIndex;
    }

    // These events outlive the scene.
    protected override void OnDestroy()
    {
        ItemManager.OnBuyProductResponse -= BuyProductRespose;
        ItemManager.OnItemSelected -= ItemSelected;
        ItemManager.OnItemDownloadFailed -= ItemDownloadFailed;
        StoreManager.Instance?.OnRestoreTransactionsSucceeded -= RestoreTransactionsSucceeded;
        StoreManager.Instance?.OnRestoreTransactionsFailed -= RestoreTransactionsFailed;
    }

    static string ReportedName(Item? item) => item?.Name.ToLowerInvariant() ?? "";

    static void Play(Sound? sound) => SoundManager.Instance.PlaySound(sound);

    GUIShopTab[] MakeTabs()
    {
        // A tab is offered if its flags include the target's: with Editor at 16, a tab marked
        // iOSAppStore and Editor (17) passes, and one marked iOSAppStore and GooglePlay (3) does
        // not.
        m_offeredTabs = Array.FindAll(tabButtons, info => info.store.HasFlag(Target));
        foreach (var info in tabButtons.Except(m_offeredTabs))
            info.button.Owner.SetActive(false);
        return [.. m_offeredTabs.Select((info, index) =>
        {
            var tab = info.tabPrefab.Instantiate(tabContainer);
            tab.Setup(info.button, info.itemSetNames);
            // The index counts offered tabs, not entries of tabButtons: if the first of three is
            // withheld, the second gets 0. CurrentTabIndex depends on this.
            info.button.TabIndex = index;
            return tab;
        })];
    }

    void SelectInitialTab()
    {
        // Looks for new items at the first opening alone, and must read the flag before the next
        // line sets it. A negative index means that a tab has none.
        var fresh = m_hasShownOnce ? null : Tabs.FirstOrDefault(tab => tab.GetFirstNewItemIndex() >= 0);
        m_hasShownOnce = true;
        fresh?.SnapToItemIndex(fresh.GetFirstNewItemIndex());
        CurrentTabIndex = fresh?.TabButton.TabIndex ?? m_currentTabIndex;
    }

    void LoadCurrentTab()
    {
        // Needs Tabs to have been read before, since that fills m_offeredTabs; the index setter's
        // loop does so.
        var info = m_offeredTabs[m_currentTabIndex];
        CurrentTab.Show = true;
        // The set at the tab's own position in the item manager, which need not be the tab's: the event has always named it so.
        AnalyticsManager.Instance.SendEvent("shop_browse", "tab", ItemManager.Instance.itemSets[m_currentTabIndex].name.ToLowerInvariant());
        UpdateItemDetails();
        // The explanation appears at the first load of a product tab, and the stored key keeps it
        // from returning in later sessions.
        if (info.isProductTab && !StoredSettings.HasKey(ProductPopupShownKey))
        {
            ShowPopup(productPopupPrefab);
            StoredSettings.SetInt(ProductPopupShownKey, 1);
        }
    }

    void EquipItem()
    {
        AnalyticsManager.Instance.SendEvent("shop_equip", "item", ReportedName(SelectedItem));
        CurrentTab.EquipItem();
    }

    void UnequipItem()
    {
        AnalyticsManager.Instance.SendEvent("shop_unequip", "item", ReportedName(SelectedItem));
        CurrentTab.UnequipItem();
        Play(unequipSound);
    }

    /// <summary>
    /// Takes one of three ways: content not yet cached is downloaded, and equipped on success; a
    /// cached item that is not current is equipped; one that is already current just has the
    /// display refreshed, by calling the selection handler directly.
    /// </summary>
    void EquipBoughtItem()
    {
        var item = SelectedItem;
        ItemManager.Instance.SelectDependentItems(item);
        if (!item.IsCached)
            DownloadItem();
        else if (item != CurrentTab.SelectedItemSet.CurrentItem)
            EquipItem();
        else
            ItemSelected(item);
    }

    void DownloadItem()
    {
        if (!HasInternetConnection())
        {
            Play(buyFailSound);
            // Being offline takes the same path as a failed download, so the message and the
            // details are handled in one place.
            OnDownloadFinished(false, "No internet connection");
            return;
        }

        SetState(State.Downloading);
        var popup = downloadPopup.Instantiate();
        // Attached before SetItem, which starts the sequence that ends in this callback.
        popup.OnDownloadFinished = OnDownloadFinished;
        popup.SetItem(SelectedItem);
    }

    void OnDownloadFinished(bool success, string error)
    {
        if (success)
        {
            SetState(State.Browsing);
            // Equips the tile selected at this moment, so the selection must still be on the
            // downloaded item.
            EquipItem();
        }
        else
        {
            ShowMessage(error);
            UpdateItemDetails();
        }
    }

    void OnPopupClosed()
    {
        SetState(State.Browsing);
        if (!m_equipBoughtItemWhenFinishedPopup)
            return;

        // Cleared before equipping, so that closing a later popup does not equip again.
        m_equipBoughtItemWhenFinishedPopup = false;
        EquipBoughtItem();
    }

    void ItemSelected(Item? item)
    {
        if (CurrentState == State.Hidden)
            return;

        AchievementManager.Instance.ClearActiveAchievements();
        AchievementManager.Instance.PopulateActiveAchievements();
        CurrentTab.UpdateState();
        UpdateItemDetails();
        OnItemChanged.Invoke();
        // A message or popup still on screen keeps its state and ends it itself; from other states
        // the selection leads back to Browsing.
        if (CurrentState is not (State.ShowingMessage or State.ShowingPopup))
            SetState(State.Browsing);
    }

    void ItemDownloadFailed(Item item, string reason) => ShowMessage(reason);
}
