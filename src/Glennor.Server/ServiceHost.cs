/*
 * Runs the web service and the game server on two ports of one Kestrel instance, over one
 * database. Start opens the data folder, builds the services on top of it, has the constructor
 * configure both ports, and only then begins to listen. Web connections pass through Admit, which
 * holds a place at a Door for as long as they last, before HTTP is spoken; game connections go
 * straight to the lobby as raw bytes. Whoever receives the host from Start must dispose it, which
 * stops the listeners before closing what they use.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Glennor.Server;

/// <summary>
/// The web service and the game server, listening. Kestrel is used bare, with no application host, routing or container,
/// because this also runs inside the game and shares its memory.
/// </summary>
public sealed class ServiceHost : IAsyncDisposable
{
    /// <summary>
    /// For each connection, in each direction: a peer that sends faster than it is served, or does
    /// not read, is held back at about 64 KiB.
    /// </summary>
    const int BufferBytes = 64 * 1024;

    /// <summary>
    /// This and the password work are kept only for DisposeAsync; the services received their own
    /// references in Start.
    /// </summary>
    readonly Database m_database;
    readonly PasswordWork m_passwords;
    readonly KestrelServer m_kestrel;
    /// <summary>
    /// Both are set while the constructor runs, since Listen calls its callback at once. They are
    /// kept because Kestrel writes the port it really bound into them.
    /// </summary>
    ListenOptions m_web = null!;
    ListenOptions m_game = null!;

    ServiceHost(ServerOptions options, Database database, PasswordWork passwords, Lobby lobby)
    {
        m_database = database;
        m_passwords = passwords;
        var kestrel = new KestrelServerOptions { AddServerHeader = false };
        kestrel.Limits.MaxRequestBodySize = options.Limits.RequestBytes;

        // The doors count the links, and make room when full.
        kestrel.Limits.MaxConcurrentConnections = null;
        // This and the next limit belong to HTTP, so they bind the web port only; game connections
        // never enter Kestrel's HTTP layer.
        kestrel.Limits.RequestHeadersTimeout = options.Limits.LoginTime;
        kestrel.Limits.KeepAliveTimeout = options.Limits.Silence;
        var webDoor = new Door(options.Limits.Connections, options.Limits.LinksPerAddress);

        // Of two games that start together, the one that loses the web port may rely on its being open.
        kestrel.Listen(options.Listen, options.WebPort, web =>
        {
            (m_web = web).Protocols = HttpProtocols.Http1;
            // The lambda wraps the rest of the pipeline once, but Admit runs for each connection,
            // ahead of HTTP, so a refused one costs no request parsing.
            web.Use(next => connection => Admit(webDoor, connection, next));
        });
        kestrel.Listen(options.Listen, options.GamePort, game => (m_game = game).Run(lobby.Serve));

        var sockets = new SocketTransportOptions { MaxReadBufferSize = BufferBytes, MaxWriteBufferSize = BufferBytes };
        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        m_kestrel = new KestrelServer(Options.Create(kestrel), transport, NullLoggerFactory.Instance);
    }

    /// <summary>
    /// The port in use, which differs from the option if that was 0. Valid only once Start has
    /// succeeded.
    /// </summary>
    public int WebPort => m_web.IPEndPoint!.Port;

    static async Task Admit(Door door, ConnectionContext connection, ConnectionDelegate serve)
    {
        // Plain turns an IPv4 address mapped to IPv6 back into IPv4, so that one machine does not
        // get two shares.
        var address = ((IPEndPoint)connection.RemoteEndPoint!).Address.Plain();
        // Abort is also how the door evicts this connection later. Settle is not called here, so a
        // web connection can lose its place to a newcomer for as long as it lasts.
        if (door.TryEnter(address, connection.Abort) is not { } place)
        {
            connection.Abort();
            return;
        }

        try
        {
            await serve(connection);
        }
        finally
        {
            // Must run even if serving throws, or the place would stay taken and the port slowly
            // fill up. After an eviction the place has already been left, and leaving again does
            // nothing.
            door.Leave(place);
        }
    }
    public int GamePort => m_game.IPEndPoint!.Port;

    /// <exception cref="CannotServeException">A port or the data folder cannot be had.</exception>
    public static async Task<ServiceHost> Start(ServerOptions options)
    {
        // Comes first because the services need the database, and a failure here leaves nothing to
        // clean up.
        var (notice, database) = OpenFolder(options.DataFolder);
        var sessions = new Sessions(database, options);
        var codes = new MailCodes(database, options);
        var passwords = new PasswordWork(options.Limits);
        var accounts = new Accounts(database, codes, passwords, options);
        var operations = new Operations(accounts, sessions, new OwnerAddresses(database, options), codes, options);
        var host = new ServiceHost(options, database, passwords, new Lobby(sessions, notice, options));
        try
        {
            await host.m_kestrel.StartAsync(new WebEndpoint(operations, options), CancellationToken.None);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            // The caller never gets this host, so its database and password work must be released
            // here.
            await host.DisposeAsync();
            // Kestrel calls both ports HTTP.
            throw new CannotServeException($"Cannot listen on {options.Listen}: {error.Message.Replace("http://", "")}", error);
        }

        options.Log($"Serving on {options.Listen}: game port {host.GamePort}, web port {host.WebPort}.");
        options.Log($"Content packs to download: {PackFiles.Count(options.PackFolder)} in {options.PackFolder}");
        options.Log(options.Smtp is { } smtp
            ? $"Mail is sent through {smtp.Host}."
            : $"Registration codes are not mailed, but written to {options.Outbox}");
        return host;
    }

    /// <summary>Cuts every link at once. Nothing is lost, since each change is on disk before it is answered.</summary>
    public async ValueTask DisposeAsync()
    {
        // A token that is already cancelled skips the graceful wait for open connections. The
        // listeners stop before the rest because requests use both the password work and the
        // database.
        await m_kestrel.StopAsync(new CancellationToken(canceled: true));
        m_kestrel.Dispose();
        m_passwords.Dispose();
        m_database.Dispose();
    }

    static (string Notice, Database Database) OpenFolder(string folder)
    {
        try
        {
            // The overload with a mode throws on Windows. Elsewhere it keeps other users out of a
            // folder created here; one that already exists keeps its permissions.
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // The notice is read first, so if that fails no database has been opened that would
            // need closing.
            return (Notice.Read(folder), new Database(folder));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or SqliteException)
        {
            throw new CannotServeException($"The service cannot keep its data in \"{folder}\": {error.Message}", error);
        }
    }
}
