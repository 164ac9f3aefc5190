using Microsoft.Data.Sqlite;

namespace Showcase.Platform.Settings;

/// <summary>
/// Keeps the fsyncs off the frame's thread. Every sync interval after commits it fsyncs the
/// write-ahead log, which makes them durable against a power cut. After many commits it runs a
/// PASSIVE checkpoint, which never takes the writer's lock (a wait for it would stall a frame, and
/// the ADO.NET layer retries a busy lock only every 150 ms).
/// <para>
/// Checkpoints are rare on purpose: after a complete one, the next commit rewinds the log to its
/// start and SQLite fsyncs the log header on that commit's thread (0.3 to 1 ms measured). Syncs
/// and checkpoints start right after a frame's commit so that they fit in the gap before the next;
/// SQLite can rewind only when no commit landed during the checkpoint. Should commits come so fast
/// that it never can (a thousand a second), a RESTART checkpoint bounds the log; it takes the
/// writer's lock when free, so a frame may then wait for it once.
/// </para>
/// Failures are handed back to the frame's thread, which owns the log.
/// </summary>
internal sealed class CheckpointWorker : IDisposable
{
    private const long HugeLogFrames = 16_384;
    private static readonly TimeSpan IdleWait = TimeSpan.FromMilliseconds(50);

    private readonly SqliteConnection connection;
    private readonly string logPath;
    private readonly SettingsSyncPolicy policy;
    private readonly ManualResetEventSlim stop = new();
    private readonly ManualResetEventSlim committed = new();
    private readonly Thread thread;
    private int commitsSinceSync;
    private string? failure;

    public CheckpointWorker(string databasePath, SettingsSyncPolicy policy)
    {
        this.policy = policy;
        logPath = databasePath + "-wal";
        connection = new SqliteConnection(SettingsFileOpener.ConnectionString(databasePath));
        connection.Open();
        thread = new Thread(Run) { IsBackground = true, Name = "settings sync" };
        thread.Start();
    }

    /// <summary>Called by the frame's thread after each commit that wrote something.</summary>
    public void NoteCommit()
    {
        Interlocked.Increment(ref commitsSinceSync);
        committed.Set();
    }

    /// <summary>The last background failure since the previous call, if any.</summary>
    public string? TakeFailure() =>
        Volatile.Read(ref failure) is null ? null : Interlocked.Exchange(ref failure, null);

    public void Dispose()
    {
        stop.Set();
        committed.Set();
        thread.Join();
        connection.Dispose();
        stop.Dispose();
        committed.Dispose();
    }

    private void Run()
    {
        int sinceCheckpoint = 0;
        while (!stop.Wait(policy.SyncInterval))
        {
            if (Volatile.Read(ref commitsSinceSync) == 0)
                continue;
            // Start right after a frame's commit (or once frames stop writing): the next commit
            // appends into the log page being flushed, and a write to a page under writeback
            // waits for it (2 to 4 ms measured when they met).
            committed.Reset();
            committed.Wait(IdleWait);
            if (stop.IsSet)
                return;
            sinceCheckpoint += Interlocked.Exchange(ref commitsSinceSync, 0);
            try
            {
                if (sinceCheckpoint < policy.CommitsPerCheckpoint)
                {
                    SyncLog();
                    continue;
                }
                sinceCheckpoint = 0;
                if (Checkpoint("PASSIVE") >= HugeLogFrames)
                    Checkpoint("RESTART");
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                Volatile.Write(ref failure, e.Message);
            }
        }
    }

    // SQLite in synchronous=NORMAL leaves the log's fsync to its checkpoints; any handle's fsync
    // flushes the file, so one of our own does it between them.
    private void SyncLog()
    {
        if (!File.Exists(logPath))
            return;
        using var log = new FileStream(logPath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        log.Flush(flushToDisk: true);
    }

    /// <summary>Returns the log's length in frames before the checkpoint.</summary>
    private long Checkpoint(string mode)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA wal_checkpoint({mode})";
        using var reader = command.ExecuteReader();
        return reader.Read() ? reader.GetInt64(1) : 0;
    }
}
