/*
 * Checks that the 1280 × 720 canvas is scaled evenly into a window, centred on the spare axis, and
 * turned from y up to y down.
 */
using System.Numerics;
using Showcase.Desktop.Ui;

namespace Showcase.Desktop.Tests.Ui;

public class CanvasScaleTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1920, 720, 1f, 320f, 0f)]   // wider window: the canvas is centred
    [InlineData(1280, 1024, 1f, 0f, 152f)]  // taller window
    public void The_canvas_fits_the_window_and_centres_on_the_spare_axis(int w, int h, float scale, float x, float y)
    {
        // The smaller of the two ratios wins: 1920 × 720 gives 1.5 and 1, so the scale is 1 and
        // the spare 640 columns split into 320 on each side.
        var c = CanvasScale.For(w, h);
        Assert.Equal(scale, c.Scale, 4);
        Assert.Equal(new Vector2(x, y), c.Origin);
        var corner = c.ToCanvas(c.ToWindow(new Vector2(1280, 720)));
        Assert.Equal(new Vector2(1280, 720), corner);
    }

    [Fact]
    public void Canvas_rectangles_with_y_up_become_screen_rectangles_with_y_down()
    {
        var c = CanvasScale.For(1920, 1080);
        var r = c.ToScreen(0, 0, 100, 50); // the bottom-left corner of the canvas
        Assert.Equal(0f, r.X);
        // At scale 1.5 the height of 50 becomes 75, so the top edge is row 1080 - 75 = 1005.
        Assert.Equal(1080f - 75f, r.Y);
        Assert.Equal(150f, r.Width);
        Assert.Equal(75f, r.Height);
    }
}
