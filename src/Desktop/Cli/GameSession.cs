using Showcase.Game;
using Showcase.Game.Ads;
using Showcase.Platform.Content;
using Showcase.Platform.Core;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Cli;

/// <summary>
/// One game on one data directory: the directory's lock, the stored settings, the log sinks and
/// the engine. Disposing commits the settings and lets the directory go.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly DataDirectoryLock dataLock;
    private readonly SqliteSettingsStore store;
    private readonly FileLogSink fileLog;

    private GameSession(string dataDir, DataDirectoryLock dataLock, SqliteSettingsStore store, FileLogSink fileLog, Log log, MemoryLogSink lines)
    {
        Lines = lines;
        DataDir = dataDir;
        this.dataLock = dataLock;
        this.store = store;
        this.fileLog = fileLog;
        Log = log;
        Loader = new SceneLoader(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), log);
        Engine = HouseAdverts.ShowIn(PlatformSystems.AddTo(new Engine(store, log, Loader.Components, Loader)));
        LoadPictures();
    }

    public string DataDir { get; }

    public Log Log { get; }

    /// <summary>Every line of this run, for scripts' log expectations.</summary>
    public MemoryLogSink Lines { get; }

    public Engine Engine { get; }

    public SceneLoader Loader { get; }

    /// <summary>Opens the data directory; throws <see cref="DataDirectoryInUseException"/> when another game holds it.</summary>
    public static GameSession Open(string? dataDirOverride, bool quiet = false)
    {
        string dir = DataDirectory.Resolve(dataDirOverride);
        DataDirectory.Create(dir);
        var dataLock = DataDirectoryLock.Acquire(dir);
        var fileLog = new FileLogSink(Path.Combine(dir, "log.txt"));
        var lines = new MemoryLogSink();
        var log = new Log(new ConsoleLogSink(warningsOnly: quiet), fileLog, lines);
        try
        {
            var store = SqliteSettingsStore.Open(dir, log, TimeProvider.System);
            return new GameSession(dir, dataLock, store, fileLog, log, lines);
        }
        catch
        {
            fileLog.Dispose();
            dataLock.Dispose();
            throw;
        }
    }

    /// <summary>content/pictures.json: a faulty file is reported line by line and the game goes on without its pictures.</summary>
    private void LoadPictures()
    {
        try
        {
            Engine.System<UiSystem>()?.Pictures.LoadContent(Loader.Content);
        }
        catch (ContentException e)
        {
            foreach (string fault in e.Faults)
                Log.Warn(fault);
        }
    }

    public void Dispose()
    {
        Engine.CommitSettings();
        store.Dispose();
        fileLog.Dispose();
        dataLock.Dispose();
    }
}
