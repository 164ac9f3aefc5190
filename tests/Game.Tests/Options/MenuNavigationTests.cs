/*
 * Walks the shipped menus by keys and gamepad, checking which page is active and which button has
 * the focus, then checks that screens fit the window at several sizes and interface scales. Maid
 * loads a scene with the pause menu still closed, and Tap sends the input the navigation tests
 * rely on. The fit tests differ in reach: AssertInside goes through a page's object tree, hidden
 * parts included, while the test of shipped scenes goes through what the UI system draws.
 */
using Showcase.Game.Options;
using Showcase.Game.State;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Options;

/// <summary>The pause menu, its options and controls pages and the scene bar, walked by keys, a gamepad and the capture key.</summary>
public sealed class MenuNavigationTests
{
    private static HeadlessWorld Maid()
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad("8_Maid");
        world.Frames(3);
        return world;
    }

    /// <summary>
    /// The press and the release each get a frame, so code that acts on either one has run by the
    /// time this returns.
    /// </summary>
    private static void Tap(HeadlessWorld world, string key)
    {
        world.Engine.Input.KeyDown(key);
        world.Frame();
        world.Engine.Input.KeyUp(key);
        world.Frame();
    }

    /// <summary>
    /// Gives null when nothing has the focus, so a comparison with a button name then fails plainly
    /// instead of throwing.
    /// </summary>
    private static string? FocusedName(HeadlessWorld world) => world.Engine.System<UiSystem>()!.Focused?.Object.Name;

    [Theory]
    [InlineData("down", "enter", "escape")] // keyboard
    [InlineData("gamepad down", "gamepad south", "escape")] // d-pad, A; B reports as escape
    public void Each_page_opens_with_its_first_button_focused_and_is_walked_and_left_by_keys(string next, string press, string back)
    {
        var world = Maid();
        Tap(world, "escape");
        world.Frame(); // the menu opens after the frame that saw the release
        Assert.Equal("Resume", FocusedName(world));
        Tap(world, next);
        Assert.Equal("Options", FocusedName(world));
        Tap(world, press);
        Assert.True(world.Find("PauseMenu/OptionsPanel").IsActiveInTree);
        Assert.Equal("MasterDown", FocusedName(world));
        Tap(world, back);
        world.Frame();
        Assert.True(world.Find("PauseMenu/PausePanel").IsActiveInTree);
        // Going back puts the focus on the first button again, not on Options, which was the one
        // used to leave the page.
        Assert.Equal("Resume", FocusedName(world));
        Assert.False(world.Engine.QuitRequested);
    }

    [Fact]
    public void The_scene_bar_options_button_is_reached_with_tab_and_opens_the_options_with_the_clock_held()
    {
        var world = Maid();
        // The limit of 12 taps ends the search if the button cannot be reached by Tab, and the
        // assertion after it then reports where the focus stopped.
        for (int i = 0; i < 12 && FocusedName(world) != "OptionsButton"; i++)
            Tap(world, "tab");
        Assert.Equal("OptionsButton", FocusedName(world));
        Tap(world, "enter");
        Assert.True(world.Find("PauseMenu/OptionsPanel").IsActiveInTree);
        Assert.False(world.Find("PauseMenu/PausePanel").IsActiveInTree);
        Assert.Equal(0f, world.Engine.TimeScale);
        Assert.Equal("MasterDown", FocusedName(world));
    }

    [Fact]
    public void The_capture_key_enters_and_leaves_photo_mode_on_its_chosen_key_and_not_under_the_menu()
    {
        var world = Maid();
        var capture = world.Find("FPSCam");
        KeyBindings.Set(world.Settings, KeyAction.Capture, "g");
        // With G chosen, C must do nothing. This would fail if the capture key were fixed in code
        // instead of read from the bindings.
        Tap(world, "c");
        Assert.False(capture.IsActiveInTree);
        Tap(world, "g");
        Assert.True(capture.IsActiveInTree);
        Assert.True(world.Find("Hud/ToPlayerButton").IsActiveInTree);
        Tap(world, "g");
        Assert.False(capture.IsActiveInTree);

        // Photo mode was left just before, so an active FPSCam at the end could only come from G
        // being acted on under the open menu.
        Tap(world, "escape");
        Tap(world, "g");
        Assert.False(capture.IsActiveInTree);
    }

    /// <summary>
    /// Pairs each window size with each interface scale from the minimum to the maximum, so a page
    /// that fits at normal scale is also tried at the largest scale in the 400 pixel wide window.
    /// </summary>
    public static TheoryData<int, int, int> Windows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (1280, 720), (800, 600), (400, 700) })
            for (int percent = UiSystem.MinInterfacePercent; percent <= UiSystem.MaxInterfacePercent; percent += OptionSettings.InterfaceStep)
                data.Add(w, h, percent);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_page_of_the_menu_stays_inside_the_window(int width, int height, int percent)
    {
        var world = Maid();
        var ui = world.Engine.System<UiSystem>()!;
        ui.SetScreenSize(width, height);
        OptionSettings.SetInterfacePercent(world.Settings, percent);
        foreach (var page in new[] { "PausePanel", "OptionsPanel", "ControlsPanel" })
        {
            // The menu has not been opened, so these pages are measured without being shown.
            var root = world.Find("PauseMenu/" + page);
            AssertInside(ui, root, width, height);
        }
    }

    // Every rectangle of the page, active or not, worked out through its ancestors.
    private static void AssertInside(UiSystem ui, SceneObject obj, int width, int height)
    {
        if (obj.FindComponent<UiRect>() is not null)
        {
            var r = ui.RectOf(obj);
            const float slack = 0.01f;
            Assert.True(r.X >= -slack && r.Y >= -slack && r.X + r.Width <= width + slack && r.Y + r.Height <= height + slack,
                $"{obj.Path} at {r} leaves the {width}x{height} window");
        }

        // Children are visited even when their parent has no UiRect, so a plain grouping object
        // does not hide the elements below it from the check.
        for (int i = 0; i < obj.ChildCount; i++)
            AssertInside(ui, obj.ChildAt(i), width, height);
    }

    /// <summary>
    /// Themed scenes are picked by index, so reordering SceneNames.Themed changes which ones are
    /// covered.
    /// </summary>
    public static TheoryData<string> ShippedScreens() => new(SceneNames.Themed[0], SceneNames.Themed[3], SceneNames.Themed[6], SceneNames.Themed[7], SceneNames.Themed[8], SceneNames.VerticalTabs, SceneNames.HorizontalTabs, "Shop", "Catwalk");

    [Theory]
    [MemberData(nameof(ShippedScreens))]
    public void Every_screen_shown_stays_inside_the_window_at_each_size_and_scale(string scene)
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad(scene);
        world.Frames(3);
        var ui = world.Engine.System<UiSystem>()!;
        // Faults are gathered over all sizes and scales and reported together, so one run lists
        // each element that leaves the window.
        var faults = new List<string>();
        foreach (var (width, height) in new[] { (1280, 720), (800, 600), (400, 700) })
        {
            for (int percent = UiSystem.MinInterfacePercent; percent <= UiSystem.MaxInterfacePercent; percent += OptionSettings.InterfaceStep)
            {
                ui.SetScreenSize(width, height);
                OptionSettings.SetInterfacePercent(world.Settings, percent);
                // Lays the screen out for the new size and scale at once. No frame runs inside the
                // loop, so without this call the rectangles read below could be those of the
                // previous round.
                ui.Layout();
                foreach (var e in ui.DrawOrder)
                {
                    var r = e.Rect;
                    if (r.X < -0.5f || r.Y < -0.5f || r.X + r.Width > width + 0.5f || r.Y + r.Height > height + 0.5f)
                        faults.Add($"{width}x{height} {percent}%: {e.Object.Path} {e.GetType().Name} at {r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
