namespace Showcase.Platform.Ui;

/// <summary>
/// The key names the user interface listens to. The desktop reports gamepad buttons under the
/// "gamepad …" names: the pad's four directions and its south face button.
/// </summary>
public static class UiKeys
{
    public const string Tab = "tab";
    public const string Up = "up";
    public const string Down = "down";
    public const string Left = "left";
    public const string Right = "right";
    public const string Enter = "enter";
    public const string LeftShift = "left shift";
    public const string RightShift = "right shift";
    public const string LeftAlt = "left alt";
    public const string RightAlt = "right alt";
    public const string GamepadUp = "gamepad up";
    public const string GamepadDown = "gamepad down";
    public const string GamepadLeft = "gamepad left";
    public const string GamepadRight = "gamepad right";
    public const string GamepadSouth = "gamepad south";
}
