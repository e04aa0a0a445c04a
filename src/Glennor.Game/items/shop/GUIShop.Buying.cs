/*
 * Sells the selected item for coins: goods and price are booked at once, and the rest is a show
 * that catches up with them. BuyItem checks, BeginBuying books and starts the coin stream,
 * UpdateBuying runs it in every frame of the Buying state, and FinishBuying picks what follows by
 * the kind of item. Boosters, Gemlet packs and challenge stars then pass through states of their
 * own, timed in UpdateState, before Restock goes back to browsing. The selection must stay put
 * meanwhile, since the later steps read Tile and SelectedItem afresh.
 */
namespace Glennor.Game;

// Buying with coins.
public sealed partial class GUIShop
{
    /// <summary>
    /// Set when the store answers with a coin pack. The next purchase with coins sends a second
    /// event and deletes the key, so only that one is reported as following the pack.
    /// </summary>
    const string CoinPackBoughtKey = "coin_pack_bought";

    public GUICoinCount coinCount = null!;
    public GUIShopCoinButton coinButton = null!;
    public Sound? buySuccessSound, buyFailSound, boosterAddSound;
    public SceneObject buyEffectNode = null!;
    public ParticleSystem buyCoinParticles = null!;
    public SceneObject? unlockEffectPrefab;
    public GUITransitionAnimator gemletInfo = null!;
    public float boosterIncrementDuration = 0.75f;

    CoinTransfer m_transfer = new(0, 1, 0);

    // The star of the row that a bought challenge star is on its way to.
    SceneObject? m_rowStar;

    GUIShopItem Tile => CurrentTab.SelectedGUIItem;

    static string PurchasedCount => $"{ItemManager.Instance.CountPurchasedItems()}";

    static void StartCoins(SceneObject node, ParticleSystem coins)
    {
        coins.emitting = true;
        if (SoundManager.Instance.SFXEnabled)
            node.Require<AudioSource>().Play();
        SoundManager.Instance.StopMusic();
    }

    /// <summary>
    /// An owned or unaffordable item only shakes the button. The price is checked before the
    /// download, so a player short of coins is not asked to go online.
    /// </summary>
    void BuyItem()
    {
        var item = SelectedItem;
        if (item.Unlocked || !CanPayFor(item))
        {
            buyButton.Owner.StopTweens();
            buyButton.Owner.LocalRotation = Quaternion.Identity;
            buyButton.Owner.ShakeAngles(new Vector3(0, 0, 25), 0.3f);
            Play(buyFailSound);
            coinButton.OnBuyFail();
        }
        else if (!item.IsCached && !HasInternetConnection())
        {
            ShowMessage("Please connect to the internet\n   to download " + item.displayName);
        }
        else
        {
            BeginBuying(item, item.CurrentCost);
        }
    }

    void BeginBuying(Item item, int price)
    {
        SetState(State.Buying);
        // Goods and price are both booked and saved before any effect starts, so the purchase
        // stands even if AbandonPurchaseShow cuts the show short.
        item.Deliver();
        item.IsNew = false;
        GameState.IncrementCoinCount(-price);
        GameState.Save();

        // Must come before Paying, which takes the particle lifetime set here as its flight time.
        SetupEffects();
        m_transfer = CoinTransfer.Paying(price, buyCoinParticles.lifetime.Max);
        // UpdateBuying writes this text itself until StopCoins hands it back.
        coinCount.Enabled = false;
        buyButton.Owner.SetActive(false);
        StartCoins(buyEffectNode, buyCoinParticles);
        AnalyticsManager.Instance.SendEvent("shop_buy", "item", ReportedName(item), "item_count", PurchasedCount);
        if (StoredSettings.HasKey(CoinPackBoughtKey))
            AnalyticsManager.Instance.SendEvent("shop_buy_after_coins", "item", ReportedName(item), "item_count", PurchasedCount);
        StoredSettings.DeleteKey(CoinPackBoughtKey);
    }

    // Aims both streams between the selected tile and the counter, whose place depends on the window's shape.
    void SetupEffects()
    {
        // An aspect of 2 gives (14, 6), a way of about 15.2 units, and so a lifetime of 15.7
        // divided by the top speed.
        var toCounter = new Vector3(Screen.Aspect * 7.5f - 1, 6, 0);
        Aim(buyEffectNode, buyCoinParticles, toCounter);
        buyCoinParticles.Owner.LocalPosition = new Vector3(toCounter.Length(), 0, -2);
        giveCoinsEffectNode.LocalPosition = -Vector3.UnitY;
        Aim(giveCoinsEffectNode, giveCoinParticles, -(toCounter + new Vector3(-1, 1, 0)));

        static void Aim(SceneObject node, ParticleSystem coins, Vector3 way)
        {
            node.LocalRotation = Rotations.RightAlong(way);
            coins.lifetime = (way.Length() + 0.5f) / coins.speed.Max;
            coins.emitting = false;
        }
    }

    void AdvanceCoins(SceneObject node, ParticleSystem coins)
    {
        m_transfer.Advance(Time.Delta);
        node.Require<AudioSource>().Pitch = 1 + 0.01f * m_stateTimer;
        coins.emitting = m_transfer.ToLeave > 0;
    }

    void StopCoins()
    {
        buyCoinParticles.emitting = giveCoinParticles.emitting = false;
        buyEffectNode.Require<AudioSource>().Stop();
        giveCoinsEffectNode.Require<AudioSource>().Stop();
        coinCount.Enabled = true;
    }

