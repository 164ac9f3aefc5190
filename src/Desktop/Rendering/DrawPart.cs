using System.Numerics;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// One moving primitive to draw this frame: a figure's body part, or a shape that is not static.
/// <see cref="World"/> is the part's local-to-world matrix in the game's frame (System.Numerics
/// convention); <see cref="Size"/> stretches the unit shape before it, as for a shape renderer.
/// </summary>
public readonly record struct DrawPart(ShapeKind Shape, Vector3 Size, Colour Colour, Matrix4x4 World, Shading Shading, bool CastsShadow = true);
