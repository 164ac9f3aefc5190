using Raylib_cs;

namespace Showcase.Desktop.Window;

/// <summary>Reads the frame being drawn (before it is shown) and writes it as a PNG to exactly the given path.</summary>
internal static unsafe class ScreenCapture
{
    public static void SavePng(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            SavePng(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes an image as a PNG to exactly <paramref name="path"/>, making its folder.</summary>
    public static void SavePng(Image image, string path)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
            png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (png == null || size <= 0)
            throw new IOException($"the picture could not be encoded for {path}");
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
            file.Write(new ReadOnlySpan<byte>(png, size));
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }
}
