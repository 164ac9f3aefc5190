/*
 * Tests KeyBindings against an in-memory settings store, with no world or menu. A binding is read
 * with KeyOf, which falls back to the action's default when the stored text is not a key the
 * player could choose, and written with Set, which reports whether the key was accepted.
 * SharedWith compares the keys in effect, defaults included.
 */
using Showcase.Game.Options;
using Showcase.Platform.Settings;

namespace Showcase.Game.Tests.Options;

public sealed class KeyBindingsTests
{
    [Theory]
    [InlineData(null, "w")] // never chosen
    [InlineData("i", "i")]
    [InlineData("left shift", "left shift")]
    [InlineData("I", "w")] // edited by hand: not a name the devices report
    [InlineData("banana", "w")]
    [InlineData("escape", "w")] // the menus keep it
    [InlineData("up", "w")]
    [InlineData("gamepad south", "w")]
    public void A_stored_key_is_used_only_when_it_is_a_key_the_player_could_choose(string? stored, string used)
    {
        var store = new MemorySettingsStore();
        // Writes straight to the store, past the check in Set, as a hand-edited settings file
        // would. For null nothing is written at all.
        if (stored is not null)
            store.WriteString(KeyBindings.SettingOf(KeyAction.Forward), stored);
        Assert.Equal(used, KeyBindings.KeyOf(store, KeyAction.Forward));
    }

    [Fact]
    public void Keys_the_menus_keep_are_refused_and_leave_the_store_alone()
    {
        var store = new MemorySettingsStore();
        // The key is passed as the assertion message too, so a failure tells which one was
        // accepted.
        foreach (string key in new[] { "escape", "enter", "tab", "up", "down", "left", "right", "f11", "gamepad up" })
            Assert.False(KeyBindings.Set(store, KeyAction.Photo, key), key);
        Assert.Equal("", store.ReadString(KeyBindings.SettingOf(KeyAction.Photo)));
        Assert.True(KeyBindings.Set(store, KeyAction.Photo, "space"));
        Assert.Equal("space", KeyBindings.KeyOf(store, KeyAction.Photo));
    }

    [Fact]
    public void Two_actions_on_one_key_each_name_the_other_until_reset()
    {
        var store = new MemorySettingsStore();
        Assert.Null(KeyBindings.SharedWith(store, KeyAction.Forward)); // the defaults are all different
        // Only Capture is written. Forward has its W by default, so the clash is found between a
        // stored key and an unstored one, and from both sides.
        KeyBindings.Set(store, KeyAction.Capture, "w");
        Assert.Equal(KeyAction.Capture, KeyBindings.SharedWith(store, KeyAction.Forward));
        Assert.Equal(KeyAction.Forward, KeyBindings.SharedWith(store, KeyAction.Capture));
        Assert.Null(KeyBindings.SharedWith(store, KeyAction.Back));

        KeyBindings.Reset(store);
        foreach (var action in KeyBindings.Actions)
        {
            Assert.Equal(KeyBindings.DefaultOf(action), KeyBindings.KeyOf(store, action));
            Assert.Null(KeyBindings.SharedWith(store, action));
        }
    }
}
