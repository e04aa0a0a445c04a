namespace Glennor.Engine;

/// <summary>Where the web service (an address without a closing slash) and the game server are reached.</summary>
public sealed record ServiceAddress(string WebUrl, string GameHost, int GamePort);
