using System.Numerics;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Physics;

/// <summary>
/// Resolves one body's queued move against the solid colliders. The move is cut into sub-steps no
/// longer than half the body's radius, so the core segment can never get past a surface, however
/// thin; after each sub-step every overlap is pushed out along its contact normal (to a small skin
/// off the surface) and what is left of the move loses its part into that surface, which is what
/// makes the body slide along walls and stop at them.
/// </summary>
internal sealed class BodyMover
{
    /// <summary>How far off a surface a pushed-out body is left.</summary>
    public const float Skin = 0.002f;

    /// <summary>Within this distance a body touches a collider.</summary>
    public const float TouchReach = 2 * Skin;

    // A longer move keeps its remainder for the next step (at a 0.3 m radius: 15 m per step).
    private const int MaxSubSteps = 100;
    private const int PushPasses = 4;
    private const float GroundFacing = 0.7f;

    private readonly List<int> nearby = [];
    private int[] touchedBy = new int[16];
    private int touchMark;

    private CharacterBody body = null!;
    private ShapeIndex solids = null!;
    private List<ColliderPair> touches = null!;
    private Vector3 low, high, remaining, fall;
    private float radius;
    private bool grounded;

    /// <summary>Moves the body; every solid it touched during the step is added to <paramref name="touched"/>.</summary>
    public void Move(CharacterBody mover, float seconds, ShapeIndex solidShapes, List<ColliderPair> touched)
    {
        body = mover;
        solids = solidShapes;
        touches = touched;
        var obj = mover.Object;
        var start = obj.WorldPosition;
        var shape = mover.Place(start, obj.WorldRotation, obj.WorldScale);
        low = shape.A - start;
        high = shape.B - start;
        radius = shape.Radius;

        fall = mover.UseGravity ? mover.FallVelocity - new Vector3(0, mover.Gravity * seconds, 0) : Vector3.Zero;
        var motion = mover.TakeMove() + (fall * seconds);
        float reach = MathF.Max(radius * 0.5f, 0.01f);
        float length = motion.Length();
        int subSteps = Math.Max(1, (int)MathF.Ceiling(length / reach));
        if (subSteps > MaxSubSteps)
        {
            var now = motion * (MaxSubSteps * reach / length);
            mover.Requeue(motion - now);
            motion = now;
            subSteps = MaxSubSteps;
        }

        FindNearby(obj, shape, motion, reach);

        grounded = false;
        remaining = motion;
        // No push before moving: the first sub-step's push also clears an overlap left by a
        // teleport or a moving solid, and the step before left the body outside everything else.
        var position = start;
        for (int s = 0; s < subSteps; s++)
        {
            var part = remaining / (subSteps - s);
            position += part;
            remaining -= part;
            PushOut(ref position);
        }

        if (position != start)
            obj.WorldPosition = position;
        mover.LastMotion = position - start;
        mover.IsGrounded = grounded;
        mover.FallVelocity = mover.UseGravity && !grounded ? fall : Vector3.Zero;
        body = null!;
        solids = null!;
        touches = null!;
    }

    private void FindNearby(SceneObject obj, in PlacedShape shape, Vector3 motion, float reach)
    {
        var grow = new Vector3(reach + TouchReach);
        var min = Vector3.Min(shape.Min, shape.Min + motion) - grow;
        var max = Vector3.Max(shape.Max, shape.Max + motion) + grow;
        nearby.Clear();
        solids.Query(min, max, nearby);

        // A body is never blocked by colliders riding on itself (a held prop, its own parts).
        int kept = 0;
        for (int i = 0; i < nearby.Count; i++)
        {
            var owner = solids.ColliderAt(nearby[i]).Object;
            if (owner != obj && !owner.IsDescendantOf(obj))
                nearby[kept++] = nearby[i];
        }

        nearby.RemoveRange(kept, nearby.Count - kept);

        if (touchedBy.Length < solids.Count)
            touchedBy = new int[solids.Count * 2];
        touchMark++;
    }

    private void PushOut(ref Vector3 position)
    {
        for (int pass = 0; pass < PushPasses; pass++)
        {
            bool pushed = false;
            for (int i = 0; i < nearby.Count; i++)
            {
                int index = nearby[i];
                float gap = ShapeDistance.Separation(position + low, position + high, radius, solids.ShapeAt(index), out var normal);
                if (gap > TouchReach)
                    continue;
                Touch(index);
                if (normal.Y > GroundFacing)
                    grounded = true;
                if (gap >= 0f)
                    continue;
                position += normal * (Skin - gap);
                remaining -= normal * MathF.Min(0f, Vector3.Dot(remaining, normal));
                fall -= normal * MathF.Min(0f, Vector3.Dot(fall, normal));
                pushed = true;
            }

            if (!pushed)
                return;
        }
    }

    private void Touch(int index)
    {
        if (touchedBy[index] == touchMark)
            return;
        touchedBy[index] = touchMark;
        touches.Add(new ColliderPair(body, solids.ColliderAt(index)));
    }
}
