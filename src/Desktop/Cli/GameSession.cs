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
/// the engine. Disposing commits the settings and lets the directory go. A directory that cannot
/// be written (read-only, no permission, full) still plays, with the values in memory, and says
/// once that progress is not being saved.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly DataDirectoryLock? dataLock;
    private readonly SqliteSettingsStore? store;
    private readonly UnsavedSettingsStore? unsaved;
    private readonly FileLogSink? fileLog;

    private GameSession(string dataDir, DataDirectoryLock? dataLock, ISettingsStore settings, FileLogSink? fileLog, Log log, MemoryLogSink lines)
    {
        Lines = lines;
        DataDir = dataDir;
        this.dataLock = dataLock;
        store = settings as SqliteSettingsStore;
        unsaved = settings as UnsavedSettingsStore;
        this.fileLog = fileLog;
        Log = log;
        Loader = new SceneLoader(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), log);
        Engine = HouseAdverts.ShowIn(PlatformSystems.AddTo(new Engine(settings, log, Loader.Components, Loader)));
        LoadPictures();
    }

    public string DataDir { get; }

    public Log Log { get; }

    /// <summary>Every line of this run, for scripts' log expectations.</summary>
    public MemoryLogSink Lines { get; }

    public Engine Engine { get; }

    public SceneLoader Loader { get; }

    /// <summary>Why progress is not being saved right now (for the screen); null while it is.</summary>
    public string? NotSaving => unsaved is not null ? unsaved.Reason : store?.SaveProblem;

    /// <summary>
    /// Opens the data directory. Throws <see cref="DataDirectoryInUseException"/> when another game
    /// holds it and <see cref="DataDirectoryUnusableException"/> when it cannot hold the game's files
    /// at all (a file in its place, a folder where a file belongs).
    /// </summary>
    public static GameSession Open(string? dataDirOverride, bool quiet = false, string renderer = "headless")
    {
        string dir = Resolve(dataDirOverride);
        CheckShape(dir);
        var lines = new MemoryLogSink();
        var log = new Log(new ConsoleLogSink(warningsOnly: quiet), lines);
        string? cannotWrite = null;
        try
        {
            DataDirectory.Create(dir);
        }
        catch (IOException e)
        {
            cannotWrite = e.Message;
        }

        DataDirectoryLock? dataLock = null;
        FileLogSink? fileLog = null;
        if (cannotWrite is null)
        {
            try
            {
                dataLock = DataDirectoryLock.Acquire(dir);
            }
            catch (IOException e)
            {
                cannotWrite = e.Message;
            }
        }

        string logPath = Path.Combine(dir, "log.txt");
        if (cannotWrite is null)
        {
            try
            {
                fileLog = new FileLogSink(logPath, TimeProvider.System);
                log.Add(fileLog);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warn($"The log file '{logPath}' cannot be written ({e.Message}); the log goes to the console only.");
            }
        }

        log.Info(RunLine.Format(GameVersion.Text, Environment.GetCommandLineArgs().AsSpan(1).ToArray(), dir, renderer));

        string storePath = Path.Combine(dir, SqliteSettingsStore.FileName);
        ISettingsStore settings;
        try
        {
            settings = cannotWrite is null
                ? SqliteSettingsStore.Open(dir, log, TimeProvider.System)
                : UnsavedSettingsStore.ReadOnlyCopy(storePath, cannotWrite, log);
        }
        catch (SettingsStoreException e)
        {
            settings = UnsavedSettingsStore.ReadOnlyCopy(storePath, e.Message, log);
        }

        Window.StartupPhases.Mark("settings");
        if (settings is UnsavedSettingsStore memory)
            log.Warn($"Progress is not being saved: {memory.Reason}");

        try
        {
            return new GameSession(dir, dataLock, settings, fileLog, log, lines);
        }
        catch
        {
            (settings as IDisposable)?.Dispose();
            fileLog?.Dispose();
            dataLock?.Dispose();
            throw;
        }
    }

    private static string Resolve(string? dataDirOverride)
    {
        try
        {
            return DataDirectory.Resolve(dataDirOverride);
        }
        catch (ArgumentException)
        {
            throw new DataDirectoryUnusableException("showcase: --data-dir names no folder (it is empty)", ExitCodes.Usage);
        }
        catch (InvalidOperationException e)
        {
            throw new DataDirectoryUnusableException("showcase: " + e.Message, ExitCodes.Usage);
        }
    }

    /// <summary>What no amount of permission would mend: a file where the folder should be, a folder where a file should be.</summary>
    private static void CheckShape(string dir)
    {
        if (File.Exists(dir) || (!Directory.Exists(dir) && Path.Exists(dir)))
            throw new DataDirectoryUnusableException($"showcase: the data directory '{dir}' is a file, not a folder", ExitCodes.DataDirectory);
        foreach (string name in (string[])[SqliteSettingsStore.FileName, "log.txt", DataDirectoryLock.FileName])
        {
            string path = Path.Combine(dir, name);
            if (Directory.Exists(path))
                throw new DataDirectoryUnusableException($"showcase: '{path}' is a folder; the game keeps a file of that name there", ExitCodes.DataDirectory);
        }
    }

    /// <summary>Settings changes that did not reach the file by the end, and where they should have gone.</summary>
    public (int Count, string File, string Reason) Unsaved { get; private set; }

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

    /// <summary>The final commit first, then each part closed on its own: one that fails does not keep the others open.</summary>
    public void Dispose()
    {
        Engine.CommitSettings();
        if (store is not null)
        {
            store.Dispose();
            if (store.PendingChanges > 0)
                Unsaved = (store.PendingChanges, store.FilePath, store.SaveProblem ?? "the final save failed");
        }
        else if (unsaved is { PendingChanges: > 0 })
        {
            Unsaved = (unsaved.PendingChanges, unsaved.FilePath, unsaved.Reason);
        }

        Log.Info(Unsaved.Count > 0 ? "closed with settings unsaved" : "closed; the settings are saved");
        fileLog?.Dispose();
        dataLock?.Dispose();
    }
}
