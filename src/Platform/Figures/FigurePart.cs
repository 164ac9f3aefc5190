using System.Numerics;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// One shape of a figure to draw: the unit shape (fitting a unit box centred on its origin;
/// cylinders, capsules and cones stand along +y, a cone's tip up) scaled by <see cref="Size"/>,
/// then placed by <see cref="World"/> (the bone's world matrix, the figure object's included).
/// </summary>
public struct FigurePart
{
    public ShapeKind Shape;
    public Vector3 Size;
    public Colour Colour;
    public Matrix4x4 World;
    public Shading Shading;
}
