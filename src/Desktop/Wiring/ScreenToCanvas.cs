using System.Numerics;
using Showcase.Desktop.Ui;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// Turns the user-interface model's rectangles (window pixels, y up, for the window size the
/// model was told) into the painter's canvas units, which the painter maps back onto the window
/// it draws in: the two agree pixel for pixel when the sizes are the same.
/// </summary>
public readonly struct ScreenToCanvas
{
    private readonly CanvasScale canvas;

    public ScreenToCanvas(int windowWidth, int windowHeight) => canvas = CanvasScale.For(windowWidth, windowHeight);

    public int WindowWidth => canvas.WindowWidth;

    public int WindowHeight => canvas.WindowHeight;

    /// <summary>Canvas units per window pixel.</summary>
    public float PerPixel => 1f / canvas.Scale;

    public CanvasBox Box(ScreenRect rect)
    {
        var corner = canvas.ToCanvas(new Vector2(rect.X, rect.Y));
        return new CanvasBox(corner.X, corner.Y, rect.Width / canvas.Scale, rect.Height / canvas.Scale);
    }

    public Vector2 Point(Vector2 window) => canvas.ToCanvas(window);

    /// <summary>The whole window in canvas units (wider or taller than the reference when the shape differs).</summary>
    public CanvasBox Window => Box(new ScreenRect(0, 0, canvas.WindowWidth, canvas.WindowHeight));
}
