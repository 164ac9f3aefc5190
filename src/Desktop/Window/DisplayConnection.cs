using System.Runtime.InteropServices;

namespace Showcase.Desktop.Window;

/// <summary>
/// One connection of our own to the X server, opened before the first window and kept until the
/// process ends. Raylib opens a connection with every window and drops it at CloseWindow; when
/// that was the server's last client, the server resets (Xvfb does unless started with
/// -noreset) and refuses connections for a moment, so a window opened right after another one
/// can find no display. Raylib does not stop when that happens: it goes on to set up GL through
/// the previous window's function pointers, into a GL library already unloaded, and the process
/// dies. Holding a connection keeps the server from resetting under us, and opening it first
/// turns an unreachable display into an error instead of that crash.
/// </summary>
internal static partial class DisplayConnection
{
    private static readonly Lock Gate = new();
    private static nint display;

    /// <summary>
    /// False when the X server named by the process's DISPLAY cannot be reached (or there is no
    /// X library); true once connected, and always where windows do not go through X.
    /// </summary>
    public static bool Hold()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        lock (Gate)
        {
            if (display != 0)
                return true;
            try
            {
                // Null: the display named by the native environment, exactly the one raylib will open.
                display = XOpenDisplay(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return false; // raylib's windows need this same library
            }

            return display != 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);
}
