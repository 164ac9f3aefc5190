using Raylib_cs;
using Showcase.Desktop.Rendering;
using Showcase.Desktop.Window;
using Showcase.Game.State;

namespace Showcase.Desktop.Cli;

/// <summary>
/// <c>showcase thumbnails DIR</c>: draws every themed scene as the player first sees it (its play
/// camera after a second of game time, stored settings fresh, no interface) and writes
/// DIR/&lt;scene&gt;.png at <see cref="Width"/> × <see cref="Height"/>. The scene picker shows these
/// files from content/thumbnails, so opening it costs no scene renders; run this again when a
/// themed scene changes, and check the files in.
/// </summary>
internal static class ThumbnailsCommand
{
    public const int Width = 480;
    public const int Height = 270;
    private const int Frames = 60;

    public static int Run(string folder)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return ExitCodes.Usage;
        }

        string dir = Directory.CreateTempSubdirectory("showcase-thumbnails-").FullName;
        using var session = GameSession.Open(dir, quiet: true);
        var engine = session.Engine;
        var wiring = new WindowWiring(engine, session.Loader);
        if (!WindowSetup.Open("Showcase thumbnails", 1280, 720, vsync: false, msaa: true))
        {
            Console.Error.WriteLine(DisplayCheck.Message + " (the window could not be opened)");
            return ExitCodes.Usage;
        }

        var renderer = new SceneRenderer(engine.Log, wiring.Figures);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (string name in SceneNames.Themed)
            {
                engine.Scenes.RequestLoad(name);
                for (int i = 0; i < Frames; i++)
                    engine.RunFrame(1f / 60f, 1f / 60f);
                AwaitFigures(engine);
                string path = Path.Combine(folder, name + ".png");
                Save(renderer, engine, path);
                Console.WriteLine(path);
            }

            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"showcase: the thumbnails could not be written to {folder}: {e.Message}");
            return ExitCodes.Failed;
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    // The figures are sculpted on worker threads while these frames run faster than real time, so
    // the picture waits for them (as a player's first seconds would) rather than showing an empty place.
    private static void AwaitFigures(Platform.Core.Engine engine)
    {
        if (engine.System<Platform.Figures.FigureLibrary>() is not { } figures)
            return;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (figures.MeshesPending > 0 && waited.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(20);
        engine.RunFrame(1f / 60f, 1f / 60f); // the finished models join the next frame's figures
    }

    private static void Save(SceneRenderer renderer, Platform.Core.Engine engine, string path)
    {
        Raylib.BeginDrawing();
        renderer.Draw(engine.Scenes.Current, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            Raylib.ImageResize(ref image, Width, Height);
            ScreenCapture.SavePng(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
