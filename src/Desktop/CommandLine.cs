namespace Showcase.Desktop;

/// <summary>The command line; filled in with the host.</summary>
internal static class CommandLine
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("showcase: the command line is being built");
        return args.Length == 0 ? 2 : 2;
    }
}
