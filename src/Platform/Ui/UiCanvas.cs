using Showcase.Platform.Components;

namespace Showcase.Platform.Ui;

/// <summary>
/// The root of a screen-space user interface. It covers the whole window; its children are laid
/// out in reference pixels (<see cref="ReferenceWidth"/> × <see cref="ReferenceHeight"/>, y up)
/// scaled by the smaller of the two ratios window / reference, so the whole reference layout
/// always fits the window and nothing is cut off; the spare room of a wider or taller window goes
/// to whatever is anchored to its edges. The player's interface scale multiplies that fit, held
/// down where it would push part of the canvas out of the window. Canvases draw in ascending <see cref="SortOrder"/>
/// (equal orders: scene order), later ones on top.
/// </summary>
public sealed class UiCanvas : BehaviourComponent
{
    public float ReferenceWidth = UiSystem.ReferenceWidth;
    public float ReferenceHeight = UiSystem.ReferenceHeight;
    public int SortOrder;

    private UiSystem? ui;

    /// <summary>Window pixels per reference pixel, from the last layout.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>The window size and interface scale <see cref="FittedScale"/> was found for.</summary>
    internal (float Width, float Height, float Interface) FittedFor { get; set; } = (-1f, -1f, -1f);

    /// <summary>The scale the last layout used: the fit times the interface scale, or less where that left the window.</summary>
    internal float FittedScale { get; set; } = 1f;

    /// <summary>The whole window, from the last layout.</summary>
    public ScreenRect Rect { get; internal set; }

    protected override void OnAttached()
    {
        ui = Engine.System<UiSystem>();
        ui?.AddCanvas(this);
    }

    protected override void OnRemoved()
    {
        ui?.RemoveCanvas(this);
        ui = null;
    }
}
