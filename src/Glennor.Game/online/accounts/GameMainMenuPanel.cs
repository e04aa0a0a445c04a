namespace Glennor.Game;

/// <summary>The account box over the title screen: who is logged in, and the Gemlets here and on the account.</summary>
public sealed class GameMainMenuPanel : BasePanel
{
    public enum LoginType { UnLogin, Login }

    /// <summary>The account box shown last; its flag is the game's one login flag.</summary>
    public static GameMainMenuPanel? gameMainMenuPanel;

    public LoginType loginType;

    Button m_userButton = null!;
    SceneObject m_unLogin = null!;
    Label m_nameText = null!, m_gemletText = null!, m_onlineGemletText = null!;

    public static bool IsLoggedIn => gameMainMenuPanel is { loginType: LoginType.Login };

    public static string GameSeverUrl => WebService.Url;

    public override void OnInit() => (skinPath, layer) = (nameof(GameMainMenuPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        gameMainMenuPanel = this;
        loginType = LoginType.UnLogin;
        m_userButton = skin.Find<Button>("Account");
        m_unLogin = skin.Find("Account/UnLogin")!;
        m_nameText = skin.Find<Label>("Account/NameText");
        skin.Find<Label>("Account/LvText");
        m_gemletText = skin.Find<Label>("Account/GemletText");
        m_onlineGemletText = skin.Find<Label>("Account/OnlineGemletText");

        // Why this machine's own service is missing says more than that the version could not be checked.
        WebService.SayOnceWhyThereIsNoService();
        LogInWithStoredToken();

        OnClick("Account/UnLogin/LoginButton", () => PanelManager.Open<AccountLoginPanel>());
        m_userButton.Clicked += () => PanelManager.Open<UserPanel>();
        Refresh();
    }

    public void Show(bool visible) => skin.SetActive(visible);

    protected override void OnFrame() => Refresh();

    /// <summary>The version check, and then the stored token's login; a failure of either is only logged.</summary>
    void LogInWithStoredToken()
    {
        GameStartPanel.CheckVersion();
        if (!GameStartPanel.IsNewVersion)
        {
            OnlineTexts.Show(OnlineTexts.OldVersion);
            return;
        }

        var token = Login.Token;
        if (!WebService.TryPost("TokenLogin", out var reply, ("Token", token)))
        {
            Log.Info("无法验证Token\n" + WebService.LastFailure);
            return;
        }

        if (reply == Service.Refused)
        {
            OnlineTexts.Show(OnlineTexts.StoredLoginInvalid);
            return;
        }

        Log.Info("Token验证成功");
        if (Login.LoadPlayerData(token))
            loginType = LoginType.Login;
        else
            Log.Info("无法验证Token\n" + WebService.LastFailure);
    }

    void Refresh()
    {
        var isLoggedIn = loginType == LoginType.Login;
        m_unLogin.SetActive(!isLoggedIn);
        m_nameText.Text = isLoggedIn ? MyGameInfo.N_name : "";
        m_gemletText.Text = isLoggedIn ? $"{GameState.GemletCount:N0}" : "";
        m_onlineGemletText.Text = isLoggedIn ? $"{MyGameInfo.coin:N0}" : "";
    }
}
