using Raylib_cs;

namespace Showcase.Desktop.Input;

/// <summary>One key name of the engine and what holds it down: keyboard keys and gamepad buttons.</summary>
internal sealed record KeyBinding(string Name, KeyboardKey[] Keys, GamepadButton[] Buttons);
