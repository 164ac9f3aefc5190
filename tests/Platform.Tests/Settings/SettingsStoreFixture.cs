/*
 * Gives each test its own directory, in-memory log and fixed clock. Both Open methods share them,
 * so a test can close one store and open another on the same file. Callers dispose their stores
 * before the fixture.
 */
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;
using Showcase.Platform.Tests.TestSupport;

namespace Showcase.Platform.Tests.Settings;

/// <summary>A data directory and a log to open stores in.</summary>
public sealed class SettingsStoreFixture : IDisposable
{
    public TempDirectory Directory { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public string DatabasePath => Directory.File(SqliteSettingsStore.FileName);

    public SqliteSettingsStore Open() =>
        SqliteSettingsStore.Open(Directory.Path, new Log(Lines), FixedClock.Default);

    public SqliteSettingsStore Open(SettingsSyncPolicy policy) =>
        SqliteSettingsStore.Open(Directory.Path, new Log(Lines), FixedClock.Default, policy);

    public void Dispose() => Directory.Dispose();
}
