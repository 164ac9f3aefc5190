/*
 * Checks when the reward button and the offer appear, by stepping the game clock to one frame
 * before a due time and then one frame past it. RewardAdButton and RewardAdsTimer each schedule a
 * show in their first frame, at 0.1 s, so their delays of 300 s and 30 s fall due at 300.1 and
 * 30.1. Later shows are scheduled by operations, which Run calls by name. The last two tests cover
 * an unset reference and operations that a scene may not bind.
 */
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests.Ads;

public sealed class RewardTimingTests
{
    private const string Scene = """
    { "objects": [
      { "name": "Reward", "active": false },
      { "name": "Offer", "active": false },
      { "name": "Cycle", "components": [ { "type": "RewardAdButton", "RewardButton": "Reward" } ] },
      { "name": "Timer", "components": [ { "type": "RewardAdsTimer", "RewardAdManager": "Offer" } ] }
    ] }
    """;

    private static bool Shown(HeadlessWorld world, string name) => world.Find(name).IsOwnActive;

    /// <summary>
    /// Calls an operation through the engine's Guard, with no argument. An unset reference inside
    /// the operation then ends up in the log and does not fail the test. A wrong component or
    /// operation name gives null here and stops the test with an exception.
    /// </summary>
    private static void Run(HeadlessWorld world, string path, string component, string operation)
    {
        var c = world.Find(path).FindComponent(world.Engine.Components.Find(component)!.Type)!;
        var op = world.Engine.Components.Find(component)!.Operation(operation)!;
        world.Engine.Guard(c, op.Name, op, null);
    }

    [Fact]
    public void The_reward_button_shows_300_s_of_game_time_after_the_first_frame_and_the_offer_after_30()
    {
        var world = AdWorld.Create(Scene);
        world.Game(0.1);                          // the first frame, at 0.1 s
        // 4000 frames in which the game clock stands still, longer than both delays.
        world.Real(400);                          // real time does not count
        Assert.False(Shown(world, "Reward"));
        Assert.False(Shown(world, "Offer"));

        world.Game(29.9);
        Assert.False(Shown(world, "Offer"));
        world.Game(0.1);
        Assert.True(Shown(world, "Offer"));

        // From 30.1 to 300.0 s, one frame before the button is due.
        world.Game(269.9);
        Assert.False(Shown(world, "Reward"));
        world.Game(0.1);
        Assert.True(Shown(world, "Reward"));
    }

    [Theory]
    [InlineData("OnRewardSuccess", "OnRewardSuccess")]
    [InlineData("OnRewardFail", "OnRewardFail")]
    [InlineData("OnRewardSuccess", "OnRewardFail")]
    public void Each_result_hides_the_button_at_once_and_shows_it_300_s_later_without_cancelling_earlier_shows(string first, string second)
    {
        var world = AdWorld.Create(Scene);
        // Ends on the very frame that first shows the button, so each result below has something
        // to hide.
        world.Game(300.1);
        Assert.True(Shown(world, "Reward"));

        Run(world, "Cycle", "RewardAdButton", first);    // at 300.1
        Assert.False(Shown(world, "Reward"));
        world.Game(100);
        Run(world, "Cycle", "RewardAdButton", second);   // at 400.1, within 300 s of the first
        Assert.False(Shown(world, "Reward"));

        world.Game(199.9);
        Assert.False(Shown(world, "Reward"));
        world.Game(0.1);                                 // 600.1: the first call's show
        Assert.True(Shown(world, "Reward"));
        world.Find("Reward").Deactivate();               // only so the second show can be seen
        world.Game(99.9);
        Assert.False(Shown(world, "Reward"));
        world.Game(0.1);                                 // 700.1: the second call's show
        Assert.True(Shown(world, "Reward"));
        // The two first-frame calls and both results' calls have run, so nothing is left waiting.
        // A result that scheduled twice would show up here.
        Assert.Equal(0, world.Engine.Scheduler.PendingCalls);
    }

    [Fact]
    public void The_offer_timer_shows_the_offer_again_30_s_after_each_call()
    {
        var world = AdWorld.Create(Scene);
        world.Game(30.1);
        Assert.True(Shown(world, "Offer"));
        // Hidden by hand, so that its return can be seen. The operation runs at 30.1 s, which puts
        // the next show at 60.1.
        world.Find("Offer").Deactivate();
        Run(world, "Timer", "RewardAdsTimer", "OnShowRewardAdManagerTimer");
        world.Game(29.9);
        Assert.False(Shown(world, "Offer"));
        world.Game(0.1);
        Assert.True(Shown(world, "Offer"));
    }

    [Fact]
    public void An_unset_reward_button_stops_the_operation_before_it_schedules_and_is_logged()
    {
        var world = AdWorld.Create("""{ "objects": [ { "name": "Cycle", "components": [ { "type": "RewardAdButton" } ] } ] }""");
        world.Game(0.1);
        Run(world, "Cycle", "RewardAdButton", "OnRewardFail");
        // Hiding the button comes before scheduling, so the unset reference stops the operation
        // early and the count stays at 1 instead of going to 2.
        Assert.Equal(1, world.Engine.Scheduler.PendingCalls); // only the first frame's
        Assert.True(world.LogSink.Contains("an unset reference stopped RewardAdButton.OnRewardFail on Cycle"));
    }

    [Theory]
    [InlineData("RewardAdButton", "OnShowRewardButton")]
    [InlineData("RewardAdsTimer", "ShowRewardAdManager")]
    [InlineData("PlayVideoAd", "showRewardedAd")]
    public void The_components_own_scheduled_operations_cannot_be_bound_by_a_scene(string component, string operation)
    {
        // An empty scene is enough to get a running loader; the faulty scene is loaded separately,
        // so the exception can be caught there.
        var world = AdWorld.Create("""{ "objects": [] }""");
        string scene = $$"""
        { "objects": [
          { "name": "C", "components": [ { "type": "{{component}}" } ] },
          { "name": "B", "components": [ { "type": "UiButton", "OnPress": [ { "target": "C", "component": "{{component}}", "operation": "{{operation}}" } ] } ] }
        ] }
        """;
        // The target and its component both exist, so the operation is what the loader refuses. It
        // does so while loading, before any button can be pressed.
        var fault = Assert.Throws<ContentException>(() => world.Loader.LoadSceneText(scene, "Bad"));
        Assert.Contains(operation, fault.Message, StringComparison.Ordinal);
    }
}
