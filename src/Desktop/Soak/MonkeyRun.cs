/*
 * Plays a seeded random session, watches it for faults and turns a failure into a script that can
 * be run again. Run calls Play, which wires a GameSession, a MonkeyWatch and a MonkeyDriver
 * together and steps them headless or in a window. The driver is asked before each frame whether
 * to go on, and its fault, frame count and heap figures end up in a MonkeyResult. On a fault Run
 * hands the recorded actions to MonkeyReplay, which calls back into Replay for each shorter
 * candidate.
 */
using System.Diagnostics;
using System.Globalization;
using Showcase.Desktop.Cli;
using Showcase.Desktop.Window;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scripting;

namespace Showcase.Desktop.Soak;

/// <summary>
/// <c>showcase --monkey SEED --frames N [--headless]</c>: plays the game from the start scene with
/// random input for N frames, the same input for the same seed, on a data directory of its own
/// (or <c>--data-dir</c>). Exits 0 when every check held; else prints the fault and the shortest
/// replay script it found, and exits 1.
/// </summary>
internal static class MonkeyRun
{
    /// <summary>
    /// At the headless default step of 1/60 s this is about 28 minutes of game time.
    /// </summary>
    public const int DefaultFrames = 100_000;

    public static int Run(int seed, RunOptions options, TextWriter output)
    {
        // Checked before any session opens, so a missing display leaves no data directory behind.
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return ExitCodes.Usage;
        }

        long frames = options.Frames ?? DefaultFrames;
        var clock = Stopwatch.StartNew();
        var result = Play(seed, frames, options);
        // Null means only that the data directory was in use; Play has already printed the reason.
        if (result is null)
            return ExitCodes.InUse;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey: seed {seed}, {result.Frames} frames, {result.Actions.Count} actions, {result.Scenes} scene loads in {clock.Elapsed.TotalSeconds:0.0} s; {HeapText(result)}"));
        if (result.Fault is not { } fault)
        {
            output.WriteLine("monkey: no fault");
            return ExitCodes.Ok;
        }

