using Microsoft.Data.Sqlite;
using Showcase.Platform.Logging;

namespace Showcase.Platform.Settings;

/// <summary>
/// The stored settings when the data directory cannot be written (a read-only mount, no write
/// permission, a full disk at start): the values the file holds, read if it can be read at all,
/// kept in memory for the run, and every change counted as one that will not be saved.
/// </summary>
public sealed class UnsavedSettingsStore : ISettingsStore
{
    private readonly MemorySettingsStore values = new();
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private bool cleared;

    private UnsavedSettingsStore(string path, string reason)
    {
        FilePath = path;
        Reason = reason;
    }

    public string FilePath { get; }

    /// <summary>Why nothing is saved, for the player and the log.</summary>
    public string Reason { get; }

    /// <summary>Keys changed in this run (a reset counts once); none of them reach the file.</summary>
    public int PendingChanges => changed.Count + (cleared ? 1 : 0);

    /// <summary>Reads what the file at <paramref name="path"/> holds without writing to it; an unreadable file gives an empty store.</summary>
    public static UnsavedSettingsStore ReadOnlyCopy(string path, string reason, Log log)
    {
        var store = new UnsavedSettingsStore(path, reason);
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
            return store;
        string? problem = TryLoad(path, store, log, immutable: false);
        // On a read-only mount SQLite cannot make the shared-memory file a WAL store needs; read
        // the file as it stands (a clean close has folded the log into it).
        if (problem is not null && TryLoad(path, store, log, immutable: true) is null)
            return store;
        if (problem is not null)
        {
            store.values.DeleteAll();
            log.Warn($"The stored settings in '{path}' cannot be read either ({problem}); the game starts from the defaults.");
        }

        return store;
    }

    private static string? TryLoad(string path, UnsavedSettingsStore store, Log log, bool immutable)
    {
        store.values.DeleteAll();
        try
        {
            string source = immutable ? new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" : path;
            var builder = new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1 };
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();
            SettingsTable.Load(connection, store.values, key => log.Warn($"The settings store '{path}' holds a value under '{key}' of no known kind; it is ignored."));
            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    public string ReadString(string key) => values.ReadString(key);

    public int ReadInt(string key) => values.ReadInt(key);

    public float ReadFloat(string key) => values.ReadFloat(key);

    public void WriteString(string key, string value) => Record(key, StoredValue.Of(value ?? ""));

    public void WriteInt(string key, int value) => Record(key, StoredValue.Of(value));

    public void WriteFloat(string key, float value) => Record(key, StoredValue.Of(value));

    public void DeleteAll()
    {
        values.DeleteAll();
        changed.Clear();
        cleared = true;
    }

    public void Commit()
    {
    }

    public IReadOnlyList<KeyValuePair<string, StoredValue>> Snapshot() => values.Snapshot();

    private void Record(string key, StoredValue value)
    {
        if (values.TryGet(key, out var current) && current == value)
            return;
        values.Put(key, value);
        changed.Add(key);
    }
}
