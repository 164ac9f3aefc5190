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
}
