namespace Showcase.Desktop.Cli;

/// <summary><c>showcase bench</c>: quick medians of the engine's hot paths; <c>--render</c> measures drawing.</summary>
internal static class BenchCommand
{
    public static int Run(bool render)
    {
        _ = render;
        Console.Error.WriteLine("showcase: bench is being built");
        return ExitCodes.Failed;
    }
}
