using System.Numerics;

namespace Showcase.Platform.Input;

/// <summary>
/// The input of one frame, filled by the host before the frame runs. Keys are lower-case
/// names ("w", "escape", "space", "f11"); the pointer is in window pixels, x right and y up.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly HashSet<string> pressed = new(StringComparer.Ordinal);
    private readonly HashSet<string> released = new(StringComparer.Ordinal);
    private readonly HashSet<string> nextHeld = new(StringComparer.Ordinal);
    private readonly HashSet<string> nextPressed = new(StringComparer.Ordinal);
    private readonly HashSet<string> nextReleased = new(StringComparer.Ordinal);
    private bool nextPointerHeld;
    private bool nextPointerPressed;
    private bool nextPointerReleased;
    private Vector2 nextPointer;
    private Vector2 nextMove;
    private Vector2 nextLook;
    private float nextZoom;
    private float nextScroll;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>An analogue move request in [-1, 1] per axis (gamepad stick, on-screen joystick).</summary>
    public Vector2 MoveAxis { get; private set; }

    /// <summary>An analogue look request in [-1, 1] per axis, y up (a gamepad's right stick).</summary>
    public Vector2 LookAxis { get; private set; }

    /// <summary>An analogue zoom request in [-1, 1]: positive closer (a gamepad's right trigger), negative further (the left).</summary>
    public float ZoomAxis { get; private set; }

    /// <summary>Mouse-wheel notches since the last frame: positive rolled away from the player.</summary>
    public float Scroll { get; private set; }

    public bool IsHeld(string key) => held.Contains(key);

    public bool WasPressed(string key) => pressed.Contains(key);

    public bool WasReleased(string key) => released.Contains(key);

    // The host's side: events gathered between frames, made current by TakeSnapshot.
    public void KeyDown(string key)
    {
        if (nextHeld.Add(key))
            nextPressed.Add(key);
    }

    public void KeyUp(string key)
    {
        if (nextHeld.Remove(key))
            nextReleased.Add(key);
    }

    public void PointerMove(Vector2 position) => nextPointer = position;

    public void PointerDown()
    {
        if (!nextPointerHeld)
            nextPointerPressed = true;
        nextPointerHeld = true;
    }

    public void PointerUp()
    {
        if (nextPointerHeld)
            nextPointerReleased = true;
        nextPointerHeld = false;
    }

    public void SetMoveAxis(Vector2 axis) => nextMove = axis;

    public void SetLookAxis(Vector2 axis) => nextLook = axis;

    public void SetZoomAxis(float axis) => nextZoom = axis;

    /// <summary>Wheel notches add up until the next snapshot.</summary>
    public void AddScroll(float notches) => nextScroll += notches;

    /// <summary>
    /// Adds to this frame's move axis from inside the frame (an on-screen joystick), for the
    /// components that run after the caller; the sum stays within length 1 and the next
    /// snapshot replaces it.
    /// </summary>
    public void AddMoveAxis(Vector2 axis)
    {
        var sum = MoveAxis + axis;
        MoveAxis = sum.LengthSquared() > 1f ? Vector2.Normalize(sum) : sum;
    }

    /// <summary>Frame step 2: this frame sees what happened since the last snapshot.</summary>
    public void TakeSnapshot()
    {
        Copy(nextHeld, held);
        Copy(nextPressed, pressed);
        Copy(nextReleased, released);
        nextPressed.Clear();
        nextReleased.Clear();
        PointerPosition = nextPointer;
        PointerHeld = nextPointerHeld;
        PointerPressed = nextPointerPressed;
        PointerReleased = nextPointerReleased;
        nextPointerPressed = false;
        nextPointerReleased = false;
        MoveAxis = nextMove;
        LookAxis = nextLook;
        ZoomAxis = nextZoom;
        Scroll = nextScroll;
        nextScroll = 0f;
    }

    /// <summary>Drops what the scene must not see this frame (an overlay owns the input).</summary>
    public void Swallow()
    {
        pressed.Clear();
        released.Clear();
        held.Clear();
        PointerPressed = false;
        PointerReleased = false;
        PointerHeld = false;
        MoveAxis = Vector2.Zero;
        LookAxis = Vector2.Zero;
        ZoomAxis = 0f;
        Scroll = 0f;
    }

    private static void Copy(HashSet<string> from, HashSet<string> to)
    {
        if (to.Count == 0 && from.Count == 0)
            return;
        to.Clear();
        foreach (var k in from)
            to.Add(k);
    }
}
