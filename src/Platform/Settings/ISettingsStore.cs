namespace Showcase.Platform.Settings;

/// <summary>
/// The persistent key-value store. Reads are served from memory; writes land in memory at
/// once and become durable when the engine commits them at the end of the frame.
/// A read with another type than the key holds gives the read type's default.
/// </summary>
public interface ISettingsStore
{
    string ReadString(string key);

    void WriteString(string key, string value);

    int ReadInt(string key);

    void WriteInt(string key, int value);

    float ReadFloat(string key);

    void WriteFloat(string key, float value);

    /// <summary>Every key reads as missing afterwards.</summary>
    void DeleteAll();

    /// <summary>Called by the engine at the end of each frame and on quit.</summary>
    void Commit();

    /// <summary>A snapshot of every key, for the settings command; not for per-frame use.</summary>
    IReadOnlyList<KeyValuePair<string, StoredValue>> Snapshot();
}
