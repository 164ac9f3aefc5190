/*
 * Holds the values in one dictionary with case-sensitive keys; a write replaces whatever kind the
 * key held, and a typed read never converts, so an int read with ReadFloat gives 0.
 */
namespace Showcase.Platform.Settings;

/// <summary>The store held in memory only: used by tests, and as the read cache of the file store.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    public int CommitCount { get; private set; }

    public string ReadString(string key) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text ?? "" : "";

    public int ReadInt(string key) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : 0;

    public float ReadFloat(string key) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : 0f;

    /// <summary>
    /// Null is stored as an empty string, so ReadString gives the same result as for a missing key.
    /// </summary>
    public void WriteString(string key, string value) => values[key] = StoredValue.Of(value ?? "");

    public void WriteInt(string key, int value) => values[key] = StoredValue.Of(value);

    public void WriteFloat(string key, float value) => values[key] = StoredValue.Of(value);

    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Writes have already landed in the dictionary, so this only counts the calls.
    /// </summary>
    public void Commit() => CommitCount++;

    public bool TryGet(string key, out StoredValue value) => values.TryGetValue(key, out value);

    public void Put(string key, StoredValue value) => values[key] = value;

    public IReadOnlyList<KeyValuePair<string, StoredValue>> Snapshot()
    {
        var list = new List<KeyValuePair<string, StoredValue>>(values);
        // Dictionary order is unspecified; sorting by ordinal makes the list repeatable and puts
        // "B" before "a".
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }
}
