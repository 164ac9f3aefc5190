using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;
using Showcase.Desktop.Window;
using Showcase.Platform.Core;

namespace Showcase.Desktop.Bench;

/// <summary>
/// <c>showcase bench --render</c>: for each scene, the frame time of the game (engine frame,
/// gathering, merging the moving parts, drawing) against a bare raylib loop that issues the very
/// same draw calls on the same meshes with no engine work, in the same window and run. Prints
/// the ratio, frames per second, and the time from process start to the first frame shown.
/// </summary>
public static class RenderBench
{
    public static int Run(Engine engine, RenderBenchOptions options)
    {
        var output = options.Output;
        if (!DisplayCheck.HasDisplay())
        {
            options.Errors.WriteLine(DisplayCheck.Message);
            return DesktopHost.NoDisplayExitCode;
        }

        var names = options.Scenes ?? [.. engine.Scenes.Registry.Names];
        if (names.Count == 0)
        {
            options.Errors.WriteLine("showcase: bench --render found no scenes to draw");
            return 1;
        }

        if (!WindowSetup.Open("Showcase bench", options.Width, options.Height, vsync: false, msaa: options.Msaa))
        {
            options.Errors.WriteLine(DisplayCheck.Message + " (the window could not be opened)");
            return DesktopHost.NoDisplayExitCode;
        }

        var renderer = new SceneRenderer(engine.Log, options.Figures, options.ShadowMapSize) { Smoothing = options.Smoothing, RenderScale = options.RenderScale };
        var painter = options.Ui is null ? null : new UiPainter(new FontLocator());
        try
        {
            var game = new double[options.Frames];
            var bare = new double[options.Frames];
            TimeSpan? firstFrame = null;
            var ratios = new List<double>();
            output.WriteLine($"render bench: {options.Width}x{options.Height}, msaa {(options.Msaa ? "4x" : "off")}, edge smoothing {(options.Smoothing ? "on" : "off")}, scene at {options.RenderScale:0.##} of the window, {options.ShadowMapSize} shadow map, vsync off, {options.Frames} frames per scene and loop{(painter is null ? "" : "; the game draws its interface, the bare loop the scene only")}");
            output.WriteLine("scene                         draws  vertices  game ms  bare ms  ratio    fps  B/frame");
            foreach (string name in names)
            {
                if (!engine.Scenes.Registry.Contains(name))
                {
                    options.Errors.WriteLine($"showcase: no scene named \"{name}\"");
                    return 1;
                }

                engine.Scenes.RequestLoad(name);
                for (int i = 0; i < options.Warmup; i++)
                {
                    GameFrame(engine, renderer, painter, options);
                    firstFrame ??= StartupClock.SinceProcessStart();
                }

                // Figures made in the background must be there before the frames are measured.
                var figures = engine.System<Showcase.Platform.Figures.FigureLibrary>();
                for (int i = 0; i < 3000 && figures is { MeshesPending: > 0 }; i++)
                {
                    Thread.Sleep(10);
                    GameFrame(engine, renderer, painter, options);
                }

                // One-off work of the scene's first seconds is not a steady frame: the interstitial
                // advert loads a few seconds in and builds its preview from the advertised scene's
                // file. Run on until it has and frames allocate nothing for a while, or give up and
                // measure what there is.
                var ads = engine.System<Showcase.Platform.Ads.AdsManager>();
                for (int i = 0, quiet = 0; i < SettleFrames && (quiet < QuietFrames || ads is { Loaded: false, Showing: false }); i++)
                {
                    long bytes = GC.GetAllocatedBytesForCurrentThread();
                    GameFrame(engine, renderer, painter, options);
                    quiet = GC.GetAllocatedBytesForCurrentThread() == bytes ? quiet + 1 : 0;
                }

                // Warm the bare loop too, then alternate short runs of each so that drift in the
                // machine's speed falls on both alike.
                var commands = new List<DrawCommand>(renderer.Commands);
                var view = renderer.View;
                for (int i = 0; i < options.Warmup; i++)
                    BareFrame(commands, view, renderer);
                const int Block = 20;
                long allocated = 0;
                for (int done = 0; done < options.Frames; done += Block)
                {
                    int end = Math.Min(done + Block, options.Frames);
                    for (int i = done; i < end; i++)
                    {
                        long bytes = GC.GetAllocatedBytesForCurrentThread();
                        long start = Stopwatch.GetTimestamp();
                        GameFrame(engine, renderer, painter, options);
                        game[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                    }

                    // The game's last frame is what the bare loop replays (a grown mesh is a new one).
                    commands.Clear();
                    commands.AddRange(renderer.Commands);
                    view = renderer.View;
                    for (int i = done; i < end; i++)
                    {
                        long start = Stopwatch.GetTimestamp();
                        BareFrame(commands, view, renderer);
                        bare[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    }
                }

                double gameMs = Median(game), bareMs = Median(bare), ratio = gameMs / bareMs;
                ratios.Add(ratio);
                var stats = renderer.LastFrame;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name,-28} {stats.DrawCalls,6} {stats.Vertices,9} {gameMs,8:F2} {bareMs,8:F2} {ratio,6:F3} {1000.0 / gameMs,6:F0} {allocated / options.Frames,8}"));
            }

            ratios.Sort();
            using var self = Process.GetCurrentProcess();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"median ratio {ratios[ratios.Count / 2]:F3}, worst {ratios[^1]:F3}; first frame {firstFrame?.TotalMilliseconds:F0} ms after process start; peak RSS {self.PeakWorkingSet64 / (1024 * 1024)} MB"));
            return 0;
        }
        finally
        {
            painter?.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private const int SettleFrames = 900;
    private const int QuietFrames = 60;

    private static void GameFrame(Engine engine, SceneRenderer renderer, UiPainter? painter, RenderBenchOptions options)
    {
        if (painter is not null)
            options.BeforeFrame?.Invoke(painter, renderer);
        engine.RunFrame(1f / 60f, 1f / 60f);
        if (painter is not null)
            options.Ui?.Prepare(engine, painter, renderer); // as the window does: pictures shown this frame are made before it draws
        Raylib.BeginDrawing();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        renderer.Draw(engine.Scenes.Current, width, height);
        if (painter is not null && options.Ui is { } ui)
        {
            painter.Begin(width, height);
            ui.Draw(engine, painter);
        }

        Raylib.EndDrawing();
    }

    /// <summary>The same draw calls, written out against raylib with nothing else in the frame.</summary>
    private static void BareFrame(List<DrawCommand> commands, in FrameView view, SceneRenderer renderer)
    {
        var shaders = renderer.Shaders;
        var identity = System.Numerics.Matrix4x4.Identity;
        Raylib.BeginDrawing();
        if (view.Shadows)
        {
            if (view.RedrawStaticShadows)
            {
                Raylib.BeginTextureMode(renderer.Shadow.Statics);
                Rlgl.ClearScreenBuffers();
                SceneRenderer.DrawCasters(commands, DrawPass.StaticShadow, view, shaders, renderer);
                Raylib.EndTextureMode();
            }

            Raylib.BeginTextureMode(renderer.Shadow.Target);
            renderer.Shadow.CopyStatics();
            SceneRenderer.DrawCasters(commands, DrawPass.Shadow, view, shaders, renderer);
            Raylib.EndTextureMode();
        }

        if (view.Smoothed)
            renderer.Smoother.Begin((int)view.Viewport.X, (int)view.Viewport.Y);
        Raylib.ClearBackground(view.Background);
        Raylib.BeginMode3D(view.Camera);
        Rlgl.SetMatrixProjection(view.Projection);
        foreach (var c in commands)
        {
            if (c.Pass is DrawPass.Shadow or DrawPass.StaticShadow)
                continue;
            if (c.Instance >= 0)
            {
                if (c.Pass == DrawPass.Outline)
                    Rlgl.SetCullFace(0);
                renderer.DrawInstance(c);
                Rlgl.SetCullFace(1);
                continue;
            }

            if (c.Pass == DrawPass.Outline)
            {
                Rlgl.SetCullFace(0);
                Raylib.DrawMesh(c.Mesh, shaders.Outline, identity);
                Rlgl.SetCullFace(1);
                continue;
            }

            if (c.Pass == DrawPass.SeeThrough)
                Rlgl.DisableDepthMask();
            Raylib.DrawMesh(c.Mesh, shaders.For(c.Shading), identity);
            Rlgl.EnableDepthMask();
        }

        Raylib.EndMode3D();
        if (view.Smoothed)
            renderer.Smoother.End();
        Raylib.EndDrawing();
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
