using System.Globalization;
using System.Text;

namespace Glennor.Server;

/// <summary>The seven things that the game asks of the web service, each from its parameters to the text of its reply.</summary>
sealed class Operations(Accounts accounts, Sessions sessions, MailCodes codes, ServerOptions options)
{
    readonly Mailer m_mailer = new(options);
    readonly LoginBrake m_brake = new(options);
    readonly Throttle<IPAddress> m_senders = new(options.Limits.MailsPerAddress, options.Clock);
    readonly Throttle<string> m_recipients = new(options.Limits.MailsPerRecipient, options.Clock);

    public Func<WebCall, Task<string>>? Find(string name) => name switch
    {
        nameof(InfoVersion) => AtOnce(InfoVersion),
        nameof(EmailVerificationCode) => EmailVerificationCode,
        nameof(Register) => AtOnce(Register),
        nameof(Login) => AtOnce(Login),
        nameof(TokenLogin) => AtOnce(TokenLogin),
        nameof(GetPlayerData) => AtOnce(GetPlayerData),
        nameof(SetGemlet) => AtOnce(SetGemlet),
        _ => null,
    };

    static Func<WebCall, Task<string>> AtOnce(Func<WebCall, string> operation) => call => Task.FromResult(operation(call));

    static string YesOrNo(bool yes) => yes ? Service.Accepted : Service.Refused;

    static string InfoVersion(WebCall call) =>
        YesOrNo(call["Package"] == Service.Package && Version.TryParse(call["Version"], out var version)
            && version >= Service.OldestVersion);

    async Task<string> EmailVerificationCode(WebCall call)
    {
        var mail = call["Mail"];
        return YesOrNo(Mailer.IsAddress(mail) && m_senders.TryTake(call.Address) && m_recipients.TryTake(mail.ToLowerInvariant())
            && await m_mailer.TrySendCode(mail, codes.Issue(mail)));
    }

    string Register(WebCall call) =>
        YesOrNo(accounts.Register(call["Id"], call["Name"], call["Mail"], call["EmailVerificationCode"], call["Pwd"]));

    string Login(WebCall call)
    {
        var id = call["Id"];
        return Texts.IsName(id, Service.MaxIdLength)
            && m_brake.Attempt(id, call.Address, () => accounts.HasPassword(id, call["Pwd"]))
            ? sessions.Open(id, call.Address)
            : Service.Refused;
    }

    string TokenLogin(WebCall call) => YesOrNo(sessions.Resume(call["Token"], call.Address));

    string GetPlayerData(WebCall call) => sessions.FindByToken(call["Token"]) is { } account
        ? Encoding.UTF8.GetString(WireJson.Write(new PlayerData { coin = account.Balance, P_name = account.Name }))
        : Service.Refused;

    string SetGemlet(WebCall call) =>
        int.TryParse(call["Gemlet"], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount)
        && sessions.FindByToken(call["Token"]) is { } account
        && accounts.AddToBalance(account.Id, amount) is { } balance
            ? balance.ToString(CultureInfo.InvariantCulture)
            : Service.GemletRefused;
}
