/*
 * Shows either the login or the logout button, according to GameMainMenuPanel.IsLoggedIn. The
 * click handlers don't switch the buttons themselves: OnFrame reads the state again each frame, so
 * a login made in another panel shows up here without an event.
 */
namespace Glennor.Game;

/// <summary>The account's page: log in or out, the market, and a one-off reward for visiting our channel.</summary>
public sealed class UserPanel : BasePanel
{
    public const string VidnookFirstKey = "VidnookFirst";
    const int VideoReward = 50;

    Button m_login = null!, m_logout = null!;

    public override void OnInit() => (skinPath, layer) = (nameof(UserPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        OnClick("CloseButton", Close);
        OnClick("MarketButton", () => PanelManager.Open<GemletMarketPanel>());
        m_login = OnClick("LoginButton", () => PanelManager.Open<AccountLoginPanel>());
        m_logout = OnClick("LoginOutButton", LogOut);
        // With no channel address set, the button is hidden.
        OnClick("ToVidnookButton", VisitChannel).Owner.SetActive(OutwardLinks.Channel != "");
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    static void LogOut()
    {
        Login.Forget();
        // Without a menu panel the assignment is skipped.
        GameMainMenuPanel.gameMainMenuPanel?.loginType = GameMainMenuPanel.LoginType.UnLogin;
        OnlineTexts.Show(OnlineTexts.LoggedOut);
    }

    static async void VisitChannel()
    {
        OutwardLinks.Open(OutwardLinks.Channel);
        await Delay.Milliseconds(1000);
        // The presence of the key marks the reward as paid; its value is not read. A player who
        // has it still gets the channel opened, but no gemlets.
        if (StoredSettings.HasKey(VidnookFirstKey))
            return;

        OnlineTexts.Show(OnlineTexts.VideoReward);
        GameState.IncrementGemletCount(VideoReward);
        StoredSettings.SetInt(VidnookFirstKey, 1);
    }

    void Refresh()
    {
        var isLoggedIn = GameMainMenuPanel.IsLoggedIn;
        m_login.Owner.SetActive(!isLoggedIn);
        m_logout.Owner.SetActive(isLoggedIn);
    }
}
