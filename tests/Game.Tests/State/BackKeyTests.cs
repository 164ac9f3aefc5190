/*
 * Checks the escape key and the pause menu's buttons in a themed scene. The tests start from
 * Themed, send the key through PressBack or raise a button's OnPress directly, and then read the
 * scene name, the quit flag and the clocks from the engine.
 */
using Showcase.Platform.Hosting;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.State;

public sealed class BackKeyTests
{
    private static HeadlessWorld Themed()
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad("8_Maid");
        world.Frames(3);
        return world;
    }

    /// <summary>
    /// Spans two frames, one with the key down and one after its release, so a caller sees the
    /// effect of a full key press.
    /// </summary>
    private static void PressBack(HeadlessWorld world)
    {
        world.Engine.Input.KeyDown("escape");
        world.Frame();
        world.Engine.Input.KeyUp("escape");
        world.Frame();
    }

    [Fact]
    public void In_a_themed_scene_the_back_key_pauses_and_a_second_one_quits()
    {
        var world = Themed();
        var menu = world.Find("PauseMenu");
        Assert.False(menu.IsActiveInTree);

        PressBack(world);
        Assert.True(menu.IsActiveInTree);
        Assert.False(world.Engine.QuitRequested);
        // Paused means that game time stays exactly where it was while real time moves on, so both
        // are noted before the ten frames.
        double before = world.Engine.GameTime;
        double realBefore = world.Engine.RealTime;
        world.Frames(10);
        Assert.Equal(before, world.Engine.GameTime);
        Assert.True(world.Engine.RealTime > realBefore);

        PressBack(world);
        Assert.True(world.Engine.QuitRequested);
    }

    [Fact]
    public void Resume_hides_the_menu_and_the_clock_runs_again()
    {
        var world = Themed();
        PressBack(world);
        world.Component<UiButton>("PauseMenu/PausePanel/Resume").OnPress.Raise(world.Engine);
        world.Frame();
        Assert.False(world.Find("PauseMenu").IsActiveInTree);
        double before = world.Engine.GameTime;
        world.Frames(3);
        Assert.True(world.Engine.GameTime > before);
        Assert.False(world.Engine.QuitRequested);
    }

    [Theory]
    [InlineData("Scenes", "VerticalTabs")]
    [InlineData("Characters", "HorizontalTabs")]
    public void A_scene_left_from_the_pause_menu_runs_its_clock_and_back_returns(string button, string opened)
    {
        var world = Themed();
        PressBack(world);
        world.Component<UiButton>("PauseMenu/PausePanel/" + button).OnPress.Raise(world.Engine);
        world.Frames(2);
        Assert.Equal(opened, world.Engine.Scenes.ActiveName);
        // The pause must not leak into the scene just opened: a time scale still at zero would
        // leave it frozen.
        Assert.Equal(1f, world.Engine.TimeScale);

        PressBack(world);
        world.Frames(2);
        Assert.Equal("8_Maid", world.Engine.Scenes.ActiveName);
        Assert.False(world.Engine.QuitRequested);
    }

    [Fact]
    public void The_quit_button_ends_the_game()
    {
        var world = Themed();
        PressBack(world);
        world.Component<UiButton>("PauseMenu/PausePanel/Quit").OnPress.Raise(world.Engine);
        // No frame is run first: the button sets the quit request within its own press.
        Assert.True(world.Engine.QuitRequested);
    }
}
