/*
 * Checks that entering capture mode stores P1P when no character is stored and leaves stored text
 * alone, even text that is no valid code. Maid loads the scene with or without a stored value, and
 * ToCapture presses the button and runs a frame.
 */
using Showcase.Game.State;
using Showcase.Platform.Hosting;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Roster;

public sealed class FirstVariantDefaultTests
{
    private static HeadlessWorld Maid(string? stored)
    {
        var world = GameWorld.Create();
        if (stored is not null)
            world.Settings.WriteString(SettingsKeys.LastPlayer, stored);
        world.Engine.Scenes.RequestLoad("8_Maid");
        world.Frames(2);
        return world;
    }

    private static void ToCapture(HeadlessWorld world)
    {
        // Raising the button's own event runs what the scene has bound to it, so that wiring is
        // tested too.
        world.Component<UiButton>("Hud/ToCaptureButton").OnPress.Raise(world.Engine);
        world.Frame();
    }

    [Theory]
    [InlineData(null, "P1P")]
    [InlineData("P7P", "P7P")]
    [InlineData("p7p", "p7p")] // not a code, yet not missing either: it stays
    public void Capture_mode_stores_the_first_character_only_when_none_is_stored(string? stored, string after)
    {
        var world = Maid(stored);
        Assert.Equal(stored ?? "", world.Settings.ReadString(SettingsKeys.LastPlayer)); // opening the scene writes nothing
        ToCapture(world);
        Assert.Equal(after, world.Settings.ReadString(SettingsKeys.LastPlayer));
    }

    [Fact]
    public void On_a_fresh_install_capture_mode_shows_the_first_characters_posable_copy()
    {
        var world = Maid(null);
        ToCapture(world);
        Assert.True(world.Find("Captures/PlayerCapture").IsOwnActive);
        // The walking figure has to give way, so that only the posable copy shows.
        Assert.False(world.Find("ShowcaseRig/Player/CharacterSet/P1P").IsOwnActive);
        Assert.True(world.Find("FPSCam").IsOwnActive);
    }
}
