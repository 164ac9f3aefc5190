/*
 * Shows a rewarded video over a plain scene in a real window and checks the captured picture in
 * two states, still playing and played through. The scene is pure red with a pure green bar, so
 * anything that leaks through the advert can be counted by colour. The button is sought in the
 * rectangle the service itself reports, which ties the drawing to the click area.
 */
using Raylib_cs;
using Showcase.Game;
using Showcase.Platform.Ads;
using Showcase.Platform.Hosting;

namespace Showcase.Desktop.Tests.Wiring;

public sealed class VideoAdOverlayTests
{
    private const string Scene = """
    { "objects": [
      { "name": "Camera", "components": [ { "type": "CameraView", "Background": "#ff0000" } ] },
      { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [
        { "name": "Bar", "components": [ { "type": "UiRect", "AnchorMin": [0, 1], "AnchorMax": [1, 1], "Pivot": [0.5, 1], "Size": [0, 60] }, { "type": "UiPanel", "Colour": "#00ff00" } ] } ] }
    ] }
    """;

    // A 960 × 720 window: the canvas scale is 0.75, so a button drawn on the reference layout
    // instead of where the service hit-tests it lands visibly elsewhere.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_video_covers_the_window_and_draws_its_button_where_the_service_takes_the_click(bool playedThrough)
    {
        WindowRun.SkipWithoutDisplay();
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        var video = world.Engine.System<VideoAdsService>()!;
        // An advert of 0 s is played through as soon as it shows; one of 8 s is still near its
        // start after four frames.
        video.Settings = new VideoAdsSettings { LoadSeconds = 0f, AdvertSeconds = playedThrough ? 0f : 8f };
        world.Run(Scene);
        var screen = WindowRun.CaptureWired(world, "video-ad-" + playedThrough, frames: 4, width: 960, height: 720, eachFrame: _ =>
        {
            if (!video.Showing)
                video.Show(VideoAdsService.RewardedPlacement, new ShowOptions());
        });
        string where = $" ({screen.Path})";
        Assert.True(video.Showing);
        Assert.Equal(playedThrough, video.PlayedThrough);

        Assert.Equal(0, screen.Count(0, 0, 960, 720, new Color(255, 0, 0, 255), 30));   // the scene below
        Assert.Equal(0, screen.Count(0, 0, 960, 720, new Color(0, 255, 0, 255), 30));   // and its interface

        // ButtonOnScreen(960, 720) is x 807..942, y 651..699 (y up): rows 21..69 of the picture.
        var button = VideoAdsService.ButtonOnScreen(960, 720);
        // At scale 0.75 this is 180 by 64 layout units, 24 from the right edge and 28 from the
        // top.
        Assert.Equal(new Showcase.Platform.Ui.ScreenRect(807f, 651f, 135f, 48f), button);
        var face = playedThrough ? new Color(232, 238, 238, 255) : new Color(255, 255, 255, 255);
        int inside = screen.Count(830, 30, 920, 60, face, playedThrough ? 24 : 60);
        // The same sample moved down 45 rows, clear of the button, which ends at row 69.
        int outside = screen.Count(830, 75, 920, 105, face, playedThrough ? 24 : 60);
        Assert.True(inside > (playedThrough ? 90 * 30 / 2 : 30), $"the {(playedThrough ? "close" : "skip")} button should be drawn where it is hit{where}");
        // Integer division: with 31 matching pixels inside, at most 2 may lie outside.
        Assert.True(outside < inside / 10, "and not below it" + where);

        var gold = new Color(255, 209, 64, 255);
        // Five of the bar's rows are sampled, 4800 pixels, and more than 3840 must be gold. A full
        // bar passes that; one just begun stays far below it.
        Assert.Equal(playedThrough, screen.Count(0, 714, 960, 719, gold, 12) > 960 * 4); // the progress bar, 7.5 rows high here
    }
}
