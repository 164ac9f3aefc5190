using System.Numerics;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Physics;

/// <summary>
/// Sweeps a ball along a line against the live solid colliders as they stand now, by conservative
/// advancement: the ball moves on by its distance to the nearest solid, which can never carry it
/// through one (every shape is convex), until it touches or runs out of line. A sweep that grazes a
/// surface for many rounds stops where it is and reports a touch there, so callers err on the near
/// side. Candidates are taken once per cast by the box around the whole sweep.
/// </summary>
internal sealed class SphereCaster
{
    private const float Touch = 1e-3f;
    private const int MaxRounds = 48;

    private readonly List<Collider> candidates = [];
    private readonly List<PlacedShape> placed = [];

    public bool Cast(List<Collider> shapes, Vector3 origin, Vector3 direction, float radius, float maxDistance, SceneObject? ignore, out CastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-8f || maxDistance < 0f || !float.IsFinite(maxDistance))
            return false;
        var dir = direction / length;
        radius = MathF.Max(0f, radius);
        Gather(shapes, origin, origin + (dir * maxDistance), radius, ignore);
        if (placed.Count == 0)
            return false;

        float t = 0f;
        for (int round = 0; round < MaxRounds; round++)
        {
            var centre = origin + (dir * t);
            float nearest = float.MaxValue;
            int which = -1;
            var normal = Vector3.UnitY;
            for (int i = 0; i < placed.Count; i++)
            {
                var shape = placed[i];
                float d = ShapeDistance.Separation(centre, centre, radius, shape, out var n);
                if (d < nearest)
                {
                    nearest = d;
                    which = i;
                    normal = n;
                }
            }

            if (nearest <= Touch || round == MaxRounds - 1)
            {
                hit = new CastHit(candidates[which], t, centre, normal);
                Clear();
                return true;
            }

            t += nearest;
            if (t > maxDistance)
                break;
        }

        Clear();
        return false;
    }

    private void Gather(List<Collider> shapes, Vector3 from, Vector3 to, float radius, SceneObject? ignore)
    {
        var pad = new Vector3(radius);
        var min = Vector3.Min(from, to) - pad;
        var max = Vector3.Max(from, to) + pad;
        for (int i = 0; i < shapes.Count; i++)
        {
            var c = shapes[i];
            if (c.IsTrigger || !c.IsLive)
                continue;
            if (ignore is not null && (c.Object == ignore || c.Object.IsDescendantOf(ignore)))
                continue;
            var shape = c.Place();
            if (!shape.BoundsOverlap(min, max))
                continue;
            candidates.Add(c);
            placed.Add(shape);
        }
    }

    // Hold on to no collider between casts.
    private void Clear()
    {
        candidates.Clear();
        placed.Clear();
    }
}
