using System.Numerics;

namespace Showcase.Platform.Physics;

/// <summary>
/// A collider placed in the world for one physics step. Spheres and capsules are a core segment
/// (a point for a sphere) swollen by a radius; a box is a centre, an orientation and half extents.
/// </summary>
internal struct PlacedShape
{
    public PlacedShapeKind Kind;

    /// <summary>Box centre, sphere centre, or one end of a capsule's core segment.</summary>
    public Vector3 A;

    /// <summary>The other end of the core segment (equal to <see cref="A"/> for a sphere and a box).</summary>
    public Vector3 B;

    public float Radius;

    public Vector3 HalfExtents;

    public Quaternion Rotation;

    /// <summary>World-aligned bounds, for the broad phase.</summary>
    public Vector3 Min;

    public Vector3 Max;

    public static PlacedShape Box(Vector3 centre, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Row-vector convention: row i is where local axis i points.
        var reach = new Vector3(
            (MathF.Abs(m.M11) * halfExtents.X) + (MathF.Abs(m.M21) * halfExtents.Y) + (MathF.Abs(m.M31) * halfExtents.Z),
            (MathF.Abs(m.M12) * halfExtents.X) + (MathF.Abs(m.M22) * halfExtents.Y) + (MathF.Abs(m.M32) * halfExtents.Z),
            (MathF.Abs(m.M13) * halfExtents.X) + (MathF.Abs(m.M23) * halfExtents.Y) + (MathF.Abs(m.M33) * halfExtents.Z));
        return new PlacedShape
        {
            Kind = PlacedShapeKind.Box,
            A = centre,
            B = centre,
            HalfExtents = halfExtents,
            Rotation = rotation,
            Min = centre - reach,
            Max = centre + reach,
        };
    }

    public static PlacedShape Sphere(Vector3 centre, float radius) => Capsule(centre, centre, radius, PlacedShapeKind.Sphere);

    public static PlacedShape Capsule(Vector3 a, Vector3 b, float radius) => Capsule(a, b, radius, PlacedShapeKind.Capsule);

    /// <summary>An upright capsule of a total height (caps included) along the object's up axis.</summary>
    public static PlacedShape UprightCapsule(Vector3 centre, Quaternion rotation, Vector3 scale, float radius, float height)
    {
        float r = MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        float halfCore = MathF.Max(0f, (height * MathF.Abs(scale.Y) * 0.5f) - r);
        var half = Vector3.Transform(Vector3.UnitY, rotation) * halfCore;
        return Capsule(centre - half, centre + half, r);
    }

    private static PlacedShape Capsule(Vector3 a, Vector3 b, float radius, PlacedShapeKind kind)
    {
        var r = new Vector3(radius);
        return new PlacedShape
        {
            Kind = kind,
            A = a,
            B = b,
            Radius = radius,
            Rotation = Quaternion.Identity,
            Min = Vector3.Min(a, b) - r,
            Max = Vector3.Max(a, b) + r,
        };
    }

    public readonly bool BoundsOverlap(Vector3 min, Vector3 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y && Min.Z <= max.Z && Max.Z >= min.Z;
}
