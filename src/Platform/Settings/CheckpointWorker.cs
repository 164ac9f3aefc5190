using Microsoft.Data.Sqlite;

namespace Showcase.Platform.Settings;

/// <summary>
/// Copies the write-ahead log into the database file off the frame's thread. A checkpoint fsyncs
/// both files and takes a millisecond or more (tens when the disk is busy), which is why automatic
/// checkpoints are off on the frame's connection. It runs at most once per interval, and only after
/// commits. Failures are handed back to the frame's thread, which owns the log.
/// </summary>
internal sealed class CheckpointWorker : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly TimeSpan interval;
    private readonly ManualResetEventSlim stop = new();
    private readonly Thread thread;
    private int dirty;
    private string? failure;

    public CheckpointWorker(string connectionString, TimeSpan interval)
    {
        this.interval = interval;
        connection = new SqliteConnection(connectionString);
        connection.Open();
        thread = new Thread(Run) { IsBackground = true, Name = "settings checkpoints" };
        thread.Start();
    }

    public void NoteCommit() => Volatile.Write(ref dirty, 1);

    /// <summary>The last checkpoint failure since the previous call, if any.</summary>
    public string? TakeFailure() =>
        Volatile.Read(ref failure) is null ? null : Interlocked.Exchange(ref failure, null);

    public void Dispose()
    {
        stop.Set();
        thread.Join();
        connection.Dispose();
        stop.Dispose();
    }

    private void Run()
    {
        using var checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        while (!stop.Wait(interval))
        {
            if (Interlocked.Exchange(ref dirty, 0) == 0)
                continue;
            try
            {
                checkpoint.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                Volatile.Write(ref failure, e.Message);
            }
        }
    }
}
