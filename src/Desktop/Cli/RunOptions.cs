namespace Showcase.Desktop.Cli;

/// <summary>What the command line asked of a game run.</summary>
internal sealed record RunOptions
{
    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public float? FixedDt { get; init; }

    public string? Script { get; init; }

    public string? Screenshot { get; init; }
}
