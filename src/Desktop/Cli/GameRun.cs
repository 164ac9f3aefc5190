using System.Runtime.InteropServices;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scripting;

namespace Showcase.Desktop.Cli;

/// <summary>Runs the game: opens the data directory, the start scene, then the window or the headless host.</summary>
internal static class GameRun
{
    /// <summary>The scene the app opens first; it holds the component that picks the themed scene.</summary>
    public const string StartScene = "Start";

    public static int Run(RunOptions options)
    {
        string? scriptText = null;
        if (options.Script is { } scriptPath)
        {
            if (!File.Exists(scriptPath))
            {
                Console.Error.WriteLine($"showcase: no script file \"{scriptPath}\"");
                return ExitCodes.Usage;
            }

            try
            {
                scriptText = File.ReadAllText(scriptPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"showcase: the script file \"{scriptPath}\" cannot be read: {e.Message}");
                return ExitCodes.Usage;
            }
        }

        if (options.Headless && options.Screenshot is not null)
        {
            Console.Error.WriteLine("showcase: --screenshot needs the window: run without --headless");
            return ExitCodes.Usage;
        }

        if (!options.Headless && !Window.DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(Window.DisplayCheck.Message);
            return ExitCodes.Usage;
        }

        GameSession session;
        try
        {
            session = GameSession.Open(options.DataDir, renderer: options.Headless ? "headless" : "window");
        }
        catch (DataDirectoryInUseException e)
        {
            Console.Error.WriteLine("showcase: " + e.Message);
            return ExitCodes.InUse;
        }
        catch (DataDirectoryUnusableException e)
        {
            Console.Error.WriteLine(e.Message);
            return e.ExitCode;
        }

        int code;
        try
        {
            // A termination signal or Ctrl+C asks the game to quit, as closing the window does: the
            // frame loop ends and the session closes in order (final commit, store, log).
            using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Quit(context, session));
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Quit(context, session));
            code = RunIn(session, options, scriptText);
            if (Volatile.Read(ref signalled) is int signal and not 0)
                session.Log.Info($"{(PosixSignal)signal} received: the game closes");
        }
        finally
        {
            session.Dispose();
        }

        if (session.Unsaved.Count > 0)
        {
            var (count, file, reason) = session.Unsaved;
            Console.Error.WriteLine($"showcase: {count} settings {(count == 1 ? "change" : "changes")} could not be saved to '{file}': {reason}");
            if (code == ExitCodes.Ok)
                code = ExitCodes.NotSaved;
        }

        return code;
    }

    private static int signalled;

    // On the runtime's signal thread: only a flag for the frame loop, which owns the log and the store.
    private static void Quit(PosixSignalContext context, GameSession session)
    {
        context.Cancel = true;
        Volatile.Write(ref signalled, (int)context.Signal);
        session.Engine.RequestQuit();
    }

    private static int RunIn(GameSession session, RunOptions options, string? scriptText)
    {
        var engine = session.Engine;
        string first = options.Scene ?? StartScene;
        if (!engine.Scenes.Registry.Contains(first))
        {
            Console.Error.WriteLine($"showcase: no scene named \"{first}\"; the scenes are {string.Join(", ", SceneList(session))}");
            return ExitCodes.Usage;
        }

        if (options.Scene is not null)
        {
            // Loaded here so that a broken scene or prefab ends the run with its located faults,
            // instead of a window with no scene; the scene built is the one that runs.
            try
            {
                engine.Scenes.RequestLoad(session.Loader.LoadScene(first));
            }
            catch (ContentException e)
            {
                foreach (string fault in e.Faults)
                    Console.Error.WriteLine($"showcase: the scene \"{first}\" cannot be loaded: {fault}");
                return ExitCodes.Failed;
            }
        }
        else
        {
            engine.Scenes.RequestLoad(first);
        }

        var commands = new ScriptCommands();
        if (options.Headless)
        {
            commands.Add("screenshot", "screenshot FILE", (_, _) => throw new ScriptFailure("screenshots need the window: run without --headless"));
            commands.Add("mouse", "mouse move X Y", (_, _) => throw new ScriptFailure("the real mouse needs the window: run without --headless (pointer moves the engine's pointer)"));
        }

        var script = scriptText is null
            ? null
            : new ScriptRunner(Path.GetFileName(options.Script!), scriptText, new ScriptContext(engine, session.Lines), commands);

        return options.Headless
            ? RunHeadless(session, options, script)
            : WindowRun.Run(session, options, script, commands, options.Scene is null ? ThemedSceneAfterStart(engine.Settings) : null);
    }

    /// <summary>
    /// The themed scene the start scene will most likely open (the one stored, else the first), so
    /// its large prefab files are read ahead of its load. Only a hint: the start scene decides.
    /// </summary>
    private static string ThemedSceneAfterStart(Showcase.Platform.Settings.ISettingsStore settings)
    {
        string stored = settings.ReadString(Game.State.SettingsKeys.LastLoadedScene);
        foreach (string name in Game.State.SceneNames.Themed)
            if (string.Equals(name, stored, StringComparison.Ordinal))
                return name;
        return Game.State.SceneNames.Themed[0];
    }

    /// <summary>Without a window no figure is drawn, so none makes a mesh.</summary>
    public static void DrawNothing(Showcase.Platform.Core.Engine engine)
    {
        if (engine.System<Showcase.Platform.Figures.FigureLibrary>() is { } figures)
            figures.MakesMeshes = false;
    }

    /// <summary>The scenes a player or a script can open, in the registry's order.</summary>
    public static IEnumerable<string> SceneList(GameSession session) => session.Loader.Scenes.Names;

    private static int RunHeadless(GameSession session, RunOptions options, ScriptRunner? script)
    {
        var host = new HeadlessHost(session.Engine, options.FixedDt ?? 1f / 60f);
        DrawNothing(session.Engine);
        long frame = 0;
        while (!session.Engine.QuitRequested)
        {
            if (options.Frames is { } limit && frame >= limit)
                break;
            if (script?.BeforeFrame() is { } code)
                return code;
            host.Frame();
            frame++;
        }

        return script?.Finish(quit: session.Engine.QuitRequested) ?? ExitCodes.Ok;
    }
}
