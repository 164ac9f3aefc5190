/*
 * Times only the Commit call of each frame, leaving the two writes before it out of the figure,
 * and samples the size of the log file as the loop runs. The report follows once the store is
 * disposed. The result is 0 if the log's frame count, taken when the file was at its largest
 * sampled size, is within the store's bound, otherwise 1.
 */
using System.Diagnostics;
using System.Globalization;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

namespace Showcase.Desktop.Bench;

/// <summary>
/// <c>showcase bench --wal-soak N</c>: N frames that each change a stored value and commit, as fast
/// as they go (the worst case: headless play with a fixed step), in a scratch data directory. Prints
/// the largest the write-ahead log grew, the longest commit and the median one.
/// </summary>
internal static class WalSoak
{
    public static int Run(TextWriter output, long frames, string? dataDir)
    {
        string dir = dataDir ?? Directory.CreateTempSubdirectory("showcase-wal-soak-").FullName;
        var log = new Log(new ConsoleLogSink(warningsOnly: true));
        // Capped at a million entries to limit memory. Longer runs wrap round, so frame 1,000,000
        // overwrites entry 0 and the percentiles cover the latest million commits, while the
        // longest is tracked over all of them.
        var samples = new double[Math.Min(frames, 1_000_000)];
        long largestWal = 0, largestFrames = 0;
        double longest = 0;
        long longestAt = 0;
        var total = Stopwatch.StartNew();
        using (var store = SqliteSettingsStore.Open(dir, log, TimeProvider.System))
        {
            string wal = store.FilePath + "-wal";
            for (long frame = 0; frame < frames; frame++)
            {
                // The mask keeps the number from going negative: frame 2,147,483,648 is stored as
                // 0. It still differs from the frame before, so each commit has a change to write.
                store.WriteInt("frame", (int)(frame & int.MaxValue));
                store.WriteFloat("playTime", frame / 60f);
                long start = Stopwatch.GetTimestamp();
                store.Commit();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                samples[frame % samples.Length] = ms;
                if (ms > longest)
                {
                    longest = ms;
                    longestAt = frame;
                }

                // Looks at the file on frames 0, 1024, 2048 and so on, outside the timed span.
                // This must happen while the store is open, as SQLite normally deletes the log
                // when the last connection closes.
                if ((frame & 1023) == 0)
                {
                    var info = new FileInfo(wal);
                    if (info.Exists && info.Length > largestWal)
                    {
                        largestWal = info.Length;
                        largestFrames = store.LogFrames;
                    }
                }
            }
        }

        Array.Sort(samples);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"wal soak: {frames:N0} committing frames in {total.Elapsed.TotalSeconds:0.0} s ({frames / total.Elapsed.TotalSeconds:N0} a second)"));
        output.WriteLine(string.Create(c, $"  largest write-ahead log: {largestWal / 1024.0 / 1024.0:0.0} MiB ({largestFrames:N0} frames; the bound is {SqliteSettingsStore.LogFrameBound:N0})"));
        output.WriteLine(string.Create(c, $"  commit: median {samples[samples.Length / 2] * 1000:0} us, p99.9 {samples[(int)(samples.Length * 0.999)] * 1000:0} us, longest {longest:0.00} ms (frame {longestAt:N0})"));
        output.WriteLine(string.Create(c, $"  settings.db afterwards: {new FileInfo(Path.Combine(dir, SqliteSettingsStore.FileName)).Length / 1024} KiB"));
        return largestFrames <= SqliteSettingsStore.LogFrameBound ? 0 : 1;
    }
}
