using static System.TimeSpan;

namespace Glennor.Server;

/// <summary>How much the service puts up with, and how long what it hands out is good for.</summary>
public sealed record Limits
{
    public int PasswordHashRounds { get; init; } = 210_000;

    /// <summary>Threads that hash passwords. The others relay the races, however many logins pour in.</summary>
    public int PasswordHashers { get; init; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>Of owners and of strangers each: how many logins may wait for their hash before more are refused.</summary>
    public int PasswordQueue { get; init; } = 32;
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

    /// <summary>
    /// Only addresses that the owner has not used pay into it, so that guessing from many addresses brakes the guessers and never
    /// the owner.
    /// </summary>
    public Rate FailedLoginsPerAccount { get; init; } = new(30, FromSeconds(10));

    public int RequestBytes { get; init; } = 4096;
    public int FrameBytes { get; init; } = 8192;

    /// <summary>For each of the two ports.</summary>
    public int Connections { get; init; } = 2000;

    /// <summary>On each port. Does not apply to this machine itself.</summary>
    public int LinksPerAddress { get; init; } = 32;

    /// <summary>
    /// How long a link to the game server may take to log in, and one to the web service to send the head of a request. The
    /// game logs in as soon as it has connected.
    /// </summary>
    public TimeSpan LoginTime { get; init; } = FromSeconds(5);

    /// <summary>A racer sends 30 a second; the burst covers those that pile up while its network stalls.</summary>
    public Rate Messages { get; init; } = new(600, FromSeconds(1) / 120);

    public Rate ChatLines { get; init; } = new(8, FromSeconds(1));

    /// <summary>How long a link may go without a whole message. The game pings every two seconds.</summary>
    public TimeSpan Silence { get; init; } = FromSeconds(15);

    /// <summary>How many messages may wait for a peer that does not read.</summary>
    public int Backlog { get; init; } = 1024;
}
