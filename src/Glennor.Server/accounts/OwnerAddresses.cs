namespace Glennor.Server;

/// <summary>
/// The addresses from which an account was registered or logged in to, for as long as a token lasts: a guesser elsewhere is
/// braked harder than these.
/// </summary>
sealed class OwnerAddresses(Database database, ServerOptions options)
{
    long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    public void Remember(string account, IPAddress address) => database.Execute($"""
        INSERT OR REPLACE INTO owner_addresses (account, address, expires)
        VALUES ({account}, {address.ToString()}, {Now + (long)options.Limits.TokenLife.TotalSeconds});
        DELETE FROM owner_addresses WHERE account = {account} AND address NOT IN
            (SELECT address FROM owner_addresses WHERE account = {account} AND expires > {Now}
             ORDER BY expires DESC LIMIT {options.Limits.TokensPerAccount})
        """);

    public bool Has(string account, IPAddress address) => database.First($"""
        SELECT 1 FROM owner_addresses WHERE account = {account} AND address = {address.ToString()} AND expires > {Now}
        """, row => true);
}
