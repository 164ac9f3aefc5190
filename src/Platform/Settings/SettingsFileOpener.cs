using Microsoft.Data.Sqlite;
using Showcase.Platform.Logging;
using SQLitePCL;

namespace Showcase.Platform.Settings;

/// <summary>
/// Opens the settings file, proves it right away (SQLite opens any file without complaint and only
/// fails at the first read), and moves a damaged one aside so the game starts with a fresh store.
/// </summary>
internal static class SettingsFileOpener
{
    public static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        // Pooling would keep the file open after dispose.
        Pooling = false,
        // Only a stray process could hold the file's lock this long; a commit then fails, keeps its
        // changes and is retried next frame, rather than freezing the game for the default 30 s.
        DefaultTimeout = 1,
    }.ToString();

    /// <summary>An open connection in WAL mode with the table loaded into the cache.</summary>
    public static SqliteConnection Open(string path, MemorySettingsStore cache, Log log, TimeProvider clock)
    {
        var connection = TryOpen(path, cache, log, out var problem);
        if (connection is not null)
            return connection;
        if (!File.Exists(path))
            throw new SettingsStoreException(path, problem);

        string moved;
        try
        {
            moved = BrokenStoreMover.MoveAside(path, clock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException(path, $"{problem}; moving it aside failed: {e.Message}", e);
        }

        connection = TryOpen(path, cache, log, out var freshProblem);
        if (connection is null)
            throw new SettingsStoreException(path, $"{problem}; a fresh store could not be started either: {freshProblem}");
        log.Warn($"The settings store '{path}' could not be used ({problem}); it was kept as '{moved}' and a fresh store was started in '{path}'.");
        return connection;
    }

    /// <summary>
    /// The proven connection, or null and what is wrong when the file is damaged; throws when the
    /// trouble lies elsewhere.
    /// </summary>
    private static SqliteConnection? TryOpen(string path, MemorySettingsStore cache, Log log, out string problem)
    {
        problem = "";
        string? header;
        try
        {
            header = SettingsFileHeader.Problem(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException(path, e.Message, e);
        }
        if (header is not null)
        {
            problem = header;
            return null;
        }

        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            // Until the file is proven, closing must not fold its log into it.
            KeepLogOnClose(connection, true);
            var check = QuickCheck(connection);
            if (check is not null)
            {
                connection.Dispose();
                problem = $"integrity check failed: {check}";
                return null;
            }
            var mode = Scalar(connection, "PRAGMA journal_mode=WAL");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                log.Warn($"The settings store '{path}' cannot use a write-ahead log here (journal mode '{mode}'); commits will be slower.");
            Execute(connection, "PRAGMA synchronous=NORMAL");
            Execute(connection, "PRAGMA wal_autocheckpoint=0");
            // SQLite's own busy wait starts at 1 ms; the ADO.NET retry would sleep 150 ms.
            Execute(connection, "PRAGMA busy_timeout=1000");
            Execute(connection, SettingsTable.Create);
            SettingsTable.Load(connection, cache, key =>
                log.Warn($"The settings store '{path}' holds a value under '{key}' of no known kind; it is ignored and stays in the file until the key is written."));
            // Opening is a safe point for the slow work: fold a log left by a killed run into the file.
            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            KeepLogOnClose(connection, false);
            return connection;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            cache.DeleteAll();
            problem = e.Message;
            return null;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new SettingsStoreException(path, e.Message, e);
        }
    }

    // A full disk, a read-only folder or an I/O fault says nothing about the file: never move a good store aside for it.
    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode switch
    {
        3 or 5 or 6 or 7 or 8 or 9 or 10 or 13 or 23 => false,
        _ => true,
    };

    private static void KeepLogOnClose(SqliteConnection connection, bool keep)
    {
        int rc = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    /// <summary>Null when the check passes, else its first messages.</summary>
    private static string? QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(3)";
        using var reader = command.ExecuteReader();
        var messages = new List<string>();
        while (reader.Read())
            messages.Add(reader.IsDBNull(0) ? "" : reader.GetString(0));
        return messages is ["ok"] ? null : string.Join("; ", messages);
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    internal static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
