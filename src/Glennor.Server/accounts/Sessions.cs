using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Glennor.Server;

/// <summary>Logins: a random token, of which only the hash is kept, and the address that showed it last.</summary>
sealed class Sessions(Database database, ServerOptions options)
{
    const int TokenDigits = 64;

    static readonly SearchValues<char> s_digits = SearchValues.Create("0123456789abcdef");

    long Now => After(TimeSpan.Zero);

    public string Open(string account, IPAddress address) => database.Atomically(() =>
    {
        var token = RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);
        database.Execute($"""
            INSERT INTO sessions (token_hash, account, expires, address, address_expires)
            VALUES ({Hash(token)}, {account}, {After(options.Limits.TokenLife)},
                {address.ToString()}, {After(options.Limits.AddressLife)});
            DELETE FROM sessions WHERE account = {account} AND rowid NOT IN
                (SELECT rowid FROM sessions WHERE account = {account} ORDER BY rowid DESC LIMIT {options.Limits.TokensPerAccount})
            """);
        return token;
    });

    /// <summary>Logs in by a token, perhaps from a new address. False if it is unknown or has expired.</summary>
    public bool Resume(string token, IPAddress address) => IsToken(token) && database.Execute($"""
        UPDATE sessions SET address = {address.ToString()}, address_expires = {After(options.Limits.AddressLife)}
        WHERE token_hash = {Hash(token)} AND expires > {Now}
        """) == 1;

    public Account? FindByToken(string token) => !IsToken(token) ? null : database.First($"""
        SELECT id, name, balance FROM accounts JOIN sessions ON account = id WHERE token_hash = {Hash(token)} AND expires > {Now}
        """, ReadAccount);

    /// <summary>The account, if it has lately logged in from this address.</summary>
    public Account? FindByAddress(string id, IPAddress address) => database.First($"""
        SELECT id, name, balance FROM accounts JOIN sessions ON account = id
        WHERE id = {id} AND address = {address.ToString()} AND expires > {Now} AND address_expires > {Now}
        """, ReadAccount);

    static Account ReadAccount(SqliteDataReader row) => new(row.GetString(0), row.GetString(1), row.GetInt32(2));

    /// <summary>
    /// Whether it could be a token that was handed out. Another is refused unhashed: a game with no login sends an empty one as
    /// it starts, and hashing it would load the system's cryptography library, megabytes that nothing else needs until a login.
    /// </summary>
    static bool IsToken(string token) => token.Length == TokenDigits && !token.AsSpan().ContainsAnyExcept(s_digits);

    static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    long After(TimeSpan span) => (options.Clock.GetUtcNow() + span).ToUnixTimeSeconds();
}
