namespace Showcase.Desktop.Cli;

/// <summary>The data directory cannot hold the game's files at all; the message names the path and the cause.</summary>
internal sealed class DataDirectoryUnusableException(string message, int exitCode) : Exception(message)
{
    /// <summary><see cref="ExitCodes.Usage"/> for a path that names nothing, else <see cref="ExitCodes.DataDirectory"/>.</summary>
    public int ExitCode { get; } = exitCode;
}
