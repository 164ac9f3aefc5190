using Raylib_cs;
using Showcase.Desktop.Audio;
using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;
using Showcase.Desktop.Window;
using Showcase.Desktop.Wiring;
using Showcase.Game.Options;
using Showcase.Platform.Ads;
using Showcase.Platform.Audio;
using Showcase.Platform.Content;
using Showcase.Platform.Core;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Cli;

/// <summary>Connects the engine's models (figures, user interface, pictures, sound) to the window's drawing and devices.</summary>
internal sealed class WindowWiring
{
    private readonly UiSystem? ui;
    private readonly AudioSystem? audio;
    private readonly PictureMaker? pictures;
    private readonly AdsManager? ads;
    private readonly AdvertPreviews previews;
    private readonly SoundPump sound = new();
    private readonly UiModelLayer layer;
    private bool iconSet;
    private readonly OptionsApplier optionsApplier = new();
    private readonly QualityProbe quality = new();
    private readonly Engine engine;
    private readonly SceneLoader loader;
    private readonly Platform.Settings.ISettingsStore settings;

    public WindowWiring(Engine engine, SceneLoader loader)
    {
        ui = engine.System<UiSystem>();
        settings = engine.Settings;
        this.engine = engine;
        this.loader = loader;
        audio = engine.System<AudioSystem>();
        Figures = new FigureParts(engine);

        // The window draws while figures' meshes are made on other threads: the first frame does not wait for them.
        if (engine.System<Showcase.Platform.Figures.FigureLibrary>() is { } figures)
            figures.MeshInBackground = true;
        ads = engine.System<AdsManager>();
        previews = new AdvertPreviews(loader, engine.Log);
        if (ui is not null)
            pictures = new PictureMaker(ui.Pictures, loader, engine.Log);
        layer = new UiModelLayer(previews, pictures);
    }

    public IFigurePartSource Figures { get; }

    /// <summary>
    /// A scene whose prefab files a worker reads once the first frame is up (its load a frame or
    /// two later finds them parsed, or waits for the one being read). Not earlier: the worker's
    /// parsing and allocating slowed the main thread's way to the first frame by 10 ms or more.
    /// </summary>
    public string? ReadAhead { get; set; }

    public IUiLayer Ui => layer;

    /// <summary>
    /// Between frames: the window's size to the user interface, the pictures of the images shown
    /// and advert previews made, the queued sounds played. Pictures wait until the first frame is
    /// up (their first drawing costs the software renderer a good tenth of a second), so that
    /// frame shows images without them; the interface layer makes those that an image shows for
    /// the first time in the frame about to be drawn.
    /// </summary>
    public void BeforeFrame(DesktopHost host)
    {
        if (ReadAhead is { } scene && host.FramesDrawn > 0)
        {
            ReadAhead = null;
            loader.Prefetch(scene);
        }

        optionsApplier.Apply(settings, host.Sound?.IsAvailable == true);
        if (host.FramesDrawn > 0)
            quality.Observe(settings, engine.Log, engine.RealFrameSeconds);
        // A quality measured or chosen in this run takes effect at once.
        if (OptionSettings.ReadQuality(settings) is var chosen and not Quality.Unmeasured)
        {
            var (smoothing, shadowMapSize, renderScale) = QualityProbe.Settings(chosen);
            host.UseGraphics(smoothing, shadowMapSize, renderScale);
        }
        BeforeFrame(host.FramesDrawn > 0 ? host.Painter : null, host.Renderer, host.Sound);
    }

    /// <summary>The same with the parts in hand; no painter or renderer: no pictures made this time.</summary>
    public void BeforeFrame(UiPainter? painter, SceneRenderer? renderer, SoundOutput? output)
    {
        ui?.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (painter is not null && renderer is not null)
        {
            if (!iconSet)
            {
                WindowIcon.SetOnWindow(painter.Font);
                iconSet = true;
            }

            pictures?.MakeShown(ui, UiModelLayer.AdvertComing(engine), painter, renderer);
            if (ads is not null)
                previews.Prepare(ads, painter, renderer);
        }

        if (audio is not null)
            sound.Pump(audio, output);
    }
}