        output.WriteLine($"monkey: {fault}");
        // A memory fault skips the shortening and prints every recorded action.
        var replay = fault.Kind == "memory" ? result.Actions : MonkeyReplay.Shorten(result.Actions, fault, output);
        output.WriteLine($"monkey: replay ({replay.Count} actions; run it with showcase --headless --data-dir EMPTY-DIR --script FILE):");
        output.WriteLine("# monkey seed " + seed.ToString(CultureInfo.InvariantCulture) + ": " + fault.Kind);
        // Write, not WriteLine: each action already ends in its own newline.
        foreach (string action in replay)
            output.Write(action);
        return ExitCodes.Failed;
    }

    /// <summary>The monkey's run of <paramref name="frames"/> frames; null when the data directory is in use.</summary>
    public static MonkeyResult? Play(int seed, long frames, RunOptions options)
    {
        // Stays null when the caller names a data directory, so the cleanup below can never delete
        // that one.
        string? scratch = options.DataDir is null ? Directory.CreateTempSubdirectory("showcase-monkey-").FullName : null;
        string scratchForRecord = Directory.CreateTempSubdirectory("showcase-monkey-actions-").FullName;
        try
        {
            using var session = GameSession.Open(options.DataDir ?? scratch, quiet: true);
            var engine = session.Engine;
            var watch = new MonkeyWatch();
            session.Log.Add(watch);
            var actions = new MonkeyActions(seed, engine.Scenes.Registry.Names);
            int loads = 0;
            string scene = "";
            var commands = Commands(options.Headless);
            // Actions go to a file as they start, one blank line apart, so the run holds no list of them.
            string recordPath = Path.Combine(scratchForRecord, "actions.txt");
            using var recording = new StreamWriter(recordPath);
            var driver = MonkeyDriver.Playing(engine, session.Lines, watch, commands, e =>
            {
                // Counts a load when the active scene's name differs from the one seen at the
                // previous action. Starting from an empty name makes the start scene count, while
                // reloading the same scene does not.
                if (e.Scenes.ActiveName != scene)
                {
                    scene = e.Scenes.ActiveName;
                    loads++;
                }

                return actions.Next(e);
            }, frames, text => recording.Write(text + "\n"));
            engine.Scenes.RequestLoad(GameRun.StartScene);
            if (options.Headless)
            {
                GameRun.DrawNothing(engine);
                PlayHeadless(new HeadlessHost(engine, options.FixedDt ?? 1f / 60f), driver);
            }
            else
            {
                RunInWindow(session, options, driver);
            }

            // Closing flushes the buffered tail; reading the file before this could lose the last
            // actions. The using declaration disposes it again at the end of the block, which does
            // no harm.
            recording.Dispose();
            // Splitting takes away both newlines and the loop puts one back: "a\n" and "b\n" are
            // stored as "a\n\nb\n\n" and come back unchanged. An action with a blank line inside
            // would come back as two.
            var recorded = File.ReadAllText(recordPath).Split("\n\n", StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < recorded.Length; i++)
                recorded[i] += "\n";
            return new MonkeyResult(driver.Frame, recorded, loads, driver.Fault, driver.HeapBaseline, driver.HeapEnd);
        }
        catch (DataDirectoryInUseException e)
        {
            Console.Error.WriteLine("showcase: " + e.Message);
            return null;
        }
        finally
        {
            // The session is declared inside the try block, so it is disposed before its directory
            // is deleted here.
            if (scratch is not null)
                TryDelete(scratch);
            TryDelete(scratchForRecord);
        }
    }

    /// <summary>Plays recorded actions headless on a fresh data directory; the fault they lead to, if any.</summary>
    public static MonkeyFault? Replay(IReadOnlyList<string> actions)
    {
        // A new directory for each call keeps values stored by one candidate from influencing the
        // next.
        string scratch = Directory.CreateTempSubdirectory("showcase-monkey-replay-").FullName;
        try
        {
            using var session = GameSession.Open(scratch, quiet: true);
            var engine = session.Engine;
            var watch = new MonkeyWatch();
            session.Log.Add(watch);
            var driver = MonkeyDriver.Replaying(engine, session.Lines, watch, Commands(headless: true), actions);
            engine.Scenes.RequestLoad(GameRun.StartScene);
            GameRun.DrawNothing(engine);
            PlayHeadless(new HeadlessHost(engine), driver);
            return driver.Fault;
        }
        finally
        {
            TryDelete(scratch);
        }
    }

    // The engine catches what components throw; anything that still gets out of a frame is a fault of its own.
    private static void PlayHeadless(HeadlessHost host, MonkeyDriver driver)
    {
        // A non-null answer from BeforeFrame ends the loop. An exception ends it too and becomes a
        // fault through Watch.Fail, which keeps an earlier fault if there is one.
        try
        {
            while (driver.BeforeFrame() is null)
                host.Frame();
        }
        catch (Exception e)
        {
            driver.Watch.Fail(new MonkeyFault("exception", $"{e.GetType().Name} out of the frame: {e.Message}", driver.Frame));
        }
    }

    private static ScriptCommands Commands(bool headless)
    {
        var commands = new ScriptCommands();
        // Headless runs draw nothing, so the command is registered only to fail with a clear
        // message.
        if (headless)
            commands.Add("screenshot", "screenshot FILE", (_, _) => throw new ScriptFailure("screenshots need the window"));
        return commands;
    }

    private static void RunInWindow(GameSession session, RunOptions options, MonkeyDriver driver)
    {
        var wiring = new WindowWiring(session.Engine, session.Loader);
        // Declared before it is built because the BeforeFrame callback captures it; the callback
        // must not run before the constructor has returned. The wiring goes ahead of the driver in
        // each frame.
        DesktopHost? host = null;
        host = new DesktopHost(new DesktopOptions
        {
            FixedDt = options.FixedDt,
            BeforeFrame = _ =>
            {
                wiring.BeforeFrame(host!);
                return driver.BeforeFrame();
            },
            Figures = wiring.Figures,
            Ui = wiring.Ui,
        });
        host.Run(session.Engine);
    }

    /// <summary>
    /// Needs both readings, else it says the heap was not compared. The cast avoids integer
    /// division: 10,000 KiB growing to 10,500 KiB gives 1.05 - 1, printed as +5.0%.
    /// </summary>
    private static string HeapText(MonkeyResult result) =>
        result.HeapBaseline is { } a && result.HeapEnd is { } b
            ? string.Create(CultureInfo.InvariantCulture, $"managed heap {a / 1024} KiB at frame {MonkeyDriver.HeapBaselineFrame}, {b / 1024} KiB at the end ({((double)b / a) - 1:+0.0%;-0.0%})")
            : $"managed heap not compared (it is read from frame {MonkeyDriver.HeapBaselineFrame} on)";

    /// <summary>
    /// Runs inside finally blocks, so a failed delete is swallowed rather than replacing the run's
    /// result or a pending exception.
    /// </summary>
    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

/// <summary>What a monkey run did and found.</summary>
internal sealed record MonkeyResult(long Frames, IReadOnlyList<string> Actions, int Scenes, MonkeyFault? Fault, long? HeapBaseline, long? HeapEnd);
