/*
 * Starts the window's startup phases, then runs the command line, whose result becomes the exit
 * code.
 */
namespace Showcase.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Window.StartupPhases.Start();
        return CommandLine.Run(args);
    }
}
