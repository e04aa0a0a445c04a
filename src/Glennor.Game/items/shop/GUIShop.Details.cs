/*
 * Fills the panel for the selected item and decides which one button it offers. UpdateItemDetails
 * is the way in, and is called again at the end of a purchase; it runs UpdateButtons before
 * UpdateSavings, which reads whether the buy button is up. The banner waits for a delayed call and
 * the commentator for a timer that UpdateCommentary counts down, while UpdateButtonScale pulses
 * the button that UpdateButtons chose. HideDetails takes it all away again.
 */
namespace Glennor.Game;

// What is said of the selected item, and the one thing that can be done with it next.
public sealed partial class GUIShop
{
    const string BoosterSetName = "booster";
    const string BoosterPopupShownKey = "booster_popup_shown";
    const float PunchAmount = 0.25f;

    public SceneObject itemDetails = null!, buttons = null!;
    public GUIDropShadowText nameText = null!, descriptionText = null!, lockedText = null!;
    public SceneObject starCenterNode = null!;
    public GUIStar starPrefab = null!;
    public float starSeparation = 1.25f;
    public int maxItemAchievements = 5;

    public GUIButton buyButton = null!, equipButton = null!, unequipButton = null!;
    public GUIButton buyProductButton = null!, downloadButton = null!, restoreTransactionsButton = null!;
    public SceneObject buyButtonActiveObject = null!, buyButtonInactiveObject = null!, equippedObject = null!;
    public SceneObject downloadButtonActiveObject = null!, downloadButtonInactiveObject = null!;

    /// <summary>The unequip button's caption, which names what the set goes back to.</summary>
    public GUIDropShadowText? unequipText;

    public GUIShopPopup boostersPopupPrefab = null!;
    public GUITransitionAnimator boosterInfo = null!;
    public Renderer boosterSprite = null!;
    public GUIDropShadowText boosterCountText = null!;

    public GUITransitionAnimator commentator = null!;
    public SceneObject commentatorMessage = null!, commentatorTalkingFace = null!;
    public GUIDropShadowText commentatorSavingsText = null!;
    public Sound? commentatorMesssageSound;
    public float showCommentDelay = 2;

    public GUITransitionAnimator banner = null!;
    public GUIButton bannerButton = null!;
    public Renderer bannerImage = null!;
    public float bannerUpdateDelay = 0.5f;

    GUIStar[] m_stars = [];
    GUIButton? m_pulsingButton;
    float m_buyPulseTimer;
    float m_showCommentTimer;
    /// <summary>
    /// The item whose banner was last put up. It can differ from SelectedItem until the delayed
    /// UpdateBanner runs, so a click goes by this one.
    /// </summary>
    Item? m_bannerItem;

    public void UpdateItemDetails()
    {
        var item = SelectedItem;
        nameText.Text = item.displayName;
        descriptionText.Text = item.description;
        descriptionText.TextScale = item.descriptionTextScale;
        UpdateButtons(item);
        UpdateSavings(item);
        UpdateStars(item);
        // Each new selection starts the wait again, so scrolling past items loads no banner until
        // one stays selected for bannerUpdateDelay.
        CancelCall(UpdateBanner);
        CallAfter(bannerUpdateDelay, UpdateBanner);
        if (CurrentTab.SelectedItemSet.name == BoosterSetName && StoredSettings.GetInt(BoosterPopupShownKey) == 0)
        {
            StoredSettings.SetInt(BoosterPopupShownKey, 1);
            ShowPopup(boostersPopupPrefab);
            CurrentTab.SnapToItemIndex(CurrentTab.SelectedItemIndex);
        }

        // After the popup, which adds to it.
        UpdateBoosterStock();
    }

