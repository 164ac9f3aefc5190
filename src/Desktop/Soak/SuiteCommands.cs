/*
 * Builds the fuzz subcommand, whose action passes the parsed seed and case count to
 * ContentFuzz.Run and returns its result as the exit code.
 */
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
        // A count below 1 ends as a usage error before ContentFuzz is called.
        fuzz.SetAction(p => p.GetValue(cases) < 1
            ? CommandLine.UsageError("--cases must be 1 or more")
            : ContentFuzz.Run(p.GetValue(seed), p.GetValue(cases), Console.Out));
        return fuzz;
    }
}
