using System.Numerics;
using Showcase.Platform.Input;
using Showcase.Platform.Ui;

namespace Showcase.Game.Controls;

/// <summary>
/// A drag of the primary pointer that began on the scene itself: a press on anything of the user
/// interface that catches the pointer (a button, a panel, the on-screen joystick) starts no drag,
/// so pressing a button never turns a camera as well. The movement comes in reference pixels of
/// the 1280 × 720 canvas (y up), so a drag turns as far in a small window as in a large one.
/// </summary>
internal sealed class PointerDrag
{
    private bool dragging;
    private Vector2 last;

    public bool IsDragging => dragging;

    /// <summary>How far the pointer moved this frame within a drag; zero outside one.</summary>
    public Vector2 Step(InputState input, UiSystem? ui)
    {
        if (!input.PointerHeld)
        {
            dragging = false;
            return Vector2.Zero;
        }

        var at = input.PointerPosition;
        if (input.PointerPressed)
        {
            dragging = ui?.ElementAt(at) is null;
            last = at;
            return Vector2.Zero;
        }

        if (!dragging)
            return Vector2.Zero;
        var moved = at - last;
        last = at;
        float scale = ui?.ReferenceScale ?? 1f;
        return scale > 0f ? moved / scale : moved;
    }

    public void Cancel() => dragging = false;
}
