namespace Showcase.Desktop.Ui;

/// <summary>The four looks of a button.</summary>
public enum ButtonLook
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
