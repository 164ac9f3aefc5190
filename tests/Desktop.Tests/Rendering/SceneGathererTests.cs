/*
 * Tests SceneGatherer, which reads a scene and sorts out what to draw: a camera, a light, static
 * shapes for merging, and parts to draw one by one. Gather is called once per frame. When it
 * reports StaticsChanged, the caller rebuilds the merged mesh and confirms with MarkStaticsBuilt,
 * and later calls compare against that.
 */
using System.Numerics;
using Showcase.Desktop.Rendering;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Tests.Rendering;

public class SceneGathererTests
{
    /// <summary>
    /// Off has the greatest depth but is inactive. Wall and Sign leave Static unset and count as
    /// static; only Ball turns it off.
    /// </summary>
    private const string Scene = """
        { "objects": [
          { "name": "Near", "components": [ { "type": "CameraView", "Depth": 1 } ] },
          { "name": "Far", "components": [ { "type": "CameraView", "Depth": 5 } ] },
          { "name": "Off", "active": false, "components": [ { "type": "CameraView", "Depth": 9 } ] },
          { "name": "Sun", "components": [ { "type": "KeyLight" } ] },
          { "name": "Wall", "components": [ { "type": "ShapeRenderer" } ] },
          { "name": "Sign", "components": [ { "type": "ShapeRenderer" } ] },
          { "name": "Ball", "position": [1, 2, 3], "components": [ { "type": "ShapeRenderer", "Shape": "Sphere", "Static": false, "Offset": [0, 1, 0] } ] }
        ] }
        """;

    [Fact]
    public void The_active_camera_of_highest_depth_draws()
    {
        var world = WindowRun.World(Scene);
        var g = new SceneGatherer();
        g.Gather(world.Scene!);
        // Depth 9 is passed over because its object is inactive, so depth 5 wins. Once Far is off
        // too, the next Gather falls back to depth 1.
        Assert.Same(world.Component<CameraView>("Far"), g.Camera);
        Assert.Same(world.Component<KeyLight>("Sun"), g.Light);

        world.Find("Far").Deactivate();
        g.Gather(world.Scene!);
        Assert.Same(world.Component<CameraView>("Near"), g.Camera);
    }

    [Fact]
    public void Static_shapes_are_rebuilt_only_when_their_live_set_changes()
    {
        var world = WindowRun.World(Scene);
        var g = new SceneGatherer();
        g.Gather(world.Scene!);
        Assert.True(g.StaticsChanged, "a new scene needs its merged meshes");
        // Confirms the build, so the next Gather over the same live shapes must report no change.
        g.MarkStaticsBuilt(world.Scene!);

        g.Gather(world.Scene!);
        Assert.False(g.StaticsChanged);

        world.Find("Sign").Deactivate();
        g.Gather(world.Scene!);
        Assert.True(g.StaticsChanged, "a static shape switched off must leave the merged mesh");
        Assert.Single(g.Statics);
        // Confirmed again, so that the change reported below comes from the copy and not from the
        // sign.
        g.MarkStaticsBuilt(world.Scene!);

        var copy = world.Scene!.CopyOf(world.Find("Wall"), Vector3.Zero, Quaternion.Identity);
        g.Gather(world.Scene!);
        Assert.True(g.StaticsChanged, "a copied static shape must join the merged mesh");
        Assert.NotNull(copy);
    }

    [Fact]
    public void Moving_shapes_and_figure_parts_are_gathered_every_frame()
    {
        var world = WindowRun.World(Scene);
        var g = new SceneGatherer { Figures = new OnePart() };
        g.Gather(world.Scene!);

        // The ball comes first and the figure's capsule after it; the two static shapes are not
        // among the parts.
        Assert.Equal(2, g.Parts.Count);
        var ball = g.Parts[0];
        Assert.Equal(ShapeKind.Sphere, ball.Shape);
        // Position (1, 2, 3) plus offset (0, 1, 0). The z is still positive, so parts stay in the
        // game's frame at this stage.
        Assert.Equal(new Vector3(1, 3, 3), ball.World.Translation);
        Assert.Equal(Shading.Toon, g.Parts[1].Shading);
    }

    private sealed class OnePart : IFigurePartSource
    {
        /// <summary>
        /// Appends to the gatherer's own list, so a source must leave the entries already there
        /// alone.
        /// </summary>
        public void AddParts(Scene scene, List<DrawPart> parts) =>
            parts.Add(new DrawPart(ShapeKind.Capsule, new Vector3(0.2f, 0.6f, 0.2f), Colour.White, Matrix4x4.Identity, Shading.Toon));
    }
}
