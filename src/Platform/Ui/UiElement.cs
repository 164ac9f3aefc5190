using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Ui;

/// <summary>
/// Something the user interface draws: a panel, button, label or image. It fills its object's
/// <see cref="UiRect"/> (or, without one, its parent's rectangle). Within a canvas, elements draw
/// in hierarchy order: a parent before its children, earlier siblings before later ones, and the
/// elements of one object in component order; later ones are on top.
/// </summary>
public abstract class UiElement : BehaviourComponent
{
    /// <summary>Where it draws, in window pixels (y up), from the last layout.</summary>
    public ScreenRect Rect { get; internal set; }

    /// <summary>Window pixels per reference pixel of its canvas (font sizes and outlines scale by it).</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>The canvas it was last laid out under.</summary>
    public UiCanvas? Canvas { get; internal set; }

    /// <summary>
    /// The button this element stands for, from the last layout: the nearest enabled button on its
    /// own object or above it within its canvas. A press over it goes there, and a label under it is
    /// that button's caption.
    /// </summary>
    public UiButton? HitOwner { get; internal set; }

    /// <summary>Whether a press over this element stops here rather than reaching what lies below.</summary>
    internal abstract bool CatchesPointer { get; }

    protected UiSystem? Ui { get; private set; }

    protected override void OnAttached()
    {
        Ui = Engine.System<UiSystem>();
        for (SceneObject? o = Object; o is not null; o = o.Parent)
            if (o.FindComponent<UiCanvas>() is not null)
                return;
        Engine.Log.Warn($"{GetType().Name} on {Object.Path} is under no UiCanvas: it is not drawn and takes no presses");
    }

    protected override void OnRemoved() => Ui = null;
}
