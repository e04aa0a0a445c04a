using Microsoft.Data.Sqlite;

namespace Glennor.Server;

/// <summary>The service's one SQLite file. Statements are interpolated strings whose every hole becomes a parameter.</summary>
sealed class Database : IDisposable
{
    readonly SqliteConnection m_connection;
    readonly Lock m_gate = new();

    public Database(string folder)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "accounts.db"), Pooling = false };
        m_connection = new SqliteConnection(source.ToString());
        m_connection.Open();
        Execute($"""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS accounts (
                id TEXT NOT NULL PRIMARY KEY,
                name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                mail TEXT NOT NULL UNIQUE COLLATE NOCASE,
                password_hash TEXT NOT NULL,
                balance INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS sessions (
                token_hash BLOB NOT NULL PRIMARY KEY,
                account TEXT NOT NULL REFERENCES accounts,
                expires INTEGER NOT NULL,
                address TEXT NOT NULL,
                address_expires INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS sessions_by_account ON sessions (account);
            CREATE TABLE IF NOT EXISTS codes (
                mail TEXT NOT NULL PRIMARY KEY COLLATE NOCASE,
                code_hash BLOB NOT NULL,
                expires INTEGER NOT NULL,
                guesses_left INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS owner_addresses (
                account TEXT NOT NULL REFERENCES accounts,
                address TEXT NOT NULL,
                expires INTEGER NOT NULL,
                PRIMARY KEY (account, address)) WITHOUT ROWID;
            """);
    }

    /// <summary>Returns how many rows changed.</summary>
    public int Execute(FormattableString sql) => Run(sql, command => command.ExecuteNonQuery());

    /// <summary>The first row of the result, if there is one.</summary>
    public T? First<T>(FormattableString sql, Func<SqliteDataReader, T> read) => Run(sql, command =>
    {
        using var rows = command.ExecuteReader();
        var first = rows.Read() ? read(rows) : default;

        // A statement that changes rows commits at its end, and a failure to do so must not pass unseen.
        while (rows.Read())
            continue;
        return first;
    });

    /// <summary>Runs several statements as one: all of them or none, and nothing else in between.</summary>
    public T Atomically<T>(Func<T> work)
    {
        lock (m_gate)
        {
            using var transaction = m_connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (m_gate)
            m_connection.Dispose();
    }

    T Run<T>(FormattableString sql, Func<SqliteCommand, T> run)
    {
        lock (m_gate)
        {
            using var command = m_connection.CreateCommand();
            var names = sql.GetArguments().Select((value, i) => command.Parameters.AddWithValue($"$p{i}", value).ParameterName);
            command.CommandText = string.Format(sql.Format, [.. names]);
            return run(command);
        }
    }
}
