using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// What decides how merged geometry is drawn: its shading, and whether it casts a shadow or is
/// see-through (drawn last, without depth writes, casting nothing). One merged mesh per key.
/// Water is always see-through: its shader fades it by the view angle.
/// </summary>
public readonly record struct BatchKey(Shading Shading, BatchLayer Layer)
{
    public const int Count = 12;

    public int Index => ((int)Shading * 3) + (int)Layer;

    public static BatchKey FromIndex(int index) => new((Shading)(index / 3), (BatchLayer)(index % 3));

    public static BatchKey For(Shading shading, Colour colour, bool castsShadow) =>
        new(shading, shading == Shading.Water || colour.A < 0.999f ? BatchLayer.SeeThrough : castsShadow ? BatchLayer.Caster : BatchLayer.Opaque);
}

public enum BatchLayer
{
    Caster,
    Opaque,
    SeeThrough,
}
