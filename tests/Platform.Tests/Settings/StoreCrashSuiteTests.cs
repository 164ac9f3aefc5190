using System.Globalization;
using Microsoft.Data.Sqlite;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;
using Showcase.Platform.Tests.TestSupport;

namespace Showcase.Platform.Tests.Settings;

/// <summary>
/// The real game, headless, writes stored values every frame while it is killed with SIGKILL at
/// random moments, again and again on the same store. After every kill the store opens cleanly,
/// passes SQLite's integrity check and holds every value of every frame the game reported
/// committed. 20 kills here; SHOWCASE_CRASH_KILLS=200 for the full suite.
/// </summary>
public sealed class StoreCrashSuiteTests : IDisposable
{
    private readonly TempDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void The_game_killed_mid_write_keeps_every_committed_frame()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable("SHOWCASE_CRASH_KILLS"), CultureInfo.InvariantCulture, out int asked) && asked > 0 ? asked : 20;
        var random = new Random(8128);
        int reported = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            using (var game = ProbeProcess.Start("game", directory.Path))
            {
                // A random number of frames, then a random moment within the next frame's write.
                int until = reported + random.Next(1, 40);
                while (reported < until)
                    reported = Committed(game.ReadLine());
                Thread.Sleep(random.Next(0, 3));
                game.Kill();
            }

            Assert.True(IntegrityCheck() == "ok", $"kill {kill}: the store failed its integrity check");
            var lines = new MemoryLogSink();
            using var store = SqliteSettingsStore.Open(directory.Path, new Log(lines), TimeProvider.System);
            Assert.True(lines.Lines.Count == 0, $"kill {kill}: opening said {string.Join(" | ", lines.Lines)}");
            int stored = store.ReadInt("crash.frame");
            Assert.True(stored >= reported, $"kill {kill}: frame {reported} was reported committed, the store holds {stored}");
            Assert.Equal(stored * 0.25f, store.ReadFloat("crash.coins"));
            Assert.Equal($"item {stored % 7}", store.ReadString("crash.selection"));
            for (int frame = 1; frame <= stored; frame++)
                Assert.True(store.ReadInt($"crash.unlock{frame}") == frame, $"kill {kill}: the unlock of frame {frame} is lost");
            // The real game ran: its start scene sent it on to a themed scene, which recorded itself.
            if (stored >= 5)
                Assert.Equal("1_SchoolGymWhiteRed", store.ReadString("lastLoadedScene"));
            reported = stored;
        }
    }

    private static int Committed(string line)
    {
        Assert.StartsWith("committed ", line, StringComparison.Ordinal);
        return int.Parse(line["committed ".Length..], CultureInfo.InvariantCulture);
    }

    private string IntegrityCheck()
    {
        var path = Path.Join(directory.Path, SqliteSettingsStore.FileName);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return command.ExecuteScalar()?.ToString() ?? "";
    }
}
