using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Rendering;
using Showcase.Platform.Ui;

namespace Showcase.Game.Controls;

/// <summary>
/// A thumb stick on the screen for playing with the pointer alone. A press of the primary pointer
/// inside its object's <see cref="UiRect"/> takes hold of it (unless another element covers that
/// point); while the pointer stays down, the drag away from the rectangle's centre, over the base's
/// radius (half the rectangle's shorter side), becomes the move axis: nothing inside
/// <see cref="DeadZone"/>, full tilt at the rim and beyond. The axis joins this frame's input for
/// the components after it in scene order (the walker), so the joystick sits early in the scene: in
/// the HUD. A transparent <see cref="UiPanel"/> on the same object keeps its presses from reaching
/// what lies below, and is where the desktop draws the base and the knob.
/// </summary>
public sealed class OnScreenJoystick : BehaviourComponent
{
    /// <summary>The fraction of the radius near the centre that moves nothing.</summary>
    public float DeadZone = 0.15f;

    /// <summary>The knob's radius as a fraction of the base's.</summary>
    public float KnobSize = 0.42f;

    /// <summary>The base disc; its rim and the knob are drawn light, so it reads on bright and dark scenes alike.</summary>
    public Colour BaseColour = new(0.08f, 0.09f, 0.12f, 0.2f);
    public Colour KnobColour = new(1f, 1f, 1f, 0.65f);

    private UiRect? rect;
    private UiSystem? ui;

    /// <summary>Held by the pointer since a press inside it.</summary>
    public bool Engaged { get; private set; }

    /// <summary>The move axis it gave this frame, within length 1.</summary>
    public Vector2 Axis { get; private set; }

    /// <summary>Where the knob sits, as a fraction of the base's radius from its centre (within length 1), y up.</summary>
    public Vector2 KnobOffset { get; private set; }

    protected override void OnAttached()
    {
        rect = Object.FindComponent<UiRect>();
        ui = Engine.System<UiSystem>();
        if (rect is null)
            Engine.Log.Warn($"OnScreenJoystick on {Object.Path} has no UiRect: it takes no presses");
        else if (Object.FindComponent<UiPanel>() is null)
            Engine.Log.Warn($"OnScreenJoystick on {Object.Path} has no UiPanel: it is not drawn and its presses reach what lies below");
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (rect is null || !input.PointerHeld)
        {
            Release();
            return;
        }

        var area = rect.Resolved;
        if (input.PointerPressed)
            Engaged = area.Contains(input.PointerPosition) && NotCovered(input.PointerPosition);
        if (!Engaged)
        {
            Release();
            return;
        }

        float radius = MathF.Min(area.Width, area.Height) * 0.5f;
        var offset = radius > 0f ? (input.PointerPosition - area.Centre) / radius : Vector2.Zero;
        float reach = MathF.Min(offset.Length(), 1f);
        KnobOffset = reach > 0f ? offset * (reach / offset.Length()) : Vector2.Zero;
        // Past the dead zone the tilt grows from nothing, so the walk starts gently.
        float dead = Math.Clamp(DeadZone, 0f, 0.95f);
        Axis = reach <= dead ? Vector2.Zero : KnobOffset / reach * ((reach - dead) / (1f - dead));
        input.AddMoveAxis(Axis);
    }

    protected override void OnRemoved() => Release();

    /// <summary>The topmost element taking the pointer there is this joystick's own (or there is none).</summary>
    private bool NotCovered(Vector2 point)
    {
        var top = ui?.ElementAt(point);
        return top is null || top.Object == Object;
    }

    private void Release()
    {
        Engaged = false;
        Axis = Vector2.Zero;
        KnobOffset = Vector2.Zero;
    }
}
