using System.Numerics;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Tests.Shop;

public sealed class ViewItemTests
{
    private static (HeadlessWorld World, SceneObject Item) Viewer(float sensitivity, bool counterclockwise = false)
    {
        var world = GameWorld.Create();
        world.Run($$"""
        { "objects": [ { "name": "Item", "rotation": [-90, 0, 0], "components": [
          { "type": "ViewItem", "sensitivity": {{sensitivity.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "counterclockwise": {{(counterclockwise ? "true" : "false")}} } ] } ] }
        """);
        return (world, world.Find("Item"));
    }

    // The turn about the object's own z axis since the authored rotation, in degrees.
    private static float TurnedAboutOwnZ(SceneObject item)
    {
        var start = Rotations.FromEuler(-90, 0, 0);
        var delta = Quaternion.Inverse(start) * item.LocalRotation;
        return Rotations.ToEuler(delta).Z;
    }

    private static void Drag(HeadlessWorld world, Vector2 from, Vector2 by, int frames)
    {
        var input = world.Engine.Input;
        input.PointerMove(from);
        input.PointerDown();
        world.Frame();
        for (int i = 1; i <= frames; i++)
        {
            input.PointerMove(from + by * i / frames);
            world.Frame();
        }
    }

    [Theory]
    [InlineData(0.5f, 10f, 0f, 1, -5f)]
    [InlineData(0.5f, 10f, 0f, 7, -5f)] // however many frames the drag takes
    [InlineData(1f, -6f, 0f, 3, 6f)]
    [InlineData(1f, 0f, 4f, 2, -4f)] // upward, y up
    [InlineData(1f, 5f, -5f, 5, 0f)] // a diagonal that cancels
    [InlineData(1f, 0f, 0f, 20, 0f)] // held still: no drag turn and no idle spin
    [InlineData(0f, 30f, 0f, 3, 0f)]
    public void A_drag_turns_by_minus_dx_plus_dy_times_sensitivity_about_the_own_z_axis(float sensitivity, float dx, float dy, int frames, float degrees)
    {
        var (world, item) = Viewer(sensitivity);
        world.Engine.Input.PointerMove(new Vector2(600, 300));
        world.Frame();
        var before = TurnedAboutOwnZ(item);
        Drag(world, new Vector2(600, 300), new Vector2(dx, dy), frames);
        Assert.Equal(degrees, TurnedAboutOwnZ(item) - before, 3);
    }

    [Theory]
    [InlineData(1f, false, 1f)]
    [InlineData(1f, true, -1f)]
    [InlineData(0f, false, 0f)]
    public void Without_a_drag_it_spins_by_sensitivity_each_frame_and_resumes_after_release(float sensitivity, bool counterclockwise, float perFrame)
    {
        var (world, item) = Viewer(sensitivity, counterclockwise);
        world.Frames(10);
        Assert.Equal(10 * perFrame, TurnedAboutOwnZ(item), 3);

        // Counterclockwise or not, the drag turns the same way.
        var start = TurnedAboutOwnZ(item);
        Drag(world, new Vector2(100, 100), new Vector2(3, 0), 3);
        Assert.Equal(-3 * sensitivity, TurnedAboutOwnZ(item) - start, 3);
        world.Engine.Input.PointerUp();
        world.Frames(2);
        Assert.Equal(-3 * sensitivity + 2 * perFrame, TurnedAboutOwnZ(item) - start, 3);
    }
}
