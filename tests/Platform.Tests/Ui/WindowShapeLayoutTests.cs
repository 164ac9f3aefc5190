/*
 * Checks that a `WindowShapeLayout` component swaps positions, UI rectangles, camera settings and
 * visible objects when the window becomes narrow, and puts the scene's own values back when it
 * widens. Both tests load the scene from `Screen`, set a window size and run a frame before
 * reading results, since the layout is applied during the frame. The second passes a position list
 * of the wrong length to show that nothing is then changed.
 */
using System.Numerics;
using Showcase.Platform.Rendering;
using Showcase.Platform.Ui;
using static Showcase.Platform.Tests.Ui.UiFixture;

namespace Showcase.Platform.Tests.Ui;

public sealed class WindowShapeLayoutTests
{
    // A figure, a camera, a name tag, and one thing for each shape; the layout sits on its own object.
    private static string Screen(string tallPositions = "[ [5, 0, 4], [0, 3, -3] ]") => $$"""
    { "objects": [
      { "name": "Camera", "position": [0, 1.5, 0], "components": [ { "type": "CameraView", "FieldOfView": 60, "KeepWidthAspect": 1.7778 } ] },
      { "name": "Figure", "position": [1, 0, 2] },
      { "name": "Riser" },
      { "name": "Shelves", "active": false },
      { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [
        { "name": "Tag", "components": [ { "type": "UiRect", "Position": [-200, -300], "Size": [112, 32] }, { "type": "UiPanel" } ] } ] },
      { "name": "Layout", "components": [ { "type": "WindowShapeLayout", "TallBelow": 0.7,
          "Moved": [ "Figure", "Camera" ], "TallPositions": {{tallPositions}},
          "Rects": [ "Canvas/Tag" ], "TallRectPositions": [ [100, -800] ], "TallRectSize": [210, 70],
          "Camera": "Camera", "TallFieldOfView": 55, "TallKeepWidthAspect": 0.7,
          "WideOnly": [ "Riser" ], "TallOnly": [ "Shelves" ] } ] }
    ] }
    """;

    /// <summary>
    /// The shape is width over height compared with `TallBelow`, 0.7: 400 / 700 is about 0.57 and
    /// tall, 700 / 700 is 1 and wide. The wide sizes after the tall one matter most, as they prove
    /// that the file's values were kept and restored.
    /// </summary>
    [Fact]
    public void A_tall_window_takes_the_tall_layout_and_a_wide_one_gets_the_file_s_own_back()
    {
        var world = TestRegistry.World();
        world.Ui().SetScreenSize(1280, 720);
        world.Run(Screen());
        world.Frame();
        var camera = world.Component<CameraView>("Camera");
        var tag = world.Component<UiRect>("Canvas/Tag");

        // Wide, tall, a square window (still too wide for the tall layout), then wide again.
        foreach (var (width, height, tall) in new[] { (1280, 720, false), (400, 700, true), (700, 700, false), (800, 600, false) })
        {
            world.Ui().SetScreenSize(width, height);
            world.Frame();
            string shape = $"{width} x {height}";
            // `Moved` and `TallPositions` pair up by index: Figure takes the first place, Camera
            // the second.
            Assert.Equal(tall ? new Vector3(5, 0, 4) : new Vector3(1, 0, 2), world.Find("Figure").LocalPosition);
            Assert.Equal(tall ? new Vector3(0, 3, -3) : new Vector3(0, 1.5f, 0), world.Find("Camera").LocalPosition);
            Assert.Equal(tall ? (55f, 0.7f) : (60f, 1.7778f), (camera.FieldOfView, camera.KeepWidthAspect));
            Assert.Equal(tall ? (new Vector2(100, -800), new Vector2(210, 70)) : (new Vector2(-200, -300), new Vector2(112, 32)), (tag.Position, tag.Size));
            Assert.True(world.Find("Riser").IsActiveInTree != tall, $"the riser shows only in a wide window ({shape})");
            Assert.True(world.Find("Shelves").IsActiveInTree == tall, $"the shelves show only in a tall window ({shape})");
        }

        // The tag is laid out where it was put: 400 window pixels are 1280 reference ones.
        world.Ui().SetScreenSize(400, 700);
        // The loop ended on a wide window, so a frame at the tall size is needed before reading
        // the rectangle.
        world.Frame();
        var rect = world.Component<UiPanel>("Canvas/Tag").Rect;
        // The scale is the smaller of 400 / 1280 and 700 / 720, so 0.3125. Measured from the
        // window centre (200, 350), the tag's [100, -800] lands at (231.25, 100).
        Assert.Equal(new Vector2(200 + (100 * 0.3125f), 350 - (800 * 0.3125f)), rect.Centre);
    }

    /// <summary>
    /// The window is tall, so only the mismatch holds the layout back. It is all or nothing: Figure
    /// has a matching first entry yet stays put, and Riser and Shelves keep the active states from
    /// the file.
    /// </summary>
    [Fact]
    public void A_place_list_that_does_not_match_its_objects_is_reported_and_the_file_s_layout_stays()
    {
        var world = TestRegistry.World();
        world.Ui().SetScreenSize(400, 700);
        world.Run(Screen(tallPositions: "[ [5, 0, 4] ]"));
        world.Frame();
        Assert.True(world.LogSink.Contains("2 objects for 1 tall positions"));
        Assert.Equal(new Vector3(1, 0, 2), world.Find("Figure").LocalPosition);
        Assert.True(world.Find("Riser").IsActiveInTree);
        Assert.False(world.Find("Shelves").IsActiveInTree);
    }
}
