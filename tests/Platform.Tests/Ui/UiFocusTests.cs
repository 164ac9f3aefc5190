/*
 * Checks how keyboard and gamepad move the focus between buttons and click the focused one. Each
 * test runs a small scene, sends keys through UiFixture's Key, which plays a press and a release
 * over two frames, and then reads the focused button's name or the journal of clicks. The Row
 * scene mixes usable buttons with ones that must be skipped, so its focus order is A, B, E.
 */
using Showcase.Platform.Ui;
using static Showcase.Platform.Tests.Ui.UiFixture;

namespace Showcase.Platform.Tests.Ui;

public sealed class UiFocusTests
{
    // A row of buttons in scene order; C cannot be used, D is inactive.
    private static readonly string Row = Scene(
        Button("A", -300, 0, 100, 50),
        Button("B", -150, 0, 100, 50),
        Button("C", 0, 0, 100, 50, extra: """, "Interactable": false """),
        """{ "name": "D", "active": false, "components": [ { "type": "UiRect", "Position": [150, 0] }, { "type": "UiButton" } ] }""",
        Button("E", 300, 0, 100, 50));

    /// <summary>
    /// The journal is static, so it is emptied before each test to keep out clicks made by others.
    /// </summary>
    public UiFocusTests() => Recorder.Journal.Clear();

    private static string? Focused(Showcase.Platform.Hosting.HeadlessWorld world) => world.Ui().Focused?.Object.Name;

    [Fact]
    public void Tab_moves_forward_and_shift_tab_backward_through_usable_buttons_wrapping()
    {
        var world = TestRegistry.World();
        world.Run(Row);
        var seen = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            world.Key(UiKeys.Tab);
            seen.Add(Focused(world));
        }

        // C and D are skipped, and the fourth Tab wraps from E to A. The backward run starts from
        // that A, so its first step wraps to E.
        Assert.Equal(["A", "B", "E", "A"], seen);
        seen.Clear();
        for (int i = 0; i < 3; i++)
        {
            world.Key(UiKeys.Tab, shift: true);
            seen.Add(Focused(world));
        }

        Assert.Equal(["E", "B", "A"], seen);
        Assert.True(world.Component<UiButton>("A").Focused);
        Assert.Equal(ButtonLook.Focused, world.Component<UiButton>("A").Look);
    }

    [Fact]
    public void Arrow_keys_move_the_focus_as_tab_does_once_a_button_has_it()
    {
        var world = TestRegistry.World();
        world.Run(Row);
        world.Key(UiKeys.Down); // walking: no button has the focus, and none takes it
        Assert.Null(Focused(world));
        world.Key(UiKeys.Tab);
        var seen = new List<string?>();
        // Down and Right step forward, Up and Left backward. Starting from A this gives B, E, B,
        // A, and the last Left wraps to E.
        foreach (string key in (string[])[UiKeys.Down, UiKeys.Right, UiKeys.Up, UiKeys.Left, UiKeys.Left])
        {
            world.Key(key);
            seen.Add(Focused(world));
        }

        Assert.Equal(["B", "E", "B", "A", "E"], seen);
    }

    [Fact]
    public void Enter_and_the_gamepad_click_the_focused_button()
    {
        var world = TestRegistry.World();
        world.Run(Row);
        world.Key(UiKeys.Enter); // nothing focused yet
        world.Key(UiKeys.Tab);
        world.Key(UiKeys.Enter);
        // The focus goes from A to B here, South clicks B, Up returns to A and Left wraps to E.
        world.Key(UiKeys.GamepadDown);
        world.Key(UiKeys.GamepadSouth);
        world.Key(UiKeys.GamepadUp);
        world.Key(UiKeys.GamepadLeft);
        Assert.Equal("E", Focused(world));
        world.Engine.Input.KeyDown(UiKeys.LeftAlt); // Alt+Enter belongs to the desktop's fullscreen switch
        world.Key(UiKeys.Enter);
        // The first Enter had no focused button and the last came with Alt held, so neither adds a
        // line; E has the focus but is not clicked.
        Assert.Equal(["A", "B"], Said());
    }

    [Fact]
    public void Focus_skips_buttons_covered_by_a_panel_and_leaves_one_that_becomes_unusable()
    {
        var world = TestRegistry.World();
        // Veil spans x 240..440 and hides A at 290..390. B is the only stop left, so the second
        // Tab wraps back to B.
        world.Run(Scene(Button("A", -300, 0, 100, 50), Button("B", 300, 0, 100, 50), Panel("Veil", -300, 0, 200, 200)));
        world.Key(UiKeys.Tab);
        world.Key(UiKeys.Tab);
        Assert.Equal("B", Focused(world));

        world.Component<UiButton>("B").Interactable = false;
        // The focus is dropped when the next frame runs, so the check has to come after it.
        world.Frame();
        Assert.Null(Focused(world));
    }

    [Fact]
    public void A_pointer_press_clears_focus()
    {
        var world = TestRegistry.World();
        world.Run(Row);
        world.Key(UiKeys.Tab);
        // The point (10, 10) lies on no element: a press on empty space is enough to clear the
        // focus.
        world.Click(10, 10);
        Assert.Null(Focused(world));
    }
}
