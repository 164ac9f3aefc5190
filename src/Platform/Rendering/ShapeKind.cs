namespace Showcase.Platform.Rendering;

/// <summary>The primitive shapes scenes and figures are built from; each fits a unit box scaled by its size.</summary>
public enum ShapeKind
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}
