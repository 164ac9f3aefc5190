using Showcase.Platform.Ads;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;
using Showcase.Platform.Timing;
using Showcase.Platform.Ui;

namespace Showcase.Game.Ads;

/// <summary>
/// Offers the rewarded video: polls the video-ads service on the real clock (0.5 s after the first
/// frame, then every second), keeps the watch button interactable and the loading indicator hidden
/// while a video is ready, shows one when asked, and tells the scene how it went through its events.
/// What a finished video earns is whatever the scene binds to <see cref="onAdSuccess"/>.
/// </summary>
public sealed class PlayVideoAd : BehaviourComponent
{
    public const string placement = VideoAdsService.RewardedPlacement;

    private const double FirstCheckSeconds = 0.5;
    private const double CheckEverySeconds = 1.0;

    public mEvent onAdAvailable = new();
    public mEvent onAdSuccess = new();
    public mEvent onAdFail = new();
    public UiButton? watchAdButton;
    public SceneObject? Loading;
    public bool rewardedAd = true;

    private bool advertisementAvailable;
    private ShowOptions? options;

    /// <summary>The bound operation of the watch button.</summary>
    public void showAd() => showRewardedAd();

    protected override void OnFirstFrame()
    {
        if (watchAdButton is not null)
        {
            watchAdButton.SetInteractable(false);
            Loading!.Activate();
        }

        RunSequence(testForAdvertisement());
    }

    private VideoAdsService Service =>
        Engine.System<VideoAdsService>() ?? throw new InvalidOperationException("no video-ads service is running");

    // The readiness poll: asks the service once a second, never every frame, for as long as the component lives.
    private IEnumerator<Wait> testForAdvertisement()
    {
        yield return Wait.RealSeconds(FirstCheckSeconds);
        while (true)
        {
            bool ready = Service.IsReady(placement) && rewardedAd;
            if (ready)
            {
                if (watchAdButton is not null)
                {
                    watchAdButton.SetInteractable(true);
                    Loading!.Deactivate();
                }

                if (!advertisementAvailable)
                {
                    advertisementAvailable = true;
                    onAdAvailable.Raise(Engine);
                }
            }
            else
            {
                if (watchAdButton is not null)
                {
                    watchAdButton.SetInteractable(false);
                    Loading!.Activate();
                }

                advertisementAvailable = false;
            }

            yield return Wait.RealSeconds(CheckEverySeconds);
        }
    }

    private void showRewardedAd()
    {
        var service = Service;
        if (!service.IsReady(placement))
        {
            onAdFail.Raise(Engine);
            return;
        }

        options ??= new ShowOptions { ResultCallback = HandleShowResult };
        service.Show(placement, options);
    }

    private void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
            case ShowResult.Skipped:
                onAdFail.Raise(Engine);
                break;
            case ShowResult.Finished:
                onAdSuccess.Raise(Engine);
                break;
            default:
                break; // not a result the service reports: nothing is raised
        }
    }

    /// <summary>The events' own type: the scene fills it with bindings, raising runs them in order.</summary>
    public sealed class mEvent : BoundEvent
    {
    }
}