    /// <summary>
    /// The infinite-coin bonus counts for everything but Gemlets: with 500 coins besides the bonus,
    /// a pack at 1,000 cannot be paid for. A challenge star needs an open challenge, whatever the
    /// balance.
    /// </summary>
    static bool CanPayFor(Item item) => item switch
    {
        // The custom mode's free coins must never turn into the online currency.
        Item_GemletPack => CoinCount - (Session.custom.InfiniteCoinToggle ? GameState.InfiniteCoinBonus : 0) >= item.CurrentCost,
        Item_ChallengeStar { Challenge: null } => false,
        _ => CoinCount >= item.CurrentCost,
    };

    /// <summary>
    /// Gives only the first obstacle, in the order update, rank, needed item; null means there is
    /// none. Ranks count from 1 and descriptors from 0, so rank 5 reads levelDescriptors[4].
    /// </summary>
    static string? LockReason(Item item)
    {
        var ranks = LevelManager.Instance;
        if (item.lockedUntilUpdate)
            return "Coming soon!";
        if (ranks.CurrentLevel < item.requiredLevel)
            return $"Available at Rank {item.requiredLevel} ({ranks.levelDescriptors[item.requiredLevel - 1].name})";
        return item.requiredItem is { Unlocked: false } needed ? $"Buy {needed.displayName} to unlock!" : null;
    }

    static void ShowEither(SceneObject active, SceneObject inactive, bool isActive)
    {
        active.SetActive(isActive);
        inactive.SetActive(!isActive);
    }

    void UpdateButtons(Item item)
    {
        var set = CurrentTab.SelectedItemSet;
        var equipped = item == set.CurrentItem;
        // Stock and Gemlets are sold whatever the rank or item they name; only what is kept can be locked.
        var stock = item is Item_Booster or Item_GemletPack;
        var reason = equipped || stock || item.Unlocked || item is Item_Product ? null : LockReason(item);
        // The order of the arms matters. The equipped arm comes first, so an item in use offers
        // only its removal, or nothing if it is the set's default. Products come before the
        // Unlocked arm, because a repeatable one reports Unlocked and would otherwise get the
        // equip or download button.
        var next = item switch
        {
            _ when equipped => CurrentTab.RelativeSelectedItemIndex != set.defaultIndex ? unequipButton : null,
            Item_Product product => product.Purchasable ? buyProductButton : null,
            Item_Booster => buyButton,
            Item_GemletPack => CanPayFor(item) ? buyButton : null,
            { Unlocked: true } => item.IsCached ? equipButton : downloadButton,
            _ => reason is null ? buyButton : null,
        };
        // With next null they are all hidden. The scale is reset because the last button to pulse
        // may have stopped in mid-pulse.
        foreach (var button in (GUIButton[])[buyButton, equipButton, unequipButton, buyProductButton, downloadButton])
        {
            button.Owner.SetActive(button == next);
            button.Owner.LocalScale = Vector3.One;
        }

        if (next == unequipButton)
            unequipText?.Text = set.defaultIndex >= 0 ? $"Back to {set.items[set.defaultIndex].displayName}" : "Put away";
        // Unequipping does not pulse, nor does a purchase that is too dear or has a lock reason. A
        // booster above the player's rank thus keeps its buy button, but the button stands still.
        m_pulsingButton = next == unequipButton || (next == buyButton && (!CanPayFor(item) || LockReason(item) is not null)) ? null : next;
        m_buyPulseTimer = 0;
        equippedObject.SetActive(equipped);
        lockedText.Owner.SetActive(reason is not null);
        lockedText.Text = reason ?? "";
        ShowEither(buyButtonActiveObject, buyButtonInactiveObject, CanPayFor(item) && (stock || item.IsCached || HasInternetConnection()));
        ShowEither(downloadButtonActiveObject, downloadButtonInactiveObject, HasInternetConnection());
        restoreTransactionsButton.Owner.SetActive(
            StoreManager.Instance is { IsRestoreTransactionsSupported: true } && item is Item_NonConsumableProduct { Unlocked: false });
    }

