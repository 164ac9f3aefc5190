/*
 * Runs a small interface and an interstitial advert through the wired desktop window and checks
 * the captured picture by counting pixels near an expected colour inside rectangles. Rectangles
 * are left, top, right, bottom in picture pixels with y down, while the pointer and the layout use
 * y up, so heights are flipped against the window height. The scene text and the rectangles belong
 * together: moving an object in Interface means working out its rectangle again. Both tests are
 * skipped where there is no display.
 */
using System.Numerics;
using Raylib_cs;
using Showcase.Desktop.Wiring;
using Showcase.Game;
using Showcase.Platform.Ads;
using Showcase.Platform.Hosting;

namespace Showcase.Desktop.Tests.Wiring;

public sealed class UiModelLayerTests
{
    // A 960 × 720 window: the canvas scale is 0.75 and the painter's canvas sits 90 pixels up, so
    // anything the model and the painter disagree on lands in the wrong place.
    private const string Interface = """
    { "objects": [
      { "name": "Camera", "components": [ { "type": "CameraView", "Background": "#808080" } ] },
      { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [
        { "name": "Bar", "components": [ { "type": "UiRect", "AnchorMin": [0, 1], "AnchorMax": [1, 1], "Pivot": [0.5, 1], "Size": [0, 60] }, { "type": "UiPanel", "Colour": "#ff0000" } ] },
        { "name": "Go", "components": [ { "type": "UiRect", "Size": [200, 80] }, { "type": "UiButton", "NormalColour": "#00c000" } ], "children": [
          { "name": "Label", "components": [ { "type": "UiRect", "Size": [200, 80] }, { "type": "UiLabel", "Text": "Go", "Size": 30, "Colour": "#000000" } ] } ] },
        { "name": "Hover", "components": [ { "type": "UiRect", "Position": [0, -150], "Size": [200, 80] }, { "type": "UiButton", "NormalColour": "#00c000", "HoverColour": "#c000c0" } ] },
        { "name": "Star", "components": [ { "type": "UiRect", "AnchorMin": [1, 0.5], "AnchorMax": [1, 0.5], "Position": [-100, 0], "Size": [120, 120] }, { "type": "UiImage", "Picture": "star" } ] },
        { "name": "Tinted", "components": [ { "type": "UiRect", "AnchorMin": [0, 0.5], "AnchorMax": [0, 0.5], "Position": [100, 0], "Size": [100, 100] }, { "type": "UiImage", "Tint": "#0000ff" } ] },
        { "name": "Left", "components": [ { "type": "UiRect", "AnchorMin": [0.5, 0], "AnchorMax": [0.5, 0], "Position": [0, 150], "Size": [600, 60] }, { "type": "UiLabel", "Text": "LEFT ALIGNED", "Size": 40, "Colour": "#ffffff", "Alignment": "Left" } ] },
        { "name": "Hidden", "active": false, "components": [ { "type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "Size": [0, 0] }, { "type": "UiPanel", "Colour": "#00ffff" } ] },
        { "name": "Joystick", "components": [ { "type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [0, 0], "Pivot": [0, 0], "Position": [48, 48], "Size": [200, 200] }, { "type": "UiPanel", "Colour": "#00000000" }, { "type": "OnScreenJoystick" } ] } ] }
    ] }
    """;

    /// <summary>
    /// The camera's Background, #808080, as a colour: the joystick's base is judged by how much
    /// darker than this it leaves the picture.
    /// </summary>
    private static readonly Color Grey = new(128, 128, 128, 255);

