using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Ads;

/// <summary>
/// The reward button's cycle on the game clock: shown 300 s after the first frame; each ad result
/// hides it at once and shows it again 300 s later. Earlier shows are never cancelled.
/// </summary>
public sealed class RewardAdButton : BehaviourComponent
{
    private const float ShowAfterSeconds = 300f;

    public SceneObject? RewardButton;

    public void OnRewardSuccess()
    {
        RewardButton!.Deactivate();
        ScheduleCall(nameof(OnShowRewardButton), ShowAfterSeconds);
    }

    public void OnRewardFail()
    {
        RewardButton!.Deactivate();
        ScheduleCall(nameof(OnShowRewardButton), ShowAfterSeconds);
    }

    protected override void OnFirstFrame() => ScheduleCall(nameof(OnShowRewardButton), ShowAfterSeconds);

    private void OnShowRewardButton() => RewardButton!.Activate();
}
