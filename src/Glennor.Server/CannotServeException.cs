namespace Glennor.Server;

/// <summary>The service cannot start, for a reason that its message gives in one line.</summary>
public sealed class CannotServeException(string message, Exception? cause = null) : Exception(message, cause);
