using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Controls;

/// <summary>
/// Lets the player look round an activity from its camera: a drag that begins on the scene, or
/// the look stick, carries the camera round the point it looks at (<see cref="Focus"/>; else the
/// point <see cref="FocusDistance"/> ahead of where it was placed, or with no distance given, where
/// its view comes down to <see cref="FocusHeight"/> above the floor); the wheel or the triggers move
/// it nearer or further. Each time the camera is switched on again it starts from its own
/// placement; a placement someone else writes (an enter operation, or a component that frames
/// the activity every frame) becomes the new one, and the player's turn is kept on top of it.
/// </summary>
public sealed class OrbitView : BehaviourComponent
{
    /// <summary>What the camera circles; unset: a point on its view, see <see cref="FocusDistance"/>.</summary>
    [SetByComponent]
    public SceneObject? Focus;

    /// <summary>The height above <see cref="Focus"/>, or above the floor, that the camera circles.</summary>
    public float FocusHeight = 0.8f;

    /// <summary>Without <see cref="Focus"/>: how far ahead the circled point lies; 0 takes where the view meets <see cref="FocusHeight"/>.</summary>
    public float FocusDistance;

    /// <summary>The circled point's distance when the view does not come down (it looks level or up).</summary>
    public float FallbackDistance = 4f;

    public float MinDistance = 1f;
    public float MaxDistance = 10f;
    public float MinPitch = -5f;
    public float MaxPitch = 80f;
    public float DragSpeed = 0.3f;
    public float StickSpeed = 120f;
    public float WheelStep = 0.5f;
    public float TriggerSpeed = 3f;
    public float CollisionRadius = 0.2f;

    private readonly PointerDrag drag = new();
    private PhysicsWorld? physics;
    private UiSystem? ui;
    private bool homed;
    private long lastFrame = -2;
    private Vector3 homePosition;
    private Quaternion homeRotation;
    private Vector3 writtenPosition;
    private Quaternion writtenRotation;
    private Vector3 centre;
    private float homeHeading;
    private float homePitch;
    private float homeDistance;

    // How far the player has turned, tilted and zoomed since the camera came on: kept across
    // placements written from outside (a camera that follows its activity), dropped when it goes off.
    private float turned;
    private float tilted;
    private float zoomed;

    protected override void OnAttached()
    {
        physics = Engine.System<PhysicsWorld>();
        ui = Engine.System<UiSystem>();
    }

    protected override void OnFrame()
    {
        bool resumed = Engine.FrameNumber != lastFrame + 1;
        lastFrame = Engine.FrameNumber;
        if (resumed)
        {
            turned = tilted = zoomed = 0f;
            drag.Cancel();
        }

        if (!homed || Object.WorldPosition != writtenPosition || Object.WorldRotation != writtenRotation)
        {
            homePosition = Object.WorldPosition;
            homeRotation = Object.WorldRotation;
            Home();
        }
        else if (resumed)
        {
            Object.WorldPosition = homePosition;
            Object.WorldRotation = homeRotation;
            Home();
        }

        var input = Engine.Input;
        var moved = drag.Step(input, ui);
        var stick = input.LookAxis;
        turned = (turned + (moved.X * DragSpeed) + (stick.X * StickSpeed * FrameSeconds)) % 360f;
        tilted += (moved.Y * DragSpeed) + (stick.Y * StickSpeed * FrameSeconds);
        zoomed += (input.Scroll * WheelStep) + (input.ZoomAxis * TriggerSpeed * FrameSeconds);
        if (turned == 0f && tilted == 0f && zoomed == 0f && Focus is null)
            return; // the placement stays exactly as authored until the player turns it

        if (Focus is not null)
            centre = Focus.WorldPosition + new Vector3(0, FocusHeight, 0);
        float heading = homeHeading + turned;
        float pitch = Math.Clamp(homePitch - tilted, MinPitch, MaxPitch);
        float distance = Math.Clamp(homeDistance - zoomed, MinDistance, MaxDistance);
        tilted = homePitch - pitch; // held at the limits, so turning back answers at once
        zoomed = homeDistance - distance;
        var look = Orbit.Look(heading, pitch);
        float clear = Orbit.ClearDistance(physics, centre, look, distance, CollisionRadius, 0.3f, Focus);
        Place(centre - (look * clear), Orbit.Rotation(heading, pitch));
    }

    private void Home()
    {
        var position = Object.WorldPosition;
        centre = Focus is not null ? Focus.WorldPosition + new Vector3(0, FocusHeight, 0) : position + (Object.Forward * AheadDistance(position));
        var offset = centre - position;
        homeDistance = offset.Length();
        if (homeDistance < 1e-4f)
        {
            offset = Object.Forward;
            homeDistance = 1e-4f;
        }

        (homeHeading, homePitch) = Orbit.Angles(offset);
        writtenPosition = position;
        writtenRotation = Object.WorldRotation;
        homed = true;
    }

    private float AheadDistance(Vector3 position)
    {
        if (FocusDistance > 0f)
            return FocusDistance;
        float down = -Object.Forward.Y;
        float above = position.Y - FocusHeight;
        // An overview camera frames what lies where its view comes down to the floor.
        return down > 0.08f && above > 0f ? MathF.Min(above / down, 40f) : FallbackDistance;
    }

    private void Place(Vector3 position, Quaternion rotation)
    {
        Object.WorldPosition = position;
        Object.WorldRotation = rotation;
        writtenPosition = Object.WorldPosition;
        writtenRotation = Object.WorldRotation;
    }
}
