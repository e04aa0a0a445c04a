using static System.TimeSpan;

namespace Glennor.Server;

/// <summary>How much the service puts up with, and how long what it hands out is good for.</summary>
public sealed record Limits
{
    public int PasswordHashRounds { get; init; } = 210_000;
    public TimeSpan TokenLife { get; init; } = FromDays(30);
    public int TokensPerAccount { get; init; } = 10;

    /// <summary>How long after a login to the web service its address may play as that account.</summary>
    public TimeSpan AddressLife { get; init; } = FromDays(1);

    public TimeSpan CodeLife { get; init; } = FromMinutes(15);
    public int CodeGuesses { get; init; } = 5;

    public Rate RequestsPerAddress { get; init; } = new(200, FromMilliseconds(50));
    public Rate MailsPerAddress { get; init; } = new(10, FromMinutes(1));
    public Rate MailsPerRecipient { get; init; } = new(3, FromMinutes(5));
    public Rate FailedLoginsPerAddress { get; init; } = new(20, FromSeconds(5));

    /// <summary>At one account from one address.</summary>
    public Rate FailedLogins { get; init; } = new(5, FromSeconds(30));

    /// <summary>Refills faster than any one address can drain it, so a lone stranger cannot lock an owner out.</summary>
    public Rate FailedLoginsPerAccount { get; init; } = new(30, FromSeconds(10));

    public int RequestBytes { get; init; } = 4096;
    public int FrameBytes { get; init; } = 8192;

    /// <summary>For each of the two ports.</summary>
    public int Connections { get; init; } = 2000;

    /// <summary>Does not apply to this machine itself.</summary>
    public int LinksPerAddress { get; init; } = 32;

    /// <summary>A racer sends 30 a second; the burst covers those that pile up while its network stalls.</summary>
    public Rate Messages { get; init; } = new(600, FromSeconds(1) / 120);

    public Rate ChatLines { get; init; } = new(8, FromSeconds(1));

    /// <summary>How long a link may go without a whole message. The game pings every two seconds.</summary>
    public TimeSpan Silence { get; init; } = FromSeconds(15);

    /// <summary>How many messages may wait for a peer that does not read.</summary>
    public int Backlog { get; init; } = 1024;
}
