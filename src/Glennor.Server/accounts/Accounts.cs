using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Glennor.Server;

/// <summary>Who has registered, their passwords and their online currency.</summary>
sealed class Accounts(Database database, MailCodes codes, PasswordWork work, ServerOptions options)
{
    const int MaxPasswordLength = 128;

    // The chat puts this before the server's own lines.
    const string SystemName = "系统提示";

    readonly PasswordHasher<string> m_hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = options.Limits.PasswordHashRounds }));

    /// <summary>A refusal for a taken id or name, or for a moment when too many wait, leaves the code good to try again.</summary>
    public async Task<bool> Register(string id, string name, string mail, string code, string password)
    {
        var wellFormed = Texts.IsName(id, Service.MaxIdLength) && Texts.IsName(name, Service.MaxNameLength)
            && !name.Contains(SystemName) && password.Length is > 0 and <= MaxPasswordLength;
        if (!wellFormed || !codes.Guess(mail, code))
            return false;

        var hash = "";
        if (!await work.Run(() => (hash = m_hasher.HashPassword(id, password)).Length > 0, forOwner: false))
            return false;
        var added = database.Execute(
            $"INSERT OR IGNORE INTO accounts (id, name, mail, password_hash) VALUES ({id}, {name}, {mail}, {hash})");
        if (added == 0)
            return false;

        codes.Spend(mail);
        return true;
    }

    /// <summary>False also when too many logins wait for their turn.</summary>
    public Task<bool> HasPassword(string id, string password, bool fromOwner)
    {
        var hash = database.First($"SELECT password_hash FROM accounts WHERE id = {id}", row => row.GetString(0));
        return work.Run(() => hash is null
            // Takes as long as a wrong password, so the time does not tell which accounts exist.
            ? m_hasher.HashPassword(id, password) == ""
            : m_hasher.VerifyHashedPassword(id, hash, password) != PasswordVerificationResult.Failed, fromOwner);
    }

    /// <summary>The new balance, or null if it would be below 0 or more than the game can hold.</summary>
    public int? AddToBalance(string id, int amount) => database.First<int?>($"""
        UPDATE accounts SET balance = balance + {amount}
        WHERE id = {id} AND balance + {amount} BETWEEN 0 AND {int.MaxValue}
        RETURNING balance
        """, row => row.GetInt32(0));
}
