namespace Glennor.Server;

/// <summary>The mail server to send through. It comes from the environment, where other users cannot read the password.</summary>
public sealed class SmtpSettings(string host, int port, string from)
{
    const string SubmissionPort = "587";

    public string Host => host;
    public int Port => port;
    public string From => from;
    public string User { get; init; } = "";
    public string Password { get; init; } = "";

    /// <summary>Null unless GLENNOR_SMTP_HOST is set.</summary>
    public static SmtpSettings? FromEnvironment()
    {
        if (Read("HOST") is not { } host)
            return null;
        if (!ushort.TryParse(Read("PORT") ?? SubmissionPort, out var port))
            throw new CannotServeException("GLENNOR_SMTP_PORT must be the number of a port.");
        if (Read("FROM") is not { } from || !Mailer.IsAddress(from))
            throw new CannotServeException("GLENNOR_SMTP_FROM must be the address that mail is sent from.");

        return new SmtpSettings(host, port, from) { User = Read("USER") ?? "", Password = Read("PASSWORD") ?? "" };
    }

    static string? Read(string name) =>
        Environment.GetEnvironmentVariable("GLENNOR_SMTP_" + name) is { Length: > 0 } value ? value : null;
}
