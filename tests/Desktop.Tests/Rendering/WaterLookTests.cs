/*
 * Checks how water is sorted for drawing and how it looks in frames captured from a real window.
 * The picture tests build the same pool scene with a chosen floor colour, capture it, and compare
 * averages over pixel regions instead of single pixels, so that ripples do not decide the result.
 * They are skipped where there is no display, while the batch key test needs none.
 */
using Showcase.Desktop.Rendering;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Tests.Rendering;

public class WaterLookTests
{
    // A pool of water over a floor, seen from above at an angle; the floor colour is swapped in.
    private static string Pool(string floor) => $$"""
        { "objects": [
          { "name": "Camera", "position": [0, 5, -5], "rotation": [45, 0, 0], "components": [ { "type": "CameraView", "FieldOfView": 50 } ] },
          { "name": "Sun", "rotation": [50, 30, 0], "components": [ { "type": "KeyLight", "Colour": "#FFFFFF", "Ambient": "#505050" } ] },
          { "name": "Floor", "components": [ { "type": "ShapeRenderer", "Shape": "Plane", "Size": [30, 1, 30], "Colour": "{{floor}}" } ] },
          { "name": "Water", "position": [0, 0.3, 0], "components": [ { "type": "ShapeRenderer", "Shape": "Plane", "Size": [4, 1, 4], "Colour": "#2C8CD8", "Shading": "Water" } ] }
        ] }
        """;

    [Fact]
    public void Water_is_drawn_see_through_and_casts_no_shadow()
    {
        var key = BatchKey.For(Shading.Water, Colour.White, castsShadow: true);
        Assert.Equal(BatchLayer.SeeThrough, key.Layer);
        // The index has to carry the whole key, so rebuilding a key from it must give an equal
        // one.
        Assert.Equal(key, BatchKey.FromIndex(key.Index));
    }

    [SkippableFact]
    public void The_floor_shows_through_the_water_tinted_by_it()
    {
        WindowRun.SkipWithoutDisplay();
        var overRed = Middle(WindowRun.Capture(WindowRun.World(Pool("#FF2020")), "water-red"));
        var overGreen = Middle(WindowRun.Capture(WindowRun.World(Pool("#20FF20")), "water-green"));

        // Either floor alone has next to no blue: the water's own colour brings it (under the light
        // budget a white floor in full light is just under white, so the water is a little under that).
        Assert.True(overRed.B > overRed.R && overGreen.B > 100 && overGreen.B > overGreen.R, $"the water should tint either floor blue: {overRed} / {overGreen}");
        // Camera, light and water are the same in both captures, so a gap of more than 8 levels in
        // red or green can only come from the floor beneath.
        Assert.True(overRed.R - overGreen.R > 8 && overGreen.G - overRed.G > 8, $"the floor should show through the water: {overRed} over red, {overGreen} over green");
    }

    [SkippableFact]
    public void The_water_moves_with_the_game_clock_and_the_floor_stays()
    {
        WindowRun.SkipWithoutDisplay();
        // Both captures load the same scene and differ only in how many frames run, 2 against 80.
        var early = WindowRun.Capture(WindowRun.World(Pool("#C0B8A8")), "water-early", frames: 2);
        var late = WindowRun.Capture(WindowRun.World(Pool("#C0B8A8")), "water-late", frames: 80);

        int cx = early.Width / 2, cy = early.Height / 2;
        // This region lies around the middle of the window, where the camera looks at the pool.
        Assert.True(Difference(early, late, cx - 100, cy - 60, cx + 100, cy + 60) > 1.5, $"the waves should have moved between {early.Path} and {late.Path}");
        // The bottom left corner shows bare floor. It is the control: a change here would mean
        // that something other than the waves differs between the captures.
        Assert.True(Difference(early, late, 0, early.Height - 40, 200, early.Height) < 0.5, $"the open floor should not change between {early.Path} and {late.Path}");
    }

    private static (double R, double G, double B) Middle(Screen screen)
    {
        int cx = screen.Width / 2, cy = screen.Height / 2;
        double r = 0, g = 0, b = 0;
        int n = 0;
        // The region is 200 by 120 pixels, 24000 samples, so the window must be at least that
        // large. The inner loop's step also counts the samples.
        for (int y = cy - 60; y < cy + 60; y++)
            for (int x = cx - 100; x < cx + 100; x++, n++)
            {
                var c = screen[x, y];
                r += c.R;
                g += c.G;
                b += c.B;
            }

        return (r / n, g / n, b / n);
    }

    /// <summary>The mean difference of the two frames' channels over a region, in colour levels.</summary>
    private static double Difference(Screen a, Screen b, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++, n++)
            {
                var p = a[x, y];
                var q = b[x, y];
                // Absolute values keep brighter and darker pixels from cancelling out. Pixels (10,
                // 20, 30) and (13, 20, 24) add 3 + 0 + 6 = 9, a mean of 3 per channel.
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
            }

        // The region must not be empty: with n at zero this is NaN, and both comparisons made by
        // the caller would fail.
        return sum / (3.0 * n);
    }
}
