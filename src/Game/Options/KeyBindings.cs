using Showcase.Platform.Input;
using Showcase.Platform.Settings;

namespace Showcase.Game.Options;

/// <summary>
/// The keys the player chose for walking, the capture mode, photos, hiding the interface and
/// flying the capture camera up and down,
/// kept with the other stored settings under one key per action (the key's name, as scripts
/// write it). A missing, unknown or reserved stored name reads as the action's default, so a
/// store edited by hand never leaves an action without a key. The arrows always walk as well,
/// and they, Escape, Enter, Tab, F11 and the gamepad stay with the menus and the window.
/// </summary>
public static class KeyBindings
{
    public static readonly KeyAction[] Actions =
        [KeyAction.Forward, KeyAction.Back, KeyAction.Left, KeyAction.Right, KeyAction.Capture, KeyAction.Photo, KeyAction.HideInterface, KeyAction.FlyUp, KeyAction.FlyDown];

    private static readonly string[] Settings = ["keyForward", "keyBack", "keyLeft", "keyRight", "keyCapture", "keyPhoto", "keyHideInterface", "keyFlyUp", "keyFlyDown"];
    private static readonly string[] Defaults = ["w", "s", "a", "d", "c", "p", "h", "e", "q"];
    private static readonly string[] Titles = ["Forward", "Back", "Left", "Right", "Photo mode", "Take photo", "Hide interface", "Fly up", "Fly down"];

    public static string SettingOf(KeyAction action) => Settings[(int)action];

    public static string DefaultOf(KeyAction action) => Defaults[(int)action];

    /// <summary>The action's name as the options screen shows it.</summary>
    public static string TitleOf(KeyAction action) => Titles[(int)action];

    /// <summary>The key name the action is on now.</summary>
    public static string KeyOf(ISettingsStore store, KeyAction action)
    {
        string stored = store.ReadString(Settings[(int)action]);
        return stored.Length > 0 && IsBindable(stored) ? stored : Defaults[(int)action];
    }

    /// <summary>Whether the action's key is held this frame.</summary>
    public static bool IsHeld(ISettingsStore store, InputState input, KeyAction action) => input.IsHeld(KeyOf(store, action));

    public static bool WasPressed(ISettingsStore store, InputState input, KeyAction action) => input.WasPressed(KeyOf(store, action));

    /// <summary>Stores a key for the action; false (nothing stored) for a key the menus or the window keep.</summary>
    public static bool Set(ISettingsStore store, KeyAction action, string key)
    {
        if (!IsBindable(key))
            return false;
        store.WriteString(Settings[(int)action], key);
        return true;
    }

    /// <summary>Every action back on its default key.</summary>
    public static void Reset(ISettingsStore store)
    {
        for (int i = 0; i < Actions.Length; i++)
            store.WriteString(Settings[i], Defaults[i]);
    }

    /// <summary>The first other action on the same key, or null when the action has its key to itself.</summary>
    public static KeyAction? SharedWith(ISettingsStore store, KeyAction action)
    {
        string key = KeyOf(store, action);
        for (int i = 0; i < Actions.Length; i++)
        {
            if (Actions[i] != action && KeyOf(store, Actions[i]) == key)
                return Actions[i];
        }

        return null;
    }

    /// <summary>A known key name that the menus, walking's arrows, the window and the gamepad do not keep.</summary>
    public static bool IsBindable(string key) => KeyNames.IsKnown(key) && !IsReserved(key);

    public static bool IsReserved(string key) => key switch
    {
        "escape" or "enter" or "tab" or "up" or "down" or "left" or "right" or "f11" => true,
        _ => key.StartsWith("gamepad ", StringComparison.Ordinal),
    };

    /// <summary>A key name as the options screen shows it: "W", "Left shift", "F5".</summary>
    public static string Display(string key) => key.Length == 0 ? key : char.ToUpperInvariant(key[0]) + key[1..];
}
