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
/// SQLite can rewind only when no commit landed during the checkpoint. When commits come so fast
/// that it never can (every frame of a headless run), the log is watched: past
/// <see cref="EagerFrames"/> the worker checkpoints at once, and when such a checkpoint has caught
/// up it asks the frame's thread (<see cref="TakeRestart"/>) for a RESTART checkpoint, which then
/// has only the last few commits to copy and makes the next commit rewind the log. The frame's
/// thread is the only writer, so that checkpoint never waits for a lock; the log stays under
/// <see cref="HugeLogFrames"/> whatever the commit rate.
/// </para>
/// Failures are handed back to the frame's thread, which owns the log.
/// </summary>
internal sealed class CheckpointWorker : IDisposable
{
    /// <summary>The most frames the log should hold (64 MB of 4 KiB pages).</summary>
    public const long HugeLogFrames = 16_384;

    /// <summary>Past this many frames (8 MB) the log is folded in and rewound without waiting for the schedule.</summary>
    public const long EagerFrames = 2_048;

    private const int PageSize = 4096;
    private const int WalHeader = 32;
    private const int FrameHeader = 24;
    private static readonly TimeSpan IdleWait = TimeSpan.FromMilliseconds(50);

    // How often the log's length is looked at while commits come: at a frame's worth of commits
    // a millisecond it grows by a few hundred frames between looks, well inside the bound.
    private static readonly TimeSpan WatchInterval = TimeSpan.FromMilliseconds(10);

    private readonly SqliteConnection connection;
    private readonly string logPath;
    private readonly SettingsSyncPolicy policy;
    private readonly ManualResetEventSlim stop = new();
    private readonly ManualResetEventSlim committed = new();
    private readonly Thread thread;
    private int commitsSinceSync;
    private int restartReady;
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

    /// <summary>
    /// For the frame's thread after its commit: true once (then false until the next) when a
    /// checkpoint has caught up with a long log, so a RESTART checkpoint now has little to copy.
    /// </summary>
    public bool TakeRestart() => Volatile.Read(ref restartReady) != 0 && Interlocked.Exchange(ref restartReady, 0) != 0;

    /// <summary>The log's length in frames as the file stands; 0 when there is none.</summary>
    public long LogFrames()
    {
        var info = new FileInfo(logPath);
        return info.Exists && info.Length > WalHeader ? (info.Length - WalHeader) / (PageSize + FrameHeader) : 0;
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
        var tick = policy.SyncInterval < WatchInterval ? policy.SyncInterval : WatchInterval;
        int ticksPerSync = Math.Max(1, (int)Math.Ceiling(policy.SyncInterval / tick));
        int ticks = 0;
        while (!stop.Wait(tick))
        {
            ticks++;
            if (Volatile.Read(ref commitsSinceSync) == 0)
                continue;
            try
            {
                // A RESTART asked for and not yet run: the frame's thread is about to; leave the log to it.
                if (Volatile.Read(ref restartReady) == 0 && LogFrames() >= EagerFrames)
                {
                    sinceCheckpoint = 0;
                    var (busy, log, done) = Checkpoint("PASSIVE");
                    if (busy == 0 && done >= log)
                        Volatile.Write(ref restartReady, 1);
                    continue;
                }
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                Volatile.Write(ref failure, e.Message);
            }

            if (ticks < ticksPerSync)
                continue;
            ticks = 0;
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
                Checkpoint("PASSIVE");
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

    /// <summary>Whether it was kept from finishing, the log's length in frames, and how many of them are in the file now.</summary>
    private (long Busy, long Log, long Done) Checkpoint(string mode)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA wal_checkpoint({mode})";
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2)) : (1, 0, 0);
    }
}
