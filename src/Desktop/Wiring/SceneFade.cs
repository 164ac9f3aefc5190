using Raylib_cs;
using Showcase.Desktop.Ui;
using Showcase.Platform.Core;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// The change of place between scenes: the last picture of the scene being left darkens to black
/// over everything (<see cref="OutSeconds"/>), then the new scene's 3D view fades in from black
/// (<see cref="Seconds"/>; its interface shows once the old picture is gone), so a change reads as
/// a cut rather than a flash. The first scene of a run shows at once. The old picture is read from
/// the screen once, on the frame a load is asked for; the load itself is not held back (the new
/// scene's first moments run under the cover). Real time, so a paused game still fades.
/// </summary>
internal sealed class SceneFade
{
    public const float Seconds = 0.3f;
    public const float OutSeconds = 0.2f;

    private const string Picture = "scene-fade:left";
    private static readonly Colour Black = new(0.04f, 0.04f, 0.06f);

    private Scene? shown;
    private double startedAt = double.NegativeInfinity;
    private double leftAt = double.NegativeInfinity;
    private double pictureUntil = double.NegativeInfinity;
    private bool leaving;

    /// <summary>How dark the cover over the 3D view is now, 1 just after a change (and while the old picture darkens), 0 once the fade is over.</summary>
    public float Cover(Scene? current, double realTime)
    {
        if (!ReferenceEquals(current, shown))
        {
            if (shown is not null)
                startedAt = realTime;
            if (shown is not null && leaving)
            {
                pictureUntil = leftAt + OutSeconds;
                startedAt = Math.Max(realTime, pictureUntil);
            }

            leaving = false;
            shown = current;
        }

        if (realTime < startedAt)
            return 1f;
        float t = (float)((realTime - startedAt) / Seconds);
        return t >= 1f ? 0f : 1f - (t * t);
    }

    /// <summary>A picture of the scene being left was taken at <paramref name="realTime"/>: the next change darkens it first.</summary>
    public void Leaving(double realTime)
    {
        leaving = true;
        leftAt = realTime;
    }

    /// <summary>How bright the old scene's picture is drawn over everything now: 1 down to 0 over <see cref="OutSeconds"/>; 0 when none shows.</summary>
    public float OldPicture(double realTime) =>
        realTime < pictureUntil ? (float)Math.Clamp((pictureUntil - realTime) / OutSeconds, 0.0, 1.0) : 0f;

    /// <summary>The cover over the new scene's 3D view, under its interface.</summary>
    public void Draw(Engine engine, UiPainter painter, in CanvasBox window)
    {
        float cover = Cover(engine.Scenes.Current, engine.RealTime);
        if (cover > 0f)
            painter.Panel(window.Left, window.Bottom, window.Width, window.Height, Black.WithAlpha(cover), cornerRadius: 0f);
    }

    /// <summary>Over everything: the old scene's picture darkening; and, on the frame a load is asked for, that picture taken.</summary>
    public void DrawOver(Engine engine, UiPainter painter, in CanvasBox window)
    {
        float bright = OldPicture(engine.RealTime);
        if (bright > 0f)
            painter.Picture(window.Left, window.Bottom, window.Width, window.Height, Picture, new Colour(bright, bright, bright, 1f));

        if (engine.Scenes.PendingLoad is { } next && engine.Scenes.Registry.Contains(next) && engine.Scenes.Current is not null)
        {
            // Once a change: the frame as it will be shown, read back before it is presented.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            painter.AddPicture(Picture, texture);
            Leaving(engine.RealTime);
        }
    }
}
