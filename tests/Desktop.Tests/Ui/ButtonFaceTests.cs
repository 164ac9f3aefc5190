/*
 * Checks how button faces are drawn by showing three of them in a real window and counting pixels
 * of an expected colour in small regions of the saved frame. The scene places buttons from the
 * canvas centre with y up, while the regions use window pixels with rows running down. At 1280 ×
 * 720 one canvas unit is one pixel, so the Solid button at x -300 with width 200 covers columns
 * 240 to 440.
 */
using System.Numerics;
using Raylib_cs;
using Showcase.Game;
using Showcase.Platform.Hosting;

namespace Showcase.Desktop.Tests.Ui;

public sealed class ButtonFaceTests
{
    // Over black: a solid white button, a half see-through one, and a third under the pointer.
    private const string Buttons = """
    { "objects": [
      { "name": "Camera", "components": [ { "type": "CameraView", "Background": "#000000" } ] },
      { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [
        { "name": "Solid", "components": [ { "type": "UiRect", "Position": [-300, 0], "Size": [200, 80] }, { "type": "UiButton", "NormalColour": "#ffffff" } ] },
        { "name": "Glass", "components": [ { "type": "UiRect", "Position": [300, 0], "Size": [200, 80] }, { "type": "UiButton", "NormalColour": "#ffffff80" } ] },
        { "name": "Hover", "components": [ { "type": "UiRect", "Position": [0, -200], "Size": [200, 80] }, { "type": "UiButton", "NormalColour": "#ffffff", "HoverColour": "#ffffff" } ] } ] }
    ] }
    """;

    private static readonly Color Black = new(0, 0, 0, 255);

    [SkippableFact]
    public void A_solid_face_stands_on_a_lip_a_see_through_one_is_a_single_layer_and_hovering_rings_the_face()
    {
        WindowRun.SkipWithoutDisplay();
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        world.Run(Buttons);
        // The pointer rests on the third button (window pixels, y up).
        var screen = WindowRun.CaptureWired(world, "button-faces", eachFrame: e => e.Input.PointerMove(new Vector2(640, 160)));
        string where = $" ({screen.Path})";

        // Window rows run down: the first two faces cover rows 320 to 400, the third 520 to 600.
        Assert.True(screen.Count(250, 330, 430, 390, new Color(255, 255, 255, 255), 4) == 180 * 60, "the solid face" + where);
        // The lip lies just below the face's last row, at 60% of its white: 255 × 0.6 = 153.
        Assert.True(screen.Count(260, 401, 420, 404, new Color(153, 153, 153, 255), 12) == 160 * 3, "the solid face's lip under it" + where);
        // An alpha of 0x80 over black gives about 128. A second layer under the face would raise
        // that to about 192, far outside the tolerance of 6.
        Assert.True(screen.Count(850, 330, 1030, 390, new Color(128, 128, 128, 255), 6) == 180 * 60, "the see-through face blends once with what is behind" + where);
        Assert.True(screen.Count(860, 401, 1020, 404, Black, 4) == 160 * 3, "no lip shows under a see-through face" + where);
        // The hovered face begins at column 540, so columns 538 and 539 lie just outside it.
        Assert.True(screen.Count(538, 540, 540, 580, new Color(206, 207, 208, 255), 14) == 2 * 40, "the hovered face has a light ring" + where);
        // The tolerance must stay below 18, the hairline's blue, or plain black would pass as
        // well.
        Assert.True(screen.Count(537, 540, 538, 580, new Color(11, 13, 18, 255), 5) == 40, "inside a dark hairline, not the black behind" + where);
        // The same two columns beside the Solid face, which begins at 240.
        Assert.True(screen.Count(238, 340, 240, 380, Black, 4) == 2 * 40, "a face the pointer is not on has none" + where);
    }
}
