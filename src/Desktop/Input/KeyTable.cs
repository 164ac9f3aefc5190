using Raylib_cs;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Input;

/// <summary>
/// The engine's key names and the devices behind them. A gamepad's face buttons stand in for
/// the keys the user interface moves focus and presses with (A: enter, B: escape, right
/// shoulder: tab, d-pad: arrows), and the d-pad and A also come under the user interface's
/// "gamepad …" names (<see cref="UiKeys"/>), which move and use its focus.
/// </summary>
internal static class KeyTable
{
    public static readonly KeyBinding[] All = Build();

    public static string? NameOf(KeyboardKey key)
    {
        foreach (var b in All)
            if (Array.IndexOf(b.Keys, key) >= 0)
                return b.Name;
        return null;
    }

    private static KeyBinding[] Build()
    {
        var list = new List<KeyBinding>();
        for (char c = 'a'; c <= 'z'; c++)
            list.Add(Key(c.ToString(), (KeyboardKey)(KeyboardKey.A + (c - 'a'))));
        for (char c = '0'; c <= '9'; c++)
            list.Add(Key(c.ToString(), (KeyboardKey)(KeyboardKey.Zero + (c - '0')), (KeyboardKey)(KeyboardKey.Kp0 + (c - '0'))));
        for (int i = 1; i <= 12; i++)
            list.Add(Key("f" + i, (KeyboardKey)(KeyboardKey.F1 + (i - 1))));
        list.Add(new KeyBinding("escape", [KeyboardKey.Escape], [GamepadButton.RightFaceRight]));
        list.Add(new KeyBinding("enter", [KeyboardKey.Enter, KeyboardKey.KpEnter], [GamepadButton.RightFaceDown]));
        list.Add(new KeyBinding("tab", [KeyboardKey.Tab], [GamepadButton.RightTrigger1]));
        list.Add(Key("up", KeyboardKey.Up));
        list.Add(Key("down", KeyboardKey.Down));
        list.Add(Key("left", KeyboardKey.Left));
        list.Add(Key("right", KeyboardKey.Right));

        // The d-pad moves the interface's focus and the left stick walks: were the d-pad also the
        // arrows, walking with it would wander the focus over the HUD and A would press what it met.
        list.Add(Pad(UiKeys.GamepadUp, GamepadButton.LeftFaceUp));
        list.Add(Pad(UiKeys.GamepadDown, GamepadButton.LeftFaceDown));
        list.Add(Pad(UiKeys.GamepadLeft, GamepadButton.LeftFaceLeft));
        list.Add(Pad(UiKeys.GamepadRight, GamepadButton.LeftFaceRight));
        list.Add(Pad(UiKeys.GamepadSouth, GamepadButton.RightFaceDown));
        list.Add(Key("space", KeyboardKey.Space));
        list.Add(Key("backspace", KeyboardKey.Backspace));
        list.Add(Key("delete", KeyboardKey.Delete));
        list.Add(Key("left shift", KeyboardKey.LeftShift));
        list.Add(Key("right shift", KeyboardKey.RightShift));
        list.Add(Key("left ctrl", KeyboardKey.LeftControl));
        list.Add(Key("right ctrl", KeyboardKey.RightControl));
        list.Add(Key("left alt", KeyboardKey.LeftAlt));
        list.Add(Key("right alt", KeyboardKey.RightAlt));
        list.Add(Key("page up", KeyboardKey.PageUp));
        list.Add(Key("page down", KeyboardKey.PageDown));
        list.Add(Key("home", KeyboardKey.Home));
        list.Add(Key("end", KeyboardKey.End));
        list.Add(Key("minus", KeyboardKey.Minus, KeyboardKey.KpSubtract));
        list.Add(Key("equals", KeyboardKey.Equal));
        list.Add(Key("comma", KeyboardKey.Comma));
        list.Add(Key("period", KeyboardKey.Period));
        return [.. list];
    }

    private static KeyBinding Key(string name, params KeyboardKey[] keys) => new(name, keys, []);

    private static KeyBinding Pad(string name, GamepadButton button) => new(name, [], [button]);
}
