using System.Numerics;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// The one place the game's left-handed world (x right, y up, +z forward) meets raylib's
/// right-handed one: z is negated. A camera looking along the game's +z then looks along
/// raylib's -z, its usual forward, and +x stays on the right of the screen. Matrices are
/// conjugated by the mirror (S·M·S), which keeps their determinant and so the winding of
/// triangles; every primitive mesh is symmetric in z, so it needs no mirroring itself.
/// </summary>
public static class Handedness
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>A local-to-world matrix of the game (System.Numerics row-vector convention) in raylib's frame, same convention.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 world) => Mirror * world * Mirror;
}
