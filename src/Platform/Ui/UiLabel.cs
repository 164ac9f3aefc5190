using Showcase.Platform.Rendering;

namespace Showcase.Platform.Ui;

/// <summary>A line of text inside its rectangle. Presses pass through it unless <see cref="BlocksPointer"/> is set.</summary>
public sealed class UiLabel : UiElement
{
    public string Text = "";

    /// <summary>Font size in reference pixels; the drawn size is this times <see cref="UiElement.Scale"/>.</summary>
    public float Size = 24f;

    public Colour Colour = new(0.12f, 0.12f, 0.14f);
    public HorizontalAlign Alignment = HorizontalAlign.Center;
    public VerticalAlign VerticalAlignment = VerticalAlign.Middle;
    public bool BlocksPointer;

    internal override bool CatchesPointer => BlocksPointer;

    public void SetText(string text) => Text = text ?? "";
}
