using System.Numerics;

namespace Showcase.Platform.Physics;

/// <summary>
/// A kinematic upright capsule that other components walk around with <see cref="Move"/>. Moves are
/// queued and resolved at the next physics step: the body slides along solid colliders and never
/// passes through them, and then enters, stays in and leaves trigger volumes. Bodies do not block
/// one another. <see cref="Collider.IsTrigger"/> means nothing on a body.
/// </summary>
public sealed class CharacterBody : Collider
{
    public float Radius = 0.3f;

    /// <summary>End to end, caps included.</summary>
    public float Height = 1.8f;

    /// <summary>Falls at <see cref="Gravity"/> until it stands on something; off, it keeps its height.</summary>
    public bool UseGravity;

    public float Gravity = 9.81f;

    private Vector3 pending;

    /// <summary>What has been asked for and not yet resolved.</summary>
    public Vector3 PendingMove => pending;

    /// <summary>How far the last physics step actually moved the body.</summary>
    public Vector3 LastMotion { get; internal set; }

    /// <summary>Touched ground (a surface facing mostly up) in the last physics step.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>The speed gravity has built up; zero while standing.</summary>
    public Vector3 FallVelocity { get; internal set; }

    /// <summary>Queues a world-space displacement for the next physics step; several calls add up.</summary>
    public void Move(Vector3 displacement)
    {
        if (!float.IsFinite(displacement.X) || !float.IsFinite(displacement.Y) || !float.IsFinite(displacement.Z))
            throw new ArgumentException($"cannot move {Object.Path} by {displacement}", nameof(displacement));
        pending += displacement;
    }

    /// <summary>Puts the body somewhere at once, without sliding, dropping any queued move and fall.</summary>
    public void PlaceAt(Vector3 position)
    {
        Object.WorldPosition = position;
        Halt();
    }

    internal Vector3 TakeMove()
    {
        var move = pending;
        pending = Vector3.Zero;
        return move;
    }

    /// <summary>A move too long for one step keeps its remainder for the next.</summary>
    internal void Requeue(Vector3 rest) => pending += rest;

    internal void Halt()
    {
        pending = Vector3.Zero;
        FallVelocity = Vector3.Zero;
    }

    internal override PlacedShape Place(Vector3 position, Quaternion rotation, Vector3 scale) =>
        PlacedShape.UprightCapsule(CentreAt(position, rotation, scale), rotation, scale, Radius, Height);
}
