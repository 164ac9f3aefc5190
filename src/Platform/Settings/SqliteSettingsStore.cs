using Microsoft.Data.Sqlite;
using Showcase.Platform.Logging;

namespace Showcase.Platform.Settings;

/// <summary>
/// The stored settings in settings.db in the data directory, read wholly into memory at open.
/// Reads come from memory. Writes land in memory at once and in a change set that
/// <see cref="Commit"/> writes in one transaction at the end of the frame.
/// <para>
/// Durability: the frame's thread commits in WAL mode with synchronous=NORMAL, so when Commit
/// returns the frame's values are in the operating system's hands and survive the process being
/// killed. A background thread fsyncs the log about once a second after commits, so a power cut
/// loses at most that last second and never corrupts the file. Measured here, a FULL commit (an
/// fsync per frame) has a median near 0.3 ms and spikes of 5 to 9 ms, too slow for a frame; a
/// NORMAL commit takes about 0.06 ms, and SQLite's automatic checkpoints stall one commit in a
/// thousand for 10 to 17 ms, so they are off and <see cref="CheckpointWorker"/> runs them instead.
/// </para>
/// Not thread-safe: the engine's main loop is its only caller.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    public const string FileName = "settings.db";

    private readonly MemorySettingsStore cache = new();
    private readonly Dictionary<string, StoredValue> changes = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly SqliteConnection connection;
    private readonly SettingsWriter writer;
    private readonly CheckpointWorker checkpoints;
    private bool clearPending;
    private bool failing;
    private bool disposed;

    private SqliteSettingsStore(string path, Log log, TimeProvider clock, SettingsSyncPolicy policy)
    {
        FilePath = path;
        this.log = log;
        connection = SettingsFileOpener.Open(path, cache, log, clock);
        try
        {
            writer = new SettingsWriter(connection);
            writer.Warm();
            checkpoints = new CheckpointWorker(path, policy);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new SettingsStoreException(path, e.Message, e);
        }
    }

    public string FilePath { get; }

    /// <summary>Why the last commit failed (a full disk); null while commits succeed.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Changes written to memory and not yet committed to the file.</summary>
    public int PendingChanges => changes.Count + (clearPending ? 1 : 0);

    /// <summary>
    /// Opens or creates settings.db in an existing data directory. A damaged file is moved aside
    /// (named with the time from <paramref name="clock"/>) with a warning, and a fresh store starts.
    /// </summary>
    public static SqliteSettingsStore Open(string dataDirectory, Log log, TimeProvider clock) =>
        Open(dataDirectory, log, clock, SettingsSyncPolicy.Default);

    public static SqliteSettingsStore Open(string dataDirectory, Log log, TimeProvider clock, SettingsSyncPolicy policy)
    {
        var path = Path.Join(dataDirectory, FileName);
        if (!Directory.Exists(dataDirectory))
            throw new SettingsStoreException(path, $"the data directory '{dataDirectory}' does not exist");
        return new SqliteSettingsStore(path, log, clock, policy);
    }

    public string ReadString(string key) => cache.ReadString(key);

    public int ReadInt(string key) => cache.ReadInt(key);

    public float ReadFloat(string key) => cache.ReadFloat(key);

    public void WriteString(string key, string value) => Record(key, StoredValue.Of(value ?? ""));

    public void WriteInt(string key, int value) => Record(key, StoredValue.Of(value));

    public void WriteFloat(string key, float value) => Record(key, StoredValue.Of(value));

    public void DeleteAll()
    {
        cache.DeleteAll();
        changes.Clear();
        clearPending = true;
    }

    /// <summary>
    /// Writes this frame's changes in one transaction. On an error they stay pending, are retried
    /// at the next commit, and one warning is logged until a commit succeeds again.
    /// </summary>
    public void Commit()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (checkpoints.TakeFailure() is { } failure)
            log.Warn($"Syncing the settings store '{FilePath}' to disk failed: {failure}");
        if (changes.Count == 0 && !clearPending)
            return;
        // Before this commit's write, so the RESTART finds as little as can be to copy.
        if (checkpoints.TakeRestart())
            RestartLog();
        try
        {
            writer.Write(changes, clearPending);
        }
        catch (SqliteException e)
        {
            if (!failing)
                log.Warn($"Could not save settings to '{FilePath}': {e.Message}. The values stay in memory and saving is retried every frame.");
            failing = true;
            SaveProblem = e.Message;
            return;
        }
        if (failing)
            log.Info($"Settings are saved to '{FilePath}' again.");
        failing = false;
        SaveProblem = null;
        changes.Clear();
        clearPending = false;
        checkpoints.NoteCommit();
    }

    public IReadOnlyList<KeyValuePair<string, StoredValue>> Snapshot() => cache.Snapshot();

    /// <summary>The most frames the write-ahead log holds, whatever the commit rate.</summary>
    public const long LogFrameBound = CheckpointWorker.HugeLogFrames;

    /// <summary>The write-ahead log's length in frames (for the soak and the tests).</summary>
    public long LogFrames => checkpoints.LogFrames();

    // The background checkpoint has copied all but the last few commits: this one copies those and
    // lets the next commit start the log from its beginning. A failure leaves the log as it was.
    private void RestartLog()
    {
        try
        {
            SettingsFileOpener.Execute(connection, "PRAGMA wal_checkpoint(RESTART)");
        }
        catch (SqliteException e)
        {
            log.Warn($"Folding the write-ahead log into '{FilePath}' failed: {e.Message}");
        }
    }

    /// <summary>Commits what is pending, checkpoints so the file alone holds everything, and closes it.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        Commit();
        if (PendingChanges > 0)
            log.Warn($"{PendingChanges} settings changes could not be saved to '{FilePath}' before closing.");
        disposed = true;
        checkpoints.Dispose();
        try
        {
            SettingsFileOpener.Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e)
        {
            log.Warn($"The final checkpoint of '{FilePath}' failed: {e.Message}");
        }
        writer.Dispose();
        connection.Dispose();
    }

    private void Record(string key, StoredValue value)
    {
        // Components rewrite the same value often (every scene start); unchanged writes cost no commit.
        if (cache.TryGet(key, out var current) && Same(current, value))
            return;
        cache.Put(key, value);
        changes[key] = value;
    }

    private static bool Same(StoredValue a, StoredValue b) => a.Kind == b.Kind && a.Kind switch
    {
        StoredKind.String => string.Equals(a.Text, b.Text, StringComparison.Ordinal),
        StoredKind.Int => a.Int == b.Int,
        _ => BitConverter.SingleToInt32Bits(a.Float) == BitConverter.SingleToInt32Bits(b.Float),
    };
}
