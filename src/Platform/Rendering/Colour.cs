/*
 * Converts colours between float channels and hex text, and mixes them. Parsing goes through
 * FromBytes, which divides by 255, and ToString multiplies back and rounds, so a parsed colour
 * prints the same value, with its alpha written out. Scaled and Lerp do not clamp, so channels may
 * leave 0..1 until ToString limits them.
 */
using System.Globalization;

namespace Showcase.Platform.Rendering;

/// <summary>A colour with straight alpha, each channel 0..1. Scene files write "#RRGGBB", "#RRGGBBAA" or [r, g, b(, a)].</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Transparent = new(0, 0, 0, 0);

    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static bool TryParse(string? text, out Colour colour)
    {
        colour = default;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#')
            return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            return false;
        // Six digits carry no alpha, so an opaque one is appended: FF8000 becomes FF8000FF, and
        // both lengths unpack alike below.
        if (text.Length == 7)
            v = (v << 8) | 0xFF;
        colour = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public Colour WithAlpha(float a) => this with { A = a };

    public Colour Scaled(float k) => new(R * k, G * k, B * k, A);

    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}");

    private static int Byte(float f) => (int)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
}
