using Raylib_cs;

namespace Showcase.Desktop.Window;

/// <summary>Opens raylib's window the one way the game wants it.</summary>
internal static class WindowSetup
{
    /// <summary>False when no window could be opened (no usable display or GL).</summary>
    public static bool Open(string title, int width, int height, bool vsync, bool msaa)
    {
        // Raylib crashes rather than fail when it cannot reach the display: make sure first.
        if (!DisplayConnection.Hold())
            return false;
        FileWriteGuard.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync)
            flags |= ConfigFlags.VSyncHint;
        if (msaa)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            return false;
        // The game's own component quits on the back key; raylib must not close on Escape.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        return true;
    }
}
