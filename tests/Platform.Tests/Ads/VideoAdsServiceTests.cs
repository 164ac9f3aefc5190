/*
 * Tests the rewarded video service: loading, readiness, showing, the result callback, the
 * overlay's input and the script commands. World returns the service together with a heard list
 * and options whose callback adds to that list, so a test passes options to Show and later
 * compares heard with the results it expects. Results arrive in a frame after the call that caused
 * them, so a frame has to run between the two. The script test steps its world through a runner
 * instead of the time helpers.
 */
using System.Numerics;
using Showcase.Platform.Ads;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;
using Showcase.Platform.Scripting;

namespace Showcase.Platform.Tests.Ads;

public sealed class VideoAdsServiceTests
{
    private const string Placement = VideoAdsService.RewardedPlacement;

    // Load 1 s, a video of 3 s. Frames advance only the real clock: the game clock stands still,
    // so anything that moves here moves on real time.
    private static (HeadlessWorld World, VideoAdsService Video, List<ShowResult> Heard, ShowOptions Options) World(VideoAdsSettings? settings = null)
    {
        var world = new HeadlessWorld(TestRegistry.Create());
        var video = world.Engine.System<VideoAdsService>()!;
        video.Settings = settings ?? new VideoAdsSettings { LoadSeconds = 1f, AdvertSeconds = 3f };
        world.Run("""{ "objects": [ { "name": "A" } ] }""");
        var heard = new List<ShowResult>();
        return (world, video, heard, new ShowOptions { ResultCallback = heard.Add });
    }

    private static void RealSeconds(HeadlessWorld world, double seconds)
    {
        // Runs frames of 0.1 s, so the time is rounded to tenths. Rounding before the cast keeps a
        // product just below a whole number from losing a frame.
        for (int i = 0; i < (int)Math.Round(seconds * 10); i++)
            world.Engine.RunFrame(0f, 0.1f);
    }

    /// <summary>
    /// Frames of 0.01 s keep a click to 0.02 s in total, too little to upset the waits around it.
    /// </summary>
    private static void Click(HeadlessWorld world, Vector2 at)
    {
        world.Engine.Input.PointerMove(at);
        world.Engine.Input.PointerDown();
        world.Engine.RunFrame(0f, 0.01f);
        world.Engine.Input.PointerUp();
        world.Engine.RunFrame(0f, 0.01f);
    }

    [Fact]
    public void A_video_loads_on_the_real_clock_stops_being_ready_while_it_shows_and_loads_again_after()
    {
        var (world, video, heard, options) = World();
        RealSeconds(world, 0.9);
        Assert.False(video.IsReady(Placement));
        RealSeconds(world, 0.1);
        Assert.True(video.IsReady(Placement));
        Assert.Equal(0.0, world.Engine.GameTime);

        video.Show(Placement, options);
        Assert.True(video.Showing);
        Assert.False(video.IsReady(Placement));
        RealSeconds(world, 1.5); // no load runs while it shows
        Assert.False(video.IsReady(Placement));
        Assert.Equal(0.5f, video.Progress, 3);
        Assert.Equal(1.5f, video.SecondsLeft, 3);

        Assert.True(video.Skip());
        Assert.False(video.Showing);
        Assert.Empty(heard); // never from inside the call that ended it
        // The result is held until the next frame, so a callback can't run in the middle of its
        // caller's own Skip or Close.
        world.Engine.RunFrame(0f, 0.01f);
        Assert.Equal([ShowResult.Skipped], heard);
        // The new load counts from the skip: 0.01 + 0.9 s is short of 1 s, and the 0.2 s after it
        // is enough.
        RealSeconds(world, 0.9);
        Assert.False(video.IsReady(Placement));
        RealSeconds(world, 0.2);
        Assert.True(video.IsReady(Placement));
        Assert.Equal([ShowResult.Skipped], heard);
    }

    /// <summary>
    /// Three of the four requests fail, for three reasons: still loading, an unknown placement, a
    /// video already up. The third request succeeds and has no result yet, as its video is still
    /// showing.
    /// </summary>
    [Fact]
    public void A_show_that_cannot_start_fails_once_on_the_next_frame_and_shows_nothing()
    {
        var (world, video, heard, options) = World();
        video.Show(Placement, options);           // still loading
        RealSeconds(world, 1.0);
        video.Show("interstitial", options);      // a placement the service does not serve
        Assert.False(video.IsReady("interstitial"));
        video.Show(Placement, options);
        video.Show(Placement, options);           // one is showing
        // The first failure was delivered during the second of loading above; this frame delivers
        // the other two.
        world.Engine.RunFrame(0f, 0.01f);
        Assert.Equal([ShowResult.Failed, ShowResult.Failed, ShowResult.Failed], heard);
        Assert.True(video.Showing);
        Assert.Equal(1, video.ShownCount);
        Assert.Equal(4, video.ShowRequests);
    }

