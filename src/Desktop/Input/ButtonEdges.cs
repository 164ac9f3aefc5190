using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Showcase.Desktop.Input;

/// <summary>
/// The left mouse button's presses and releases as the window library delivers them, in order.
/// raylib keeps only the button's state at the end of each poll, so a click (or a touchpad tap)
/// that goes down and up between two frames never shows there. Its window library does deliver
/// every edge to a button callback; this hooks in behind raylib's own callback (which still runs
/// first) and queues the edges for <see cref="DeviceInput"/>. The library is linked into raylib
/// without exports, so the hook's address is read from its symbol table: on Linux builds that keep
/// it. Elsewhere <see cref="Installed"/> stays false and the held state is all there is.
/// </summary>
internal static unsafe class ButtonEdges
{
    private const int Capacity = 32;
    private static readonly bool[] Downs = new bool[Capacity];
    private static int count;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    public static bool Installed { get; private set; }

    /// <summary>Hooks the open window's button callback; false (and nothing changed) where that cannot be done.</summary>
    public static bool Install()
    {
        if (Installed)
            return true;
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            nint setter = NativeSymbols.Find("glfwSetMouseButtonCallback");
            nint window = (nint)Raylib.GetWindowHandle();
            if (setter == 0 || window == 0)
                return false;
            var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setter;
            previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)set(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
            count = 0;
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    /// <summary>The window is gone (the library forgets its callbacks with it); a new window hooks again.</summary>
    public static void Uninstall()
    {
        Installed = false;
        previous = null;
        count = 0;
    }

    /// <summary>Copies the edges since the last call, oldest first (true: down), and forgets them.</summary>
    public static int Take(Span<bool> into)
    {
        int n = Math.Min(count, into.Length);
        Downs.AsSpan(0, n).CopyTo(into);
        count = 0;
        return n;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (previous != null)
            previous(window, button, action, mods);
        // Button 0 is the left one; action 1 is a press, 0 a release.
        if (button != 0 || action is not (0 or 1))
            return;
        if (count == Capacity)
        {
            // Far more edges than a frame can hold: keep the latest state's edge only.
            count = 0;
        }

        Downs[count++] = action == 1;
    }
}
