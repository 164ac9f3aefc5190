namespace Showcase.Desktop.Cli;

internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A failed script expectation, or faults found by <c>check</c>.</summary>
    public const int Failed = 1;

    /// <summary>Bad command line, or no display for a window.</summary>
    public const int Usage = 2;

    /// <summary>Another game holds the data directory.</summary>
    public const int InUse = 3;

    /// <summary>The data directory cannot hold the game's files (a file in its place, a folder where a file belongs).</summary>
    public const int DataDirectory = 4;

    /// <summary>The run ended with settings changes that could not be saved.</summary>
    public const int NotSaved = 5;
}
