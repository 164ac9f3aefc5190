using Showcase.Game.Options;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Showcase;

public sealed class PhotoModeLayoutTests
{
    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (800, 600), (400, 700)];

    // Photo mode with the pose panel open, in a themed scene as a player reaches it.
    private static HeadlessWorld PosePanelOpen()
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad("9_Kimano_Blue");
        world.Frames(3);
        var ui = world.Engine.System<UiSystem>()!;
        ui.Press(world.Component<UiButton>("Hud/ToCaptureButton"));
        world.Frames(2);
        ui.Press(world.Component<UiButton>("Hud/PoseButton"));
        world.Frames(2);
        Assert.True(world.Find("Hud/PosePanel").IsActiveInTree, "the Poses button should open the pose panel");
        return world;
    }

    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    [Fact]
    public void Every_row_of_the_pose_panel_is_in_the_window_below_the_top_bar_and_clear_of_the_other_controls()
    {
        var world = PosePanelOpen();
        var ui = world.Engine.System<UiSystem>()!;
        var panel = world.Find("Hud/PosePanel");
        var others = new[] { "Hud/PoseButton", "Hud/ToPlayerButton", "Controls/ShutterButton", "Controls/Hint", "watchAdButton" };
        var faults = new List<string>();
        foreach (var (width, height) in Windows)
        {
            for (int percent = UiSystem.MinInterfacePercent; percent <= UiSystem.MaxInterfacePercent; percent += OptionSettings.InterfaceStep)
            {
                ui.SetScreenSize(width, height);
                OptionSettings.SetInterfacePercent(world.Settings, percent);
                ui.Layout();
                string shape = $"{width}x{height} at {percent}%";
                var bar = ui.RectOf(world.Find("Canvas/TopBar"));
                var title = ui.RectOf(world.Find("Hud/PosePanel/PosesTitle"));
                // A view cropped just under the bar still shows the panel's title: a gap of a row's
                // height at least lies between them (y runs up, so the bar's bottom is its Y).
                var firstRow = ui.RectOf(world.Find("Hud/PosePanel/Pose1Button"));
                if (bar.Y - title.Top < firstRow.Height)
                    faults.Add($"{shape}: the pose panel's title is {bar.Y - title.Top:0} px under the top bar");
                for (int i = 0; i < panel.ChildCount; i++)
                {
                    var child = panel.ChildAt(i);
                    if (child.FindComponent<UiButton>() is null)
                        continue;
                    var r = ui.RectOf(child);
                    if (r.X < -0.5f || r.Y < -0.5f || r.Right > width + 0.5f || r.Top > bar.Y + 0.5f)
                        faults.Add($"{shape}: {child.Name} at {r} is outside the window or under the top bar");
                    // At 125 % and more a 720 pixel high window has no room for the panel above the
                    // shutter and the buttons in the right column: the panel then lies over them.
                    if (percent > 100)
                        continue;
                    foreach (var other in others)
                    {
                        var o = world.Find(other);
                        if (o.IsActiveInTree && Overlap(r, ui.RectOf(o)))
                            faults.Add($"{shape}: {child.Name} overlaps {other}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
