using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Showcase.Desktop.Cli;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

namespace Showcase.Desktop.Soak;

/// <summary>
/// <c>showcase crash [--kills N] [--seed S]</c>: starts the game as <see cref="StoreWriter"/> on a
/// fresh data directory, kills it (SIGKILL) at a random moment, then opens the store: it must open
/// without being moved aside or warned about, pass SQLite's integrity check, and hold every value of
/// every frame the child said it had committed (and of no frame half-way).
/// </summary>
internal static class CrashSuite
{
    public const int DefaultKills = 200;

    public static int Run(int seed, int kills, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var report = Kill(seed, kills, output);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"crash: seed {seed}, {report.Kills} kills in {clock.Elapsed.TotalSeconds:0} s; frames committed before a kill {report.FewestFrames}–{report.MostFrames}; {report.Failures.Count} lost or broken"));
        foreach (string failure in report.Failures)
            output.WriteLine("crash: " + failure);
        return report.Failures.Count == 0 ? ExitCodes.Ok : ExitCodes.Failed;
    }

    public static CrashReport Kill(int seed, int kills, TextWriter? progress = null)
    {
        var random = new Random(seed);
        var report = new CrashReport();
        for (int i = 1; i <= kills; i++)
        {
            string dir = Directory.CreateTempSubdirectory("showcase-crash-").FullName;
            try
            {
                // From before the first frame to well into play: the kill may land in start-up, a load or a commit.
                int killAfterMs = random.Next(0, 2500);
                int committed = RunAndKill(dir, killAfterMs);
                string? failure = Verify(dir, committed);
                report.Add(committed, failure is null ? null : $"kill {i} after {killAfterMs} ms ({committed} frames reported): {failure}");
                if (i % 20 == 0)
                    progress?.WriteLine($"crash: {i} kills, {report.Failures.Count} lost or broken");
            }
            finally
            {
                try
                {
                    Directory.Delete(dir, recursive: true);
                }
                catch (IOException)
                {
                }
            }
        }

        return report;
    }

    /// <summary>The last frame the child reported committed before it died.</summary>
    private static int RunAndKill(string dir, int killAfterMs)
    {
        using var child = Process.Start(ChildStart(dir)) ?? throw new InvalidOperationException("the game did not start");
        int last = 0;
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith("committed ", StringComparison.Ordinal))
                    Volatile.Write(ref last, int.Parse(line.AsSpan("committed ".Length), CultureInfo.InvariantCulture));
        });
        Thread.Sleep(killAfterMs);
        child.Kill();
        child.WaitForExit();
        // What the child wrote before it died is still in the pipe: read it all.
        reader.Wait();
        return Volatile.Read(ref last);
    }

    private static ProcessStartInfo ChildStart(string dir)
    {
        string self = Environment.ProcessPath ?? "showcase";
        string dll = Path.Combine(AppContext.BaseDirectory, "showcase.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under the dotnet host (tests, dotnet run) the game is its dll; built alone it is this binary.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet" || !File.Exists(self))
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(dll);
        }
        else
        {
            start.FileName = self;
        }

        start.ArgumentList.Add("crash-child");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dir);
        return start;
    }

    /// <summary>Null when the store is whole and holds every frame up to at least <paramref name="committed"/>.</summary>
    internal static string? Verify(string dir, int committed)
    {
        string db = Path.Combine(dir, "settings.db");
        if (Directory.EnumerateFiles(dir, "settings.db.broken-*").Any())
            return "the store was already moved aside";
        var lines = new MemoryLogSink();
        int stored;
        float coins;
        var missing = new List<int>();
        bool extra;
        using (var store = SqliteSettingsStore.Open(dir, new Log(lines), TimeProvider.System))
        {
            if (lines.Count(LogLevel.Warning) > 0)
                return "opening it warned: " + lines.Lines[0].Message;
            stored = store.ReadInt(StoreWriter.Selection);
            coins = store.ReadFloat(StoreWriter.Coins);
            for (int frame = 1; frame <= stored && missing.Count < 5; frame++)
                if (store.ReadInt(StoreWriter.Unlock(frame)) != 1)
                    missing.Add(frame);
            extra = store.ReadInt(StoreWriter.Unlock(stored + 1)) != 0;
        }

        if (Directory.EnumerateFiles(dir, "settings.db.broken-*").Any())
            return "opening it moved it aside";
        if (!File.Exists(db) && committed > 0)
            return "there is no store";
        string integrity = Integrity(db);
        if (integrity != "ok")
            return "integrity check: " + integrity;
        if (stored < committed)
            return $"frame {committed} was reported committed but the store holds frame {stored}";
        if (coins != stored)
            return $"the store holds frame {stored}'s selection but coins of {coins}: a frame was stored in part";
        if (missing.Count > 0)
            return $"the unlocks of frames {string.Join(", ", missing)} are missing (the store holds frame {stored})";
        if (extra)
            return $"the unlock of frame {stored + 1} is stored without that frame's other values";
        return null;
    }

    private static string Integrity(string db)
    {
        if (!File.Exists(db))
            return "ok";
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "pragma integrity_check";
        return command.ExecuteScalar() as string ?? "no answer";
    }
}

/// <summary>What the crash suite found.</summary>
internal sealed class CrashReport
{
    private readonly List<string> failures = [];

    public int Kills { get; private set; }

    public int FewestFrames { get; private set; } = int.MaxValue;

    public int MostFrames { get; private set; }

    public IReadOnlyList<string> Failures => failures;

    public void Add(int committed, string? failure)
    {
        Kills++;
        FewestFrames = Math.Min(FewestFrames, committed);
        MostFrames = Math.Max(MostFrames, committed);
        if (failure is not null)
            failures.Add(failure);
    }
}
