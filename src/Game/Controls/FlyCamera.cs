using System.Numerics;
using Showcase.Game.Options;
using Showcase.Platform.Components;
using Showcase.Platform.Physics;
using Showcase.Platform.Rendering;
using Showcase.Platform.Ui;

namespace Showcase.Game.Controls;

/// <summary>
/// The capture mode's free camera: the walking keys (<see cref="KeyBindings"/>; or the arrows, or the move stick) fly along the view,
/// Q sinks and E rises; a drag that begins on the scene, or the look stick, turns the view; the
/// wheel or the triggers narrow and widen the <see cref="CameraView"/>'s field of view. It stops in
/// front of solids rather than flying into them. A placement someone else writes (entering the
/// capture mode) is taken as it is, except that with <see cref="FaceTag"/> set the camera, each
/// time it is switched on, turns to look at the object bearing that tag (the character being
/// photographed) from where it was put. Each time it is switched on its field of view starts as
/// authored.
/// </summary>
public sealed class FlyCamera : BehaviourComponent
{
    public float Speed = 2.5f;
    public float DragSpeed = 0.25f;
    public float StickSpeed = 100f;
    public float MinPitch = -85f;
    public float MaxPitch = 85f;

    /// <summary>Degrees of field of view per wheel notch, and per second at a full trigger.</summary>
    public float WheelStep = 4f;
    public float TriggerSpeed = 40f;
    public float MinFieldOfView = 15f;
    public float MaxFieldOfView = 90f;
    public float CollisionRadius = 0.2f;

    /// <summary>The tag of what the camera turns to when switched on; empty keeps the rotation it was given.</summary>
    public string FaceTag = "";
    public float FaceHeight = 1.1f;

    private readonly PointerDrag drag = new();
    private PhysicsWorld? physics;
    private UiSystem? ui;
    private CameraView? view;
    private Quaternion written;
    private bool aimed;
    private long lastFrame = -2;
    private float heading;
    private float pitch;
    private float authoredFieldOfView;

    protected override void OnAttached()
    {
        physics = Engine.System<PhysicsWorld>();
        ui = Engine.System<UiSystem>();
        view = Object.FindComponent<CameraView>();
        authoredFieldOfView = view?.FieldOfView ?? 0f;
    }

    protected override void OnFrame()
    {
        bool resumed = Engine.FrameNumber != lastFrame + 1;
        lastFrame = Engine.FrameNumber;
        if (resumed && view is not null)
            view.FieldOfView = authoredFieldOfView; // each visit starts with the lens it was given
        if (resumed && FaceTag.Length > 0 && FindTagged(FaceTag) is { } subject)
        {
            var towards = subject.WorldPosition + new Vector3(0, FaceHeight, 0) - Object.WorldPosition;
            if (towards.LengthSquared() > 1e-4f)
            {
                var (toHeading, toPitch) = Orbit.Angles(towards);
                Object.WorldRotation = Orbit.Rotation(toHeading, toPitch);
            }
        }

        if (!aimed || Object.WorldRotation != written)
        {
            (heading, pitch) = Orbit.Angles(Object.Forward);
            pitch = Math.Clamp(pitch, MinPitch, MaxPitch);
            written = Object.WorldRotation;
            aimed = true;
        }

        var input = Engine.Input;
        Turn(drag.Step(input, ui) * DragSpeed, input.LookAxis * (StickSpeed * FrameSeconds));
        Fly();
        if (view is not null)
        {
            float fov = view.FieldOfView - (input.Scroll * WheelStep) - (input.ZoomAxis * TriggerSpeed * FrameSeconds);
            view.FieldOfView = Math.Clamp(fov, MinFieldOfView, MaxFieldOfView);
        }
    }

    private void Turn(Vector2 dragged, Vector2 stick)
    {
        float turn = dragged.X + stick.X;
        float tilt = dragged.Y + stick.Y;
        if (turn == 0f && tilt == 0f)
            return;
        heading = (heading + turn) % 360f;
        pitch = Math.Clamp(pitch - tilt, MinPitch, MaxPitch);
        Object.WorldRotation = Orbit.Rotation(heading, pitch);
        written = Object.WorldRotation;
    }

    private void Fly()
    {
        var input = Engine.Input;
        var wish = new Vector3(input.MoveAxis.X, 0, input.MoveAxis.Y);
        var store = Engine.Settings;
        if (KeyBindings.IsHeld(store, input, KeyAction.Forward) || input.IsHeld("up"))
            wish.Z += 1;
        if (KeyBindings.IsHeld(store, input, KeyAction.Back) || input.IsHeld("down"))
            wish.Z -= 1;
        if (KeyBindings.IsHeld(store, input, KeyAction.Right) || input.IsHeld("right"))
            wish.X += 1;
        if (KeyBindings.IsHeld(store, input, KeyAction.Left) || input.IsHeld("left"))
            wish.X -= 1;
        if (KeyBindings.IsHeld(store, input, KeyAction.FlyUp))
            wish.Y += 1;
        if (KeyBindings.IsHeld(store, input, KeyAction.FlyDown))
            wish.Y -= 1;
        if (wish.LengthSquared() < 1e-4f)
            return;
        if (wish.LengthSquared() > 1f)
            wish = Vector3.Normalize(wish);

        var step = ((Object.Forward * wish.Z) + (Object.Right * wish.X) + (Vector3.UnitY * wish.Y)) * (Speed * FrameSeconds);
        float length = step.Length();
        var from = Object.WorldPosition;
        // A camera already touching something may still back away from it.
        if (physics is not null && physics.SphereCast(from, step, CollisionRadius, length, out var hit) &&
            !(hit.Distance <= 0f && Vector3.Dot(step, hit.Normal) > 0f))
            step *= MathF.Max(0f, hit.Distance - 0.01f) / length;
        Object.WorldPosition = from + step;
    }
}