    [Fact]
    public void A_video_played_through_closes_as_finished_and_skipping_is_over()
    {
        var (world, video, heard, options) = World();
        RealSeconds(world, 1.0);
        video.Show(Placement, options);
        // At 2.9 s of 3 the video can still be skipped but not closed; at 3 s it is the other way
        // round.
        RealSeconds(world, 2.9);
        Assert.False(video.Close());
        RealSeconds(world, 0.1);
        Assert.True(video.PlayedThrough);
        Assert.False(video.Skip());
        Assert.True(video.Close());
        // Once it has ended, further attempts report false and add no second result, which the
        // single Finished below confirms.
        Assert.False(video.Close());
        Assert.False(video.EndWith(ShowResult.Failed));
        RealSeconds(world, 0.2);
        Assert.Equal([ShowResult.Finished], heard);
    }

    [Fact]
    public void The_button_skips_while_the_video_plays_and_closes_it_at_the_end_taking_all_input()
    {
        var (world, video, heard, options) = World();
        var input = world.Engine.Input;
        var button = VideoAdsService.ButtonOnScreen(1280, 720).Centre;
        // 0.5 s is inside the 3 s video and the button skips; 3.0 s is its whole length and the
        // same button closes it as finished.
        foreach (var (wait, result) in new[] { (0.5, ShowResult.Skipped), (3.0, ShowResult.Finished) })
        {
            heard.Clear();
            video.SetReady(true);
            video.Show(Placement, options);
            RealSeconds(world, wait);
            Click(world, new Vector2(640, 360)); // not on the button
            Assert.True(video.Showing);
            input.KeyDown("w");
            Click(world, button);
            Assert.False(video.Showing);
            Assert.False(input.PointerReleased); // the click that ended it is the overlay's too
            Assert.False(input.IsHeld("w"));
            input.KeyUp("w");
            Assert.Equal([result], heard);
        }
    }

    [Fact]
    public void A_video_over_an_interstitial_takes_the_input_first_as_it_is_drawn_on_top()
    {
        var (world, video, heard, options) = World();
        var ads = world.Engine.System<AdsManager>()!;
        // Zero load and countdown times make the interstitial closable at once, so if the key
        // press reached it, it would close and the last check would fail.
        ads.Settings = new AdsSettings { LoadSeconds = 0f, CloseAfterSeconds = 0f };
        RealSeconds(world, 1.0);
        ads.ShowInterstitial();
        video.Show(Placement, options);
        var input = world.Engine.Input;
        input.KeyDown("escape");
        world.Engine.RunFrame(0f, 0.01f);
        input.KeyUp("escape");
        world.Engine.RunFrame(0f, 0.01f);
        Assert.Equal([ShowResult.Skipped], heard);
        Assert.True(ads.Showing); // the same key press did not also close the advert below
    }

    [Fact]
    public void The_back_key_skips_a_playing_video_and_closes_one_played_through()
    {
        var (world, video, heard, options) = World();
        var input = world.Engine.Input;
        // The heard list is not cleared between rounds, so the check after the loop covers the
        // order of both results too.
        foreach (double wait in new[] { 0.5, 3.0 })
        {
            video.SetReady(true);
            video.Show(Placement, options);
            RealSeconds(world, wait);
            input.KeyDown("escape");
            world.Engine.RunFrame(0f, 0.01f);
            input.KeyUp("escape");
            world.Engine.RunFrame(0f, 0.01f);
            Assert.False(video.Showing);
            Assert.False(input.WasReleased("escape"));
        }

        Assert.Equal([ShowResult.Skipped, ShowResult.Finished], heard);
    }

    /// <summary>
    /// The counts are exact, so fill is not left to chance: 0.25 over 8 loads must give 2 videos.
    /// </summary>
    [Theory]
    [InlineData(0f, 10, 0)]
    [InlineData(0.5f, 10, 5)]   // every second load fills
    [InlineData(0.25f, 8, 2)]
    [InlineData(1f, 4, 4)]
    public void Fill_is_the_share_of_loads_that_come_back_with_a_video(float fill, int loads, int filled)
    {
        var (world, video, _, options) = World(new VideoAdsSettings { LoadSeconds = 1f, Fill = fill, ForcedResult = ShowResult.Finished });
        int ready = 0;
        for (int i = 0; i < loads; i++)
        {
            // One second is one load. A load without fill is followed by another on its own, while
            // a filled one waits until its video is shown.
            RealSeconds(world, 1.0);
            if (!video.IsReady(Placement))
                continue;
            ready++;
            video.Show(Placement, options); // forced: over at once, and the next load begins
        }

        Assert.Equal(filled, ready);
    }

    [Fact]
    public void A_forced_result_ends_each_show_at_once_without_the_overlay_and_reloads()
    {
        foreach (var forced in new[] { ShowResult.Failed, ShowResult.Skipped, ShowResult.Finished })
        {
            var (world, video, heard, options) = World(new VideoAdsSettings { LoadSeconds = 1f, ForcedResult = forced });
            RealSeconds(world, 1.0);
            video.Show(Placement, options);
            Assert.False(video.Showing);
            Assert.False(video.IsReady(Placement));
            world.Engine.RunFrame(0f, 0.01f);
            Assert.Equal([forced], heard);
            // Even a forced Failed uses up the ready video and counts as shown, unlike a request
            // that could not start.
            Assert.Equal(1, video.ShownCount);
        }
    }

