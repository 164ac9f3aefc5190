using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// One draw call of a frame, kept so a benchmark can replay the frame's exact draws. A figure's
/// draw names its instance (this frame's palette and face); merged geometry has none (-1).
/// </summary>
internal readonly record struct DrawCommand(DrawPass Pass, Mesh Mesh, int Shading, int Instance = -1);

internal enum DrawPass
{
    /// <summary>Into the still layer of the shadow map, on the frames that layer is redrawn.</summary>
    StaticShadow,
    Shadow,
    Surface,
    Outline,
    SeeThrough,
}
