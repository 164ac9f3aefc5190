using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Showcase.Desktop.Window;

/// <summary>
/// Raylib saves an F12 screenshot (and a Ctrl+F12 recording) into the working directory on its
/// own, and that cannot be switched off in a prebuilt library. Every file raylib writes goes
/// through its save-file hook, so the hook refuses them all: the game writes its own files
/// (screenshots go through memory to the path asked for).
/// </summary>
internal static unsafe class FileWriteGuard
{
    public static void Install() => Raylib.SetSaveFileDataCallback(&Refuse);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static CBool Refuse(sbyte* fileName, void* data, int dataSize) => false;
}
