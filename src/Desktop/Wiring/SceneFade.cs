using Showcase.Desktop.Ui;
using Showcase.Platform.Core;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// A short fade from black over the 3D view whenever a new scene replaces the one shown (its
/// interface shows at once), so a change of place
/// reads as a cut rather than a flash. The first scene of a run shows at once. Real time, so
/// a paused game still fades.
/// </summary>
internal sealed class SceneFade
{
    public const float Seconds = 0.3f;

    private Scene? shown;
    private double startedAt = double.NegativeInfinity;

    /// <summary>How dark the cover is now, 1 just after a change, 0 once the fade is over.</summary>
    public float Cover(Scene? current, double realTime)
    {
        if (!ReferenceEquals(current, shown))
        {
            if (shown is not null)
                startedAt = realTime;
            shown = current;
        }

        float t = (float)((realTime - startedAt) / Seconds);
        return t >= 1f ? 0f : 1f - (t * t);
    }

    public void Draw(Engine engine, UiPainter painter, in CanvasBox window)
    {
        float cover = Cover(engine.Scenes.Current, engine.RealTime);
        if (cover > 0f)
            painter.Panel(window.Left, window.Bottom, window.Width, window.Height, new Colour(0.04f, 0.04f, 0.06f, cover), cornerRadius: 0f);
    }
}
