namespace Glennor.Game;

/// <summary>
/// Earns Gemlets for watching a short card of our own. The card is ready again once it has been watched to its end, and the
/// button has one handler however often that happens.
/// </summary>
public sealed class RewardedAdsButton : Component
{
    public Button _showAdButton = null!;

    /// <summary>The card, shown for <see cref="duration"/> seconds; pressing it does nothing.</summary>
    public SceneObject card = null!;

    public float duration = 4;

    public string _androidAdUnitId = "Rewarded_Android";
    public string _iOSAdUnitId = "Rewarded_iOS";
    public string _adUnitId = "";

    bool m_showing;

    protected override void OnStart()
    {
        _adUnitId = _androidAdUnitId;
        card.SetActive(false);
        _showAdButton.Clicked += ShowAd;
        _showAdButton.Interactable = false;
        if (AdsInitializer.adsInitializer is { isLoadAds: true })
            LoadAd();
    }

    protected override void OnDestroy() => _showAdButton.RemoveAllListeners();

    public void LoadAd()
    {
        Log.Info("Loading Ad: " + _adUnitId);
        Log.Info("Ad Loaded: " + _adUnitId);
        _showAdButton.Interactable = true;
    }

    public void ShowAd()
    {
        if (m_showing)
            return;

        _showAdButton.Interactable = false;
        _ = Show();
    }

    /// <summary>From 10 to 49, both included.</summary>
    public static int DrawReward(RandomStream rng) => rng.Range(10, 50);

    async Task Show()
    {
        m_showing = true;
        card.SetActive(true);
        await Delay.Seconds(duration);
        card.SetActive(false);
        m_showing = false;
        var reward = DrawReward(Rng.Cosmetic);
        Log.Info("The rewarded card was watched.");
        GameState.IncrementGemletCount(reward);
        Tip.Show($"感谢支持！\n你获得了{reward}个Gemlet币！\nThank you! You got {reward} Gemlets.");
        LoadAd();
    }
}
