/*
 * Tests the SQLite settings store through its public calls: typed reads and writes, commits,
 * deletion, closing and failure. Most tests write in one store, dispose it and open a second on
 * the same file, since the first would answer from its own pending values and prove nothing about
 * the disk. Where the file itself matters, a test goes round the store with a raw SQLite
 * connection or file calls. The fixture holds the directory and the log that the stores of one
 * test share.
 */
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

namespace Showcase.Platform.Tests.Settings;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly SettingsStoreFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Values_of_each_type_come_back_exactly_after_reopening()
    {
        using (var store = fixture.Open())
        {
            store.WriteString("lastLoadedScene", "1_SchoolGymWhiteRed");
            store.WriteString("empty", "");
            // Quotes and SQL text inside a value would break or alter a statement put together by
            // joining strings, so this must come back as plain text.
            store.WriteString("unicode", "Ünïcødé ✓ 'quoted'; DROP TABLE settings;--");
            store.WriteInt("selectedItem0", 7);
            store.WriteInt("min", int.MinValue);
            store.WriteInt("max", int.MaxValue);
            store.WriteFloat("coins", 12.75f);
            // Negative zero, NaN and the smallest float are easily lost in a conversion through
            // text or by an ordinary comparison.
            store.WriteFloat("negativeZero", -0f);
            store.WriteFloat("nan", float.NaN);
            store.WriteFloat("tiny", float.Epsilon);
            store.Commit();
        }

        using var reopened = fixture.Open();
        Assert.Equal("1_SchoolGymWhiteRed", reopened.ReadString("lastLoadedScene"));
        Assert.Equal("", reopened.ReadString("empty"));
        Assert.Equal("Ünïcødé ✓ 'quoted'; DROP TABLE settings;--", reopened.ReadString("unicode"));
        Assert.Equal(7, reopened.ReadInt("selectedItem0"));
        Assert.Equal(int.MinValue, reopened.ReadInt("min"));
        Assert.Equal(int.MaxValue, reopened.ReadInt("max"));
        Assert.Equal(12.75f, reopened.ReadFloat("coins"));
        // The bits are compared because -0f == 0f is true, so a plain comparison would not notice
        // a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(reopened.ReadFloat("negativeZero")));
        Assert.True(float.IsNaN(reopened.ReadFloat("nan")));
        Assert.Equal(float.Epsilon, reopened.ReadFloat("tiny"));
        // An empty string is also what a missing key reads as, so only the count of ten shows that
        // "empty" was stored.
        Assert.Equal(10, reopened.Snapshot().Count);
        Assert.Equal(0, fixture.Lines.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData("string")]
    [InlineData("int")]
    [InlineData("float")]
    public void A_read_of_another_type_gives_that_types_default_before_and_after_reopening(string writtenAs)
    {
        using (var store = fixture.Open())
        {
            Write(store, writtenAs);
            store.Commit();
            // The same check runs before and after reopening, so values in memory and values
            // loaded from the file must follow the same rule.
            AssertOnlyWrittenTypeReads(store, writtenAs);
        }

        using var reopened = fixture.Open();
        AssertOnlyWrittenTypeReads(reopened, writtenAs);
    }

    [Fact]
    public void A_later_write_of_another_type_replaces_the_value()
    {
        using (var store = fixture.Open())
        {
            store.WriteInt("k", 5);
            store.Commit();
            store.WriteString("k", "five");
            store.Commit();
        }

        using var reopened = fixture.Open();
        Assert.Equal("five", reopened.ReadString("k"));
        // The key holds one value of one type: after the string replaced it, the old 5 must not be
        // readable as an int.
        Assert.Equal(0, reopened.ReadInt("k"));
    }

    [Fact]
    public void Writes_are_read_at_once_and_reach_the_file_on_commit_or_dispose()
    {
        using (var store = fixture.Open())
        {
            store.WriteString("LastPlayer", "P3P");
            Assert.Equal("P3P", store.ReadString("LastPlayer"));
            // The value is readable already but counts as pending until the commit has written it.
            Assert.Equal(1, store.PendingChanges);
            store.Commit();
            Assert.Equal(0, store.PendingChanges);

            store.WriteInt("selectedItem0", 2);
            // No Commit: closing saves what the last frame wrote.
        }

        using var reopened = fixture.Open();
        Assert.Equal("P3P", reopened.ReadString("LastPlayer"));
        Assert.Equal(2, reopened.ReadInt("selectedItem0"));
    }

    [Fact]
    public void Rewriting_the_stored_value_leaves_nothing_to_commit()
    {
        using var store = fixture.Open();
        store.WriteFloat("coins", 3f);
        store.WriteInt("flag", 1);
        store.Commit();

        // Writing what is already stored must not count as a change, so a program can rewrite its
        // settings every frame without causing disk work.
        store.WriteFloat("coins", 3f);
        store.WriteInt("flag", 1);
        Assert.Equal(0, store.PendingChanges);

        // A change of sign counts as a change, and changes are counted by key: "coins" goes from 3
        // to -0 and "zero" is written twice, which makes two.
        store.WriteFloat("coins", -0f);
        store.WriteFloat("zero", 0f);
        store.WriteFloat("zero", -0f);
        Assert.Equal(2, store.PendingChanges);
    }

    [Fact]
    public void Delete_all_empties_the_file_and_keeps_it()
    {
        using (var store = fixture.Open())
        {
            store.WriteString("LastPlayer", "P2P");
            store.WriteInt("Item A", 1);
            store.Commit();

            store.DeleteAll();
            // The deletion shows in reads at once, before the commit carries it to the file.
            Assert.Equal("", store.ReadString("LastPlayer"));
            store.Commit();
        }

        Assert.True(File.Exists(fixture.DatabasePath));
        using var reopened = fixture.Open();
        Assert.Empty(reopened.Snapshot());
    }

    [Fact]
    public void Writes_after_delete_all_in_the_same_frame_survive_and_earlier_ones_do_not()
    {
        using (var store = fixture.Open())
        {
            store.WriteInt("old", 1);
            store.Commit();

            store.WriteInt("beforeDelete", 2);
            // Order matters within one frame: the deletion drops both the committed "old" and the
            // still pending "beforeDelete", but not what is written after it.
            store.DeleteAll();
            store.WriteInt("afterDelete", 3);
            store.Commit();
        }

        using var reopened = fixture.Open();
        var snapshot = reopened.Snapshot();
        // Single fails on any second key, so this also proves that the two earlier keys are gone.
        Assert.Equal("afterDelete", Assert.Single(snapshot).Key);
        Assert.Equal(3, reopened.ReadInt("afterDelete"));
    }

    [Fact]
    public void Closing_leaves_no_log_file_and_no_open_handle()
    {
        using (var store = fixture.Open())
        {
            store.WriteInt("k", 1);
            store.Commit();
        }

        // SQLite keeps these two files beside a database in write-ahead mode and removes them when
        // the last connection closes cleanly.
        Assert.False(File.Exists(fixture.DatabasePath + "-wal"));
        Assert.False(File.Exists(fixture.DatabasePath + "-shm"));
        // Nothing may keep the file open: it can be renamed away and reopened exclusively.
        using (File.Open(fixture.DatabasePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
        }
        // On Linux the exclusive open above does not notice handles that ignore .NET's advisory
        // locks, so the process's own open files are searched as well.
        if (OperatingSystem.IsLinux())
        {
            foreach (var fd in Directory.GetFiles("/proc/self/fd"))
            {
                // A handle may have closed since the listing, which can leave no target. Comparing
                // only the start of the path also catches the "-wal" and "-shm" files.
                var target = new FileInfo(fd).LinkTarget;
                Assert.False(target is not null && target.StartsWith(fixture.DatabasePath, StringComparison.Ordinal),
                    $"{target} is still open");
            }
        }
    }

    [Fact]
    public void The_log_is_folded_into_the_database_file_while_the_store_is_open()
    {
        // Uses a much shorter interval than a test could otherwise wait for, so the folding can
        // happen while the store is still open.
        using var store = fixture.Open(new SettingsSyncPolicy(TimeSpan.FromMilliseconds(5), 10));
        for (int frame = 1; frame <= 30; frame++)
        {
            store.WriteInt("frame", frame);
            store.Commit();
        }

        // The database file alone, without its log, must come to hold the last frame.
        using var copies = new TestSupport.TempDirectory();
        int seen = 0;
        // Folding happens in its own time, so the file is polled: up to 200 tries, 25 ms apart,
        // give it about five seconds.
        for (int attempt = 0; attempt < 200 && seen != 30; attempt++)
        {
            Thread.Sleep(25);
            // Each try gets a new name, because File.Copy refuses to overwrite an existing file.
            var copy = copies.File($"{attempt}.db");
            File.Copy(fixture.DatabasePath, copy);
            seen = ReadFrameAlone(copy);
        }
        Assert.Equal(30, seen);
    }

    [Fact]
    public void A_failed_commit_keeps_its_changes_warns_once_and_succeeds_later()
    {
        using (var store = fixture.Open())
        {
            using var intruder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={fixture.DatabasePath};Pooling=False");
            intruder.Open();
            // This transaction takes SQLite's write lock at once and holds it until disposed, so
            // the store's commits below cannot write.
            var held = intruder.BeginTransaction();

            store.WriteString("LastPlayer", "P7P");
            store.Commit();
            store.WriteInt("selectedItem0", 3);
            store.Commit();
            // Neither failed commit may lose its change: the two keys are still pending and still
            // readable.
            Assert.Equal(2, store.PendingChanges);
            Assert.Equal("P7P", store.ReadString("LastPlayer"));
            // Two commits failed but only one warning is logged, so a long lock does not flood the
            // log with a line per frame.
            var warning = Assert.Single(fixture.Lines.Lines);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains(fixture.DatabasePath, warning.Message, StringComparison.Ordinal);

            held.Dispose();
            // With the lock gone, one commit writes both held changes, and an information line
            // reports the recovery.
            store.Commit();
            Assert.Equal(0, store.PendingChanges);
            Assert.Equal(LogLevel.Information, fixture.Lines.Lines[^1].Level);
        }

        using var reopened = fixture.Open();
        Assert.Equal("P7P", reopened.ReadString("LastPlayer"));
        Assert.Equal(3, reopened.ReadInt("selectedItem0"));
    }

    [Fact]
    public void Opening_in_a_missing_directory_names_the_file()
    {
        var missing = Path.Join(fixture.Directory.Path, "nope");
        var error = Assert.Throws<SettingsStoreException>(() =>
            SqliteSettingsStore.Open(missing, new Log(fixture.Lines), TestSupport.FixedClock.Default));
        // The message must give the full path of the database, so that a user can see which
        // directory is missing.
        Assert.Contains(Path.Join(missing, SqliteSettingsStore.FileName), error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads the counter from a copied database without its log, so the result holds only what has
    /// been folded into the file.
    /// </summary>
    private static int ReadFrameAlone(string path)
    {
        try
        {
            using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM settings WHERE key = 'frame'";
            // SQLite integers arrive as long. A missing row gives null and so 0, which cannot be
            // mistaken for a frame because they count from 1.
            return command.ExecuteScalar() is long frame ? (int)frame : 0;
        }
        catch (Microsoft.Data.Sqlite.SqliteException)
        {
            // Copied halfway through a checkpoint; try again.
            return 0;
        }
    }

    /// <summary>
    /// Stores a value under "k" that is not the default of its type, so a read that gets it back
    /// cannot be confused with one that found nothing.
    /// </summary>
    private static void Write(ISettingsStore store, string type)
    {
        switch (type)
        {
            case "string":
                store.WriteString("k", "text");
                break;
            case "int":
                store.WriteInt("k", 42);
                break;
            default:
                store.WriteFloat("k", 2.5f);
                break;
        }
    }

    /// <summary>
    /// Only the read that matches the written type gives the value. The others give "", 0 or 0f,
    /// the same as for a key that was never written: after writing int 42, ReadFloat gives 0 and
    /// not 42.
    /// </summary>
    private static void AssertOnlyWrittenTypeReads(ISettingsStore store, string writtenAs)
    {
        Assert.Equal(writtenAs == "string" ? "text" : "", store.ReadString("k"));
        Assert.Equal(writtenAs == "int" ? 42 : 0, store.ReadInt("k"));
        Assert.Equal(writtenAs == "float" ? 2.5f : 0f, store.ReadFloat("k"));
        Assert.Equal("", store.ReadString("missing"));
        Assert.Equal(0, store.ReadInt("missing"));
        Assert.Equal(0f, store.ReadFloat("missing"));
    }
}
