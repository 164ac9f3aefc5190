namespace Showcase.Platform.Settings;

/// <summary>
/// How the store's background thread makes commits durable against a power cut: it fsyncs the
/// write-ahead log every <see cref="SyncInterval"/> after commits, and folds the log into the
/// database file after <see cref="CommitsPerCheckpoint"/> commits. Commits survive the process
/// being killed as soon as they return, whatever these are.
/// </summary>
public sealed record SettingsSyncPolicy(TimeSpan SyncInterval, int CommitsPerCheckpoint)
{
    public static readonly SettingsSyncPolicy Default = new(TimeSpan.FromSeconds(1), 1000);
}
