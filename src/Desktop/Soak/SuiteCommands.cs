using System.CommandLine;
using Showcase.Desktop.Cli;

namespace Showcase.Desktop.Soak;

/// <summary>The reliability suites' subcommands.</summary>
internal static class SuiteCommands
{
    public static Command Fuzz()
    {
        var cases = new Option<int>("--cases") { Description = "how many damaged files to load", DefaultValueFactory = _ => ContentFuzz.DefaultCases };
        var seed = new Option<int>("--seed") { Description = "the seed of the damage", DefaultValueFactory = _ => 1 };
        var fuzz = new Command("fuzz", "load damaged copies of the content files; only located content faults may come of it") { cases, seed };
        fuzz.SetAction(p => p.GetValue(cases) < 1
            ? CommandLine.UsageError("--cases must be 1 or more")
            : ContentFuzz.Run(p.GetValue(seed), p.GetValue(cases), Console.Out));
        return fuzz;
    }

    public static Command Crash()
    {
        var kills = new Option<int>("--kills") { Description = "how many times to kill the game", DefaultValueFactory = _ => CrashSuite.DefaultKills };
        var seed = new Option<int>("--seed") { Description = "the seed of the kill moments", DefaultValueFactory = _ => 1 };
        var crash = new Command("crash", "kill the game while it writes stored values and check the store after each kill") { kills, seed };
        crash.SetAction(p => p.GetValue(kills) < 1
            ? CommandLine.UsageError("--kills must be 1 or more")
            : CrashSuite.Run(p.GetValue(seed), p.GetValue(kills), Console.Out));
        return crash;
    }

    /// <summary>The crash suite's child; not for players.</summary>
    public static Command CrashChild(Option<string?> dataDir)
    {
        var child = new Command("crash-child", "the game writing stored values every frame until killed (used by crash)") { Hidden = true };
        child.SetAction(p => p.GetValue(dataDir) is { } dir ? StoreWriter.Run(dir) : CommandLine.UsageError("crash-child needs --data-dir"));
        return child;
    }
}
