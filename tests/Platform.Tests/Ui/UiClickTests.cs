/*
 * Checks which button a pointer press reaches, when it counts as a click and how the button looks
 * meanwhile. Each test builds a scene from UiFixture's JSON pieces, runs it in a headless world
 * and sends pointer events, which the UI acts on when a frame runs. Results are read from the
 * Recorder journal through Said, from the button's look and colour, and from the sounds pending in
 * the AudioSystem. Several tests share the Overlap scene, whose elements cover one another so that
 * a single point can have more than one candidate.
 */
using System.Numerics;
using Showcase.Platform.Audio;
using Showcase.Platform.Rendering;
using Showcase.Platform.Ui;
using static Showcase.Platform.Tests.Ui.UiFixture;

namespace Showcase.Platform.Tests.Ui;

public sealed class UiClickTests
{
    // At 1280 × 720 the canvas centre is (640, 360). Back spans x 390..690, Front 590..890 (on top,
    // later sibling), Cover 340..440 over Back's left end; all y 310..410.
    private static readonly string Overlap = Scene(
        Button("Back", -100, 0, 300, 100),
        """
        { "name": "Front", "components": [
            { "type": "UiRect", "Position": [100, 0], "Size": [300, 100] },
            { "type": "UiButton", "OnPress": [ { "target": "Log", "component": "Recorder", "operation": "Say", "argument": "front 1" },
                                               { "target": "Log", "component": "Recorder", "operation": "Say", "argument": "front 2" } ] } ] }
        """,
        Panel("Cover", -250, 0, 100, 100));

    /// <summary>
    /// xUnit builds a new instance for each test case, so this empties the static journal before
    /// each one; otherwise Said would return lines of earlier cases.
    /// </summary>
    public UiClickTests() => Recorder.Journal.Clear();

    /// <summary>
    /// The points follow from the spans above: x 640 lies in both Back and Front, 450 in Back
    /// alone, 400 in Back and Cover, and (1000, 600) in none of them.
    /// </summary>
    [Theory]
    [InlineData(640, 360, "front 1,front 2")] // both buttons: the later sibling is on top
    [InlineData(450, 360, "Back")]
    [InlineData(400, 360, "")] // Back lies under the panel here
    [InlineData(1000, 600, "")]
    public void The_topmost_element_under_the_pointer_takes_the_click_and_runs_its_bindings_in_order(float x, float y, string said)
    {
        var world = TestRegistry.World();
        world.Run(Overlap);
        world.Click(x, y);
        Assert.Equal(said, string.Join(",", Said()));
        // A click makes one sound however many bindings the button has: Front runs two and still
        // queues a single "click".
        Assert.Equal(said.Length == 0 ? 0 : 1, world.Engine.System<AudioSystem>()!.Pending.Count(r => r.Clip == "click"));
    }

    /// <summary>
    /// Press and release must land on the same button. The last case shows that the release is
    /// tested against what is on top: x 400 is within Back's span, but Cover takes the point.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 1000, 600)] // released outside any button
    [InlineData(450, 360, 800, 360)]  // pressed on Back, released over Front
    [InlineData(800, 360, 450, 360)]  // pressed on Front, released over Back
    [InlineData(450, 360, 400, 360)]  // released over the panel covering Back
    public void A_press_released_anywhere_but_over_the_same_button_does_nothing(float x0, float y0, float x1, float y1)
    {
        var world = TestRegistry.World();
        world.Run(Overlap);
        world.Drag(new(x0, y0), new(x1, y1));
        Assert.Empty(Said());
        // The release ends the press even when it causes no click, so no button stays held.
        Assert.Null(world.Ui().PressedButton);
    }

