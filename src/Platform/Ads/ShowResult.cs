namespace Showcase.Platform.Ads;

/// <summary>How a rewarded video ended, as the video-ads service reports it to the show's callback.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
