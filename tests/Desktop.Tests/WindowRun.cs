using Raylib_cs;
using Showcase.Desktop.Cli;
using Showcase.Desktop.Window;
using Showcase.Platform.Components;
using Showcase.Platform.Core;
using Showcase.Platform.Hosting;

namespace Showcase.Desktop.Tests;

/// <summary>Runs a scene in a real window for a few frames and reads back the saved last frame.</summary>
internal static class WindowRun
{
    public static void SkipWithoutDisplay() =>
        Skip.IfNot(DisplayCheck.HasDisplay(), "needs a display: run under xvfb-run -a -s \"-screen 0 1280x720x24\"");

    public static HeadlessWorld World(string sceneJson)
    {
        var world = new HeadlessWorld(PlatformComponents.Register(new ComponentRegistry()));
        world.Run(sceneJson);
        return world;
    }

    /// <summary>A path for a frame's picture in a folder of its own, made here: nothing an earlier run left counts.</summary>
    public static string ShotPath(string name) =>
        Path.Combine(Directory.CreateTempSubdirectory("showcase-capture-").FullName, name + ".png");

    /// <summary>Draws <paramref name="frames"/> frames of the world's scene and returns the last one's pixels.</summary>
    public static Screen Capture(HeadlessWorld world, string name, int frames = 2, DesktopOptions? options = null)
    {
        string path = ShotPath(name);
        var run = (options ?? new DesktopOptions()) with { Frames = frames, Screenshot = path, VSync = false, FixedDt = 1f / 60f };
        int code = new DesktopHost(run).Run(world.Engine);
        Assert.Equal(0, code);
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        return Screen.Load(path);
    }

    /// <summary>
    /// Like <see cref="Capture"/>, with the game's window wiring (interface, pictures, advert
    /// previews, sound) and a window of the given size; <paramref name="eachFrame"/> runs before every frame.
    /// </summary>
    public static Screen CaptureWired(HeadlessWorld world, string name, int frames = 3, int width = 1280, int height = 720, Action<Engine>? eachFrame = null, Action? afterScene = null)
    {
        string path = ShotPath(name);
        var wiring = new WindowWiring(world.Engine, world.Loader);
        DesktopHost? host = null;
        host = new DesktopHost(new DesktopOptions
        {
            Width = width,
            Height = height,
            Frames = frames,
            Screenshot = path,
            VSync = false,
            FixedDt = 1f / 60f,
            Ui = wiring.Ui,
            Figures = wiring.Figures,
            AfterScene = afterScene,
            BeforeFrame = e =>
            {
                wiring.BeforeFrame(host!);
                eachFrame?.Invoke(e);
                return null;
            },
        });
        Assert.Equal(0, host.Run(world.Engine));
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        return Screen.Load(path);
    }
}

/// <summary>A saved frame's pixels.</summary>
internal sealed class Screen
{
    private readonly Color[] pixels;

    private Screen(string path, int width, int height, Color[] pixels)
    {
        Path = path;
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y] => pixels[(y * Width) + x];

    public static unsafe Screen Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not an image");
            var colours = Raylib.LoadImageColors(image);
            var copy = new Color[image.Width * image.Height];
            new ReadOnlySpan<Color>(colours, copy.Length).CopyTo(copy);
            Raylib.UnloadImageColors(colours);
            return new Screen(path, image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>How many different colours the whole frame holds (a blank or flat frame has a handful).</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        foreach (var c in pixels)
            seen.Add((c.R << 16) | (c.G << 8) | c.B);
        return seen.Count;
    }

    /// <summary>How many pixels of a region are close to a colour (each channel within the tolerance).</summary>
    public int Count(int x0, int y0, int x1, int y1, Color colour, int tolerance = 40)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var c = this[x, y];
                if (Math.Abs(c.R - colour.R) <= tolerance && Math.Abs(c.G - colour.G) <= tolerance && Math.Abs(c.B - colour.B) <= tolerance)
                    n++;
            }

        return n;
    }
}
