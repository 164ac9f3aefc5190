namespace Showcase.Platform.Photos;

/// <summary>What became of one photo request: the saved file, or why there is none.</summary>
public sealed record PhotoOutcome(int Id, string? Path, string? Error)
{
    public bool Succeeded => Path is not null;
}
