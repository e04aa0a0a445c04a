namespace Glennor.Engine;

/// <summary>Where the web service (an address without a closing slash) and the game server are reached.</summary>
/// <param name="Outbox">The folder that gets the registration mails, if this program hosts the service and sends none.</param>
public sealed record ServiceAddress(string WebUrl, string GameHost, int GamePort, string? Outbox = null);
