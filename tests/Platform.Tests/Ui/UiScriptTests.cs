/*
 * Feeds short scripts to a test world and checks how pressing, clicking and reading text behave. A
 * test loads a scene, then passes lines to `world.Script`, which hands back an exit code and error
 * text: 0 with no text on success, 1 with one message for the failures tried here.
 * `Recorder.Journal` is static and outlives a test, so the constructor empties it.
 */
using static Showcase.Platform.Tests.Ui.UiFixture;

namespace Showcase.Platform.Tests.Ui;

public sealed class UiScriptTests
{
    // Buy's caption changes when it is clicked; Sell lies under a panel; Menu holds an inactive button.
    private static readonly string Shop = Scene(
        """
        { "name": "Buy", "components": [
            { "type": "UiRect", "Position": [0, 100], "Size": [200, 80] },
            { "type": "UiButton", "OnPress": [ { "target": "Caption", "component": "UiLabel", "operation": "SetText", "argument": "Bought" } ] } ],
          "children": [ { "name": "Caption", "components": [ { "type": "UiLabel", "Text": "Buy" } ] } ] }
        """,
        Button("Sell", 0, -100, 200, 80),
        Panel("Sheet", 0, -100, 400, 200),
        Button("Locked", 300, 0, 100, 80, extra: """, "Interactable": false """),
        """{ "name": "Menu", "active": false, "children": [ { "name": "Open", "components": [ { "type": "UiButton" } ] } ] }""",
        """{ "name": "Title", "components": [ { "type": "UiLabel", "Text": "Item shop" } ] }""");

    /// <summary>
    /// xUnit builds a new instance for every test case, theory rows included, so entries from an
    /// earlier case are gone before the next starts.
    /// </summary>
    public UiScriptTests() => Recorder.Journal.Clear();

    [Fact]
    public void Press_clicks_through_the_real_hit_test_before_the_next_line_runs()
    {
        var world = TestRegistry.World();
        world.Ui().SetScreenSize(1920, 1080);
        world.Run(Shop);
        // No `frames` line separates the press from the last expectation, so `press` itself must
        // carry the click through. Buy has no label of its own: its text is read from the child
        // Caption.
        var (code, errors) = world.Script("""
            expect text Buy Buy
            expect text Title Item shop
            press Buy
            expect text Buy Bought
            """);
        Assert.Equal("", errors);
        Assert.Equal(0, code);
    }

    /// <summary>
    /// Sell's centre is (640, 360 - 100) = (640, 260), inside Sheet, which spans 440 to 840 by 160
    /// to 360. Open is active itself; its parent blocks it.
    /// </summary>
    [Theory]
    [InlineData("press Sell", "cannot press Canvas/Sell: it is covered by Canvas/Sheet (UiPanel) at its centre (640, 260)")]
    [InlineData("press Locked", "cannot press Canvas/Locked: it is not interactable")]
    [InlineData("press Open", "cannot press Canvas/Menu/Open: it is inside Canvas/Menu, which is inactive")]
    [InlineData("press Title", "Canvas/Title has no UiButton")]
    [InlineData("expect text Title Shop", "expected Canvas/Title to read \"Shop\", found \"Item shop\"")]
    public void A_press_or_text_expectation_that_cannot_hold_fails_with_a_clear_line(string line, string message)
    {
        var world = TestRegistry.World();
        world.Run(Shop);
        // The leading frame makes the tested line the second, hence `test.script:2` below.
        var (code, errors) = world.Script("frames 1\n" + line);
        Assert.Equal(1, code);
        Assert.Equal($"test.script:2: {line}: {message}", errors.TrimEnd());
        Assert.Empty(Said());
    }

    [Fact]
    public void Click_and_pointer_commands_take_reference_pixels_scaled_to_the_window()
    {
        var world = TestRegistry.World();
        world.Ui().SetScreenSize(1920, 1080);
        world.Run(Scene(Button("Middle", 0, 0, 100, 100), Button("Corner", -590, -310, 100, 100)));
        // The window scale is 1.5. Corner covers 0 to 100 on both axes, so (55, 55) hits it, while
        // the last click at (0, 719) hits neither button and leaves only the pointer position, 719
        // * 1.5 = 1078.5.
        var (code, errors) = world.Script("""
            click 640 360
            pointer move 55 55
            pointer down
            frames 1
            pointer up
            frames 1
            click 0 719
            """);
        Assert.Equal((0, ""), (code, errors));
        Assert.Equal(["Middle", "Corner"], Said());
        Assert.Equal(new System.Numerics.Vector2(0, 1078.5f), world.Engine.Input.PointerPosition);
    }
}
