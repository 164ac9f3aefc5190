using Microsoft.Data.Sqlite;

namespace Showcase.Platform.Settings;

/// <summary>
/// The one table of the settings file. Strings are TEXT and integers INTEGER; floats are kept as
/// their 32-bit pattern in an INTEGER because SQLite would store NaN as NULL and -0.0 as 0.
/// </summary>
internal static class SettingsTable
{
    /// <summary>Kept in the file's user_version.</summary>
    public const int Version = 1;

    public const string Create =
        "CREATE TABLE IF NOT EXISTS settings (key TEXT NOT NULL PRIMARY KEY, kind TEXT NOT NULL, value) WITHOUT ROWID";

    public const string Upsert = "INSERT OR REPLACE INTO settings (key, kind, value) VALUES ($key, $kind, $value)";

    public const string DeleteAll = "DELETE FROM settings";

    private const string SelectAll = "SELECT key, kind, value FROM settings";

    public static string KindText(StoredKind kind) => kind switch
    {
        StoredKind.String => "string",
        StoredKind.Int => "int",
        _ => "float",
    };

    /// <summary>Reads every row into the cache; a row this build cannot understand is reported and left in the file.</summary>
    public static void Load(SqliteConnection connection, MemorySettingsStore cache, Action<string> unreadableRow)
    {
        using var command = connection.CreateCommand();
        command.CommandText = SelectAll;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.IsDBNull(0) ? null : reader.GetString(0);
            var kind = reader.IsDBNull(1) ? null : reader.GetString(1);
            var value = reader.GetValue(2);
            if (key is not null && TryDecode(kind, value, out var stored))
                cache.Put(key, stored);
            else
                unreadableRow(key ?? "(null)");
        }
    }

    private static bool TryDecode(string? kind, object value, out StoredValue stored)
    {
        stored = default;
        switch (kind, value)
        {
            case ("string", string text):
                stored = StoredValue.Of(text);
                return true;
            case ("int", long number) when number is >= int.MinValue and <= int.MaxValue:
                stored = StoredValue.Of((int)number);
                return true;
            case ("float", long bits) when bits is >= int.MinValue and <= int.MaxValue:
                stored = StoredValue.Of(BitConverter.Int32BitsToSingle((int)bits));
                return true;
            default:
                return false;
        }
    }
}
