/*
 * Renders small scenes twice through WindowRun, with DesktopOptions.Smoothing off and on, and
 * compares pixels of the two captures. The first test counts grey pixels on a tilted edge and
 * checks that the picture stays in place. The second uses an empty scene to show that the same
 * option also strengthens colour and darkens the corners. Both need a display and are skipped
 * without one.
 */
using Showcase.Desktop.Window;

namespace Showcase.Desktop.Tests.Rendering;

public class FrameSmoothingTests
{
    // A white board turned 30 degrees on a black background: its edges are staircases.
    private const string Board = """
        { "objects": [
          { "name": "Camera", "position": [0, 0, -6], "components": [ { "type": "CameraView", "Background": "#000000" } ] },
          { "name": "Board", "rotation": [0, 0, 30], "components": [ { "type": "ShapeRenderer", "Size": [3, 2, 0.1], "Colour": "#FFFFFF", "Shading": "Unlit" } ] }
        ] }
        """;

    [SkippableFact]
    public void Smoothing_blends_the_staircase_of_an_edge_and_leaves_the_picture_where_it_was()
    {
        WindowRun.SkipWithoutDisplay();
        var hard = WindowRun.Capture(WindowRun.World(Board), "edge-hard", options: new DesktopOptions { Smoothing = false });
        var smooth = WindowRun.Capture(WindowRun.World(Board), "edge-smooth", options: new DesktopOptions { Smoothing = true });

        // Counts pixels that are neither near black nor near white. The scene has only those two
        // colours, so red alone is enough to find the blended ones.
        int between(Screen s)
        {
            int n = 0;
            for (int y = 0; y < s.Height; y++)
                for (int x = 0; x < s.Width; x++)
                    if (s[x, y].R is > 40 and < 215)
                        n++;
            return n;
        }

        Assert.True(between(hard) < 20, $"without smoothing the edge should be hard: {between(hard)} grey pixels ({hard.Path})");
        Assert.True(between(smooth) > 300, $"smoothing should grey the edge: {between(smooth)} grey pixels ({smooth.Path})");
        // Not flipped or shifted: of two points mirrored about the middle row, one lies on the
        // board's long axis and one off the board, the same in both pictures.
        int cx = smooth.Width / 2, cy = smooth.Height / 2;
        // atan(62 / 108) is about 29.9 degrees, which matches the board's turn of 30. The two
        // points must differ in the hard picture, or the equalities below would also hold for a
        // flipped one.
        Assert.NotEqual(hard[cx + 108, cy - 62].R, hard[cx + 108, cy + 62].R);
        Assert.Equal(hard[cx + 108, cy - 62], smooth[cx + 108, cy - 62]);
        Assert.Equal(hard[cx + 108, cy + 62], smooth[cx + 108, cy + 62]);
        Assert.Equal(hard[5, 5], smooth[5, 5]);
    }

    [SkippableFact]
    public void The_finish_lifts_colour_and_darkens_the_corners_but_leaves_the_middle_lit()
    {
        WindowRun.SkipWithoutDisplay();
        // With no shapes in the scene the background fills the picture, so any difference between
        // pixels of one capture comes from the finish.
        const string muted = """{ "objects": [ { "name": "Camera", "components": [ { "type": "CameraView", "Background": "#8C7A6E" } ] } ] }""";
        var plain = WindowRun.Capture(WindowRun.World(muted), "finish-plain", options: new DesktopOptions { Smoothing = false });
        var graded = WindowRun.Capture(WindowRun.World(muted), "finish-graded", options: new DesktopOptions { Smoothing = true });
        int cx = graded.Width / 2, cy = graded.Height / 2;
        var p = plain[cx, cy];
        var g = graded[cx, cy];
        // Largest channel minus smallest: zero for a grey, and 140 - 110 = 30 for the background
        // #8C7A6E.
        int spread(Raylib_cs.Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));
        Assert.True(spread(g) > spread(p), $"the middle should be a little more colourful: {p} plain, {g} graded ({graded.Path})");
        // The channel sum may move by 12 at most, about 4 per channel, so the extra colour cannot
        // come from plain brightening.
        Assert.InRange(g.R + g.G + g.B, p.R + p.G + p.B - 12, p.R + p.G + p.B + 12);
        // No vignette without the pass; with it, the corner darker than the middle.
        Assert.Equal(plain[cx, cy], plain[3, 3]);
        Assert.True(graded[3, 3].G < g.G - 8, $"the corner should be darker: {graded[3, 3]} against {g} ({graded.Path})");
    }
}
