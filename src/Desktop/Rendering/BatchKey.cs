using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// What decides how merged geometry is drawn: its shading, and whether it casts a shadow or is
/// see-through (drawn last, without depth writes, casting nothing). One merged mesh per key.
/// Water is always see-through: its shader fades it by the view angle. Opaque shapes with a surface
/// pattern are merged apart, for the program that draws patterns (see <see cref="SceneShaders.For"/>).
/// </summary>
public readonly record struct BatchKey(Shading Shading, BatchLayer Layer, bool Patterned = false)
{
    public const int Count = 24;

    public int Index => ((((int)Shading) + (Patterned ? SceneShaders.PatternedProgram : 0)) * 3) + (int)Layer;

    /// <summary>The program its merged meshes are drawn with, as <see cref="SceneShaders.For"/> takes it.</summary>
    public int Program => (int)Shading + (Patterned ? SceneShaders.PatternedProgram : 0);

    public static BatchKey FromIndex(int index) =>
        new((Shading)(index / 3 % SceneShaders.PatternedProgram), (BatchLayer)(index % 3), index / 3 >= SceneShaders.PatternedProgram);

    public static BatchKey For(Shading shading, Colour colour, bool castsShadow, SurfacePattern pattern = SurfacePattern.None)
    {
        var layer = shading == Shading.Water || colour.A < 0.999f ? BatchLayer.SeeThrough : castsShadow ? BatchLayer.Caster : BatchLayer.Opaque;
        return new(shading, layer, pattern != SurfacePattern.None && layer != BatchLayer.SeeThrough);
    }
}

public enum BatchLayer
{
    Caster,
    Opaque,
    SeeThrough,
}
