namespace Showcase.Platform.Ads;

/// <summary>
/// How the simulated video-ads service behaves; the host fills it (tests shorten the times). Times
/// are real seconds.
/// </summary>
public sealed record VideoAdsSettings
{
    /// <summary>How long a video takes to load, at start and again after each show.</summary>
    public float LoadSeconds { get; init; } = 2f;

    /// <summary>The share of loads that come back with a video (0 to 1), spread evenly: 0.5 fills every second load.
    /// An empty load is tried again after another <see cref="LoadSeconds"/>.</summary>
    public float Fill { get; init; } = 1f;

    /// <summary>Set: every show that can start ends at once with this result, without the overlay.</summary>
    public ShowResult? ForcedResult { get; init; }

    /// <summary>How long the house video plays before it can be closed; held to <see cref="VideoAdsService.MaxAdvertSeconds"/>.</summary>
    public float AdvertSeconds { get; init; } = 8f;

    /// <summary>The placements the service serves; any other name is never ready.</summary>
    public IReadOnlyList<string> Placements { get; init; } = [VideoAdsService.RewardedPlacement];
}
