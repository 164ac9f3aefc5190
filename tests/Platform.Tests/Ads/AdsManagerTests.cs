/*
 * Tests the interstitial advert's life on simulated time: it loads, shows, counts down until it
 * may be closed, then loads again while a pacing interval holds back the next one. World sets
 * short times and returns the manager with its world; Seconds, Click or a direct RunFrame then
 * move time, and the tests read the manager's state and LastOutcome. Later tests cover the
 * overlay's hold on input, the place of its close button and the script commands that drive it.
 */
using System.Numerics;
using Showcase.Platform.Ads;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;
using Showcase.Platform.Scripting;

namespace Showcase.Platform.Tests.Ads;

public sealed class AdsManagerTests
{
    private static readonly HouseAdvert[] Adverts = [new("1_Gym", "Gym"), new("2_Pool", "Pool")];

    // Frames of a tenth of a second: load 1 s, countdown 0.5 s, pacing 3 s.
    private static (HeadlessWorld World, AdsManager Ads) World(bool fill = true)
    {
        // The step of 0.1 s lets the tests stop one frame short of a limit: 0.9 s is nine frames,
        // and the load needs ten.
        var world = new HeadlessWorld(TestRegistry.Create(), fixedStep: 0.1f);
        var ads = world.Engine.System<AdsManager>()!;
        ads.Settings = new AdsSettings { LoadSeconds = 1f, CloseAfterSeconds = 0.5f, PacingSeconds = 3f, Fill = fill, Adverts = Adverts };
        world.Run("""{ "objects": [ { "name": "A" } ] }""");
        return (world, ads);
    }

    private static void Seconds(HeadlessWorld world, double seconds) => world.Host.RunFor(seconds);

    /// <summary>
    /// Press and release fall in separate frames, so a click costs 0.2 s of advert time as well.
    /// </summary>
    private static void Click(HeadlessWorld world, Vector2 at)
    {
        world.Engine.Input.PointerMove(at);
        world.Engine.Input.PointerDown();
        world.Frame();
        world.Engine.Input.PointerUp();
        world.Frame();
    }

    [Fact]
    public void A_request_before_the_advert_has_loaded_is_dropped_silently_and_not_kept()
    {
        var (world, ads) = World();
        Seconds(world, 0.9);
        ads.ShowInterstitial();
        Assert.False(ads.Showing);
        Assert.Equal(InterstitialOutcome.DroppedNotLoaded, ads.LastOutcome);

        Seconds(world, 0.2);
        Assert.True(ads.Loaded);
        Assert.False(ads.Showing); // the dropped request did not wait for the load
        Assert.Equal(0, world.LogSink.Count(LogLevel.Warning));
    }

    [Fact]
    public void An_interstitial_shows_counts_down_on_the_real_clock_closes_reloads_and_paces()
    {
        var (world, ads) = World();
        Seconds(world, 1.0);
        ads.ShowInterstitial();
        Assert.True(ads.Showing);
        Assert.Equal(("1_Gym", "Gym"), (ads.AdvertScene, ads.AdvertTitle));

        ads.ShowInterstitial();
        Assert.Equal(InterstitialOutcome.DroppedWhileShowing, ads.LastOutcome);

        // The game clock stands still; the countdown goes on.
        world.Engine.RunFrame(0f, 0.3f);
        // 0.5 s less the 0.3 s of real time just run; at 0.2 s left Close refuses and the advert
        // stays up.
        Assert.Equal(0.2f, ads.SecondsUntilClosable, 3);
        Assert.False(ads.Close());
        Assert.True(ads.Showing);
        world.Engine.RunFrame(0f, 0.2f);
        Assert.True(ads.Close());
        Assert.False(ads.Showing);

        // Reloaded one second after closing, but paced for three.
        Seconds(world, 2.9);
        // 2.9 s is past the 1 s load but short of the 3 s pacing counted from the close, so pacing
        // alone stops this request; the next 0.1 s completes it.
        Assert.True(ads.Loaded);
        ads.ShowInterstitial();
        Assert.Equal(InterstitialOutcome.DroppedWithinPacing, ads.LastOutcome);
        Seconds(world, 0.1);
        ads.ShowInterstitial();
        Assert.True(ads.Showing);
        Assert.Equal("Pool", ads.AdvertTitle); // the house adverts take turns
        // Four requests: shown, refused while showing, refused by pacing, shown. Refusals count as
        // requests too.
        Assert.Equal((4, 2), (ads.Requests, ads.ShownCount));
    }

    [Fact]
    public void Without_fill_no_advert_ever_loads()
    {
        var (world, ads) = World(fill: false);
        Seconds(world, 5);
        ads.ShowInterstitial();
        Assert.False(ads.Loaded);
        Assert.Equal(InterstitialOutcome.DroppedNotLoaded, ads.LastOutcome);
    }

    [Fact]
    public void The_overlay_swallows_input_and_its_close_button_takes_a_click_only_once_closable()
    {
        var (world, ads) = World();
        Seconds(world, 1.0);
        ads.ShowInterstitial();
        var input = world.Engine.Input;
        input.KeyDown("w");
        input.SetMoveAxis(Vector2.UnitX);
        input.PointerMove(new Vector2(640, 360));
        input.PointerDown();
        world.Frame();
        Assert.False(input.IsHeld("w"));
        Assert.False(input.PointerPressed);
        Assert.Equal(Vector2.Zero, input.MoveAxis);
        input.KeyUp("w");
        input.PointerUp();
        world.Frame();

        var close = AdsManager.CloseButtonOnScreen(1280, 720).Centre;
        Click(world, close); // still counting down
        Assert.True(ads.Showing);
        Seconds(world, 0.5);
        Click(world, new Vector2(640, 360)); // closable, but not on the button
        Assert.True(ads.Showing);
        Click(world, close);
        Assert.False(ads.Showing);
        Assert.False(input.PointerReleased); // the closing click is the overlay's too

        input.KeyDown("w");
        world.Frame();
        Assert.True(input.IsHeld("w"));
    }

