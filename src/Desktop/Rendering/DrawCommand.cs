using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>One draw call of a frame, kept so a benchmark can replay the frame's exact draws.</summary>
internal readonly record struct DrawCommand(DrawPass Pass, Mesh Mesh, int Shading);

internal enum DrawPass
{
    Shadow,
    Surface,
    Outline,
    SeeThrough,
}
