using System.Numerics;

namespace Showcase.Platform.Physics;

/// <summary>A sphere; an unevenly scaled object scales it by its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override PlacedShape Place(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return PlacedShape.Sphere(CentreAt(position, rotation, scale), MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
