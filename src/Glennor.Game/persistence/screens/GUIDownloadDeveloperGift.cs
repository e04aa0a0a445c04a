namespace Glennor.Game;

/// <summary>
/// The developers may answer a problem report with a gift: a profile made for the player's device. This button asks for it
/// while a report's id is stored, appears when one is waiting, and merges it when pressed.
/// </summary>
public sealed class GUIDownloadDeveloperGift : GUIButton
{
    public const string ReportIdKey = "gift_id";

    const float PollInterval = 5;
    const float ResponseTime = 4;
    const float TweenTime = 0.5f;
    const float Punch = 0.25f;

    public SceneObject sprite = null!;
    public TextMesh text = null!;
    public SceneObject successSprite = null!;
    public SceneObject? successEffect;
    public SceneObject coinSprite = null!;
    public TextMesh coinCount = null!;
    public SceneObject challengeSprite = null!;
    public TextMesh challengeCount = null!;
    public TextMesh infoText = null!;

    /// <summary>The gift service's address up to where the report's id goes. Without one, nothing is asked.</summary>
    public string baseUrl = "";

    /// <summary>Seconds that a service which has stopped answering may hold the button up before it is asked again.</summary>
    public float requestTimeout = 15;

    public Sound? errorSound;
    public Sound? successSound;

    /// <summary>What has the button's place while no gift is offered.</summary>
    public SceneObject[] disableObjects = [];

    State m_state;
    float m_stateTimer;
    WebRequest? m_request;

    public enum State
    {
        Disabled,
        LoadingUrl,
        WaitingForClick,
        ShowResponse,
        HideResponse,
    }

    public State CurrentState => m_state;

    static int CompletedChallenges => AchievementManager.Instance.OrNull()?.CompletedAchievementCount ?? 0;

    public bool WaitingForClick() => m_state == State.WaitingForClick;

    public override void Click(Vector3 position)
    {
        if (!WaitingForClick())
            return;

        int coinsBefore = GameState.CoinCount;
        int challengesBefore = CompletedChallenges;
        bool merged = GameState.MergeGiftProfile(m_request!.Bytes);
        m_request = null;
        if (merged)
            Accept(GameState.CoinCount - coinsBefore, CompletedChallenges - challengesBefore);

        SoundManager.Instance.PlaySound(merged ? successSound : errorSound);
        ShowOffer(false);
        infoText.Owner.SetActive(true);
        infoText.Text = merged ? "Gift received!" : "Unable to process gift";
        infoText.Material.Tint = Color.White;
        SetState(State.ShowResponse);
        base.Click(position);
    }

    protected override void OnCreate() => Disable();

    protected override void OnActivate()
    {
        Load();
        base.OnActivate();
    }

    protected override void OnDestroy() => m_request?.Cancel();

    protected override void OnFrame()
    {
        m_stateTimer += Time.Delta;
        switch (m_state)
        {
            case State.Disabled when m_stateTimer >= PollInterval:
                Load();
                break;
            case State.LoadingUrl when m_request!.IsDone:
                ReadAnswer(m_request);
                break;
            case State.ShowResponse when m_stateTimer >= ResponseTime:
                infoText.Material.TweenTint(Color.White.WithAlpha(0), TweenTime);
                successSprite.TweenScale(0, TweenTime);
                SetState(State.HideResponse);
                break;
            case State.HideResponse when m_stateTimer >= TweenTime:
                Tween.StopAll(infoText.Material);
                successSprite.StopTweens();
                Disable();
                break;
        }
    }

    static void Reveal(SceneObject target)
    {
        target.SetActive(true);
        target.Pop(Punch);
    }

    static void ShowGain(SceneObject icon, TextMesh count, int gain, string format)
    {
        if (gain <= 0)
            return;

        icon.SetActive(true);
        count.Text = gain.ToString(format);
        Reveal(count.Owner);
    }

    void Load()
    {
        Disable();
        string reportId = StoredSettings.GetString(ReportIdKey);
        if (reportId == "" || baseUrl == "")
            return;

        m_request = WebRequest.Get(baseUrl + Uri.EscapeDataString(reportId), FileManager.MaxFileBytes, requestTimeout);
        SetState(State.LoadingUrl);
    }

    void ReadAnswer(WebRequest request)
    {
        // While there is no gift, a web server may answer with a page of its own instead of an error.
        if (request.Bytes.Length == 0 || request.Text.Contains("<html>", StringComparison.Ordinal))
        {
            Disable();
            return;
        }

        ShowOffer(true);
        successSprite.PunchScale(Punch, TweenTime);
        ShowStandIns(false);
        SetState(State.WaitingForClick);
    }

    void Accept(int coins, int challenges)
    {
        StoredSettings.DeleteKey(ReportIdKey);
        GameState.Save();
        ShowGain(coinSprite, coinCount, coins, "N0");
        ShowGain(challengeSprite, challengeCount, challenges, "D");
        Reveal(successSprite);

        // At the icon but not under it, for the icon is about to be switched off.
        TransformUtils.Instantiate(successEffect, sprite, linkParent: false);
    }

    void Disable()
    {
        m_request?.Cancel();
        m_request = null;
        ShowOffer(false);
        ReadOnlySpan<SceneObject> response =
            [successSprite, infoText.Owner, coinSprite, coinCount.Owner, challengeSprite, challengeCount.Owner];
        foreach (SceneObject part in response)
            part.SetActive(false);
        ShowStandIns(true);
        SetState(State.Disabled);
    }

    void ShowOffer(bool show)
    {
        sprite.SetActive(show);
        text.Owner.SetActive(show);
    }

    void ShowStandIns(bool show)
    {
        foreach (SceneObject standIn in disableObjects)
            standIn.SetActive(show);
    }

    void SetState(State state)
    {
        m_state = state;
        m_stateTimer = 0;
    }
}
