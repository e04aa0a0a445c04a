/*
 * Fills two tabs with rows cloned from hidden templates, one row for each ShopData or PropSubData
 * record. A press on a shop row runs Exchange, which trades counts on the spot, while a press on a
 * row of the other tab runs Move, which posts the amount to the server and changes local counts
 * only once a balance has come back. The number of moves made in each direction lives in
 * StoredSettings, where Move writes it and Prop_Generate reads it. No trade updates the labels
 * itself, since Refresh rewrites them every frame from GameState and MyGameInfo.
 */
namespace Glennor.Game;

/// <summary>
/// Trades coins, boosters and Gemlets on this device, and moves Gemlets between the device and the account within the
/// device's limits.
/// </summary>
public sealed class GemletMarketPanel : BasePanel
{
    /// <summary>
    /// Each key holds one count for its whole direction, not for a row, so rows that move Gemlets
    /// the same way draw on the same count.
    /// </summary>
    public const string SubmissionsKey = "GemletSubLimit";
    public const string ExtractionsKey = "OnlineGemletSubLimit";
    public const string ShopList = "GameShop";
    public const string PropList = "GamePropSubmiss";

    SceneObject Shop_content = null!, PropSub_content = null!, ShopObj = null!, PropObj = null!;
    Label m_coinText = null!, m_gemletText = null!, m_onlineGemletText = null!;

    static SkiGameManager Session => SkiGameManager.Instance;

