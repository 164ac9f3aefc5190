using Showcase.Platform.Logging;

namespace Showcase.Platform.Settings;

/// <summary>
/// Times the file store as the game uses it, for the bench command: reads through the interface,
/// and end-of-frame commits of three writes on the calling thread, with frames paced so that the
/// background syncs and checkpoints run beside them as they would in the game. Takes about 1 s
/// plus 5 ms a frame.
/// </summary>
public static class SettingsFigures
{
    private const int ReadSamples = 101;
    private const int ReadsPerSample = 20_000;
    private const int WarmupFrames = 50;
    private const int FrameGapMs = 5;

    // The game's sync interval; checkpoints four times as often as in the game so that the commits
    // right after them (which pay SQLite's sync of the log header) show in the tail.
    private static readonly SettingsSyncPolicy Policy = SettingsSyncPolicy.Default with { CommitsPerCheckpoint = 250 };

    /// <summary>
    /// Uses a store in <paramref name="scratchDirectory"/> (an existing folder that is not the
    /// game's data directory) and empties it afterwards.
    /// </summary>
    public static SettingsFiguresResult Measure(string scratchDirectory, TimeProvider clock, int frames = 600)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        using var file = SqliteSettingsStore.Open(scratchDirectory, new Log(), clock, Policy);
        ISettingsStore store = file;
        store.WriteString("LastPlayer", "P3P");
        store.WriteInt("selectedItem0", 4);
        store.WriteFloat("coins", 1f);
        long firstStart = clock.GetTimestamp();
        store.Commit();
        double firstCommit = clock.GetElapsedTime(firstStart).TotalMilliseconds;
        for (int i = 0; i < 40; i++)
            store.WriteInt($"Item {i}", 1);
        store.Commit();

        // Reads run every frame in the game, so they are timed once the runtime has finished
        // optimising them (it recompiles hot methods in the background after a short delay).
        for (int round = 0; round < 3; round++)
        {
            MedianReadNs(clock, store, readInts: false);
            MedianReadNs(clock, store, readInts: true);
            Thread.Sleep(200);
        }
        double readString = MedianReadNs(clock, store, readInts: false);
        double readInt = MedianReadNs(clock, store, readInts: true);

        string[] codes = new string[12];
        for (int i = 0; i < codes.Length; i++)
            codes[i] = $"P{i + 1}P";
        var commits = new double[frames];
        for (int frame = -WarmupFrames; frame < frames; frame++)
        {
            store.WriteInt("selectedItem0", frame);
            store.WriteFloat("coins", frame * 0.25f);
            store.WriteString("LastPlayer", codes[(frame + WarmupFrames) % codes.Length]);
            long start = clock.GetTimestamp();
            store.Commit();
            if (frame >= 0)
            {
                commits[frame] = clock.GetElapsedTime(start).TotalMilliseconds;
                Thread.Sleep(FrameGapMs);
            }
        }

        store.DeleteAll();
        store.Commit();
        Array.Sort(commits);
        return new SettingsFiguresResult(readString, readInt, firstCommit, frames,
            Percentile(commits, 0.50), Percentile(commits, 0.99), commits[^1]);
    }

    private static double MedianReadNs(TimeProvider clock, ISettingsStore store, bool readInts)
    {
        var samples = new double[ReadSamples];
        int sink = 0;
        for (int s = -1; s < ReadSamples; s++)
        {
            long start = clock.GetTimestamp();
            if (readInts)
            {
                for (int i = 0; i < ReadsPerSample; i++)
                    sink += store.ReadInt("selectedItem0");
            }
            else
            {
                for (int i = 0; i < ReadsPerSample; i++)
                    sink += store.ReadString("LastPlayer").Length;
            }
            if (s >= 0)
                samples[s] = clock.GetElapsedTime(start).TotalNanoseconds / ReadsPerSample;
        }
        GC.KeepAlive(sink);
        Array.Sort(samples);
        return samples[ReadSamples / 2];
    }

    private static double Percentile(double[] sorted, double q) =>
        sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
}
