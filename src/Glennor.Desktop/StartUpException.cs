namespace Glennor.Desktop;

/// <summary>The game cannot start on this machine; the message is the one line that the player is shown.</summary>
public sealed class StartUpException(string message, Exception? cause = null) : Exception(message, cause);
