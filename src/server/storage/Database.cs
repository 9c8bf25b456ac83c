using Dapper;
using Durnax.Engine;
using Durnax.Rules;
using Microsoft.Data.Sqlite;

namespace Durnax.Server.Storage;

/// <summary>The server's one SQLite connection. Not thread-safe: <see cref="GameServer"/> takes turns on it.</summary>
public sealed class Database : IDisposable
{
    /// <summary>The SQL function that gives a text's <see cref="LookAlikes.Skeleton"/>.</summary>
    public const string LookAlikeFunction = "look_alike";

    readonly SqliteConnection connection;

    public Database(string path, bool syncsToDisk)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();

            // Checked before the first write, so that a damaged file stays as it is for whoever will mend it.
            if (First<string>("PRAGMA quick_check(1)") is not "ok" and var damage)
                throw new StartupException($"The database {path} is damaged and was left untouched: {OneLine(damage)}");
            if (Version > Migrations.All.Count)
                throw new StartupException($"The database {path} was written by a newer server and was left untouched.");

            // A file that SQLite could open only for reading would answer every write with a failure.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new StartupException($"The database {path} is read-only, and the server writes to it: let it write.");

            // Names are unique by what they look like, which only the rules can say: queries and steps of the schema ask them.
            connection.CreateFunction(LookAlikeFunction, (string? text) => text is null ? null : LookAlikes.Skeleton(text), isDeterministic: true);
            Execute("PRAGMA journal_mode = WAL; PRAGMA foreign_keys = ON");
            Execute(syncsToDisk ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = OFF");
            for (var version = Version; version < Migrations.All.Count; version++)
                Atomically(() => Execute($"{Migrations.All[version]}; PRAGMA user_version = {version + 1}"));
        }
        catch (Exception error)
        {
            connection.Dispose();
            if (error is SqliteException)
                throw new StartupException($"The database {path} cannot be used and was left untouched: {error.Message}", error);
            throw;
        }
    }

    /// <summary>Turns false in the middle of the work when a full disk or an I/O error has rolled everything back.</summary>
    public bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    int Version => First<int>("PRAGMA user_version");

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object? parameters = null) => connection.Execute(sql, parameters);

    public List<T> List<T>(string sql, object? parameters = null) => connection.Query<T>(sql, parameters).AsList();

    public T? First<T>(string sql, object? parameters = null) => connection.QueryFirstOrDefault<T>(sql, parameters);

    /// <summary>Keeps all of the work or none. Calls nest; the outermost one commits.</summary>
    public void Atomically(Action work)
    {
        Execute("SAVEPOINT work");
        try
        {
            work();
            Execute("RELEASE work");
        }
        catch
        {
            if (IsInTransaction)
                Execute("ROLLBACK TO work; RELEASE work");
            throw;
        }
    }

    public void Dispose() => connection.Dispose();

    static string? OneLine(string? text) => text?.ReplaceLineEndings(" ");
}
