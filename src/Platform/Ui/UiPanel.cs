using Showcase.Platform.Rendering;

namespace Showcase.Platform.Ui;

/// <summary>A filled rectangle. By default it stops presses from reaching buttons below it.</summary>
public sealed class UiPanel : UiElement
{
    public Colour Colour = new(0.1f, 0.11f, 0.14f, 0.85f);
    public bool BlocksPointer = true;

    internal override bool CatchesPointer => BlocksPointer;
}
