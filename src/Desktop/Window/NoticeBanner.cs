using Showcase.Desktop.Ui;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Window;

/// <summary>
/// A line across the top of the window that tells the player something once (progress not being
/// saved): shown for a few seconds when its text first appears or changes, then gone until it changes again.
/// </summary>
internal sealed class NoticeBanner
{
    public const double ShownSeconds = 8;

    private static readonly Colour Back = new(0.55f, 0.12f, 0.1f, 0.92f);
    private string? shown;
    private double since;

    /// <summary>True while the banner is up; for the tests.</summary>
    public bool Visible { get; private set; }

    public void Draw(UiPainter painter, string? text, double now)
    {
        if (text != shown)
        {
            shown = text;
            since = now;
        }

        Visible = shown is not null && now - since < ShownSeconds;
        if (!Visible)
            return;
        painter.Panel(280, 590, 720, 40, Back);
        painter.Label(290, 590, 700, 40, shown!, 20, Colour.White, TextAlign.Centre);
    }
}
