/*
 * Clamps each float channel to 0..1 and rounds it to a byte: 0.5 gives 128.
 */
using Raylib_cs;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Rendering;

internal static class RaylibColours
{
    public static Color From(Colour c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
}