    void UpdateBuying()
    {
        // All that is left then is to wait for the item's content.
        if (m_transfer.HasArrived)
            return;

        AdvanceCoins(buyEffectNode, buyCoinParticles);
        // The price has left the balance already, so what has yet to leave is added back: with
        // 7,000 left after paying 5,000, the counter falls from 12,000 to 7,000. The cast keeps
        // the sum from overflowing an int.
        coinCount.coinCountText.Text = $"{(long)CoinCount + m_transfer.ToLeave:N0}";
        if (m_transfer.IsArriving)
            Tile.ShowCracking(m_transfer.ToArrive, m_transfer.ArrivedShare);
        // Runs once, because the guard at the top returns from the next frame on.
        if (m_transfer.HasArrived)
            FinishBuying(SelectedItem);
    }

    void FinishBuying(Item item)
    {
        StopCoins();
        Tile.ShowBought(CurrentTab.SelectedItemSet.CurrentItem);
        Play(buySuccessSound);
        TransformUtils.Instantiate(unlockEffectPrefab, Tile.Owner, linkParent: false);
        // The first match wins, so a supply with a case of its own does not show its guiShopPopup.
        switch (item)
        {
            case Item_GemletPack:
                Tile.HoldSprite();
                Play(boosterAddSound);
                SetState(State.AddingGemletCount);
                break;
            case Item_Booster:
                FlyToStock(boosterSprite.Owner.Position, boosterSprite.Owner.LocalScale, State.AddingBoosterCount);
                break;
            case Item_ChallengeStar:
                Tile.TakeOutSprite().TweenLocalPosition(new Vector3(0, 2, 0), BeatTime).Relative();
                SkiGameManager.HideTransitions(transitionAnimators);
                SetState(State.ChallengeStarHidingShop);
                break;
            case { guiShopPopup: { } popup }:
                m_equipBoughtItemWhenFinishedPopup = true;
                ShowPopup(popup);
                break;
            default:
                EquipBoughtItem();
                break;
        }
    }

    /// <summary>
    /// The tweens last as long as UpdateState stays in AddingBoosterCount, so the sprite has
    /// arrived when LandInStock hides it.
    /// </summary>
    void FlyToStock(Vector3 position, Vector3 scale, State next)
    {
        var sprite = Tile.TakeOutSprite();
        sprite.TweenPosition(position - Vector3.UnitZ, boosterIncrementDuration).Eased(Ease.QuadIn);
        sprite.TweenScale(scale, boosterIncrementDuration);
        Play(boosterAddSound);
        SetState(next);
    }

    void LandInStock(GUITransitionAnimator display, State next)
    {
        Tile.sprite.Owner.SetActive(false);
        display.Owner.Pop(PunchAmount);
        Play(SelectedItem.selectSound);
        SetState(next);
    }

    /// <summary>
    /// The common end of the booster, Gemlet, challenge star and coin pack shows.
    /// </summary>
    void Restock()
    {
        Tile.PutBackSprite();
        CurrentTab.UpdateState();
        SetState(State.Browsing);
        UpdateItemDetails();
    }

    void ShowChallengeRows()
    {
        var list = GUIAchievementList.Instance;
        list.Show(GUIAchievementList.ShowPosition.BottomLeft, true);

        // The challenge is complete already, but its star waits for the one that flies in.
        m_rowStar = list.Entries.ElementAtOrDefault(((Item_ChallengeStar)SelectedItem).index)?.starSprite;
        ShowRowStar(false);
        SetState(State.ChallengeStarShowingChallenges);
    }

    /// <summary>
    /// Without a row to fly to, the star stays where it is, but the state still moves on, so the
    /// flow cannot stall here.
    /// </summary>
    void FlyStarToRow()
    {
        if (m_rowStar != null)
        {
            Tile.sprite.Owner.TweenPosition(m_rowStar.Position - Vector3.UnitZ, BeatTime);
            Tile.sprite.Owner.TweenScale(boosterSprite.Owner.LocalScale * m_rowStar.WorldScale, BeatTime);
        }

        SetState(State.ChallengeStarAnimatingStar);
    }

    void LandStar()
    {
        ShowRowStar(true);
        Tile.sprite.Owner.SetActive(false);
        GUIAchievements.Instance.UpdateAutoShow();
        GUIAchievements.Instance.Show();
        SetState(State.ChallengeStarCompleting);
    }

    void ShowRowStar(bool show) =>
        m_rowStar.OrNull()?.GetComponentsInChildren<Renderer>(includeInactive: true).ForEach(renderer => renderer.Enabled = show);

    /// <summary>
    /// Clears away a show that is cut short; the goods stay bought. It must run before CurrentState
    /// changes, as the old state tells whether the challenge rows are involved. In
    /// ChallengeStarCompleting, LandStar has already called UpdateAutoShow.
    /// </summary>
    void AbandonPurchaseShow()
    {
        StopCoins();
        Tile.PutBackSprite();
        Tile.CutoffRatio = 0;
        m_equipBoughtItemWhenFinishedPopup = false;
        if (CurrentState is >= State.ChallengeStarHidingShop and < State.ChallengeStarCompleting)
        {
            // The challenges window then counts the star on the title screen.
            GUIAchievementList.Instance.Hide(true);
            GUIAchievements.Instance.UpdateAutoShow();
        }
    }
}
