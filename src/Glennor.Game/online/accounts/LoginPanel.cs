/*
 * Sends an id and a name to the game server and waits for the answer as a message, unlike a web
 * request that returns its reply directly. OnShow registers the listener, LogIn sends
 * MsgTestPlayer, and OnMsgTestPlayer stores the result and closes the panel.
 */
namespace Glennor.Game;

/// <summary>
/// The game server's own login, with an id and a name and no password, behind the user agreement. Nothing opens it now: the
/// account login has taken its place.
/// </summary>
public sealed class LoginPanel : BasePanel
{
    public const string AgreementKey = "IsUserAgreement";
    public const string NameKey = "Game_name";
    public const string AgreementNeeded = OnlineTexts.AgreementNeeded;
    public const string Taken = OnlineTexts.NameTaken;

    InputField m_id = null!, m_name = null!;
    Toggle m_agreed = null!;

    public override void OnInit() => (skinPath, layer) = (nameof(LoginPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        var agreement = skin.Find("UserAgreement")!;
        agreement.SetActive(false);
        m_agreed = skin.Find<Toggle>("IsUserAgreement");
        // An agreement accepted in an earlier login is ticked in advance; a missing setting leaves
        // the box clear, assuming it reads as anything but 1.
        m_agreed.IsOn = StoredSettings.GetInt(AgreementKey) == 1;
        m_id = skin.Find<InputField>("IdInputField");
        m_name = skin.Find<InputField>("NameInputField");
        m_id.Text = StoredSettings.GetString(Login.AccountKey);
        m_name.Text = StoredSettings.GetString(NameKey);
        OnClick("UserAgreementButton", () => agreement.SetActive(true));
        OnClick("UserAgreement/CloseButton", () => agreement.SetActive(false));
        OnClick("LoginButton", LogIn);
        NetManager.AddMsgListener(nameof(MsgTestPlayer), OnMsgTestPlayer);
    }

    /// <summary>
    /// Removes the same name and handler that OnShow added, so a closed panel no longer reacts to
    /// replies.
    /// </summary>
    public override void OnClose() => NetManager.RemoveMsgListener(nameof(MsgTestPlayer), OnMsgTestPlayer);

    void LogIn()
    {
        if (!m_agreed.IsOn)
        {
            OnlineTexts.Show(AgreementNeeded);
            return;
        }

        // The identity is set from the fields before the answer arrives; an accepting reply then
        // overwrites it with the server's id and name.
        NetManager.Send(new MsgTestPlayer { id = m_id.Text, name = m_name.Text });
        (MyGameInfo.id, MyGameInfo.N_name) = (m_id.Text, m_name.Text);
    }

    void OnMsgTestPlayer(MsgBase msgBase)
    {
        var reply = (MsgTestPlayer)msgBase;
        // Zero means accepted. Any other result leaves the panel open for another name and stores
        // nothing, the agreement included.
        if (reply.result != 0)
        {
            OnlineTexts.Show(Taken);
            return;
        }

        (MyGameInfo.id, MyGameInfo.N_name) = (reply.id, reply.name);
        StoredSettings.SetInt(AgreementKey, 1);
        StoredSettings.SetString(Login.AccountKey, reply.id);
        StoredSettings.SetString(NameKey, reply.name);
        Close();
    }
}