    [Fact]
    public void The_back_key_closes_the_overlay_once_closable()
    {
        var (world, ads) = World();
        Seconds(world, 1.0);
        ads.ShowInterstitial();
        // The two frames of this key press use 0.2 s of the 0.5 s countdown, so it is too early
        // and the advert stays.
        world.Engine.Input.KeyDown("escape");
        world.Frame();
        world.Engine.Input.KeyUp("escape");
        world.Frame();
        Assert.True(ads.Showing);
        Seconds(world, 0.5);
        world.Engine.Input.KeyDown("escape");
        world.Frame();
        world.Engine.Input.KeyUp("escape");
        world.Frame();
        Assert.False(ads.Showing);
        // The key press that closed the overlay is not passed on, so nothing that looks for the
        // release in this frame acts on it.
        Assert.False(world.Engine.Input.WasReleased("escape"));
    }

    /// <summary>
    /// y counts up from the bottom edge. At 1280 × 720 the button is 72 wide with a 24 margin: 1280
    /// - 24 - 72 = 1184 and 720 - 24 - 72 = 624. Size and margin grow by the smaller of width /
    /// 1280 and height / 720, so 2560 × 1440 doubles both and 1920 × 720 changes neither.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1184, 624, 72)]
    [InlineData(2560, 1440, 2368, 1248, 144)]
    [InlineData(1920, 720, 1824, 624, 72)]   // wider: held to the top-right corner
    [InlineData(1280, 1440, 1184, 1344, 72)] // taller: likewise
    public void The_close_button_keeps_to_the_top_right_corner_of_any_window(int width, int height, float x, float y, float size)
    {
        Assert.Equal(new Showcase.Platform.Ui.ScreenRect(x, y, size, size), AdsManager.CloseButtonOnScreen(width, height));
    }

    [Fact]
    public void The_close_button_is_hit_where_it_lies_in_the_reported_window()
    {
        var (world, ads) = World();
        world.Engine.System<Showcase.Platform.Ui.UiSystem>()!.SetScreenSize(1920, 1080);
        Seconds(world, 1.5);
        ads.ShowInterstitial();
        Seconds(world, 0.5);
        // The scale here is 1.5, so the button starts at x 1776 and y 936, and the 1280 × 720
        // centre of (1220, 660) lies well off it.
        Click(world, AdsManager.CloseButton.Centre); // where it would be at 1280 × 720
        Assert.True(ads.Showing);
        Click(world, AdsManager.CloseButtonOnScreen(1920, 1080).Centre);
        Assert.False(ads.Showing);
    }

    /// <summary>
    /// A null failure means that the script must end with code 0 and no error text; otherwise the
    /// text must match exactly and begins with the script name and the line, counted from 1. The
    /// first case ends with a second ads close, which is accepted with nothing showing.
    /// </summary>
    [Theory]
    [InlineData("ads interstitial loaded\nexpect ads interstitial hidden\nshow\nexpect ads interstitial shown\nads close\nexpect ads interstitial hidden\nads close", null)]
    [InlineData("ads interstitial unloaded\nshow\nexpect ads interstitial shown", "t.script:3: expect ads interstitial shown: expected an interstitial showing, found none (last request: dropped, none was loaded)")]
    [InlineData("ads interstitial loaded\nshow\nexpect ads interstitial hidden", "t.script:3: expect ads interstitial hidden: expected no interstitial, found \"Gym\" showing")]
    [InlineData("ads interstitial loaded\nshow\nads interstitial unloaded", "t.script:3: ads interstitial unloaded: cannot make the interstitial unloaded: one is showing (ads close first)")]
    [InlineData("ads interstitial ready", "t.script:1: ads interstitial ready: expected loaded, unloaded or show, found \"ready\"")]
    [InlineData("ads interstitial loaded\nads interstitial show\nexpect ads interstitial shown\nads close\nads interstitial show\nexpect ads interstitial shown", "t.script:6: expect ads interstitial shown: expected an interstitial showing, found none (last request: dropped within the pacing interval)")]
    [InlineData("expect ads interstitial open", "t.script:1: expect ads interstitial open: expected shown or hidden, found \"open\"")]
    [InlineData("expect active A\nexpect inactive A", "t.script:2: expect inactive A: expected A inactive, found it active")]
    public void Scripts_drive_and_check_the_interstitial(string script, string? failure)
    {
        var (world, ads) = World();
        var commands = new ScriptCommands();
        // Calls the manager as game code would, then gives the world a frame before the next line
        // is read.
        commands.Add("show", "show", (_, _) =>
        {
            ads.ShowInterstitial();
            return ScriptStep.RunFrames(1);
        });
        var errors = new StringWriter();
        var runner = new ScriptRunner("t.script", script, new ScriptContext(world.Engine, world.LogSink), commands) { Errors = errors };
        int? code = null;
        for (int frame = 0; frame < 100 && code is null; frame++)
        {
            code = runner.BeforeFrame();
            if (code is null)
                world.Frame();
        }

        // Trimmed because the writer's line ending is not part of the expected text.
        Assert.Equal(failure ?? "", errors.ToString().Trim());
        Assert.Equal(failure is null ? 0 : 1, code);
    }
}
