/*
 * Steps the PlayVideoAd component by hand through its whole cycle: polling the video service,
 * switching the watch button and the loading indicator, and raising its three events. The scene
 * binds those events to an AdEvents listener, so what happened, and in which order, can be read
 * from one list. AdWorld moves the real and the game clock separately, which lets the tests prove
 * which one the poll follows. Expected counts come from the check times 0.6, 1.6, 2.6 and so on,
 * so changing a step length shifts them.
 */
using Showcase.Game.Ads;
using Showcase.Platform.Ads;
using Showcase.Platform.Hosting;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Ads;

public sealed class PlayVideoAdTests
{
    // The first frame runs at real time 0.1 s (the first frame of a tenth), so the checks fall at 0.6, 1.6, 2.6 … of the clock.
    private static string Scene(bool rewardedAd = true, bool button = true) => $$"""
    { "objects": [
      { "name": "Listener", "components": [ { "type": "AdEvents" } ] },
      { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [
        { "name": "Watch", "components": [ { "type": "UiRect", "Size": [200, 60] }, { "type": "UiButton",
            "OnPress": [ { "target": "/Ad", "component": "PlayVideoAd", "operation": "showAd" } ] } ] },
        { "name": "Spinner", "active": false, "components": [ { "type": "UiRect" }, { "type": "UiPanel" } ] } ] },
      { "name": "Ad", "components": [ { "type": "PlayVideoAd", "rewardedAd": {{(rewardedAd ? "true" : "false")}},
          {{(button ? "\"watchAdButton\": \"Watch\", " : "")}}"Loading": "Spinner",
          "onAdAvailable": [ { "target": "/Listener", "component": "AdEvents", "operation": "Hear", "argument": "available" } ],
          "onAdSuccess": [ { "target": "/Listener", "component": "AdEvents", "operation": "Hear", "argument": "success" } ],
          "onAdFail": [ { "target": "/Listener", "component": "AdEvents", "operation": "Hear", "argument": "fail" },
                        { "target": "/Listener", "component": "AdEvents", "operation": "Hear", "argument": "fail, second listener" } ] } ] }
    ] }
    """;

    /// <summary>
    /// The live list, not a copy: clearing it in a test forgets the events heard so far.
    /// </summary>
    private static List<string> Heard(HeadlessWorld world) => world.Component<AdEvents>("Listener").Heard;

    private static UiButton Button(HeadlessWorld world) => world.Component<UiButton>("Watch");

    /// <summary>
    /// Reads the object's own switch, which the scene text starts as off.
    /// </summary>
    private static bool LoadingShown(HeadlessWorld world) => world.Find("Spinner").IsOwnActive;

    [Fact]
    public void A_video_ready_from_the_start_is_offered_at_the_first_check_and_announced_once()
    {
        var world = AdWorld.Create(Scene());
        // The first frame already blocks the button and turns the indicator on, before the service
        // has been asked anything.
        world.Real(0.1);
        Assert.False(Button(world).Interactable);
        Assert.True(LoadingShown(world));

        world.Real(0.4);                          // 0.5 s: not yet
        Assert.False(Button(world).Interactable);
        Assert.Equal(0, world.Video().ReadinessQueries);
        world.Real(0.1);                          // 0.6 s: the first check
        Assert.True(Button(world).Interactable);
        Assert.False(LoadingShown(world));
        Assert.Equal(["available"], Heard(world));
        Assert.Equal(1, world.Video().ReadinessQueries);

        world.Real(9.5);                          // checks at 1.6 … 9.6 and no event while it stays ready
        Assert.Equal(["available"], Heard(world));
        // The first check and the nine from 1.6 to 9.6. The clock stands at 10.1 s, short of the
        // next one at 10.6.
        Assert.Equal(10, world.Video().ReadinessQueries);
    }

    [Fact]
    public void The_poll_runs_on_real_time_and_asks_the_service_at_most_once_a_second()
    {
        var world = AdWorld.Create(Scene());
        world.Real(0.1);
        world.Game(60);                           // a minute of game time with the real clock still
        Assert.Equal(0, world.Video().ReadinessQueries);
        Assert.False(Button(world).Interactable);

        // Frames of a hundredth: 600 frames of real time ask 6 times, at 0.6 … 5.6 s.
        for (int i = 0; i < 600; i++)
            world.Engine.RunFrame(0.01f, 0.01f);
        // The real clock ends at 6.1 s, so the check at 6.6 is not reached. Shorter frames do not
        // make the poll ask more often.
        Assert.Equal(6, world.Video().ReadinessQueries);
    }

    [Fact]
    public void Ready_then_not_ready_while_a_video_shows_then_ready_again_announces_twice()
    {
        // The load takes 0.5 s here instead of none, so that the video is away for a while after
        // each showing.
        var world = AdWorld.Create(Scene(), new VideoAdsSettings { LoadSeconds = 0.5f, AdvertSeconds = 3f });
        world.Real(0.6);
        Assert.Equal(["available"], Heard(world));

        world.Component<PlayVideoAd>("Ad").showAd();
        Assert.True(world.Video().Showing);
        world.Real(1.0);                          // the check at 1.6 sees it not ready
        Assert.False(Button(world).Interactable);
        Assert.True(LoadingShown(world));
        // One second into a three-second advert, so it ends as skipped and raises the fail event,
        // not the success event.
        world.Video().Skip();
        world.Real(1.0);                          // 2.6: still loading (0.5 s from the skip at 1.6 is 2.1 … ready)
        Assert.True(Button(world).Interactable);
        // The skip is reported before the check at 2.6 announces the next video. Both fail
        // listeners hear it, in the order the scene lists them.
        Assert.Equal(["available", "fail", "fail, second listener", "available"], Heard(world));
    }

