namespace Showcase.Platform.Ads;

/// <summary>
/// How the simulated ad service behaves; the host fills it (tests shorten the times). Times are
/// real seconds.
/// </summary>
public sealed record AdsSettings
{
    /// <summary>How long an interstitial takes to load, at start and again after each one closes.</summary>
    public float LoadSeconds { get; init; } = 2f;

    /// <summary>After an interstitial closes, requests are dropped for this long.</summary>
    public float PacingSeconds { get; init; } = 30f;

    /// <summary>The countdown before a shown interstitial can be closed.</summary>
    public float CloseAfterSeconds { get; init; } = 3f;

    /// <summary>False: every load comes back empty (no advert to show) and is tried again.</summary>
    public bool Fill { get; init; } = true;

    /// <summary>The house adverts shown in turn; with none, a plain advert without a scene.</summary>
    public IReadOnlyList<HouseAdvert> Adverts { get; init; } = [];
}
