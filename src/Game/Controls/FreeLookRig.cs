using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Controls;

/// <summary>
/// The play camera rig: its object follows the character at <see cref="LookHeight"/> and carries
/// <see cref="Camera"/> round it at <see cref="Distance"/>, looking at that point. It opens in front
/// of the character, <see cref="StartAngle"/> round to its right, a little above, so the face is in
/// view. A drag that begins on the scene (not on the interface), or the look stick, orbits; the
/// wheel or the triggers zoom. Whatever solid stands between the character and the camera pulls
/// the camera in in front of it at once; it eases back out once the way is clear.
/// </summary>
public sealed class FreeLookRig : BehaviourComponent
{
    [SetByComponent]
    public SceneObject? Target;

    /// <summary>The character to follow when <see cref="Target"/> is unset or gone (a character swapped in its place).</summary>
    public string TargetTag = "Cplayer";

    /// <summary>The camera the rig carries (its child `PlayerCamera`).</summary>
    public SceneObject? Camera;

    /// <summary>The height above the character's feet the camera looks at: the waist, so the whole figure fits with the face in the upper half.</summary>
    public float LookHeight = 1.05f;

    /// <summary>At the opening distance the figure stands about half the view's height (55° field of view); the wheel goes from a face close-up to the room.</summary>
    public float Distance = 2.9f;
    public float MinDistance = 1.3f;
    public float MaxDistance = 6f;

    /// <summary>Degrees round from straight in front of the character, towards its right, that the camera opens at (the front three-quarter view).</summary>
    public float StartAngle = 35f;
    /// <summary>A little above the eyes' height, looking slightly down, so the floor round the character shows.</summary>
    public float StartPitch = 7f;
    public float MinPitch = -5f;
    public float MaxPitch = 65f;

    /// <summary>Degrees per reference pixel of a drag.</summary>
    public float DragSpeed = 0.3f;

    /// <summary>Degrees per second at full tilt of the look stick.</summary>
    public float StickSpeed = 150f;

    /// <summary>Metres per wheel notch, and per second at a full trigger.</summary>
    public float WheelStep = 0.5f;
    public float TriggerSpeed = 4f;

    /// <summary>The camera is kept this far from any solid.</summary>
    public float CollisionRadius = 0.25f;

    /// <summary>How stiffly the rig follows the character, per second; a jump further than <see cref="SnapDistance"/> is not eased.</summary>
    public float Stiffness = 12f;
    public float SnapDistance = 3f;

    private readonly PointerDrag drag = new();
    private PhysicsWorld? physics;
    private UiSystem? ui;
    private bool placed;
    private float shown;

    /// <summary>The heading (0 looks along +z) and pitch (positive looks down) of the view, in degrees.</summary>
    public float Heading { get; private set; }

    public float Pitch { get; private set; }

    /// <summary>How far the camera sits from the point it looks at now: <see cref="Distance"/>, or nearer where a solid is in the way.</summary>
    public float ShownDistance => shown;

    protected override void OnAttached()
    {
        physics = Engine.System<PhysicsWorld>();
        ui = Engine.System<UiSystem>();
    }

    protected override void OnFrame()
    {
        if ((Target is null || Target.IsRemoved || !Target.IsActiveInTree) && TargetTag.Length > 0)
            Target = FindTagged(TargetTag) ?? Target;
        if (Target is null || Camera is null)
            return;

        var focus = Target.WorldPosition + new Vector3(0, LookHeight, 0);
        if (!placed)
            Frame(focus);
        else
            Steer();

        var pivot = Object.WorldPosition;
        pivot = Vector3.Distance(pivot, focus) > SnapDistance ? focus : Vector3.Lerp(pivot, focus, 1f - MathF.Exp(-Stiffness * FrameSeconds));
        Object.WorldPosition = pivot;

        var look = Orbit.Look(Heading, Pitch);
        float clear = Orbit.ClearDistance(physics, pivot, look, Distance, CollisionRadius, 0.3f, Target);
        // In at once (never a frame inside a wall), out gently.
        shown = clear < shown ? clear : Orbit.Ease(shown, clear, 5f, FrameSeconds);
        Camera.WorldPosition = pivot - (look * shown);
        Camera.WorldRotation = Orbit.Rotation(Heading, Pitch);
    }

    /// <summary>The opening view: in front of the character, turned by <see cref="StartAngle"/>; the cast that follows pulls it clear.</summary>
    private void Frame(Vector3 focus)
    {
        var front = Target!.Forward;
        front.Y = 0;
        if (front.LengthSquared() < 1e-6f)
            front = Vector3.UnitZ;
        var (heading, _) = Orbit.Angles(-front);
        Heading = heading + StartAngle;
        Pitch = Math.Clamp(StartPitch, MinPitch, MaxPitch);
        Distance = Math.Clamp(Distance, MinDistance, MaxDistance);
        Object.WorldPosition = focus;
        shown = Distance;
        placed = true;
    }

    private void Steer()
    {
        var input = Engine.Input;
        var moved = drag.Step(input, ui);
        var stick = input.LookAxis;
        Heading += (moved.X * DragSpeed) + (stick.X * StickSpeed * FrameSeconds);
        Pitch = Math.Clamp(Pitch - (moved.Y * DragSpeed) - (stick.Y * StickSpeed * FrameSeconds), MinPitch, MaxPitch);
        Heading %= 360f;
        Distance = Math.Clamp(Distance - (input.Scroll * WheelStep) - (input.ZoomAxis * TriggerSpeed * FrameSeconds), MinDistance, MaxDistance);
    }
}
