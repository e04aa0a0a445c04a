/*
 * Runs the login form and the registration form of one panel, of which ShowRegister displays one
 * at a time. Each request first requires GameStartPanel.IsNewVersion, then posts the fields to the
 * web service. TryPost returning false means that no reply came, while a reply equal to
 * Service.Refused means that the service said no; the handlers treat the two separately, except in
 * LogIn. Only LogIn changes the session and the stored login data.
 */
namespace Glennor.Game;

/// <summary>Logging in to an account, and registering one with a code sent by mail.</summary>
public sealed class AccountLoginPanel : BasePanel
{
    const string LoginGroup = "Login", RegisterGroup = "Register";

    public override void OnInit() => (skinPath, layer) = (nameof(AccountLoginPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        if (Application.Platform.ServiceFault is not null)
            WebService.SayNoServer();
        Field(LoginGroup, "Account_InputField").Text = StoredSettings.GetString(Login.AccountKey);
        Field(LoginGroup, "Password_InputField").Text = StoredSecrets.Get(Login.PasswordKey);
        ShowRegister(false);
        OnClick($"{LoginGroup}/CloseButton", Close);
        OnClick($"{LoginGroup}/RegisterButton", () => ShowRegister(true));
        OnClick($"{RegisterGroup}/BackButton", () => ShowRegister(false));
        OnClick($"{LoginGroup}/LoginButton", LogIn);
        OnClick($"{LoginGroup}/TokenButton", CheckToken);
        OnClick($"{RegisterGroup}/SendEmailVCButton", SendCode);
        OnClick($"{RegisterGroup}/RegisterButton", Register);
    }

    /// <summary>
    /// The group is part of the path because both forms have fields with the same names, such as
    /// Account_InputField.
    /// </summary>
    InputField Field(string group, string name) => skin.Find<InputField>($"{group}/{name}");

    void ShowRegister(bool register)
    {
        skin.Find(LoginGroup)!.SetActive(!register);
        skin.Find(RegisterGroup)!.SetActive(register);
    }

    // A refusal, and a request that gets no reply, end the login with nothing said.
    void LogIn()
    {
        var (account, password) = (Field(LoginGroup, "Account_InputField").Text, Field(LoginGroup, "Password_InputField").Text);
        if (!GameStartPanel.IsNewVersion)
        {
            OnlineTexts.Show(OnlineTexts.LoginFailed);
            return;
        }

        // The reply to a successful login is the token, which the next request uses to fetch the
        // account's record.
        if (!WebService.TryPost("Login", out var token, ("Id", account), ("Pwd", password)) || token == Service.Refused)
            return;

        // Without the account's record the player is not logged in, so nothing says so and nothing is kept until it has come.
        if (!WebService.TryGetPlayerData(token, out var data))
            return;

        OnlineTexts.Show(OnlineTexts.LoggedIn);
        StoredSecrets.Set(Login.TokenKey, token);
        // Must be stored before Login.Take, which reads the session id back from this key and not
        // from the record. Otherwise the session would carry the id of the previous login.
        StoredSettings.SetString(Login.IdKey, account);
        GameMainMenuPanel.gameMainMenuPanel?.loginType = GameMainMenuPanel.LoginType.Login;
        Login.Take(data);
        // The account and password are kept so that OnShow can fill in the form next time; the
        // token above is what the title screen logs in with.
        StoredSettings.SetString(Login.AccountKey, account);
        StoredSecrets.Set(Login.PasswordKey, password);
        Close();
    }

    void SendCode()
    {
        if (!GameStartPanel.IsNewVersion)
        {
            OnlineTexts.Show(OnlineTexts.OldVersion);
            return;
        }

        if (!WebService.TryPost("EmailVerificationCode", out var reply, ("Mail", Field(RegisterGroup, "Mail_InputField").Text)))
            return;

        Log.Info("Result:" + reply);
        // Once a code is sent the button is disabled, and nothing in this class enables it again.
        // After a refusal it stays usable for another try.
        if (reply != Service.Refused)
            skin.Find<Button>($"{RegisterGroup}/SendEmailVCButton").Interactable = false;
        else
            OnlineTexts.Show(OnlineTexts.CodeNotSent);
    }

    void Register()
    {
        if (!GameStartPanel.IsNewVersion)
        {
            OnlineTexts.Show(OnlineTexts.OldVersion);
            return;
        }

        if (!WebService.TryPost("Register", out var reply,
                ("Id", Field(RegisterGroup, "Account_InputField").Text), ("Name", Field(RegisterGroup, "Name_InputField").Text),
                ("EmailVerificationCode", Field(RegisterGroup, "EmailVC_InputField").Text),
                ("Mail", Field(RegisterGroup, "Mail_InputField").Text), ("Pwd", Field(RegisterGroup, "Password_InputField").Text)))
            return;

        // Registering does not log the player in: success only leads back to the login form, and a
        // refusal leaves the registration form open with its entries.
        if (reply != Service.Refused)
        {
            OnlineTexts.Show(OnlineTexts.Registered);
            ShowRegister(false);
        }
        else
        {
            OnlineTexts.Show(OnlineTexts.RegisterFailed);
        }
    }

    /// <summary>
    /// Takes the token from the login form's account field, not from the stored login. The reply
    /// only chooses the message; the login flag and the stored data stay as they are.
    /// </summary>
    void CheckToken()
    {
        if (!GameStartPanel.IsNewVersion)
        {
            OnlineTexts.Show(OnlineTexts.OldVersion);
            return;
        }

        if (!WebService.TryPost("TokenLogin", out var reply, ("Token", Field(LoginGroup, "Account_InputField").Text)))
            return;
        Log.Info("Result:" + reply);
        OnlineTexts.Show(reply != Service.Refused ? OnlineTexts.TokenValid : OnlineTexts.TokenInvalid);
    }
}
