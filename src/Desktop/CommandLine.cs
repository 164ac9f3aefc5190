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
    public const string Usage = """
        usage: showcase [--data-dir DIR] [--scene NAME] [--headless] [--frames N] [--fixed-dt S] [--script FILE] [--screenshot FILE]
               showcase --monkey SEED [--frames N] [--headless] [--data-dir DIR]
               showcase settings list | get KEY | set KEY string|int|float VALUE | reset   [--data-dir DIR]
               showcase check
               showcase bench [--render]
               showcase fuzz [--cases N] [--seed S]
               showcase crash [--kills N] [--seed S]
        """;

    public static int Run(string[] args)
    {
        var root = Build();
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors.Skip(1))
                Console.Error.WriteLine("showcase: " + error.Message);
            return UsageError(parsed.Errors[0].Message);
        }

        return parsed.Invoke();
    }

    public static int UsageError(string message)
    {
        Console.Error.WriteLine("showcase: " + message);
        Console.Error.WriteLine(Usage);
        return ExitCodes.Usage;
    }

    private static RootCommand Build()
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "where the settings, the log and photos live", Recursive = true };
        var scene = new Option<string?>("--scene") { Description = "open this scene instead of the start scene" };
        var headless = new Option<bool>("--headless") { Description = "run without a window" };
        var frames = new Option<int?>("--frames") { Description = "stop after N frames" };
        var fixedDt = new Option<float?>("--fixed-dt") { Description = "advance the clocks by S seconds every frame" };
        var script = new Option<string?>("--script") { Description = "drive the game from a script file" };
        var screenshot = new Option<string?>("--screenshot") { Description = "save the last frame as PNG" };
        var monkey = new Option<int?>("--monkey") { Description = "play with random input from this seed and check every frame" };
        var root = new RootCommand("A 3D character showcase game.") { dataDir, scene, headless, frames, fixedDt, script, screenshot, monkey };
        root.SetAction(p =>
        {
            if (p.GetValue(frames) is < 0 || p.GetValue(fixedDt) is { } dt && !(dt > 0 && dt <= 1))
                return UsageError("--frames must be zero or more, --fixed-dt more than 0 and at most 1");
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
            return p.GetValue(monkey) is { } seed ? Soak.MonkeyRun.Run(seed, run, Console.Out) : GameRun.Run(run);
        });

        root.Subcommands.Add(SettingsCommands.Build(dataDir));

        var check = new Command("check", "validate every scene and prefab; one line per fault");
        check.SetAction(_ => CheckCommand.Run());
        root.Subcommands.Add(check);

        var render = new Option<bool>("--render") { Description = "measure drawing the themed scenes in a window" };
        var bench = new Command("bench", "print quick medians of the engine's hot paths") { render };
        bench.SetAction(p => BenchCommand.Run(p.GetValue(render), p.GetValue(dataDir)));
        root.Subcommands.Add(bench);
        root.Subcommands.Add(Soak.SuiteCommands.Fuzz());
        root.Subcommands.Add(Soak.SuiteCommands.Crash());
        root.Subcommands.Add(Soak.SuiteCommands.CrashChild(dataDir));
        return root;
    }
}