    void UpdateButtonScale()
    {
        GUIPulse.Apply(m_pulsingButton?.Owner, m_buyPulseTimer);
        m_buyPulseTimer += Time.Delta;
    }

    /// <summary>
    /// Must follow UpdateButtons, whose choice of button it reads. A cost of 4,000 now down to
    /// 3,000 shows 1,000; the message itself waits until UpdateCommentary has counted down.
    /// </summary>
    void UpdateSavings(Item item)
    {
        // Only what is bought to keep has the commentator count the saving; stock and Gemlets do not.
        var kept = item is not (Item_Booster or Item_GemletPack);
        if (CurrentState == State.Hidden || !buyButton.Owner.ActiveSelf || !kept || item.CurrentCost >= item.cost)
        {
            commentator.SnapHide();
            return;
        }

        commentator.Show();
        commentatorMessage.SetActive(false);
        commentatorTalkingFace.SetActive(false);
        commentatorSavingsText.Text = $"{item.cost - item.CurrentCost:N0}";
        m_showCommentTimer = showCommentDelay;
    }

    void UpdateCommentary()
    {
        // Zero or less means the comment has been made already. Otherwise the timer is counted
        // down here, and the frame that brings it to zero goes on to speak, once. showCommentDelay
        // must therefore be above zero.
        if (!commentator.IsShowing || m_showCommentTimer <= 0 || (m_showCommentTimer -= Time.Delta) > 0)
            return;

        commentatorMessage.SetActive(true);
        commentatorTalkingFace.SetActive(true);
        commentatorMessage.Pop(PunchAmount);
        Play(commentatorMesssageSound);
    }

    /// <summary>
    /// BeginBuying does not call this, so the old number stays up after a purchase until
    /// UpdateState calls it as the sprite lands.
    /// </summary>
    void UpdateBoosterStock()
    {
        if (CurrentState != State.Hidden && SelectedItem is Item_Booster item)
        {
            boosterInfo.Show();
            AssetManager.UpdateTexture(boosterSprite, item.commonIconTextureName);
            boosterCountText.Text = $"{item.booster.CurrentCount}";
        }
        else
        {
            AssetManager.UnloadTexture(boosterSprite);
            boosterInfo.SnapHide();
        }
    }

    void UpdateStars(Item item)
    {
        var count = item.achievements.Length;
        var complete = item.achievements.Count(challenge => challenge.IsComplete);
        foreach (var (i, star) in m_stars.Index())
        {
            star.Owner.SetActive(i < count);
            star.Active = i < complete;
            // Centres the row: three stars 1.25 apart stand at -1.25, 0 and 1.25, two at -0.625
            // and 0.625.
            star.Owner.Position = starCenterNode.Position + Vector3.UnitX * (starSeparation * (i - (count - 1) / 2f));
        }
    }

    void UpdateBanner()
    {
        if (SelectedItem.bannerTextureName == "" || SelectedItem.BannerURL == "")
        {
            banner.Hide();
            return;
        }

        m_bannerItem = SelectedItem;
        AssetManager.UpdateTexture(bannerImage, m_bannerItem.bannerTextureName);
        banner.Show();
    }

    void OpenBannerURL()
    {
        AnalyticsManager.Instance.SendEvent("shop_banner_click", "item", m_bannerItem!.Name);
        OutwardLinks.Open(m_bannerItem.BannerURL);
    }

    void HideDetails()
    {
        // Takes the stock away only if the state is Hidden by now or no booster is selected;
        // otherwise it would show it again.
        UpdateBoosterStock();
        itemDetails.SetActive(false);
        buttons.SetActive(false);
        lockedText.Owner.SetActive(false);
        commentator.Hide();
        // A call still pending would bring the banner back after the details have gone.
        CancelCall(UpdateBanner);
        banner.SnapHide();
        AssetManager.UnloadTexture(bannerImage);
    }
}
