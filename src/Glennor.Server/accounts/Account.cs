namespace Glennor.Server;

/// <summary>An account as it stood when it was read.</summary>
sealed record Account(string Id, string Name, int Balance);
