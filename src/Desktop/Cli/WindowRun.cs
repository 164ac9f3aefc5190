using Showcase.Platform.Scripting;

namespace Showcase.Desktop.Cli;

/// <summary>Runs the game in the desktop window.</summary>
internal static class WindowRun
{
    public static int Run(GameSession session, RunOptions options, ScriptRunner? script, ScriptCommands commands)
    {
        _ = session;
        _ = options;
        _ = script;
        _ = commands;
        Console.Error.WriteLine("showcase: the window is not built yet; run with --headless");
        return ExitCodes.Usage;
    }
}
