/*
 * Checks the log file's line format, its rolling by size and the text of the run line. Tests that
 * write a log use a fresh temporary folder and read the files only after the sink is disposed.
 * OlderPath numbers the rolled files from 1, the most recent, upwards to older ones.
 */
using Showcase.Platform.Logging;
using Showcase.Platform.Tests.TestSupport;

namespace Showcase.Platform.Tests.Logging;

public sealed class FileLogSinkTests
{
    /// <summary>
    /// A folder of its own for each call lets a test list the directory and find only its own log
    /// files.
    /// </summary>
    private static string NewLogPath() => Path.Combine(Directory.CreateTempSubdirectory("showcase-log-").FullName, "log.txt");

    [Fact]
    public void Each_line_carries_the_utc_time_of_the_clock_passed_in()
    {
        string path = NewLogPath();
        // The clock is two hours ahead of UTC, so 23:17:05.042 must be written as 21:17:05.042Z.
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 22, 23, 17, 5, 42, TimeSpan.FromHours(2)));
        using (var sink = new FileLogSink(path, clock))
        {
            sink.Write(LogLevel.Information, "scene loaded: Start");
            sink.Write(LogLevel.Warning, "odd");
        }

        Assert.Equal(["2026-12-22T21:17:05.042Z info: scene loaded: Start", "2026-12-22T21:17:05.042Z warning: odd"], File.ReadAllLines(path));
    }

    [Fact]
    public void The_log_rolls_over_at_its_size_and_keeps_the_last_few_files()
    {
        string path = NewLogPath();
        // Lines of 60 bytes against a limit of 200: every fourth line starts a new file.
        using (var sink = new FileLogSink(path, FixedClock.Default, maxBytes: 200, keptFiles: 2))
        {
            // Twenty lines are more than log.txt and two older files can hold at this limit, so
            // the oldest lines have to go.
            for (int i = 0; i < 20; i++)
                sink.Write(LogLevel.Information, $"line {i:00} " + new string('x', 23));
        }

        string dir = Path.GetDirectoryName(path)!;
        Assert.Equal(["log.1.txt", "log.2.txt", "log.txt"], Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // The upper bound leaves room for one line beyond the limit.
        Assert.All(Directory.GetFiles(dir), f => Assert.InRange(new FileInfo(f).Length, 0, 200 + 60));
        // Nothing is lost within what is kept: the newest lines, in order, across the files.
        var kept = File.ReadAllLines(FileLogSink.OlderPath(path, 2)).Concat(File.ReadAllLines(FileLogSink.OlderPath(path, 1))).Concat(File.ReadAllLines(path)).ToList();
        Assert.EndsWith("line 19 " + new string('x', 23), kept[^1], StringComparison.Ordinal);
        // Split at spaces, a line gives the time, "info:", "line" and then the number, hence index
        // 3.
        var numbers = kept.Select(l => int.Parse(l.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // The first surviving number is left open; from there on, a gap, a repeat or a swapped
        // file would break the run.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
    }

    [Fact]
    public void A_log_already_over_its_size_rolls_when_opened()
    {
        string path = NewLogPath();
        File.WriteAllText(path, new string('o', 300) + "\n");
        using (var sink = new FileLogSink(path, FixedClock.Default, maxBytes: 200, keptFiles: 3))
            sink.Write(LogLevel.Information, "new run");
        // The old content moves whole, 300 characters and a newline making 301 bytes, before the
        // new line is written.
        Assert.Equal(301, new FileInfo(FileLogSink.OlderPath(path, 1)).Length);
        Assert.EndsWith("info: new run", File.ReadAllText(path).Trim(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "--scene", "8_Maid" }, "/d", "run: showcase 1.2.3; command line: --scene 8_Maid; data directory: /d; renderer: window")]
    [InlineData(new[] { "--data-dir", "/my games/x" }, "/my games/x", "run: showcase 1.2.3; command line: --data-dir \"/my games/x\"; data directory: \"/my games/x\"; renderer: window")]
    [InlineData(new[] { "--scene", "a\nwarning: forged" }, "/d", "run: showcase 1.2.3; command line: --scene \"a\\u000awarning: forged\"; data directory: /d; renderer: window")]
    public void The_run_line_names_version_command_line_folder_and_renderer_on_one_line(string[] args, string dir, string line)
    {
        Assert.Equal(line, RunLine.Format("1.2.3", args, dir, "window"));
    }
}