    [Fact]
    public void The_button_and_indicator_are_set_at_every_check_not_only_on_changes()
    {
        var world = AdWorld.Create(Scene());
        world.Real(0.6);
        // Both are put into the wrong state behind the component's back. The check at 1.6 must put
        // them right although readiness has not changed, and must not announce the video again.
        Button(world).SetInteractable(false);
        world.Find("Spinner").Activate();
        world.Real(1.0);
        Assert.True(Button(world).Interactable);
        Assert.False(LoadingShown(world));
        Assert.Equal(["available"], Heard(world));
    }

    [Fact]
    public void With_rewardedAd_false_nothing_is_offered_yet_showAd_still_shows_a_ready_video()
    {
        var world = AdWorld.Create(Scene(rewardedAd: false));
        world.Real(5.0);
        Assert.False(Button(world).Interactable);
        Assert.True(LoadingShown(world));
        Assert.Empty(Heard(world));
        // Checks at 0.6, 1.6, 2.6, 3.6 and 4.6 s.
        Assert.Equal(5, world.Video().ReadinessQueries); // the service is still asked, first

        // The flag holds back the offer, not the showing: showAd looks at the service's readiness
        // alone.
        world.Component<PlayVideoAd>("Ad").showAd();
        Assert.True(world.Video().Showing);
    }

    [Fact]
    public void ShowAd_before_the_video_is_ready_fails_at_once_and_shows_nothing()
    {
        var world = AdWorld.Create(Scene(), new VideoAdsSettings { LoadSeconds = 5f });
        world.Real(0.6);
        world.Component<PlayVideoAd>("Ad").showAd();
        // No frame runs between the call and this check, so the refusal is raised inside showAd
        // itself, unlike a result from the service, which arrives with the next frame.
        Assert.Equal(["fail", "fail, second listener"], Heard(world));
        Assert.False(world.Video().Showing);
        // The component turns the request down on its own; the service is not asked to show
        // anything.
        Assert.Equal(0, world.Video().ShowRequests);
    }

    /// <summary>
    /// Each row pairs a result number with the events it must raise. An enum can hold numbers that
    /// have no name, such as 3 and -1, and for those the component must stay silent and not fall
    /// back to failure.
    /// </summary>
    public static TheoryData<int, string[]> Results() => new()
    {
        { (int)ShowResult.Finished, ["success"] },
        { (int)ShowResult.Skipped, ["fail", "fail, second listener"] },
        { (int)ShowResult.Failed, ["fail", "fail, second listener"] },
        { 3, [] },
        { -1, [] },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void Each_result_raises_its_event_once_and_a_value_outside_the_three_raises_none(int result, string[] raised)
    {
        var world = AdWorld.Create(Scene());
        world.Real(0.6);
        // Drops the "available" heard at 0.6, so the list holds just what the result raises.
        Heard(world).Clear();
        world.Component<PlayVideoAd>("Ad").showAd();
        Assert.True(world.Video().EndWith((ShowResult)result));
        Assert.Empty(Heard(world));               // on the main loop, after the frame's components
        // The clock goes to 0.7 s, before the check at 1.6, so no new announcement can mix into
        // the exact comparison.
        world.Real(0.1);
        Assert.Equal(raised, Heard(world));
        world.Real(3.0);                          // the result came once: later checks only announce the next video
        Assert.Equal(raised, Heard(world).Where(h => h != "available"));
    }

    [Fact]
    public void Without_a_watch_button_the_poll_and_events_work_and_the_indicator_is_never_touched()
    {
        var world = AdWorld.Create(Scene(button: false), new VideoAdsSettings { LoadSeconds = 5f });
        // Makes the video ready by hand, long before the load of 5 s would.
        world.Video().SetReady(true);
        world.Real(0.6);
        Assert.Equal(["available"], Heard(world));
        Assert.False(LoadingShown(world));        // left as authored (inactive), not shown on the first frame
        world.Video().SetReady(false);
        // The check at 1.6 finds no video, which with a watch button would turn the indicator on.
        // Without one it is left alone, even though the scene names it.
        world.Real(1.0);
        Assert.False(LoadingShown(world));
        world.Component<PlayVideoAd>("Ad").showAd();
        Assert.Equal(["available", "fail", "fail, second listener"], Heard(world));
    }

    [Fact]
    public void The_watch_button_press_goes_through_the_scene_binding_and_a_finished_video_succeeds()
    {
        var world = AdWorld.Create(Scene());
        // The press must wait for the first check, because the button does not take presses until
        // then.
        world.Real(0.6);
        var input = world.Engine.Input;
        input.PointerMove(Button(world).Rect.Centre);
        input.PointerDown();
        // Down and up are each given a frame of their own, at 0.7 and 0.8 s, so the button sees a
        // whole press.
        world.Real(0.1);
        input.PointerUp();
        world.Real(0.1);
        Assert.True(world.Video().Showing);
        // The advert's full 3 s, after which the video can be closed as finished.
        world.Real(3.0);
        Assert.True(world.Video().Close());
        world.Real(0.1);
        // The clock stands at 3.9 s. The next video would be announced by the check at 4.6, so
        // "success" is the last entry.
        Assert.Equal(["available", "success"], Heard(world));
    }
}
