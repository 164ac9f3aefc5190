using Microsoft.Data.Sqlite;

namespace Showcase.Platform.Settings;

/// <summary>Writes one frame's change set in a single transaction, with statements prepared once.</summary>
internal sealed class SettingsWriter : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteParameter key;
    private readonly SqliteParameter kind;
    private readonly SqliteParameter value;

    public SettingsWriter(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = SettingsTable.Upsert;
        key = upsert.Parameters.Add("$key", SqliteType.Text);
        kind = upsert.Parameters.Add("$kind", SqliteType.Text);
        value = upsert.Parameters.Add("$value", SqliteType.Text);
        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = SettingsTable.DeleteAll;
    }

    /// <summary>
    /// Runs the whole write path once, its writes rolled back, so the game's first commit does not
    /// pay for compiling it (about 10 ms measured) nor for starting the log.
    /// </summary>
    public void Warm()
    {
        var sample = new Dictionary<string, StoredValue>(StringComparer.Ordinal)
        {
            [""] = StoredValue.Of(0),
            ["\0"] = StoredValue.Of(""),
        };
        using (var transaction = connection.BeginTransaction())
        {
            Apply(transaction, sample, clearFirst: true);
            transaction.Rollback();
        }
        // A real commit, so that the log's header is written and synced here rather than by the
        // game's first commit. The version number marks this table layout.
        using var mark = connection.BeginTransaction();
        using (var version = connection.CreateCommand())
        {
            version.Transaction = mark;
            version.CommandText = $"PRAGMA user_version = {SettingsTable.Version}";
            version.ExecuteNonQuery();
        }
        mark.Commit();
    }

    /// <summary>All or nothing: on an error the transaction rolls back and the caller keeps its changes.</summary>
    public void Write(Dictionary<string, StoredValue> changes, bool clearFirst)
    {
        using var transaction = connection.BeginTransaction();
        Apply(transaction, changes, clearFirst);
        transaction.Commit();
    }

    private void Apply(SqliteTransaction transaction, Dictionary<string, StoredValue> changes, bool clearFirst)
    {
        if (clearFirst)
        {
            deleteAll.Transaction = transaction;
            deleteAll.ExecuteNonQuery();
        }
        upsert.Transaction = transaction;
        foreach (var change in changes)
        {
            Bind(change.Key, change.Value);
            upsert.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        deleteAll.Dispose();
    }

    private void Bind(string name, StoredValue stored)
    {
        key.Value = name;
        kind.Value = SettingsTable.KindText(stored.Kind);
        switch (stored.Kind)
        {
            case StoredKind.String:
                value.SqliteType = SqliteType.Text;
                value.Value = stored.Text ?? "";
                break;
            case StoredKind.Int:
                value.SqliteType = SqliteType.Integer;
                value.Value = stored.Int;
                break;
            default:
                value.SqliteType = SqliteType.Integer;
                value.Value = BitConverter.SingleToInt32Bits(stored.Float);
                break;
        }
    }
}
