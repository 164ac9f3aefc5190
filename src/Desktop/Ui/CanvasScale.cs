using System.Numerics;

namespace Showcase.Desktop.Ui;

/// <summary>
/// Maps the user interface's canvas (a reference size, y up from the bottom-left, like the
/// pointer) onto the window: scaled uniformly to fit, centred along the spare axis.
/// </summary>
public readonly record struct CanvasScale(float Scale, Vector2 Origin, int WindowWidth, int WindowHeight)
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public static CanvasScale For(int windowWidth, int windowHeight, float referenceWidth = ReferenceWidth, float referenceHeight = ReferenceHeight)
    {
        float scale = MathF.Min(windowWidth / referenceWidth, windowHeight / referenceHeight);
        var origin = new Vector2((windowWidth - (referenceWidth * scale)) * 0.5f, (windowHeight - (referenceHeight * scale)) * 0.5f);
        return new CanvasScale(scale, origin, windowWidth, windowHeight);
    }

    /// <summary>A canvas point (y up) as window pixels with y up, the pointer's convention.</summary>
    public Vector2 ToWindow(Vector2 canvas) => Origin + (canvas * Scale);

    /// <summary>A window point with y up (the pointer) in canvas units.</summary>
    public Vector2 ToCanvas(Vector2 window) => (window - Origin) / Scale;

    /// <summary>A canvas rectangle (left, bottom, width, height; y up) as a raylib screen rectangle (y down).</summary>
    public Raylib_cs.Rectangle ToScreen(float left, float bottom, float width, float height)
    {
        var p = ToWindow(new Vector2(left, bottom + height));
        return new Raylib_cs.Rectangle(p.X, WindowHeight - p.Y, width * Scale, height * Scale);
    }
}
