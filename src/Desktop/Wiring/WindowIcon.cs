using Raylib_cs;
using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// The game's icon: its gold star on the slate of its interface, drawn with the game's own icon
/// art. Used for the window and written out for the desktop package.
/// </summary>
internal static class WindowIcon
{
    private static readonly Colour Slate = Colour.FromBytes(0x37, 0x47, 0x4f);
    private static readonly Colour Gold = Colour.FromBytes(0xff, 0xd2, 0x3f);

    /// <summary>Draws the icon into a new image (the caller unloads it). Needs the window open and no drawing under way.</summary>
    public static Image Make(UiFont font)
    {
        var target = Raylib.LoadRenderTexture(IconArt.Size, IconArt.Size);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.DrawRectangleRounded(new Rectangle(8, 8, IconArt.Size - 16, IconArt.Size - 16), 0.25f, 12, RaylibColours.From(Slate));
            Rlgl.PushMatrix();
            // The star at three quarters of the size, centred on the slate.
            Rlgl.Translatef(IconArt.Size * 0.125f, IconArt.Size * 0.125f, 0);
            Rlgl.Scalef(0.75f, 0.75f, 1);
            IconArt.Draw("star", Gold, font);
            Rlgl.PopMatrix();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render textures come back upside down.
            Raylib.ImageFlipVertical(ref image);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Sets the window's icon.</summary>
    public static void SetOnWindow(UiFont font)
    {
        var image = Make(font);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
