/*
 * Checks how scene objects turn, move, nest, get removed and get copied. The geometry tests build
 * objects directly and compare vectors through Near, while the removal and copy tests load a small
 * JSON scene into a world from TestRegistry and look objects up by name or path. Expected values
 * fix the conventions: forward starts as +Z, and a positive turn about y takes it to +X.
 */
using System.Numerics;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Tests.Scenes;

public sealed class SceneObjectTests
{
    /// <summary>
    /// Compares by distance with a small absolute tolerance, because turning through float
    /// quaternions leaves rounding errors that an exact comparison would reject.
    /// </summary>
    private static void Near(Vector3 want, Vector3 found) =>
        Assert.True(Vector3.Distance(want, found) < 1e-4f, $"expected {want}, found {found}");

    [Fact]
    public void A_positive_turn_about_y_takes_forward_towards_right()
    {
        var o = new SceneObject("o");
        o.TurnBy(new Vector3(0, 90, 0));
        Near(Vector3.UnitX, o.Forward);
        // Turning back by the same angle about the y axis must undo the first turn, so forward
        // returns to +Z.
        o.TurnAbout(Vector3.UnitY, -90);
        Near(Vector3.UnitZ, o.Forward);
    }

    [Fact]
    public void Moving_is_in_the_objects_own_axes()
    {
        var o = new SceneObject("o") { LocalRotation = Rotations.FromEuler(0, 90, 0) };
        // The object faces +X after its 90 degree turn, so two units along its own z axis are two
        // units along the world's x axis.
        o.MoveBy(new Vector3(0, 0, 2));
        Near(new Vector3(2, 0, 0), o.WorldPosition);
    }

    [Fact]
    public void Children_follow_the_parent_and_reparenting_keeps_the_world_placement()
    {
        var scene = new Scene("s");
        var parent = scene.Add(new SceneObject("p") { LocalPosition = new Vector3(1, 0, 0), LocalRotation = Rotations.FromEuler(0, 90, 0), LocalScale = new Vector3(2) });
        var child = scene.Add(new SceneObject("c") { LocalPosition = new Vector3(0, 0, 1) }, parent);
        // The child's (0, 0, 1) is scaled by 2 to (0, 0, 2), turned 90 degrees about y to (2, 0,
        // 0), and added to the parent's (1, 0, 0).
        Near(new Vector3(3, 0, 0), child.WorldPosition);
        Near(Vector3.UnitX, child.Forward);

        var other = scene.Add(new SceneObject("q") { LocalPosition = new Vector3(0, 5, 0) });
        child.Reparent(other);
        Near(new Vector3(3, 0, 0), child.WorldPosition);
        Near(Vector3.UnitX, child.Forward);
        // The doubled size came from the old parent. The new one is unscaled, so the child has to
        // take the factor into its own scale to look the same.
        Near(new Vector3(2), child.WorldScale);
        Assert.Same(other, child.Parent);
        Assert.Empty(parent.Children);

        // A null parent makes the object a root of the scene again, still without moving it in the
        // world.
        child.Reparent(null);
        Assert.Contains(child, scene.Roots);
        Near(new Vector3(3, 0, 0), child.WorldPosition);
        Assert.Throws<InvalidOperationException>(() => other.Reparent(other));
    }

    [Fact]
    public void Facing_a_target_points_forward_at_it_with_world_up()
    {
        var o = new SceneObject("o");
        var t = new SceneObject("t") { LocalPosition = new Vector3(-3, 0, 0) };
        o.Face(t);
        Near(-Vector3.UnitX, o.Forward);
        Near(Vector3.UnitY, o.Up);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 170, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);
        var back = Rotations.FromEuler(Rotations.ToEuler(q));
        // A quaternion and its negative stand for the same rotation, so the sign of the dot
        // product is dropped. A magnitude near 1 means equal rotations, even if the angles differ.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Removal_hides_from_tag_lookup_at_once_and_leaves_at_the_end_of_the_frame()
    {
        var world = TestRegistry.World();
        world.Run("""{ "objects": [ { "name": "A", "tag": "Cplayer", "children": [ { "name": "Kid", "components": [ { "type": "Recorder", "Label": "k" } ] } ] }, { "name": "B", "tag": "Cplayer" } ] }""");
        var scene = world.Scene!;
        Assert.Same(world.Find("A"), scene.FindTagged("Cplayer"));
        scene.Remove(world.Find("A"));
        Assert.Same(world.Find("B"), scene.FindTagged("Cplayer"));
        // The removed object still counts as a root here, because only the next frame takes it
        // out, along with its child's components.
        Assert.Equal(2, scene.Roots.Count);
        world.Frame();
        Assert.Single(scene.Roots);
        Assert.DoesNotContain(scene.Components, c => c.Object.Name == "Kid");
        world.Find("B").Deactivate();
        Assert.Null(scene.FindTagged("Cplayer"));
    }

    [Fact]
    public void A_copy_points_its_inner_references_at_the_copies()
    {
        var world = TestRegistry.World();
        world.Run("""
        { "objects": [
          { "name": "Outside" },
          { "name": "T", "active": false, "children": [
              { "name": "Inner" },
              { "name": "Holder", "components": [ { "type": "Recorder", "Label": "t", "Other": "T/Inner" } ] } ] },
          { "name": "U", "components": [ { "type": "Recorder", "Label": "u", "Other": "Outside" } ] },
          { "name": "Parent", "position": [10, 0, 0] }
        ] }
        """);
        var scene = world.Scene!;
        var copy = scene.CopyOf(world.Find("T"), new Vector3(1, 2, 3), Rotations.FromEuler(0, 45, 0));
        Assert.False(copy.IsActiveInTree); // copies keep the template's own flag
        var copiedRecorder = copy.ChildAt(1).FindComponent<Recorder>()!;
        // The reference to T/Inner lies within the copied tree, so it must lead to the copy's own
        // Inner and not the template's.
        Assert.Same(copy.ChildAt(0), copiedRecorder.Other);
        Near(new Vector3(1, 2, 3), copy.WorldPosition);

        var under = scene.CopyOf(world.Find("U"), new Vector3(11, 0, 0), Quaternion.Identity, world.Find("Parent"));
        Assert.Same(world.Find("Outside"), under.FindComponent<Recorder>()!.Other);
        // The position passed in is a world position: 11 under a parent at x = 10 leaves a local x
        // of 1.
        Near(new Vector3(1, 0, 0), under.LocalPosition);
    }

    [Fact]
    public void Setting_the_same_activation_again_allocates_nothing()
    {
        var scene = new Scene("s");
        var o = scene.Add(new SceneObject("o"));
        // Runs before the count is read, so that what the first calls allocate is not measured.
        for (int i = 0; i < 10; i++)
            o.SetActivation(true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // The first call repeats the state set above. From then on the two calls switch the
            // flag back and forth, and none of the 2000 calls may allocate.
            o.Activate();
            o.Deactivate();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
