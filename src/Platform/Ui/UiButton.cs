using Showcase.Platform.Components;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Ui;

/// <summary>
/// A rectangle that runs <see cref="OnPress"/> when clicked: pressed and released with the primary
/// pointer over it while it is the topmost element there, or chosen by keyboard / gamepad focus
/// and confirmed. Its caption is a <see cref="UiLabel"/> on its object or below it. Elements on
/// its object or below it count as part of it for presses.
/// </summary>
public sealed class UiButton : UiElement
{
    public bool Interactable = true;
    public Colour NormalColour = new(0.9f, 0.9f, 0.92f);
    public Colour HoverColour = new(1f, 1f, 1f);
    public Colour PressedColour = new(0.7f, 0.7f, 0.74f);
    public Colour DisabledColour = new(0.9f, 0.9f, 0.92f, 0.45f);
    public Colour FocusColour = new(1f, 0.95f, 0.7f);
    public BoundEvent OnPress = new();

    /// <summary>A clip of the sound bank played on each click; empty for none.</summary>
    public string ClickSound = "click";

    /// <summary>The pointer is over it and nothing covers it there.</summary>
    public bool Hovered => Ui is { } ui && ui.Hovered == this;

    /// <summary>Held down: pressed on it and the pointer still over it.</summary>
    public bool Pressed => Ui is { } ui && ui.PressedButton == this && ui.Hovered == this;

    /// <summary>Chosen by keyboard or gamepad focus; Enter or the gamepad's south button clicks it.</summary>
    public bool Focused => Ui is { } ui && ui.Focused == this;

    public ButtonLook Look =>
        !Interactable ? ButtonLook.Disabled
        : Pressed ? ButtonLook.Pressed
        : Hovered ? ButtonLook.Hovered
        : Focused ? ButtonLook.Focused
        : ButtonLook.Normal;

    public Colour CurrentColour => Look switch
    {
        ButtonLook.Disabled => DisabledColour,
        ButtonLook.Pressed => PressedColour,
        ButtonLook.Hovered => HoverColour,
        ButtonLook.Focused => FocusColour,
        _ => NormalColour,
    };

    /// <summary>The caption: the first label on the button's object, else the first below it (depth first).</summary>
    public UiLabel? Label => FindLabel(Object);

    internal override bool CatchesPointer => true;

    public void SetInteractable(bool interactable) => Interactable = interactable;

    protected override void OnAttached()
    {
        base.OnAttached();
        if (ClickSound.Length > 0)
            Engine.System<Audio.AudioSystem>()?.CheckClip(ClickSound, $"UiButton.ClickSound on {Object.Path}");
    }

    private static UiLabel? FindLabel(SceneObject obj)
    {
        if (obj.FindComponent<UiLabel>() is { } own)
            return own;
        for (int i = 0; i < obj.ChildCount; i++)
            if (FindLabel(obj.ChildAt(i)) is { } below)
                return below;
        return null;
    }
}
