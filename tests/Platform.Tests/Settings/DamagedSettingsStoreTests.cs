/*
 * Damages the settings database in several ways and checks that opening it still gives a usable
 * store. A store either opens with correct values or is renamed to a ".broken-" file with a
 * warning while an empty one takes its place. The main test writes a valid store, closes it,
 * spoils its bytes on disk, opens it, writes again and reopens. Other tests cover a leftover log
 * file, a second breakage at the same time, and single bad rows in a sound file.
 */
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;
using Showcase.Platform.Tests.TestSupport;

namespace Showcase.Platform.Tests.Settings;

public sealed class DamagedSettingsStoreTests : IDisposable
{
    /// <summary>
    /// The time in the name is predictable because the fixture opens its stores with a fixed clock.
    /// </summary>
    private const string BrokenName = "settings.db.broken-20261222T231700Z";
    /// <summary>
    /// Enough rows, with their long keys, to fill the four pages of 4096 bytes that Damage asks
    /// for.
    /// </summary>
    private const int Keys = 400;

    private readonly SettingsStoreFixture fixture = new();

    /// <summary>
    /// Either is for damage that may or may not be noticed on opening. The test then accepts both
    /// results, but checks each of them in full.
    /// </summary>
    public enum Outcome
    {
        Opens,
        MovedAside,
        Either,
    }

    public static TheoryData<string, Outcome> Damages => new()
    {
        { "random bytes", Outcome.MovedAside },
        { "changed header", Outcome.MovedAside },
        { "cut in half", Outcome.Either },
        { "mangled page", Outcome.Either },
        { "zero bytes", Outcome.Opens },
        { "zero bytes beside a log", Outcome.MovedAside },
    };

    public void Dispose() => fixture.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_opens_cleanly_or_is_moved_aside_and_a_fresh_store_works(string damage, Outcome expected)
    {
        WriteValidStore();
        Damage(damage);
        // Read after the damage and before opening, to prove later that the file moved aside was
        // not altered.
        var damagedBytes = File.ReadAllBytes(fixture.DatabasePath);

        using (var store = fixture.Open())
        {
            var moved = File.Exists(fixture.Directory.File(BrokenName));
            // Only a definite expectation is compared. The log is put in the failure message
            // because it holds the reason for a move.
            Assert.True(expected == Outcome.Either || moved == (expected == Outcome.MovedAside),
                $"{damage}: moved aside = {moved}; log: {string.Join(" | ", fixture.Lines.Lines)}");
            if (moved)
            {
                // A move must be reported once, with both the new path and the old one, so that a
                // user can find the file.
                var warning = Assert.Single(fixture.Lines.Lines);
                Assert.Equal(LogLevel.Warning, warning.Level);
                Assert.Contains(fixture.Directory.File(BrokenName), warning.Message, StringComparison.Ordinal);
                Assert.Contains($"in '{fixture.DatabasePath}'", warning.Message, StringComparison.Ordinal);
                Assert.DoesNotContain("()", warning.Message, StringComparison.Ordinal);
                Assert.Equal(damagedBytes, File.ReadAllBytes(fixture.Directory.File(BrokenName)));
                Assert.Empty(store.Snapshot());
            }
            else
            {
                Assert.Equal(0, fixture.Lines.Count(LogLevel.Warning));
                // Whatever survived must be what was written.
                foreach (var (key, value) in store.Snapshot())
                    Assert.Equal(Index(key), value.Int);
            }
            store.WriteString("afterDamage", "fresh");
            store.Commit();
        }

        // Drops the warning from the first opening, so that the last check sees only what the
        // second opening logs.
        fixture.Lines.Clear();
        using var reopened = fixture.Open();
        Assert.Equal("fresh", reopened.ReadString("afterDamage"));
        // The repair has to last: opening the replacement store again must log nothing at all.
        Assert.Empty(fixture.Lines.Lines);
    }

