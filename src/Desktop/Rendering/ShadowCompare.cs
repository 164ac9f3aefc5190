using System.Runtime.InteropServices;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Turns on the GPU's depth comparison with bilinear filtering for the shadow map, so one
/// texture read in the shader is already a smooth 2×2 filtered test (raylib has no call for
/// it, so the two GL 1.1 entry points come straight from the system's GL library, which every
/// desktop exports). Where that cannot be done the shaders filter by hand instead.
/// </summary>
internal static unsafe class ShadowCompare
{
    private const uint Texture2D = 0x0DE1;
    private const uint CompareMode = 0x884C;
    private const uint CompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const int Linear = 0x2601;

    private static bool looked;
    private static delegate* unmanaged<uint, uint, int, void> texParameteri;
    private static delegate* unmanaged<uint, uint, int*, void> getTexParameteriv;

    /// <summary>True when <paramref name="depthTexture"/> now compares in hardware (read back to be sure).</summary>
    public static bool TryEnable(uint depthTexture)
    {
        if (!Find())
            return false;
        Rlgl.EnableTexture(depthTexture);
        texParameteri(Texture2D, CompareMode, CompareRefToTexture);
        texParameteri(Texture2D, CompareFunc, LessOrEqual);
        int mode = 0;
        getTexParameteriv(Texture2D, CompareMode, &mode);
        if (mode == CompareRefToTexture)
        {
            texParameteri(Texture2D, MinFilter, Linear);
            texParameteri(Texture2D, MagFilter, Linear);
        }

        Rlgl.DisableTexture();
        return mode == CompareRefToTexture;
    }

    private static bool Find()
    {
        if (looked)
            return texParameteri != null && getTexParameteriv != null;
        looked = true;
        foreach (string name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var lib))
                continue;
            if (NativeLibrary.TryGetExport(lib, "glTexParameteri", out var set) && NativeLibrary.TryGetExport(lib, "glGetTexParameteriv", out var get))
            {
                texParameteri = (delegate* unmanaged<uint, uint, int, void>)set;
                getTexParameteriv = (delegate* unmanaged<uint, uint, int*, void>)get;
                return true;
            }
        }

        return false;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];
}
