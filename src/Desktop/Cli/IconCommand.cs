/*
 * Draws the window icon inside a small hidden Raylib window and exports it as a PNG. The path's
 * ending and the display are checked before any window opens, so those refusals leave nothing to
 * clean up. Once the window is ready, the finally block closes it on success and failure alike.
 */
using Raylib_cs;
using Showcase.Desktop.Ui;
using Showcase.Desktop.Window;
using Showcase.Desktop.Wiring;

namespace Showcase.Desktop.Cli;

/// <summary><c>showcase icon FILE</c>: writes the window's icon as a PNG, for the desktop package.</summary>
internal static class IconCommand
{
    public static int Run(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Console.Error.WriteLine($"showcase: the icon is written as PNG; \"{path}\" does not end in .png");
            return 2;
        }

        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return DesktopHost.NoDisplayExitCode;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "showcase icon");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.Message + " (the window could not be opened)");
            return DesktopHost.NoDisplayExitCode;
        }

        try
        {
            // Declared inside the try, so the painter is disposed before the finally block closes
            // the window it was made under.
            using var painter = new UiPainter(new FontLocator());
            var image = WindowIcon.Make(painter.Font);
            bool saved = Raylib.ExportImage(image, Path.GetFullPath(path));
            // Unloaded before the result is tested, so a failed export frees the image too.
            Raylib.UnloadImage(image);
            if (!saved)
            {
                Console.Error.WriteLine($"showcase: the icon could not be written to {path}");
                return 1;
            }

            Console.WriteLine(path);
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
