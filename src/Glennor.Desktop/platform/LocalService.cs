using System.Net;
using System.Net.Sockets;
using Glennor.Server;

namespace Glennor.Desktop;

/// <summary>
/// Online play with no set-up: joins the service that is on this machine already, or else hosts it. If the one it joined goes
/// away with its window, this one takes over.
/// </summary>
public sealed class LocalService(string dataFolder, int gamePort, int webPort) : IDisposable
{
    static readonly TimeSpan s_patience = TimeSpan.FromSeconds(5);

    Task<ServiceAddress?>? m_search;
    ServiceHost? m_host;

    /// <summary>Why this game could not host the service when nobody else did, until it tries again.</summary>
    public string? Fault { get; private set; }

    /// <summary>Gets ready in the background.</summary>
    void Begin()
    {
        if (m_search is null || (m_search.IsCompleted && m_host is null))
            m_search = Task.Run(JoinOrHost);
    }

    /// <summary>The service that was found or started already, without looking for one.</summary>
    public ServiceAddress? Known => m_search is { IsCompletedSuccessfully: true } search ? search.Result : null;

    public ServiceAddress? Find()
    {
        Begin();
        return m_search!.Wait(s_patience) ? m_search.Result : null;
    }

    public void Dispose()
    {
        if (m_search?.Wait(s_patience) == true && m_host is { } host)
            Task.Run(() => host.DisposeAsync().AsTask()).Wait(s_patience);
    }

    async Task<ServiceAddress?> JoinOrHost()
    {
        Fault = null;
        if (IsSomeoneListening())
            return At(gamePort, webPort, outbox: null);

        try
        {
            var options = new ServerOptions(Path.Combine(dataFolder, ServerOptions.FolderName))
            {
                GamePort = gamePort,
                WebPort = webPort,
                PackFolder = Resources.ServedFolder,
                Smtp = SmtpSettings.FromEnvironment(),
                Log = Log.Info,
            };
            m_host = await ServiceHost.Start(options);
            if (options.Smtp is null)
                Console.WriteLine($"Hosting online play. Registration codes are written to {options.Outbox}");
            return At(m_host.GamePort, m_host.WebPort, options.Smtp is null ? options.Outbox : null);
        }
        catch (CannotServeException error)
        {
            // Another window may have got there first.
            if (IsSomeoneListening())
                return At(gamePort, webPort, outbox: null);

            Fault = error.Message;
            Log.Warning($"The online service could not start here: {error.Message}");
            return null;
        }
    }

    static ServiceAddress At(int game, int web, string? outbox) =>
        new($"http://{IPAddress.Loopback}:{web}", $"{IPAddress.Loopback}", game, outbox);

    bool IsSomeoneListening()
    {
        try
        {
            using var knock = new TcpClient(AddressFamily.InterNetwork);
            return knock.ConnectAsync(IPAddress.Loopback, webPort).Wait(TimeSpan.FromMilliseconds(250));
        }
        catch (AggregateException error) when (error.InnerException is SocketException)
        {
            return false;
        }
    }
}
