using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Ads;

/// <summary>Activates the scene's reward-ad object 30 s of game time after the first frame (and after each timer call).</summary>
public sealed class RewardAdsTimer : BehaviourComponent
{
    private const float ShowAfterSeconds = 30f;

    public SceneObject? RewardAdManager;

    /// <summary>Shows the reward-ad object again 30 s from now; only matters if something else hid it.</summary>
    public void OnShowRewardAdManagerTimer() => ScheduleCall(nameof(ShowRewardAdManager), ShowAfterSeconds);

    protected override void OnFirstFrame() => ScheduleCall(nameof(ShowRewardAdManager), ShowAfterSeconds);

    private void ShowRewardAdManager() => RewardAdManager!.Activate();
}
