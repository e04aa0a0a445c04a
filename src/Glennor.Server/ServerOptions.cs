namespace Glennor.Server;

/// <summary>How one service is run. A port of 0 means any free one.</summary>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>
    /// The service's folder inside the game's, so that by default the game and the program host the same accounts.
    /// </summary>
    public const string FolderName = "server";

    public IPAddress Listen { get; init; } = IPAddress.Loopback;
    public int GamePort { get; init; } = Service.GamePort;
    public int WebPort { get; init; } = Service.WebPort;

    /// <summary>Without it, mail is written to <see cref="Outbox"/>.</summary>
    public SmtpSettings? Smtp { get; init; }

    public Limits Limits { get; init; } = new();
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Called from any thread, and never with a password, a token or a code.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>The content packs that the web service hands out, by file name.</summary>
    public string PackFolder { get; init; } = Path.Combine(DataFolder, "packs");

    public string Outbox => Path.GetFullPath(Path.Combine(DataFolder, "outbox"));
}
