using Showcase.Desktop.Bench;

namespace Showcase.Desktop.Cli;

/// <summary><c>showcase bench</c>: quick medians of the engine's hot paths; <c>--render</c> measures drawing.</summary>
internal static class BenchCommand
{
    public static int Run(bool render)
    {
        if (!render)
            return QuickBench.Run(Console.Out);
        Console.Error.WriteLine("showcase: bench --render arrives with the window");
        return ExitCodes.Failed;
    }
}
