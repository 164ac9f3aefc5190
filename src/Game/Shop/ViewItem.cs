using System.Numerics;
using Showcase.Platform.Components;

namespace Showcase.Game.Shop;

/// <summary>
/// Turns its object about its own z axis: with the pointer drag while the primary button is held
/// (−(dx + dy) × <see cref="sensitivity"/> degrees), else by <see cref="sensitivity"/> degrees a frame.
/// </summary>
public sealed class ViewItem : BehaviourComponent
{
    public float sensitivity;
    public bool counterclockwise;

    private Vector3 mouseReference;
    private Vector3 mouseOffset;
    private Vector3 rotation;

    protected override void OnFirstFrame() => rotation = Vector3.Zero;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.PointerPressed)
            mouseReference = Pointer();
        if (input.PointerHeld)
        {
            mouseOffset = Pointer() - mouseReference;
            rotation.Z = -((mouseOffset.X + mouseOffset.Y) * sensitivity);
            Object.TurnBy(rotation);
            mouseReference = Pointer();
            return;
        }

        Object.TurnBy(new Vector3(0f, 0f, counterclockwise ? -sensitivity : sensitivity));
    }

    private Vector3 Pointer()
    {
        var p = Engine.Input.PointerPosition;
        return new Vector3(p.X, p.Y, 0f);
    }
}