    public override void OnInit() => (skinPath, layer) = (nameof(GemletMarketPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        OnClick("RefreshButton", () => { });
        OnClick("CloseButton", Close);
        (m_coinText, m_gemletText, m_onlineGemletText) =
            (skin.Find<Label>("CoinText"), skin.Find<Label>("GemletText"), skin.Find<Label>("OnlineGemletText"));
        Shop_content = skin.Find("Tab/Shop/Scroll View/Viewport/Content")!;
        PropSub_content = skin.Find("Tab/Prop/Scroll View/Viewport/Content")!;
        (ShopObj, PropObj) = (skin.Find("Tab/Shop/Gird")!, skin.Find("Tab/Prop/Gird")!);
        // The templates stay hidden, so the method that clones one must make the clone active.
        ShopObj.SetActive(false);
        PropObj.SetActive(false);
        Tab("Tab/Toggle", "Tab/Shop");
        Tab("Tab/Toggle_Prop", "Tab/Prop");
        // The toggles act only when they change, so the tab that starts out of sight has to be
        // hidden by hand.
        skin.Find("Tab/Prop")!.SetActive(false);
        Refresh();
        foreach (var row in ResManager.LoadResAll<ShopData>(ShopList))
            Generate(row);
        foreach (var row in ResManager.LoadResAll<PropSubData>(PropList))
            Prop_Generate(row);
    }

    protected override void OnFrame() => Refresh();

    public void Generate(ShopData data)
    {
        var row = ShopObj.Instantiate(Shop_content);
        row.SetActive(true);
        row.LocalScale = Vector3.One;
        row.Find<Label>("NameText").Text = data.Data_name;
        row.Find<Label>("DescribeText").Text = data.Data_describe;
        row.Find<Label>("BuyButton/BuyText").Text = $"{data.Data_count:N0}";
        CopyLook(data.Date_sprite, row.Find<Image>("Icon"));
        CopyLook(data.Date_countsprite, row.Find<Image>("BuyButton/BuyImage"));
        row.Find<Button>("BuyButton").Clicked += () => Exchange(data);
    }

    public void Prop_Generate(PropSubData data)
    {
        var row = PropObj.Instantiate(PropSub_content);
        row.SetActive(true);
        row.LocalScale = Vector3.One;
        var (submissions, extractions) = (StoredSettings.GetInt(SubmissionsKey), StoredSettings.GetInt(ExtractionsKey));
        // With a limit of 3 and 2 stored moves this gives 1, shown as 1/3. Types other than
        // onlinegemlet are measured against the submissions. The click handler captures the
        // number, so it is right only until the next move.
        var left = data.Data_limit - (data.data_PropType == PropSubData.Data_PropType.onlinegemlet ? extractions : submissions);
        row.Find<Label>("NameText").Text = data.Data_name;
        row.Find<Label>("DescribeText").Text = data.Data_describe;
        row.Find<Label>("LimitText").Text = $"{left}/{data.Data_limit}";
        CopyLook(data.Date_sprite, row.Find<Image>("Icon"));
        row.Find<Button>("BuyButton").Clicked += () => Move(data, left);
    }

    /// <summary>
    /// Rebuilds the rows after a move, because the handlers of the old ones still hold the count
    /// from before it. The template lies outside the cleared content and so survives.
    /// </summary>
    public void GirdUpdate()
    {
        PropSub_content.DestroyChildren();
        foreach (var row in ResManager.LoadResAll<PropSubData>(PropList))
            Prop_Generate(row);
    }

    /// <summary>Needs no login and no network.</summary>
    public static void Exchange(ShopData data)
    {
        // Data_getcounttype picks what is paid here, not what is received: with coin, a Data_count
        // of 500 and a Data_getcount of 5, 500 coins go and 5 Gemlets come. A type without a case,
        // such as prop_3, changes nothing.
        var price = data.Data_count;
        switch (data.Data_getcounttype)
        {
            case ShopData.Data_GetCountType.coin:
                // While the toggle is on, the bonus is taken off first, so only coins beyond it
                // can pay: with a bonus of 1000, a CoinCount of 1200 covers a price of up to 200.
                var coins = GameState.CoinCount - (Session.custom.InfiniteCoinToggle ? GameState.InfiniteCoinBonus : 0);
                if (Pay(coins >= price, OnlineTexts.NoCoins))
                {
                    GameState.IncrementCoinCount(-price);
                    GameState.IncrementGemletCount(data.Data_getcount);
                }

                break;
            case ShopData.Data_GetCountType.gemlet:
                if (Pay(GameState.GemletCount >= price, OnlineTexts.NoGemlets))
                {
                    GameState.IncrementGemletCount(-price);
                    GameState.IncrementCoinCount(data.Data_getcount);
                }

                break;
            case ShopData.Data_GetCountType.prop_1:
                TradeBooster(Session.Bule_Boost, price, data.Data_getcount, OnlineTexts.NoFlames);
                break;
            case ShopData.Data_GetCountType.prop_2:
                TradeBooster(Session.PocketRocket, price, data.Data_getcount, OnlineTexts.NoRockets);
                break;
        }
    }

    /// <summary>
    /// An item that is missing, is no Item_Booster or has no booster ends the trade silently; the
    /// refusal is shown only when the booster is there but its count is below the price.
    /// </summary>
    static void TradeBooster(Item? item, int price, int gemlets, string refusal)
    {
        if (item is not Item_Booster { booster: { } booster } || !Pay(booster.CurrentCount >= price, refusal))
            return;

        booster.CurrentCount -= price;
        GameState.IncrementGemletCount(gemlets);
    }

    static bool Pay(bool canPay, string refusal)
    {
        if (!canPay)
            OnlineTexts.Show(refusal);
        return canPay;
    }

    // The reply is read before anything changes: one that is no balance moves nothing.
    void Move(PropSubData data, int left)
    {
        if (!GameMainMenuPanel.IsLoggedIn)
        {
            OnlineTexts.Show(OnlineTexts.NotLoggedIn);
            return;
        }

        var isSubmission = data.data_PropType == PropSubData.Data_PropType.gemlet;
        // A row of type coin stops here without a message, so from this point on whatever is not a
        // submission is an extraction.
        if (!isSubmission && data.data_PropType != PropSubData.Data_PropType.onlinegemlet)
            return;
        if (left <= 0)
        {
            OnlineTexts.Show(isSubmission ? OnlineTexts.NoSubmissions : OnlineTexts.NoExtractions);
            return;
        }

        if (isSubmission && GameState.GemletCount < data.Data_count)
        {
            OnlineTexts.Show(OnlineTexts.NoGemlets);
            return;
        }

        // The sign is the account's: for a Data_count of 10, a submission posts 10 and the device
        // loses 10, while an extraction posts -10 and the device gains 10.
        var amount = isSubmission ? data.Data_count : -data.Data_count;
        var failed = isSubmission ? OnlineTexts.SubmitFailed : OnlineTexts.ExtractFailed;
        // A failed post leaves the counts and the stored limit as they were.
        if (!WebService.TryPost("SetGemlet", out var reply, ("Token", Login.Token), ("Gemlet", $"{amount}")))
            return;
        if (reply == Service.GemletRefused || !int.TryParse(reply, out var balance))
        {
            OnlineTexts.Show(failed);
            return;
        }

        var key = isSubmission ? SubmissionsKey : ExtractionsKey;
        // A move counts as one whatever its Data_count, and it must be stored before GirdUpdate,
        // which reads it back for the new rows.
        var count = StoredSettings.GetInt(key) + 1;
        StoredSettings.SetInt(key, count);
        if (!isSubmission)
            Log.Info("coin" + count);
        GameState.IncrementGemletCount(-amount);
        // The reply is the whole new balance, so it replaces the old figure and is not added to
        // it.
        MyGameInfo.coin = balance;
        OnlineTexts.Show(isSubmission ? OnlineTexts.Submitted : OnlineTexts.Extracted);
        GirdUpdate();
    }

    /// <summary>
    /// Without a picture the row keeps the look of its template.
    /// </summary>
    static void CopyLook(Image? from, Image to)
    {
        if (from is null)
            return;
        (to.Texture, to.Region, to.Color, to.KeepsAspect) = (from.Texture, from.Region, from.Color, true);
    }

    void Tab(string toggleName, string group)
    {
        var toggle = skin.Find<Toggle>(toggleName);
        toggle.Changed += on => skin.Find(group)!.SetActive(on);
    }

    void Refresh()
    {
        m_coinText.Text = $"{GameState.CoinCount:N0}";
        m_gemletText.Text = $"{GameState.GemletCount:N0}";
        m_onlineGemletText.Text = $"{MyGameInfo.coin:N0}";
    }
}
