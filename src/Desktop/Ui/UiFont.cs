using Raylib_cs;

namespace Showcase.Desktop.Ui;

/// <summary>
/// The interface's font: the system's TrueType font when fontconfig finds one, raylib's
/// built-in font otherwise. Loaded on first use, after the first frame is up.
/// </summary>
public sealed unsafe class UiFont : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled; large enough to stay sharp on a 1080p canvas.</summary>
    public const int AtlasSize = 64;

    private readonly FontLocator locator;
    private Font font;
    private bool loaded;
    private bool ownsFont;

    public UiFont(FontLocator locator) => this.locator = locator;

    /// <summary>The file the font came from; null for raylib's built-in font (or before first use).</summary>
    public string? SourceFile { get; private set; }

    public Font Font
    {
        get
        {
            if (!loaded)
                Load();
            return font;
        }
    }

    public void Dispose()
    {
        if (ownsFont)
            Raylib.UnloadFont(font);
        ownsFont = false;
        loaded = false;
    }

    private void Load()
    {
        loaded = true;
        font = Raylib.GetFontDefault();
        string? file = locator.Path;
        if (file is null)
        {
            locator.ReportFallback("no TrueType font found through fontconfig (fc-match)");
            return;
        }

        // Latin-1 covers the game's text; the atlas stays small.
        var codepoints = new int[224];
        for (int i = 0; i < codepoints.Length; i++)
            codepoints[i] = 32 + i;
        var loadedFont = Raylib.LoadFontEx(file, AtlasSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(loadedFont) || loadedFont.Texture.Id == 0)
        {
            locator.ReportFallback($"the font {file} could not be loaded");
            return;
        }

        Raylib.GenTextureMipmaps(ref loadedFont.Texture);
        Raylib.SetTextureFilter(loadedFont.Texture, TextureFilter.Trilinear);
        font = loadedFont;
        ownsFont = true;
        SourceFile = file;
    }
}
