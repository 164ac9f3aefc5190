using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Showcase.Desktop.Audio;

/// <summary>
/// ALSA prints a screenful of errors of its own when a machine has no sound card; the game
/// already says so in one warning. Its error hook is pointed at a function that drops them.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetErrorHandler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing to quieten.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // The real hook is variadic; the extra arguments are the caller's to clean up, so a
    // function taking only the fixed ones is safe to hand over.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