    [Fact]
    public void No_video_plays_longer_than_ten_seconds()
    {
        // 60 s is cut to the service's maximum. Closing needs the video played through, so Close
        // succeeding after 10 s shows that the cut length is the one that counts.
        var (world, video, heard, options) = World(new VideoAdsSettings { LoadSeconds = 0f, AdvertSeconds = 60f });
        world.Engine.RunFrame(0f, 0.01f);
        video.Show(Placement, options);
        Assert.Equal(VideoAdsService.MaxAdvertSeconds, video.AdvertSeconds);
        RealSeconds(world, 10.0);
        Assert.True(video.Close());
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_other_results_still_arrive()
    {
        var (world, video, heard, options) = World();
        // Nothing has loaded, so these three shows fail and their results fall due in the same
        // frame. The throwing callback comes first, which proves that those behind it are still
        // served.
        video.Show(Placement, new ShowOptions { ResultCallback = _ => throw new InvalidOperationException("boom") });
        video.Show(Placement, options);
        video.Show(Placement, new ShowOptions()); // nobody listens
        world.Engine.RunFrame(0f, 0.01f);
        Assert.Equal([ShowResult.Failed], heard);
        Assert.True(world.LogSink.Contains("the video ad's result callback failed (Failed): boom"));
        Assert.Equal(1, world.LogSink.Count(LogLevel.Warning));
    }

    /// <summary>
    /// A null failure expects an end with code 0 and no error text; a given text is the exact
    /// error, led by script name and line number. The expect heard lines are this test's own
    /// addition to the commands, and show plays the game's part.
    /// </summary>
    [Theory]
    [InlineData("ads video notready\nexpect ads video hidden\nads video ready\nshow\nexpect ads video shown\nads video result finished\nexpect ads video hidden\nexpect heard Finished", null)]
    [InlineData("ads video ready\nshow\nads video result skipped\nexpect heard Skipped", null)]
    [InlineData("ads video ready\nshow\nads video result failed\nexpect heard Failed", null)]
    [InlineData("ads video notready\nshow\nexpect ads video shown", "t.script:3: expect ads video shown: expected a video ad showing, found none (last result: failed)")]
    [InlineData("ads video ready\nshow\nexpect ads video hidden", "t.script:3: expect ads video hidden: expected no video ad, found \"rewardedVideo\" showing")]
    [InlineData("ads video ready\nshow\nads video notready", "t.script:3: ads video notready: cannot make the video notready: one is showing (ads video result first)")]
    [InlineData("ads video result finished", "t.script:1: ads video result finished: no video ad is showing")]
    [InlineData("ads video ready\nshow\nads video result watched", "t.script:3: ads video result watched: expected finished, skipped or failed, found \"watched\"")]
    [InlineData("ads video loaded", "t.script:1: ads video loaded: expected ready, notready or result, found \"loaded\"")]
    [InlineData("ads video ready now", "t.script:1: ads video ready now: unexpected \"now\" at the end of the line")]
    [InlineData("expect ads video open", "t.script:1: expect ads video open: expected shown or hidden, found \"open\"")]
    [InlineData("ads interstitial loaded\nexpect ads interstitial hidden\nexpect active A", null)] // the other commands go on as before
    public void Scripts_drive_and_check_the_video(string script, string? failure)
    {
        var (world, video, heard, options) = World();
        var commands = new ScriptCommands();
        // Lets a frame pass after the request, so a result that is already due reaches heard
        // before the next line.
        commands.Add("show", "show", (_, _) =>
        {
            video.Show(Placement, options);
            return ScriptStep.RunFrames(1);
        });
        commands.Add("heard", "heard", (_, _) => ScriptStep.Now);
        // Fetched before the name is registered again below, since the new command has to pass
        // other expect lines on to it.
        commands.TryGet("expect", out var expect);
        // Words[0] is expect itself, so Words[1] picks the branch and Words[2] is the wanted
        // result. Results are joined by commas: a second one would give "Finished,Finished" and
        // fail the line, as would none.
        commands.Add("expect", "expect heard RESULT", (c, line) =>
            line.Words[1] == "heard"
                ? (string.Join(',', heard) == line.Words[2] ? ScriptStep.Now : throw new ScriptFailure("heard " + string.Join(',', heard)))
                : expect(c, line));
        var errors = new StringWriter();
        var runner = new ScriptRunner("t.script", script, new ScriptContext(world.Engine, world.LogSink), commands) { Errors = errors };
        int? code = null;
        for (int frame = 0; frame < 100 && code is null; frame++)
        {
            code = runner.BeforeFrame();
            if (code is null)
                world.Frame();
        }

        Assert.Equal(failure ?? "", errors.ToString().Trim());
        Assert.Equal(failure is null ? 0 : 1, code);
    }
}
