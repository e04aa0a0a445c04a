/*
 * Answers the game's web calls: the endpoint asks for an operation by name, runs it on the parsed
 * call and sends back the text it returns. A refusal is itself such a text, not an HTTP error.
 * Login opens a session, and the operations that take a token find their account through the
 * sessions. Registration and both logins record the caller's address as the owner's, which spares
 * later logins from there the per-account limit.
 */
using System.Globalization;
using System.Text;

namespace Glennor.Server;

/// <summary>The seven things that the game asks of the web service, each from its parameters to the text of its reply.</summary>
sealed class Operations(Accounts accounts, Sessions sessions, OwnerAddresses owners, MailCodes codes, ServerOptions options)
{
    readonly Mailer m_mailer = new(options);
    readonly LoginBrake m_brake = new(options);
    readonly Throttle<IPAddress> m_senders = new(options.Limits.MailsPerAddress, options.Clock);
    readonly Throttle<string> m_recipients = new(options.Limits.MailsPerRecipient, options.Clock);

    /// <summary>
    /// The method names are the wire names, matched by case, so renaming a method changes what the
    /// game must ask for. Null makes the endpoint answer 404.
    /// </summary>
    public Func<WebCall, Task<string>>? Find(string name) => name switch
    {
        nameof(InfoVersion) => AtOnce(InfoVersion),
        nameof(EmailVerificationCode) => EmailVerificationCode,
        nameof(Register) => Register,
        nameof(Login) => Login,
        nameof(TokenLogin) => AtOnce(TokenLogin),
        nameof(GetPlayerData) => AtOnce(GetPlayerData),
        nameof(SetGemlet) => AtOnce(SetGemlet),
        _ => null,
    };

    static Func<WebCall, Task<string>> AtOnce(Func<WebCall, string> operation) => call => Task.FromResult(operation(call));

    static string YesOrNo(bool yes) => yes ? Service.Accepted : Service.Refused;

    /// <summary>
    /// A version needs at least two parts to parse, so "2" is refused, and "1.2" counts as older
    /// than "1.2.0".
    /// </summary>
    static string InfoVersion(WebCall call) =>
        YesOrNo(call["Package"] == Service.Package && Version.TryParse(call["Version"], out var version)
            && version >= Service.OldestVersion);

    async Task<string> EmailVerificationCode(WebCall call)
    {
        var mail = call["Mail"];
        // The checks run from left to right: a malformed address uses up no allowance, and a code
        // is issued only once both limits allow it. Lower case makes "A@x" and "a@x" share one
        // count.
        return YesOrNo(Mailer.IsAddress(mail) && m_senders.TryTake(call.Address) && m_recipients.TryTake(mail.ToLowerInvariant())
            && await m_mailer.TrySendCode(mail, codes.Issue(mail)));
    }

    async Task<string> Register(WebCall call)
    {
        var id = call["Id"];
        var registered = await accounts.Register(id, call["Name"], call["Mail"], call["EmailVerificationCode"], call["Pwd"]);
        if (registered)
            owners.Remember(id, call.Address);
        return YesOrNo(registered);
    }

    async Task<string> Login(WebCall call)
    {
        var id = call["Id"];
        // Checked first, so that a malformed id never becomes a key in the brake.
        if (!Texts.IsName(id, Service.MaxIdLength))
            return Service.Refused;

        var fromOwner = owners.Has(id, call.Address);
        // The password is checked inside the brake, so a refused attempt never reaches the
        // accounts.
        if (!await m_brake.Attempt(id, call.Address, fromOwner, () => accounts.HasPassword(id, call["Pwd"], fromOwner)))
            return Service.Refused;

        owners.Remember(id, call.Address);
        return sessions.Open(id, call.Address);
    }

    string TokenLogin(WebCall call)
    {
        if (!sessions.Resume(call["Token"], call.Address) || sessions.FindByToken(call["Token"]) is not { } account)
            return Service.Refused;

        owners.Remember(account.Id, call.Address);
        return Service.Accepted;
    }

    string GetPlayerData(WebCall call) => sessions.FindByToken(call["Token"]) is { } account
        ? Encoding.UTF8.GetString(WireJson.Write(new PlayerData { coin = account.Balance, P_name = account.Name }))
        : Service.Refused;

    /// <summary>
    /// A sign is allowed but no spaces or separators: "-5" parses, "1,000" does not. A null from
    /// the accounts is refused like a bad number or token.
    /// </summary>
    string SetGemlet(WebCall call) =>
        int.TryParse(call["Gemlet"], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount)
        && sessions.FindByToken(call["Token"]) is { } account
        && accounts.AddToBalance(account.Id, amount) is { } balance
            ? balance.ToString(CultureInfo.InvariantCulture)
            : Service.GemletRefused;
}
