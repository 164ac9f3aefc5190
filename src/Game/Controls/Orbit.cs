using System.Numerics;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Controls;

/// <summary>
/// The geometry the camera controls share: a view direction from a heading and a pitch in degrees
/// (heading 0 looks along +z, a positive heading turns towards +x, a positive pitch looks down),
/// and how far back from a point a camera may sit before something solid is in the way.
/// </summary>
internal static class Orbit
{
    private const float ToDegrees = 180f / MathF.PI;

    public static Quaternion Rotation(float heading, float pitch) => Rotations.FromEuler(pitch, heading, 0f);

    public static Vector3 Look(float heading, float pitch) => Vector3.Transform(Vector3.UnitZ, Rotation(heading, pitch));

    /// <summary>The heading and pitch of a view direction (any length but zero).</summary>
    public static (float Heading, float Pitch) Angles(Vector3 look)
    {
        look = Vector3.Normalize(look);
        float flat = MathF.Sqrt((look.X * look.X) + (look.Z * look.Z));
        float heading = flat > 1e-5f ? MathF.Atan2(look.X, look.Z) * ToDegrees : 0f;
        return (heading, MathF.Atan2(-look.Y, flat) * ToDegrees);
    }

    /// <summary>
    /// How far from <paramref name="pivot"/> against the view a camera ball of <paramref name="radius"/>
    /// can go, up to <paramref name="wanted"/>: it stops in front of the first solid between, never
    /// nearer than <paramref name="closest"/>.
    /// </summary>
    public static float ClearDistance(PhysicsWorld? physics, Vector3 pivot, Vector3 look, float wanted, float radius, float closest, SceneObject? ignore)
    {
        if (physics is null || wanted <= 0f)
            return wanted;
        if (!physics.SphereCast(pivot, -look, radius, wanted, out var hit, ignore))
            return wanted;
        return MathF.Max(hit.Distance, MathF.Min(closest, wanted));
    }

    /// <summary>Eases towards a value at a rate per second, frame-rate independent.</summary>
    public static float Ease(float from, float to, float rate, float seconds) =>
        from + ((to - from) * (1f - MathF.Exp(-rate * seconds)));
}
