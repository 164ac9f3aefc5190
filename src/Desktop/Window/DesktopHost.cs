using System.Diagnostics;
using Raylib_cs;
using Showcase.Desktop.Audio;
using Showcase.Desktop.Input;
using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;
using Showcase.Platform.Core;

namespace Showcase.Desktop.Window;

/// <summary>
/// Runs the engine in a window. One frame: the script hook, the devices into the input
/// snapshot, the engine's frame with the elapsed time (capped), then the scene and the user
/// interface drawn and shown. The run ends when the window closes, the game asks to quit, the
/// frame limit is reached or the hook returns an exit code; the stored settings are committed
/// and the last frame saved if a screenshot was asked for.
/// </summary>
public sealed class DesktopHost
{
    public const int NoDisplayExitCode = 2;

    private readonly DesktopOptions options;
    private SceneRenderer? renderer;
    private UiPainter? painter;
    private Engine? engine;
    private readonly NoticeBanner notice = new();
    private readonly Stopwatch sinceStart = Stopwatch.StartNew();
    private bool nextSceneTimed;

    public DesktopHost(DesktopOptions options) => this.options = options;

    /// <summary>The sound device; open once the first frame is up (silent when there is none).</summary>
    public SoundOutput? Sound { get; private set; }

    /// <summary>The interface painter, for the game's wiring to add pictures to.</summary>
    public UiPainter? Painter => painter;

    /// <summary>The draw calls and geometry of the last frame drawn (kept after the run).</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>Process start to the first frame shown; null until then.</summary>
    public TimeSpan? FirstFrameTime { get; private set; }

    public long FramesDrawn { get; private set; }

    /// <summary>True when the run ended because the window was closed (its close button, the system's quit).</summary>
    public bool ClosedByUser { get; private set; }

    internal SceneRenderer? Renderer => renderer;

    /// <summary>
    /// Between frames: gives the scene a shadow map of another size by making its renderer anew
    /// (shaders compiled again, static meshes merged again: a hitch of a few tenths of a second
    /// under software GL, once). Anti-aliasing belongs to the window and cannot follow.
    /// </summary>
    internal void UseShadowMapSize(int size)
    {
        if (renderer is null || engine is null || renderer.Shadow.Size == size)
            return;
        renderer.Dispose();
        renderer = new SceneRenderer(engine.Log, options.Figures, size);
        engine.Log.Info($"renderer: {size} shadow map from now on");
    }

    /// <summary>True while the notice line is on screen.</summary>
    public bool NoticeVisible => notice.Visible;

    public static int Run(Engine engine, DesktopOptions options) => new DesktopHost(options).Run(engine);

    public int Run(Engine engine)
    {
        if (!DisplayCheck.HasDisplay())
        {
            options.Errors.WriteLine(DisplayCheck.Message);
            return NoDisplayExitCode;
        }

        if (!WindowSetup.Open(options.Title, options.Width, options.Height, options.VSync, options.Msaa))
        {
            options.Errors.WriteLine(DisplayCheck.Message + " (the window could not be opened)");
            return NoDisplayExitCode;
        }

        StartupPhases.Mark("window");
        this.engine = engine;
        engine.Log.Info($"renderer: {GlName(Rlgl.GetVersion())}, {Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor())}x{Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor())} display, {(options.Msaa ? "4x anti-aliasing" : "no anti-aliasing")}, {options.ShadowMapSize} shadow map");
        var fonts = new FontLocator(log: engine.Log);
        var input = new DeviceInput();
        renderer = new SceneRenderer(engine.Log, options.Figures, options.ShadowMapSize);
        painter = new UiPainter(fonts);
        Sound = new SoundOutput(engine.Log);
        StartupPhases.Mark("renderer");
        int exitCode = 0;
        try
        {
            exitCode = Loop(engine, input);
            if (options.Screenshot is not null)
                exitCode = SaveFinalScreenshot(options.Screenshot, exitCode);
        }
        finally
        {
            engine.CommitSettings();
            Sound.Dispose();
            painter.Dispose();
            renderer.Dispose();
            ButtonEdges.Uninstall();
            Raylib.CloseWindow();
            renderer = null;
            painter = null;
            this.engine = null;
        }

        return exitCode;
    }

