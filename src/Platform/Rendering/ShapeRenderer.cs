using System.Numerics;
using Showcase.Platform.Components;

namespace Showcase.Platform.Rendering;

/// <summary>
/// Draws a primitive shape at its object, sized by <see cref="Size"/> (metres, before the object's
/// scale). Static shapes never move, so the renderer may merge them into few meshes at load;
/// only they show their <see cref="Pattern"/>.
/// </summary>
public sealed class ShapeRenderer : BehaviourComponent
{
    public ShapeKind Shape = ShapeKind.Box;
    public Vector3 Size = Vector3.One;
    public Vector3 Offset = Vector3.Zero;
    public Colour Colour = Colour.White;
    public Shading Shading = Shading.Lit;
    public SurfacePattern Pattern = SurfacePattern.None;
    public bool Static = true;
    public bool CastsShadow = true;
}
