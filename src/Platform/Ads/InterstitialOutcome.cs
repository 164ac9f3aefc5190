namespace Showcase.Platform.Ads;

/// <summary>What became of a request to show an interstitial.</summary>
public enum InterstitialOutcome
{
    /// <summary>No request yet.</summary>
    None,
    Shown,
    DroppedWhileShowing,
    DroppedWithinPacing,
    DroppedNotLoaded,
}
