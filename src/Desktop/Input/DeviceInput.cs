using System.Numerics;
using Raylib_cs;
using Showcase.Platform.Input;

namespace Showcase.Desktop.Input;

/// <summary>
/// Turns the devices raylib polled into the engine's input events: key downs and ups by name,
/// the pointer (left mouse button or first touch) in window pixels with y up, and a gamepad's
/// left stick as the move axis, its right stick as the look axis, its triggers as the zoom
/// axis, and the mouse wheel. States are compared with the previous frame's, so extra polls
/// (a screenshot's redraw) lose no press; raylib's queue of key presses adds the taps that went
/// down and up between two frames, which the held state never shows, and the window library's
/// button edges (<see cref="ButtonEdges"/>) do the same for clicks. Allocates nothing per frame.
/// </summary>
public sealed class DeviceInput
{
    private const float StickDeadZone = 0.2f;
    private static readonly int[] BindingOfKey = IndexKeys();
    private readonly bool[] held = new bool[KeyTable.All.Length];
    private readonly bool[] tapped = new bool[KeyTable.All.Length];
    private readonly bool[] edges = new bool[32];
    private bool pointerHeld;
    private Vector2 lastPointer = new(float.NaN);

    /// <summary>Made once the window is open: hooks the window library's button edges where it can.</summary>
    public DeviceInput() => ButtonEdges.Install();

    /// <summary>True on the frame Alt+Enter or F11 asked for fullscreen; those keys do not reach the game then.</summary>
    public bool FullscreenRequested { get; private set; }

    public void Feed(InputState input)
    {
        bool gamepad = Raylib.IsGamepadAvailable(0);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        FullscreenRequested = false;
        TakeQueuedPresses();
        var bindings = KeyTable.All;
        for (int i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            bool down = AnyDown(b, gamepad);
            bool tap = tapped[i];
            tapped[i] = false;
            if (tap && !down && !held[i])
            {
                // Down and up again since the last frame: the frame sees the press and the release.
                if (b.Name == "f11" || (alt && b.Name == "enter"))
                {
                    FullscreenRequested = true;
                    continue;
                }

                input.KeyDown(b.Name);
                input.KeyUp(b.Name);
                continue;
            }

            if (down == held[i])
                continue;
            held[i] = down;
            if (down && (b.Name == "f11" || (alt && b.Name == "enter")))
            {
                FullscreenRequested = true;
                continue;
            }

            if (down)
                input.KeyDown(b.Name);
            else
                input.KeyUp(b.Name);
        }

        FeedPointer(input);
        input.SetMoveAxis(gamepad ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero);
        input.SetLookAxis(gamepad ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero);
        input.SetZoomAxis(gamepad ? Trigger(GamepadAxis.RightTrigger) - Trigger(GamepadAxis.LeftTrigger) : 0f);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.AddScroll(wheel);
    }

    private void TakeQueuedPresses()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (key > 0 && key < BindingOfKey.Length && BindingOfKey[key] >= 0)
                tapped[BindingOfKey[key]] = true;
    }

    /// <summary>For every raylib key code, the binding it belongs to (or -1).</summary>
    private static int[] IndexKeys()
    {
        var index = new int[512];
        Array.Fill(index, -1);
        var bindings = KeyTable.All;
        for (int i = 0; i < bindings.Length; i++)
            foreach (var key in bindings[i].Keys)
                if ((int)key > 0 && (int)key < index.Length)
                    index[(int)key] = i;
        return index;
    }

    private void FeedPointer(InputState input)
    {
        int height = Raylib.GetScreenHeight();
        // GLFW turns touches into mouse events; the touch list is read only when no mouse button says otherwise.
        var position = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!down && Raylib.GetTouchPointCount() > 0 && !Raylib.IsMouseButtonDown(MouseButton.Right) && !Raylib.IsMouseButtonDown(MouseButton.Middle))
        {
            position = Raylib.GetTouchPosition(0);
            down = true;
        }

        var flipped = new Vector2(position.X, height - position.Y);
        if (flipped != lastPointer)
        {
            lastPointer = flipped;
            input.PointerMove(flipped);
        }

        // Every edge since the last frame, in order, so a click within one frame counts; the
        // state below then settles anything the edges did not say (a touch).
        int n = ButtonEdges.Installed ? ButtonEdges.Take(edges) : 0;
        for (int i = 0; i < n; i++)
        {
            if (edges[i] == pointerHeld)
                continue;
            pointerHeld = edges[i];
            if (pointerHeld)
                input.PointerDown();
            else
                input.PointerUp();
        }

        if (down == pointerHeld)
            return;
        pointerHeld = down;
        if (down)
            input.PointerDown();
        else
            input.PointerUp();
    }

    private static bool AnyDown(KeyBinding b, bool gamepad)
    {
        var keys = b.Keys;
        for (int k = 0; k < keys.Length; k++)
            if (Raylib.IsKeyDown(keys[k]))
                return true;
        if (!gamepad)
            return false;
        var buttons = b.Buttons;
        for (int k = 0; k < buttons.Length; k++)
            if (Raylib.IsGamepadButtonDown(0, buttons[k]))
                return true;
        return false;
    }

    /// <summary>A stick with y up (forward), zero inside the dead zone.</summary>
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var v = new Vector2(Raylib.GetGamepadAxisMovement(0, x), -Raylib.GetGamepadAxisMovement(0, y));
        float len = v.Length();
        if (len < StickDeadZone)
            return Vector2.Zero;
        return len > 1f ? v / len : v;
    }

    /// <summary>
    /// A trigger from rest (0) to fully pulled (1). raylib reports -1 to 1, but exactly 0 for a
    /// trigger not yet touched: read as rest, or one untouched trigger would zoom on its own.
    /// </summary>
    private static float Trigger(GamepadAxis axis)
    {
        float raw = Raylib.GetGamepadAxisMovement(0, axis);
        if (raw == 0f)
            return 0f;
        float pulled = (raw + 1f) * 0.5f;
        return pulled < StickDeadZone ? 0f : MathF.Min(pulled, 1f);
    }
}
