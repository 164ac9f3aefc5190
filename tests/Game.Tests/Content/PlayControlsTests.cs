using Showcase.Platform.Hosting;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Content;

/// <summary>The joystick, the character swaps and the video button belong to the play view alone.</summary>
public sealed class PlayControlsTests
{
    // 8_Maid has every play-only control: the swaps live in its CharacterChanger.
    private static readonly string[] PlayOnly = ["Joystick", "CharacterChanger/Canvas", "VideoSlot"];

    private static HeadlessWorld Maid()
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad("8_Maid");
        world.Frames(3);
        return world;
    }

    private static void Press(HeadlessWorld world, string button)
    {
        world.Engine.System<UiSystem>()!.Press(world.Component<UiButton>(button));
        world.Frames(2);
    }

    private static List<string> Shown(HeadlessWorld world)
    {
        var shown = new List<string>();
        foreach (var path in PlayOnly)
            if (world.Find(path).IsActiveInTree)
                shown.Add(path);
        return shown;
    }

    [Fact]
    public void Capture_mode_hides_them_and_back_to_play_brings_them_again()
    {
        var world = Maid();
        Assert.Equal(PlayOnly, Shown(world));
        Press(world, "Hud/ToCaptureButton");
        Assert.Empty(Shown(world));
        Assert.True(world.Find("Controls/ShutterButton").IsActiveInTree);
        Press(world, "Hud/ToPlayerButton");
        Assert.Equal(PlayOnly, Shown(world));
    }

    [Fact]
    public void An_activity_hides_them_and_its_exit_brings_them_again()
    {
        var world = Maid();
        // As the spot's prompt offers it; the button's own bindings run.
        world.Component<UiButton>("Hud/Sit1Button").OnPress.Raise(world.Engine);
        world.Frames(2);
        Assert.True(world.Find("Activities/PlayerSit1").IsActiveInTree);
        Assert.Empty(Shown(world));
        world.Component<UiButton>("Hud/Sit1ExitButton").OnPress.Raise(world.Engine);
        world.Frames(2);
        Assert.Equal(PlayOnly, Shown(world));
    }

    [Fact]
    public void The_video_button_keeps_its_own_timer_through_capture_mode()
    {
        // Hidden until 300 s in; a trip to capture mode and back does not bring it early.
        var world = Maid();
        Assert.False(world.Find("VideoButton").IsActiveInTree);
        Press(world, "Hud/ToCaptureButton");
        Press(world, "Hud/ToPlayerButton");
        Assert.False(world.Find("VideoButton").IsActiveInTree);
        world.Host.RunFor(300);
        Assert.True(world.Find("watchAdButton").IsActiveInTree);
        Press(world, "Hud/ToCaptureButton");
        Assert.False(world.Find("watchAdButton").IsActiveInTree);
        Press(world, "Hud/ToPlayerButton");
        Assert.True(world.Find("watchAdButton").IsActiveInTree);
    }
}
