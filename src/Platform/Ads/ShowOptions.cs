namespace Showcase.Platform.Ads;

/// <summary>What a show request passes along: only the callback that hears how the video ended.</summary>
public sealed class ShowOptions
{
    /// <summary>Called once per show, on the main loop; null: nobody listens.</summary>
    public Action<ShowResult>? ResultCallback { get; init; }
}
