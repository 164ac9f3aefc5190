namespace Showcase.Platform.Ui;

/// <summary>How a button shows now, strongest first: disabled, pressed, hovered, focused, normal.</summary>
public enum ButtonLook
{
    Normal,
    Focused,
    Hovered,
    Pressed,
    Disabled,
}
