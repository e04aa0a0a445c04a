using System.Text.RegularExpressions;
using Glennor.Server;

namespace Glennor.Harness;

/// <summary>The real service in this process, on free ports and in a folder of its own.</summary>
public sealed class TestService : IDisposable
{
    public const string Password = "powder day";

    readonly List<WirePlayer> m_players = [];
    readonly Dictionary<string, string> m_tokens = [];
    ServiceHost? m_host;

    /// <summary>
    /// Unless other limits are given, hashing is quick and no pace is too fast, since a stepped game outruns the clock.
    /// </summary>
    public TestService(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        var options = new ServerOptions(Directory.CreateTempSubdirectory("glennor-service-").FullName)
        {
            GamePort = 0,
            WebPort = 0,
            Limits = Lenient,
        };
        Options = adjust?.Invoke(options) ?? options;
        Start();
    }

    public static Limits Lenient => new()
    {
        PasswordHashRounds = 1,
        RequestsPerAddress = Rate.Unlimited,
        MailsPerAddress = Rate.Unlimited,
        Messages = Rate.Unlimited,
        Silence = TimeSpan.FromMinutes(5),
    };

    public ServerOptions Options { get; private set; }
    public ServiceAddress Address => new($"http://127.0.0.1:{Options.WebPort}", "127.0.0.1", Options.GamePort, Options.Outbox);

    public static string MailOf(string id) => $"{id}@example.org";

    /// <summary>After <see cref="Stop"/>, it comes back on the same ports and data.</summary>
    public void Start()
    {
        m_host = Task.Run(() => ServiceHost.Start(Options)).GetAwaiter().GetResult();
        Options = Options with { GamePort = m_host.GamePort, WebPort = m_host.WebPort };
    }

    public void Stop()
    {
        if (Interlocked.Exchange(ref m_host, null) is { } host)
            Task.Run(() => host.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

    public string Post(string operation, params (string Name, string Value)[] fields) => NetHttpManager.Post(
        $"{Address.WebUrl}{Service.WebPath}{operation}?", fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));

    static readonly HttpClient s_web = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>As if from another machine, through the proxy that the service believes on this one.</summary>
    public string PostFrom(string address, string operation, params (string Name, string Value)[] fields) =>
        PostFromAsync(address, operation, fields).GetAwaiter().GetResult();

    public async Task<string> PostFromAsync(string address, string operation, params (string Name, string Value)[] fields)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Address.WebUrl}{Service.WebPath}{operation}?")
        {
            Content = new StringContent(string.Join('&', fields.Select(field => $"{field.Name}={field.Value}"))),
            Headers = { { "X-Forwarded-For", address } },
        };
        using var response = await s_web.SendAsync(request);
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>The code in the latest mail to this address.</summary>
    public string CodeFor(string mail)
    {
        var latest = Directory.GetFiles(Options.Outbox, "*.eml").OrderDescending().Select(File.ReadAllText)
            .First(text => text.Contains($"To: {mail}"));
        return Regex.Match(latest, @"code is (\d{6})").Groups[1].Value;
    }

    /// <summary>Registers the account unless that is done, as a player would, and returns its token.</summary>
    public string Register(string id, string? name = null)
    {
        if (m_tokens.TryGetValue(id, out var known))
            return known;

        var mail = MailOf(id);
        Post("EmailVerificationCode", ("Mail", mail));
        Post("Register", ("Id", id), ("Name", name ?? id), ("EmailVerificationCode", CodeFor(mail)), ("Mail", mail),
            ("Pwd", Password));
        var token = Post("Login", ("Id", id), ("Pwd", Password));
        return token != Service.Refused ? m_tokens[id] = token : throw new InvalidOperationException($"{id} could not register.");
    }

    /// <summary>Points the running game at this service. Call it before the title, in <c>AtTitle(prepare:)</c>.</summary>
    public void Attach() => ((HeadlessPlatform)Application.Platform).Service = Address;

    /// <summary>As <see cref="Attach"/>, and the game remembers a login to this account.</summary>
    public void AttachAs(string id, string? name = null)
    {
        Attach();
        StoredSettings.SetString("LoginID", id);
        StoredSecrets.Set("LoginToken", Register(id, name));
    }

    /// <summary>A bare link that has not logged in.</summary>
    public WirePlayer Connect()
    {
        m_players.Add(new WirePlayer(Options.GamePort));
        return m_players[^1];
    }

    /// <summary>Another player, registered and logged in to the game server.</summary>
    public WirePlayer Join(string id, string? name = null)
    {
        Register(id, name);
        var player = Connect();
        player.Send(new MsgTestPlayer { id = id });
        player.Expect<MsgWelcome>();
        return player;
    }

    public void Dispose()
    {
        m_players.ForEach(player => player.Dispose());
        Stop();
        Directory.Delete(Options.DataFolder, recursive: true);
    }
}
