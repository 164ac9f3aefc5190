using System.Numerics;

namespace Showcase.Platform.Physics;

/// <summary>
/// Signed distance between a capsule (core segment p0-p1, radius r) and a placed shape: positive
/// apart, negative overlapping by that depth. The normal points from the shape towards the capsule,
/// the way to push the capsule out.
/// </summary>
internal static class ShapeDistance
{
    private const float Tiny = 1e-6f;

    public static float Separation(Vector3 p0, Vector3 p1, float r, in PlacedShape shape, out Vector3 normal) =>
        shape.Kind == PlacedShapeKind.Box
            ? BoxSeparation(p0, p1, r, shape, out normal)
            : RoundSeparation(p0, p1, r, shape, out normal);

    private static float RoundSeparation(Vector3 p0, Vector3 p1, float r, in PlacedShape shape, out Vector3 normal)
    {
        Segments.Closest(p0, p1, shape.A, shape.B, out var onCapsule, out var onShape);
        var gap = onCapsule - onShape;
        float d = gap.Length();
        // Cores crossing: no direction to prefer, so push up (bodies stand on things).
        normal = d > Tiny ? gap / d : Vector3.UnitY;
        return d - r - shape.Radius;
    }

    private static float BoxSeparation(Vector3 p0, Vector3 p1, float r, in PlacedShape box, out Vector3 normal)
    {
        // Most boxes in a scene stand square to the world: skip the turning for them.
        bool square = box.Rotation.IsIdentity;
        var toLocal = Quaternion.Conjugate(box.Rotation);
        var a = square ? p0 - box.A : Vector3.Transform(p0 - box.A, toLocal);
        var b = square ? p1 - box.A : Vector3.Transform(p1 - box.A, toLocal);
        var h = box.HalfExtents;
        float t = Segments.NearestToBox(a, b, h);
        var p = a + ((b - a) * t);
        var gap = p - Segments.ClampToBox(p, h);
        float d = gap.Length();
        if (d > Tiny)
        {
            normal = square ? gap / d : Vector3.Transform(gap / d, box.Rotation);
            return d - r;
        }

        // The core reached into the box (a body placed inside it): leave through the nearest face.
        var room = h - Vector3.Abs(p);
        Vector3 local;
        float depth;
        if (room.X <= room.Y && room.X <= room.Z)
        {
            local = new Vector3(p.X < 0 ? -1 : 1, 0, 0);
            depth = room.X;
        }
        else if (room.Y <= room.Z)
        {
            local = new Vector3(0, p.Y < 0 ? -1 : 1, 0);
            depth = room.Y;
        }
        else
        {
            local = new Vector3(0, 0, p.Z < 0 ? -1 : 1);
            depth = room.Z;
        }

        normal = square ? local : Vector3.Transform(local, box.Rotation);
        return -depth - r;
    }
}