    [Fact]
    public void Moving_off_and_back_onto_the_button_while_held_still_clicks_and_shows_the_pressed_look_only_over_it()
    {
        var world = TestRegistry.World();
        world.Run(Overlap);
        var input = world.Engine.Input;
        var back = world.Component<UiButton>("Back");
        input.PointerMove(new(450, 360));
        input.PointerDown();
        world.Frame();
        Assert.Equal(ButtonLook.Pressed, back.Look);
        Assert.Equal(back.PressedColour, back.CurrentColour);
        // The pointer leaves while still down. The look falls back to Normal, but the press is
        // remembered, which lets the return below complete the click.
        input.PointerMove(new(1000, 600));
        world.Frame();
        Assert.Equal(ButtonLook.Normal, back.Look);
        // Move and release arrive in the same frame, so Back gets its click without having been
        // shown pressed again.
        input.PointerMove(new(460, 350));
        input.PointerUp();
        world.Frame();
        Assert.Equal(["Back"], Said());
        Assert.Equal(ButtonLook.Hovered, back.Look);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_one_click()
    {
        var world = TestRegistry.World();
        world.Run(Overlap);
        var input = world.Engine.Input;
        input.PointerMove(new(450, 360));
        input.PointerDown();
        input.PointerUp();
        world.Frame();
        // The second frame would reveal a click that is delivered twice; the journal must still
        // hold one line.
        world.Frame();
        Assert.Equal(["Back"], Said());
    }

    /// <summary>
    /// The click goes to x 640, where Front lies over Back. An empty result means that Front or the
    /// canvas stopped it, "Back" that Front was passed over.
    /// </summary>
    [Theory]
    [InlineData("interactable", "")]      // a non-interactable Front still covers Back
    [InlineData("inactive", "Back")]      // an inactive Front is not there at all
    [InlineData("disabled", "Back")]      // nor is a disabled button component
    [InlineData("parent inactive", "")]   // nothing under an inactive canvas takes a click
    public void A_button_that_is_not_interactable_or_not_live_takes_no_click(string change, string said)
    {
        var world = TestRegistry.World();
        world.Run(Overlap);
        var front = world.Component<UiButton>("Front");
        switch (change)
        {
            case "interactable":
                front.SetInteractable(false);
                break;
            case "inactive":
                front.Object.Deactivate();
                break;
            case "disabled":
                front.Enabled = false;
                break;
            // Stands for "parent inactive": the canvas above both buttons is switched off, not
            // Front itself.
            default:
                world.Find("Canvas").Deactivate();
                break;
        }

        world.Click(640, 360);
        Assert.Equal(said, string.Join(",", Said()));
        if (change == "interactable")
            Assert.Equal(ButtonLook.Disabled, front.Look);
    }

    [Fact]
    public void Elements_inside_a_button_stand_for_it_and_a_blocking_label_covers_what_is_below()
    {
        var world = TestRegistry.World();
        // Buy spans x 540..740 and y 310..410. Note spans x 700..740 over its right end, so the
        // third click at x 730 is inside both, and the later sibling that blocks the pointer wins.
        world.Run(Scene(
            Button("Buy", 0, 0, 200, 100, children: """
                [ { "name": "Icon", "components": [ { "type": "UiRect", "Size": [40, 40] }, { "type": "UiImage" } ] },
                  { "name": "Caption", "components": [ { "type": "UiLabel", "Text": "Buy" } ] } ]
                """),
            """{ "name": "Note", "components": [ { "type": "UiRect", "Position": [80, 0], "Size": [40, 100] }, { "type": "UiLabel", "BlocksPointer": true } ] }"""));
        world.Click(640, 360); // on the icon
        world.Click(560, 330); // on the caption, which fills the button
        world.Click(730, 360); // on the blocking label beside the button's right edge
        // Two lines for three clicks: those on the icon and the caption reach Buy, the one on Note
        // does not.
        Assert.Equal(["Buy", "Buy"], Said());
        // The button finds its label among its children; nothing in the scene's JSON links the
        // two.
        Assert.Equal("Buy", world.Component<UiButton>("Buy").Label?.Text);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_the_higher_one_covers_the_lower()
    {
        var world = TestRegistry.World();
        // Popup comes first in the scene, so by scene order alone Main would cover it. Its sort
        // order of 5 puts it above Main, which sets none, and Dim is as large as the whole 1280 ×
        // 720 window.
        world.Run($$"""
        { "objects": [ {{Log}},
          { "name": "Popup", "components": [ { "type": "UiCanvas", "SortOrder": 5 } ], "children": [ {{Panel("Dim", 0, 0, 1280, 720)}} ] },
          { "name": "Main", "components": [ { "type": "UiCanvas" } ], "children": [ {{Button("Play", 0, 0, 200, 100)}} ] } ] }
        """);
        world.Click(640, 360);
        Assert.Empty(Said());
        // DrawOrder runs from bottom to top, so the last entry at a point is the one that
        // ElementAt returns.
        Assert.Equal(["Play", "Dim"], world.Ui().DrawOrder.Select(e => e.Object.Name));
        Assert.Same(world.Component<UiPanel>("Dim"), world.Ui().ElementAt(new Vector2(640, 360)));

        // With its canvas inactive, Dim no longer covers anything and the same click reaches Play.
        world.Find("Popup").Deactivate();
        world.Click(640, 360);
        Assert.Equal(["Play"], Said());
    }

    [Fact]
    public void Hovering_shows_the_hover_look_and_colour_of_the_uncovered_button_only()
    {
        var world = TestRegistry.World();
        world.Run(Overlap);
        var back = world.Component<UiButton>("Back");
        // A colour set only here, so the check below cannot pass on a default one.
        back.HoverColour = new Colour(0, 1, 0);
        world.Engine.Input.PointerMove(new(450, 360));
        world.Frame();
        Assert.Equal(ButtonLook.Hovered, back.Look);
        Assert.Equal(new Colour(0, 1, 0), back.CurrentColour);
        Assert.Equal(ButtonLook.Normal, world.Component<UiButton>("Front").Look);

        // Still within Back's span of 390..690, but Cover's 340..440 is on top, so Back loses the
        // hover.
        world.Engine.Input.PointerMove(new(400, 360)); // under the panel
        world.Frame();
        Assert.False(back.Hovered);
    }

    [Fact]
    public void A_button_without_a_click_sound_plays_nothing()
    {
        var world = TestRegistry.World();
        // The extra text is placed inside the UiButton object right after OnPress, which is why it
        // begins with a comma. An empty ClickSound silences the button, while its binding still
        // runs.
        world.Run(Scene(Button("Quiet", 0, 0, 200, 100, extra: """, "ClickSound": "" """)));
        world.Click(640, 360);
        Assert.Equal(["Quiet"], Said());
        Assert.Empty(world.Engine.System<AudioSystem>()!.Pending);
    }

    [Fact]
    public void An_element_stands_for_the_nearest_enabled_button_at_or_above_it_within_its_canvas()
    {
        // Caption sits directly in the button, whereas Own sits below a second UiCanvas. Going up
        // from Own therefore meets that canvas before it meets Go.
        const string Caption = """
            [ { "name": "Caption", "components": [ { "type": "UiLabel", "Text": "Go" } ], "children": [
                { "name": "Inner", "components": [ { "type": "UiCanvas" } ], "children": [
                  { "name": "Own", "components": [ { "type": "UiLabel", "Text": "own" } ] } ] } ] } ]
            """;
        const string Off = """[ { "name": "Text", "components": [ { "type": "UiLabel", "Text": "off" } ] } ]""";
        var world = TestRegistry.World();
        world.Run(Scene(
            Button("Go", 0, 0, 200, 80, children: Caption),
            Button("Off", 0, -150, 200, 80, extra: ", \"enabled\": false", children: Off),
            Panel("Bare", 300, 0, 100, 100)));

        // HitOwner is read without any pointer input. The paths given to Component may start
        // partway down the tree, as "Go/Caption" does without naming Canvas.
        var go = world.Component<UiButton>("Go");
        Assert.Same(go, go.HitOwner);
        Assert.Same(go, world.Component<UiLabel>("Go/Caption").HitOwner);
        Assert.Null(world.Component<UiLabel>("Caption/Inner/Own").HitOwner); // a nested canvas is a root of its own
        Assert.Null(world.Component<UiLabel>("Off/Text").HitOwner); // a disabled button stands for nothing
        Assert.Null(world.Component<UiPanel>("Bare").HitOwner);
    }
}