    /// <summary>
    /// Draws the current state again and saves it as PNG to exactly <paramref name="path"/>: the
    /// frame last shown, as the engine has not run since. For the script runner, between frames.
    /// </summary>
    public void SaveScreenshot(string path)
    {
        if (engine is null || renderer is null)
            throw new InvalidOperationException("no window is open to take a screenshot of");
        Raylib.BeginDrawing();
        DrawFrame(engine);
        Rlgl.DrawRenderBatchActive();
        try
        {
            ScreenCapture.SavePng(path);
        }
        finally
        {
            Raylib.EndDrawing();
        }
    }

    private int Loop(Engine engine, DeviceInput input)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
        {
            if (options.Frames is int frames && FramesDrawn >= frames)
                break;
            int? stop = options.BeforeFrame?.Invoke(engine);
            if (stop.HasValue)
                return stop.Value;
            if (engine.QuitRequested)
                break;

            input.Feed(engine.Input);
            if (input.FullscreenRequested)
            {
                Raylib.ToggleBorderlessWindowed();
                Game.Options.OptionSettings.SetFullscreen(engine.Settings, Wiring.OptionsApplier.WindowIsFullscreen);
            }

            var shown = engine.Scenes.Current;
            long frameStart = Stopwatch.GetTimestamp();
            double now = clock.Elapsed.TotalSeconds;
            float real = (float)(now - last);
            last = now;
            if (options.FixedDt is float fixedDt)
                engine.RunFrame(fixedDt, fixedDt);
            else
                engine.RunFrame(MathF.Min(real, options.MaxFrameSeconds), real);
            if (FramesDrawn == 0)
                StartupPhases.Mark("first scene");
            bool firstOfNext = FramesDrawn > 0 && !nextSceneTimed && engine.Scenes.Current != shown;
            if (FramesDrawn > 0)
                options.Ui?.Prepare(engine, painter!, renderer!);
            var frameLogic = Stopwatch.GetElapsedTime(frameStart);

            Raylib.BeginDrawing();
            DrawFrame(engine);
            Raylib.EndDrawing();
            FramesDrawn++;
            if (FramesDrawn == 1)
            {
                StartupPhases.Mark("drawing");
                FirstFrameTime = StartupClock.SinceProcessStart();
                engine.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"first frame drawn {FirstFrameTime.Value.TotalMilliseconds:0} ms after the process started ({StartupPhases.Describe()} ms)"));
                Sound!.Open();
            }
            else if (firstOfNext)
            {
                // The scene the start scene passes on to: what the player waits for.
                nextSceneTimed = true;
                var at = StartupClock.SinceProcessStart();
                var drawing = Stopwatch.GetElapsedTime(frameStart) - frameLogic;
                engine.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"first frame of {engine.Scenes.ActiveName} drawn {at.TotalMilliseconds:0} ms after the process started (its load and frame {frameLogic.TotalMilliseconds:0} ms, drawing {drawing.TotalMilliseconds:0} ms)"));
            }

            if (options.Frames is int limit && FramesDrawn >= limit)
                break;
        }

        ClosedByUser = Raylib.WindowShouldClose() && !engine.QuitRequested;
        return 0;
    }

    private void DrawFrame(Engine engine)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        renderer!.Draw(engine.Scenes.Current, width, height);
        LastFrame = renderer.LastFrame;
        options.AfterScene?.Invoke();
        if (options.Ui is { } ui)
        {
            painter!.Begin(width, height);
            ui.Draw(engine, painter);
        }

        if (options.Notice?.Invoke() is not null || notice.Visible)
        {
            if (options.Ui is null)
                painter!.Begin(width, height);
            notice.Draw(painter!, options.Notice?.Invoke(), sinceStart.Elapsed.TotalSeconds);
        }
    }

    private static string GlName(GlVersion version) => version switch
    {
        GlVersion.OpenGl11 => "OpenGL 1.1",
        GlVersion.OpenGl21 => "OpenGL 2.1",
        GlVersion.OpenGl33 => "OpenGL 3.3",
        GlVersion.OpenGl43 => "OpenGL 4.3",
        GlVersion.OpenGlEs20 => "OpenGL ES 2.0",
        _ => version.ToString(),
    };

    private int SaveFinalScreenshot(string path, int exitCode)
    {
        try
        {
            SaveScreenshot(path);
            return exitCode;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            options.Errors.WriteLine($"showcase: the screenshot could not be saved to {path}: {e.Message}");
            return exitCode == 0 ? 1 : exitCode;
        }
    }
}
