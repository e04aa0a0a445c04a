using System.Security.Cryptography;
using System.Text;

namespace Glennor.Server;

/// <summary>The six digits that prove a mail address. An address has one code at a time.</summary>
sealed class MailCodes(Database database, ServerOptions options)
{
    const int Digits = 6;

    long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    public string Issue(string mail)
    {
        var code = RandomNumberGenerator.GetString("0123456789", Digits);
        database.Execute($"""
            DELETE FROM codes WHERE expires <= {Now};
            INSERT OR REPLACE INTO codes (mail, code_hash, expires, guesses_left)
            VALUES ({mail}, {Hash(mail, code)}, {Now + (long)options.Limits.CodeLife.TotalSeconds}, {options.Limits.CodeGuesses})
            """);
        return code;
    }

    /// <summary>Whether this is the address's code; a wrong guess brings it nearer to being void.</summary>
    public bool Guess(string mail, string code)
    {
        var hash = Hash(mail, code);
        return database.First($"""
            UPDATE codes SET guesses_left = guesses_left - (code_hash <> {hash})
            WHERE mail = {mail} AND expires > {Now} AND guesses_left > 0
            RETURNING code_hash = {hash}
            """, row => row.GetBoolean(0));
    }

    public void Spend(string mail) => database.Execute($"DELETE FROM codes WHERE mail = {mail}");

    static byte[] Hash(string mail, string code) => SHA256.HashData(Encoding.UTF8.GetBytes($"{code} {mail.ToLowerInvariant()}"));
}