    [Fact]
    public void A_garbage_store_is_kept_beside_the_fresh_one_with_its_log_under_a_unique_name()
    {
        var garbage = "this is a note, not a database\n"u8.ToArray();
        var garbageLog = new byte[] { 1, 2, 3, 4, 5 };
        File.WriteAllBytes(fixture.DatabasePath, garbage);
        // A "-wal" file is SQLite's write-ahead log. It has to move along with its database, or it
        // would lie beside the fresh store that does not own it.
        File.WriteAllBytes(fixture.DatabasePath + "-wal", garbageLog);

        using (var store = fixture.Open())
            store.WriteInt("kept", 1);

        Assert.Equal(garbage, File.ReadAllBytes(fixture.Directory.File(BrokenName)));
        Assert.Equal(garbageLog, File.ReadAllBytes(fixture.Directory.File(BrokenName + "-wal")));
        Assert.Contains(fixture.Directory.File(BrokenName), Assert.Single(fixture.Lines.Lines).Message, StringComparison.Ordinal);

        // Broken again within the same second: the name gets a number instead of replacing the first.
        File.WriteAllBytes(fixture.DatabasePath, garbage);
        // Opening is enough to trigger the move, so the body stays empty.
        using (fixture.Open())
        {
        }
        // The clock has not advanced, so the plain name is taken and the second file gets "-2".
        // The first log must still be there unchanged.
        Assert.Equal(garbage, File.ReadAllBytes(fixture.Directory.File(BrokenName + "-2")));
        Assert.Equal(garbageLog, File.ReadAllBytes(fixture.Directory.File(BrokenName + "-wal")));
        Assert.True(File.Exists(fixture.DatabasePath));
    }

    [Fact]
    public void A_row_of_unknown_kind_is_ignored_with_a_warning_and_the_rest_loads()
    {
        using (var store = fixture.Open())
        {
            store.WriteInt("good", 4);
            store.Commit();
        }
        // Pooling is off so that disposing the connection really closes the file before the store
        // opens it again.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={fixture.DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Two different faults: a kind the store does not know, and an int beyond 2147483647.
            // Each costs one warning and its own row, not the whole file.
            command.CommandText = "INSERT INTO settings (key, kind, value) VALUES ('odd', 'colour', 'red'), ('big', 'int', 9999999999)";
            command.ExecuteNonQuery();
        }

        using var reopened = fixture.Open();
        Assert.Equal(4, reopened.ReadInt("good"));
        Assert.Equal(0, reopened.ReadInt("big"));
        Assert.Equal(2, fixture.Lines.Count(LogLevel.Warning));
        Assert.True(fixture.Lines.Contains("'odd'"));
        Assert.True(File.Exists(fixture.DatabasePath));
        Assert.False(File.Exists(fixture.Directory.File(BrokenName)));
    }

    private void WriteValidStore()
    {
        using var store = fixture.Open();
        for (int i = 0; i < Keys; i++)
            store.WriteInt($"item {i} with a name long enough to fill several pages", i);
        store.Commit();
    }

    /// <summary>
    /// Takes the number back out of the key: "item 12 with a name..." splits at spaces into "item",
    /// "12" and so on, giving 12, which is also the value stored.
    /// </summary>
    private static int Index(string key) => int.Parse(key.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);

    private void Damage(string damage)
    {
        var path = fixture.DatabasePath;
        var bytes = File.ReadAllBytes(path);
        // The mangled page starts at byte 8192, so a shorter file would make that case, and the
        // halved one, meaningless.
        Assert.True(bytes.Length >= 4 * 4096, "the valid store should span several pages");
        // The fixed seed gives the same damage on every run.
        var random = new Random(1234);
        switch (damage)
        {
            case "random bytes":
                random.NextBytes(bytes);
                break;
            case "changed header":
                // The page size field: an impossible size of 3 bytes.
                bytes[16] = 0;
                bytes[17] = 3;
                break;
            case "cut in half":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "mangled page":
                // Spoils 512 bytes from offset 8192 and leaves the header intact, so the file
                // still looks like a database at first sight.
                random.NextBytes(bytes.AsSpan(2 * 4096, 512));
                break;
            case "zero bytes":
                // SQLite takes an empty file for a new, empty database, which is why this case
                // opens without a move.
                bytes = [];
                break;
            case "zero bytes beside a log":
                // The log gets the first 4096 bytes of the database, which are not a valid log.
                // Its presence beside an empty file is what makes this case differ from the one
                // above.
                File.WriteAllBytes(path + "-wal", bytes[..4096]);
                bytes = [];
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
        File.WriteAllBytes(path, bytes);
    }
}
