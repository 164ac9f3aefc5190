/*
 * Pins down the table that turns keyboard keys and gamepad buttons into the names the engine works
 * with. Some tests look up single keys or buttons, while others walk the whole table and compare
 * it with the names scripts accept and those the interface listens for. A new key therefore has to
 * be added to the table and to the script names together.
 */
using Raylib_cs;
using Showcase.Desktop.Input;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Tests.Input;

public class KeyTableTests
{
    /// <summary>
    /// Several keys may share a name: the top-row 7 and the keypad 7 both give "7", and both Enter
    /// keys give "enter".
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.W, "w")]
    [InlineData(KeyboardKey.Z, "z")]
    [InlineData(KeyboardKey.Seven, "7")]
    [InlineData(KeyboardKey.Kp7, "7")]
    [InlineData(KeyboardKey.Escape, "escape")]
    [InlineData(KeyboardKey.Space, "space")]
    [InlineData(KeyboardKey.Enter, "enter")]
    [InlineData(KeyboardKey.KpEnter, "enter")]
    [InlineData(KeyboardKey.Tab, "tab")]
    [InlineData(KeyboardKey.LeftShift, "left shift")]
    [InlineData(KeyboardKey.F11, "f11")]
    [InlineData(KeyboardKey.Up, "up")]
    [InlineData(KeyboardKey.Left, "left")]
    public void Keys_carry_the_engines_lower_case_names(KeyboardKey key, string name) => Assert.Equal(name, KeyTable.NameOf(key));

    [Fact]
    public void The_devices_report_exactly_the_names_scripts_accept()
    {
        var bound = new List<string>();
        foreach (var b in KeyTable.All)
            bound.Add(b.Name);
        // Sorting removes the order of the two lists but keeps duplicates, so a missing, extra or
        // repeated name fails.
        Assert.Equal(Showcase.Platform.Input.KeyNames.All.Order(), bound.Order());
    }

    [Fact]
    public void Every_name_is_lower_case_and_bound_once()
    {
        var names = new HashSet<string>();
        foreach (var b in KeyTable.All)
        {
            Assert.Equal(b.Name.ToLowerInvariant(), b.Name);
            Assert.True(names.Add(b.Name), $"{b.Name} is bound twice");
        }
    }

    [Fact]
    public void Every_key_the_user_interface_listens_for_is_reported()
    {
        var names = new HashSet<string>();
        foreach (var b in KeyTable.All)
            names.Add(b.Name);
        // Reflection picks up new constants without a change here. It relies on the public fields
        // being static strings: GetValue(null) cannot read an instance field, and the cast rejects
        // other types.
        foreach (var field in typeof(UiKeys).GetFields())
        {
            string name = (string)field.GetValue(null)!;
            Assert.True(names.Contains(name), $"UiKeys.{field.Name} (\"{name}\") is never reported");
        }
    }

    /// <summary>
    /// RightFaceDown appears under two names, so one press of it counts as "gamepad south" and as
    /// "enter".
    /// </summary>
    [Theory]
    [InlineData("gamepad up", GamepadButton.LeftFaceUp)]
    [InlineData("gamepad down", GamepadButton.LeftFaceDown)]
    [InlineData("gamepad left", GamepadButton.LeftFaceLeft)]
    [InlineData("gamepad right", GamepadButton.LeftFaceRight)]
    [InlineData("gamepad south", GamepadButton.RightFaceDown)]
    [InlineData("enter", GamepadButton.RightFaceDown)]
    public void Gamepad_buttons_stand_for_the_names_of_the_interface_and_the_game(string name, GamepadButton button) =>
        Assert.Contains(button, Array.Find(KeyTable.All, b => b.Name == name)!.Buttons);

    /// <summary>
    /// The pad's directions are bound to "gamepad up" and its like instead; a button added to these
    /// entries would make the pad walk the figure while it moves the focus.
    /// </summary>
    [Theory]
    [InlineData("up")]
    [InlineData("down")]
    [InlineData("left")]
    [InlineData("right")]
    public void The_arrows_walk_from_the_keyboard_only_so_the_pad_moves_focus_alone(string name) =>
        Assert.Empty(Array.Find(KeyTable.All, b => b.Name == name)!.Buttons);
}
