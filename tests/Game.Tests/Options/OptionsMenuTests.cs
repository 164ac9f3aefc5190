/*
 * Tests the options page and the settings behind it. The first three tests open the page in a real
 * scene, press its buttons and compare the stored values with the labels. The last two skip the
 * world and feed OptionSettings odd values through an in-memory store, to pin down its defaults
 * and limits. The store is the meeting point: buttons write to it, and the page shows what it
 * holds.
 */
using Showcase.Game.Options;
using Showcase.Platform.Hosting;
using Showcase.Platform.Settings;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Options;

public sealed class OptionsMenuTests
{
    /// <summary>
    /// Goes through the pause page with Escape and its Options button, so Escape has a page to
    /// return to. The key is released again before the options open, so a test can press it afresh.
    /// </summary>
    private static HeadlessWorld OptionsOpen()
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad("8_Maid");
        world.Frames(3);
        world.Engine.Input.KeyDown("escape");
        world.Frame();
        world.Engine.Input.KeyUp("escape");
        world.Frame();
        Press(world, "PausePanel/Options");
        world.Frame();
        return world;
    }

    private static void Press(HeadlessWorld world, string button) =>
        world.Component<UiButton>("PauseMenu/" + button).OnPress.Raise(world.Engine);

    private static string Text(HeadlessWorld world, string path) => world.Component<UiLabel>("PauseMenu/OptionsPanel/" + path).Text;

    [Fact]
    public void Volume_steps_are_stored_at_once_held_to_the_range_and_shown()
    {
        var world = OptionsOpen();
        Assert.Equal("Master volume 100%", Text(world, "MasterValue"));
        // Already at 100%, this step up must be lost: three steps down then give 90, 80 and 70.
        // Without the upper limit the result would be 80.
        Press(world, "OptionsPanel/MasterUp");
        Press(world, "OptionsPanel/MasterDown");
        Press(world, "OptionsPanel/MasterDown");
        Press(world, "OptionsPanel/MasterDown");
        // Ten steps bring the effects from 100% to 0 and the last two must change nothing.
        for (int i = 0; i < 12; i++)
            Press(world, "OptionsPanel/EffectsDown");
        // The comparison has no tolerance, so rounding errors may not build up from step to step.
        Assert.Equal(0.7f, world.Settings.ReadFloat(OptionSettings.MasterVolume));
        Assert.Equal(0f, world.Settings.ReadFloat(OptionSettings.EffectsVolume));
        // No frame has run since the presses, so the press itself has to refresh the labels.
        Assert.Equal("Master volume 70%", Text(world, "MasterValue"));
        Assert.Equal("Effects volume 0%", Text(world, "EffectsValue"));
        Assert.Equal(0f, OptionSettings.Output(world.Settings));
    }

    [Fact]
    public void Mute_fullscreen_and_graphics_toggle_and_their_labels_follow()
    {
        var world = OptionsOpen();
        Press(world, "OptionsPanel/Mute");
        Press(world, "OptionsPanel/Fullscreen");
        Assert.True(OptionSettings.IsMuted(world.Settings));
        Assert.True(OptionSettings.IsFullscreen(world.Settings));
        Assert.Equal(0f, OptionSettings.Output(world.Settings));
        Assert.Equal("Sound: off", Text(world, "Mute/Label"));
        Assert.Equal("Fullscreen: on", Text(world, "Fullscreen/Label"));

        // Until the player chooses, the label says that quality is being measured. The first press
        // stores Low and the next High.
        Assert.Equal("Graphics: measuring", Text(world, "Graphics/Label"));
        Press(world, "OptionsPanel/Graphics");
        Assert.Equal(Quality.Low, OptionSettings.ReadQuality(world.Settings));
        Assert.Equal("Graphics: low (restart for AA)", Text(world, "Graphics/Label"));
        Press(world, "OptionsPanel/Graphics");
        Assert.Equal(Quality.High, OptionSettings.ReadQuality(world.Settings));

        // The window's own keys change the stored value too; the screen shows it.
        OptionSettings.SetFullscreen(world.Settings, false);
        // This change did not come from a button on the page, so the label is only expected to
        // follow after a frame.
        world.Frame();
        Assert.Equal("Fullscreen: off", Text(world, "Fullscreen/Label"));
    }

    [Fact]
    public void The_back_key_in_options_returns_to_the_pause_page_and_only_a_second_one_quits()
    {
        var world = OptionsOpen();
        world.Engine.Input.KeyDown("escape");
        world.Frame();
        world.Engine.Input.KeyUp("escape");
        world.Frame();
        Assert.False(world.Engine.QuitRequested);
        Assert.True(world.Find("PauseMenu/PausePanel").IsActiveInTree);
        Assert.False(world.Find("PauseMenu/OptionsPanel").IsActiveInTree);
        Assert.Equal(0f, world.Engine.TimeScale);

        // The first Escape was released and a frame passed, so this is a new press. A press that
        // is merely held must not count as the second one.
        world.Engine.Input.KeyDown("escape");
        world.Frame();
        world.Engine.Input.KeyUp("escape");
        world.Frame();
        Assert.True(world.Engine.QuitRequested);
    }

    /// <summary>
    /// The output is master times effects after each is held to 0..1: 0.5 and 0.5 give 0.25, while
    /// 3 and -2 become 1 and 0 and give 0. NaN ends up silent rather than at full volume.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 1f)] // never saved: full volume whatever the keys read
    [InlineData(1, 0.5f, 0.5f, 0.25f)]
    [InlineData(1, 3f, -2f, 0f)] // edited by hand: held to the range
    [InlineData(1, float.NaN, 1f, 0f)]
    public void Stored_volumes_are_read_with_defaults_and_limits(int saved, float master, float effects, float output)
    {
        var store = new MemorySettingsStore();
        store.WriteInt(OptionSettings.Saved, saved);
        store.WriteFloat(OptionSettings.MasterVolume, master);
        store.WriteFloat(OptionSettings.EffectsVolume, effects);
        Assert.Equal(output, OptionSettings.Output(store));
    }

    /// <summary>
    /// Width and height are judged as a pair: 100 by 600 opens at 1280 by 720, and the acceptable
    /// 600 is not kept.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1280, 720)] // never stored
    [InlineData(800, 600, 800, 600)]
    [InlineData(100, 600, 1280, 720)] // smaller than the window may be
    [InlineData(800, 99999, 1280, 720)]
    public void The_remembered_window_size_is_used_only_when_it_is_reasonable(int width, int height, int openW, int openH)
    {
        var store = new MemorySettingsStore();
        OptionSettings.SetWindowSize(store, width, height);
        Assert.Equal((openW, openH), OptionSettings.WindowSize(store));
    }
}
