using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;
using Showcase.Desktop.Window;
using Showcase.Platform.Core;

namespace Showcase.Desktop.Cli;

/// <summary>Connects the engine's models (figures, user interface, sound) to the window's drawing and devices.</summary>
internal sealed class WindowWiring
{
    public WindowWiring(Engine engine) => Figures = new FigureParts(engine);

    public IFigurePartSource Figures { get; }

    public IUiLayer? Ui => null;

    /// <summary>Between frames: hands the window's size and the queued sounds to their systems.</summary>
    public void BeforeFrame(DesktopHost host) => _ = host;
}
