using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>The sky gradient of one frame: window rows from the top edge down to the horizon.</summary>
internal readonly record struct SkyBand(bool Visible, Color Top, Color Horizon, int HorizonRow)
{
    /// <summary>Paints the band; the clear colour already fills the window below the horizon.</summary>
    public void Draw(int width)
    {
        if (Visible && HorizonRow > 0)
            Raylib.DrawRectangleGradientV(0, 0, width, HorizonRow, Top, Horizon);
    }
}