    [SkippableFact]
    public void The_model_is_drawn_where_it_lays_itself_out_in_a_window_of_another_shape()
    {
        WindowRun.SkipWithoutDisplay();
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        // Hover sits 150 units below the canvas centre, which is 112.5 pixels at scale 0.75. Its
        // centre is therefore at 360 - 112.5 = 247.5 with y up, the point where the pointer is put
        // on every frame, and at row 472.5 of the picture.
        world.Run(Interface);
        // The pointer rests on the second button (window pixels, y up).
        var screen = WindowRun.CaptureWired(world, "ui-model", width: 960, height: 720, eachFrame: e => e.Input.PointerMove(new Vector2(480, 247.5f)));
        string where = $" ({screen.Path})";

        // The bar is 60 units high, so 45 pixels. The rows sampled stay inside it, and 40 full
        // rows out of the 41 must be red.
        Assert.True(screen.Count(0, 2, 960, 43, new Color(255, 0, 0, 255), 10) > 960 * 40, "the bar should span the top" + where);
        // 200 by 80 units become 150 by 60 pixels around the centre (480, 360). Only six tenths
        // need to match, since the caption covers part of the face.
        Assert.True(screen.Count(405, 330, 555, 390, new Color(0, 192, 0, 255), 30) > 150 * 60 * 6 / 10, "the button should show its normal colour" + where);
        Assert.True(screen.Count(460, 345, 500, 375, new Color(0, 0, 0, 255), 60) > 30, "its caption should show on it" + where);
        Assert.True(screen.Count(405, 443, 555, 502, new Color(220, 38, 220, 255), 45) > 150 * 60 * 6 / 10, "the hovered button should show its hover colour" + where);
        // Anchored to the right edge: 960 - 100 * 0.75 = 885 is the centre, and 120 units make 90
        // pixels, hence 840 to 930. A quarter of the area is enough because a star leaves its
        // corners empty.
        Assert.True(screen.Count(840, 315, 930, 405, new Color(255, 210, 63, 255), 30) > 90 * 90 / 4, "the star picture should fill its image" + where);
        Assert.True(screen.Count(40, 325, 110, 395, new Color(0, 0, 255, 255), 10) > 70 * 70 * 9 / 10, "an image without a picture is a plain rectangle of its tint" + where);
        // The label's rectangle is 450 pixels wide, from 255 to 705. White must appear in its left
        // part and be missing from 580 on, which centred or right-aligned text would reach.
        Assert.True(screen.Count(255, 585, 480, 630, new Color(255, 255, 255, 255), 60) > 100, "a left-aligned label starts at the left" + where);
        Assert.Equal(0, screen.Count(580, 585, 705, 630, new Color(255, 255, 255, 255), 60));
        // Hidden stretches over the whole canvas, so drawing inactive objects would turn the
        // window cyan.
        Assert.Equal(0, screen.Count(0, 0, 960, 720, new Color(0, 255, 255, 255), 40)); // the inactive cover

        // The joystick: a light knob at its centre, a darker base around it, the light rim at its edge.
        Assert.True(screen[111, 609].R > 200, "the knob should sit at the joystick's centre" + where);
        Assert.True(screen[166, 609].R < Grey.R - 15, "the base should darken what lies under it" + where);
        Assert.True(screen.Count(36, 600, 40, 618, new Color(220, 220, 220, 255), 40) > 0, "the rim should show at the edge" + where);
    }

    [SkippableFact]
    public void The_interstitial_covers_everything_counts_down_then_shows_its_close_button()
    {
        WindowRun.SkipWithoutDisplay();
        const string Scene = "1_SchoolGymWhiteRed";
        // Both states run in full, each in a new world: with 30 s to wait the advert is still
        // counting down when the picture is taken, with 0 s it can be closed at once.
        foreach (bool closable in new[] { false, true })
        {
            var world = new HeadlessWorld(GameComponents.CreateRegistry());
            var ads = world.Engine.System<AdsManager>()!;
            ads.Settings = new AdsSettings { LoadSeconds = 0f, CloseAfterSeconds = closable ? 0f : 30f, Adverts = [new HouseAdvert(Scene, "An Advert")] };
            world.Run(Interface);
            var screen = WindowRun.CaptureWired(world, "ui-advert-" + closable, frames: 4, eachFrame: _ =>
            {
                // The advert can be shown only after it has loaded, so the request waits for that
                // inside the frame loop.
                if (ads.Loaded)
                    ads.ShowInterstitial();
            });
            string where = $" ({screen.Path})";
            Assert.True(ads.Showing);

            var colour = InterstitialOverlay.CardColour(Scene);
            // The cast cuts the fraction off each channel, which can put it one step below the
            // drawn colour; the tolerance of 6 below absorbs that.
            var card = new Color((int)(colour.R * 255), (int)(colour.G * 255), (int)(colour.B * 255), 255);
            Assert.True(screen.Count(142, 160, 160, 560, card, 6) > 18 * 380, "the card should show in the advert's colour" + where);
            Assert.True(screen.Count(0, 0, 1280, 720, new Color(255, 0, 0, 255), 10) == 0, "nothing of the interface below should show" + where);
            Assert.True(screen.Count(0, 0, 130, 720, new Color(13, 14, 19, 255), 4) > 100 * 600, "the backdrop should cover the window" + where);
            // The scene's own picture fills the upper part of the card.
            Assert.True(screen.Count(300, 160, 500, 480, card, 20) < 200 * 320 / 4, "the advert should show its scene" + where);
            // The comparison binds tighter than ==, so this demands the button when closable and
            // its absence when not. The countdown check below is the mirror image with !=.
            Assert.True(screen.Count(1190, 36, 1250, 48, new Color(225, 225, 225, 255), 30) > 100 == closable, "the close button shows only once closable" + where);
            Assert.True(screen.Count(1060, 45, 1175, 75, new Color(255, 255, 255, 255), 40) > 30 != closable, "the countdown shows until then" + where);
        }
    }
}
