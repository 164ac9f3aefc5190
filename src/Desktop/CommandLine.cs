/*
 * Turns the command line into a call on one of the program's run classes and hands that call's
 * exit code back. `Run` builds the command tree, parses against it and either reports the errors
 * or invokes the matched command's action. The value parsers work during parsing, so a bad number
 * is reported before an action starts. Actions read values through the option objects they
 * captured in `Build`, and combinations that parse but make no sense are refused in the action,
 * through the same `UsageError`.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Showcase.Desktop.Cli;

namespace Showcase.Desktop;

/// <summary>
/// <c>showcase [--data-dir DIR] [--scene NAME] [--headless] [--frames N] [--fixed-dt S] [--script FILE] [--screenshot FILE]</c>,
/// <c>showcase settings list|get|set|reset</c>, <c>showcase check</c>, <c>showcase bench [--render]</c>.
/// Bad options print the usage and exit 2.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// Written by hand and not derived from the tree in `Build`, so a changed option has to be
    /// changed here as well.
    /// </summary>
    public const string Usage = """
        usage: showcase [--data-dir DIR] [--scene NAME] [--headless] [--frames N] [--fixed-dt S] [--script FILE] [--screenshot FILE]
               showcase settings list | get KEY | set KEY string|int|float VALUE | reset   [--data-dir DIR]
               showcase check | scenes | objects SCENE
               showcase bench [--render [--scene NAME] [--low] | --wal-soak N]
               showcase --monkey SEED [--frames N] [--headless] [--data-dir DIR]
               showcase fuzz [--cases N] [--seed S]
        """;

    public static int Run(string[] args)
    {
        var root = Build();
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // `UsageError` prints one message and then the usage, so the other errors go out
            // before it: with errors A, B and C the order is B, C, A, usage.
            foreach (var error in parsed.Errors.Skip(1))
                Console.Error.WriteLine("showcase: " + error.Message);
            return UsageError(parsed.Errors[0].Message);
        }

        return parsed.Invoke();
    }

    /// <summary>
    /// Returns the exit code as well as printing, so a caller can hand it straight back as its own
    /// result.
    /// </summary>
    public static int UsageError(string message)
    {
        Console.Error.WriteLine("showcase: " + message);
        Console.Error.WriteLine(Usage);
        return ExitCodes.Usage;
    }

    // Each value error names its option and says what it wants, in the game's words.
    private static int? ParseFrames(ArgumentResult result)
    {
        // With no token, or more than one, the text stays empty, fails to parse and ends in the
        // same error.
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // `NumberStyles.None` takes digits only: "0" and "250" pass, while "-1", "+5", "1,000" and
        // the overflowing "3000000000" fail.
        if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return n;
        // The added error makes `Run` stop before the action, so this null is not mistaken for an
        // option left out.
        result.AddError($"--frames wants a whole number of frames, zero or more; \"{text}\" is not one");
        return null;
    }

    private static float? ParseFixedDt(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // The invariant culture reads "0.5" alike on every machine and refuses "0,5"; "1e-2" gives
        // 0.01. The range test also drops NaN, since its comparisons are false.
        if (float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float dt) && dt > 0 && dt <= 1)
            return dt;
        result.AddError($"--fixed-dt wants seconds per frame, more than 0 and at most 1; \"{text}\" is not that");
        return null;
    }

    private static RootCommand Build()
    {
        // Recursive, so it is accepted after a subcommand too; bench reads its value through this
        // same object.
        var dataDir = new Option<string?>("--data-dir") { Description = "where the settings, the log and photos live", Recursive = true };
        var scene = new Option<string?>("--scene") { Description = "open this scene instead of the start scene" };
        var headless = new Option<bool>("--headless") { Description = "run without a window" };
        var frames = new Option<int?>("--frames") { Description = "stop after N frames", CustomParser = ParseFrames };
        var fixedDt = new Option<float?>("--fixed-dt") { Description = "advance the clocks by S seconds every frame", CustomParser = ParseFixedDt };
        var script = new Option<string?>("--script") { Description = "drive the game from a script file" };
        var screenshot = new Option<string?>("--screenshot") { Description = "save the last frame as PNG" };
        var monkey = new Option<int?>("--monkey") { Description = "play with random input from this seed and check every frame" };
        var root = new RootCommand("A 3D character showcase game.") { dataDir, scene, headless, frames, fixedDt, script, screenshot, monkey };
        root.SetAction(p =>
        {
            var run = new RunOptions
            {
                DataDir = p.GetValue(dataDir),
                Scene = p.GetValue(scene),
                Headless = p.GetValue(headless),
                Frames = p.GetValue(frames),
                FixedDt = p.GetValue(fixedDt),
                Script = p.GetValue(script),
                Screenshot = p.GetValue(screenshot),
            };
            // The nullable type tells a missing `--monkey` from seed 0: `--monkey 0` matches the
            // pattern and plays with seed 0.
            return p.GetValue(monkey) is { } seed ? Soak.MonkeyRun.Run(seed, run, Console.Out) : GameRun.Run(run);
        });

        root.Subcommands.Add(SettingsCommands.Build(dataDir));

        var check = new Command("check", "validate every scene and prefab; one line per fault");
        check.SetAction(_ => CheckCommand.Run());
        root.Subcommands.Add(check);

        var scenes = new Command("scenes", "print the names of the scenes, one a line");
        scenes.SetAction(_ => ContentCommands.Scenes());
        root.Subcommands.Add(scenes);

        var objectsScene = new Argument<string>("SCENE");
        var objects = new Command("objects", "print the path of every object of a scene, as scripts name them") { objectsScene };
        // The argument is required, so leaving it out is a parse error and the action does not
        // run; hence the `!`.
        objects.SetAction(p => ContentCommands.Objects(p.GetValue(objectsScene)!));
        root.Subcommands.Add(objects);

        var iconFile = new Argument<string>("FILE");
        var icon = new Command("icon", "write the game's icon as a PNG") { iconFile };
        icon.SetAction(p => IconCommand.Run(p.GetValue(iconFile)!));
        root.Subcommands.Add(icon);

        var render = new Option<bool>("--render") { Description = "measure drawing the themed scenes in a window" };
        var walSoak = new Option<long?>("--wal-soak") { Description = "commit a changed setting N frames running and report the write-ahead log's largest size and the longest commit" };
        // Separate from the root's `--scene`, which is not recursive; the bench action must read
        // this object to see the name given after `bench`.
        var benchScene = new Option<string?>("--scene") { Description = "with --render: measure only this scene" };
        var benchLow = new Option<bool>("--low") { Description = "with --render: at the low graphics quality" };
        var bench = new Command("bench", "print quick medians of the engine's hot paths") { render, walSoak, benchScene, benchLow };
        // The order of the tests matters. `--wal-soak` is looked at first, and 0 still matches the
        // pattern, so `--wal-soak 0` reaches the usage error instead of the ordinary bench. Next,
        // `--scene` or `--low` without `--render` is refused; `bench --render --low` and plain
        // `bench` fall through to `BenchCommand`.
        bench.SetAction(p => p.GetValue(walSoak) is { } soak
            ? soak > 0 ? Bench.WalSoak.Run(Console.Out, soak, p.GetValue(dataDir)) : UsageError("--wal-soak wants a number of frames above 0")
            : !p.GetValue(render) && (p.GetValue(benchScene) is not null || p.GetValue(benchLow)) ? UsageError("bench --scene and --low go with --render")
            : BenchCommand.Run(p.GetValue(render), p.GetValue(dataDir), p.GetValue(benchScene), p.GetValue(benchLow)));
        root.Subcommands.Add(bench);

        var thumbnailsDir = new Argument<string>("DIR") { Description = "the folder to write <scene>.png into (content/thumbnails in the source tree)" };
        var thumbnails = new Command("thumbnails", "draw each themed scene as it opens into a small PNG for the scene picker") { thumbnailsDir };
        thumbnails.SetAction(p => ThumbnailsCommand.Run(p.GetValue(thumbnailsDir)!));
        root.Subcommands.Add(thumbnails);
        root.Subcommands.Add(Soak.SuiteCommands.Fuzz());
        return root;
    }
}
