using System.Numerics;
using Showcase.Platform.Ui;
using static Showcase.Platform.Tests.Ui.UiFixture;

namespace Showcase.Platform.Tests.Ui;

public sealed class UiLayoutTests
{
    // Corner: pinned to the top-right corner by its own top-right point, 20 reference pixels in.
    // Frame: stretched over the canvas, inset 20 on every side; Dot: 10 in from Frame's lower-left corner.
    private static readonly string Layouts = Scene(
        """
        { "name": "Corner", "components": [ { "type": "UiRect", "AnchorMin": [1, 1], "AnchorMax": [1, 1], "Pivot": [1, 1],
                                              "Position": [-20, -20], "Size": [200, 100] }, { "type": "UiPanel" } ] }
        """,
        """
        { "name": "Frame", "components": [ { "type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "Size": [-40, -40] }, { "type": "UiPanel" } ],
          "children": [
            { "name": "Dot", "active": false, "components": [ { "type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [0, 0], "Pivot": [0, 0],
                                                 "Position": [10, 10], "Size": [50, 50] }, { "type": "UiImage" } ] } ] }
        """);

    public static TheoryData<int, int, ScreenRect, ScreenRect, ScreenRect> Windows => new()
    {
        { 1280, 720, new(1060, 600, 200, 100), new(20, 20, 1240, 680), new(30, 30, 50, 50) },
        { 1920, 1080, new(1590, 900, 300, 150), new(30, 30, 1860, 1020), new(45, 45, 75, 75) },
        // Wider than the reference: the smaller ratio (height) sets the scale, the corner follows the right edge.
        { 2560, 720, new(2340, 600, 200, 100), new(20, 20, 2520, 680), new(30, 30, 50, 50) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Anchors_pivot_position_and_size_resolve_to_window_pixels(int width, int height, ScreenRect corner, ScreenRect frame, ScreenRect dot)
    {
        var world = TestRegistry.World();
        world.Ui().SetScreenSize(width, height);
        world.Run(Layouts);
        world.Frame();
        Assert.Equal(corner, world.Component<UiPanel>("Corner").Rect);
        Assert.Equal(frame, world.Component<UiRect>("Frame").Resolved);
        Assert.Equal(dot, world.Ui().RectOf(world.Find("Dot"))); // worked out on demand while inactive

        world.Find("Dot").Activate();
        world.Frame();
        Assert.Equal(dot, world.Component<UiImage>("Dot").Rect);
        Assert.Equal(MathF.Min(width / 1280f, height / 720f), world.Component<UiImage>("Dot").Scale);
    }

    [Fact]
    public void A_window_resize_and_a_new_size_take_effect_in_the_next_frame()
    {
        var world = TestRegistry.World();
        world.Run(Layouts);
        world.Frame();
        world.Ui().SetScreenSize(1920, 1080);
        world.Ui().SetScreenSize(0, 0); // a minimised window keeps the last size
        world.Component<UiRect>("Corner").Size = new Vector2(100, 100);
        world.Frame();
        Assert.Equal(new ScreenRect(1740, 900, 150, 150), world.Component<UiPanel>("Corner").Rect);
    }

    [Fact]
    public void Setting_an_image_size_resizes_its_rectangle()
    {
        var world = TestRegistry.World();
        world.Run(Layouts);
        var dot = world.Component<UiImage>("Dot");
        dot.SetSize(new Vector2(100, 20));
        world.Find("Dot").Activate();
        world.Frame();
        Assert.Equal(new Vector2(100, 20), dot.Size);
        Assert.Equal(new ScreenRect(30, 30, 100, 20), dot.Rect);
    }

    [Fact]
    public void Elements_draw_parent_first_then_children_in_order_and_nothing_inactive_or_outside_a_canvas()
    {
        var world = TestRegistry.World();
        world.Run($$"""
        { "objects": [
          { "name": "Stray", "components": [ { "type": "UiPanel" } ] },
          { "name": "Canvas", "components": [ { "type": "UiCanvas" }, { "type": "UiPanel" } ], "children": [
            { "name": "A", "components": [ { "type": "UiPanel" } ], "children": [ { "name": "A1", "components": [ { "type": "UiLabel" } ] } ] },
            { "name": "B", "active": false, "components": [ { "type": "UiPanel" } ] },
            { "name": "C", "components": [ { "type": "UiButton" }, { "type": "UiImage" } ] } ] } ] }
        """);
        world.Frame();
        Assert.Equal(["Canvas", "A", "A1", "C", "C"], world.Ui().DrawOrder.Select(e => e.Object.Name));
        Assert.IsType<UiImage>(world.Ui().DrawOrder[^1]);
        Assert.True(world.LogSink.Contains("UiPanel on Stray is under no UiCanvas"));
    }

    [Theory]
    [InlineData(150, 1.5f)]
    [InlineData(75, 0.75f)]
    [InlineData(0, 1f)] // never chosen
    [InlineData(400, 1f)] // edited by hand: out of range
    public void The_stored_interface_scale_multiplies_every_rectangle_and_the_hit_test_follows(int stored, float factor)
    {
        var world = TestRegistry.World();
        world.Settings.WriteInt(UiSystem.InterfaceScaleSetting, stored);
        world.Run(Layouts);
        world.Frame();
        // Pinned to the corner, the panel grows from it: 20 reference pixels in, 200 x 100 in size, both scaled.
        var expected = new ScreenRect(1280 - ((200 + 20) * factor), 720 - ((100 + 20) * factor), 200 * factor, 100 * factor);
        Assert.Equal(expected, world.Component<UiPanel>("Corner").Rect);
        Assert.Equal(factor, world.Component<UiPanel>("Corner").Scale);
        // The stretched frame is inset by 20 reference pixels, scaled: the hit test ends where it is drawn.
        float inset = 20 * factor;
        Assert.Same(world.Component<UiPanel>("Frame"), world.Ui().ElementAt(new Vector2(inset + 0.5f, 300)));
        Assert.Null(world.Ui().ElementAt(new Vector2(inset - 0.5f, 300)));

        // A change applies at the next layout, with no reload.
        world.Settings.WriteInt(UiSystem.InterfaceScaleSetting, 100);
        world.Frame();
        Assert.Equal(new ScreenRect(1060, 600, 200, 100), world.Component<UiPanel>("Corner").Rect);
    }

    [Fact]
    public void A_canvas_the_interface_scale_would_push_out_of_the_window_is_held_to_what_fits_and_others_are_not()
    {
        var world = TestRegistry.World();
        world.Settings.WriteInt(UiSystem.InterfaceScaleSetting, 150);
        world.Run("""
            { "objects": [
              { "name": "Wide", "components": [ { "type": "UiCanvas" } ], "children": [
                { "name": "Strip", "components": [ { "type": "UiRect", "Size": [1200, 100] }, { "type": "UiPanel" } ] } ] },
              { "name": "Small", "components": [ { "type": "UiCanvas", "SortOrder": 1 } ], "children": [
                { "name": "Box", "components": [ { "type": "UiRect", "Size": [100, 100] }, { "type": "UiPanel" } ] } ] } ] }
            """);
        world.Frame();
        // 1200 reference pixels fill at most 1280 window pixels: about 1.067, not 1.5.
        var strip = world.Component<UiPanel>("Strip").Rect;
        Assert.InRange(strip.Width, 1275f, 1280.5f);
        Assert.InRange(strip.X, -0.5f, 3f);
        Assert.Equal(150f, world.Component<UiPanel>("Box").Rect.Width);

        // Held down once, it stays so from frame to frame, and lets go when the scale changes.
        world.Frame();
        Assert.Equal(strip, world.Component<UiPanel>("Strip").Rect);
        world.Settings.WriteInt(UiSystem.InterfaceScaleSetting, 75);
        world.Frame();
        Assert.Equal(900f, world.Component<UiPanel>("Strip").Rect.Width);
    }
}
