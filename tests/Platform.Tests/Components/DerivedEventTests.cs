/*
 * Checks events whose field type is a component's own subclass of BoundEvent. Bell creates its
 * Ring in a field initialiser and Unset leaves the same kind of field null, so one loads and the
 * other must be refused. World registers both on top of the usual test components.
 */
using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;

namespace Showcase.Platform.Tests.Components;

public sealed class DerivedEventTests
{
    private static HeadlessWorld World() => new(TestRegistry.Create().Register<Bell>().Register<Unset>());

    [Fact]
    public void A_components_own_event_type_loads_and_copies_as_itself_bound_inside_the_copy()
    {
        var world = World();
        world.Run("""
        { "objects": [
          { "name": "Tower", "children": [
            { "name": "Bell", "components": [ { "type": "Bell", "Rung": [ { "target": "Tower/Light", "operation": "deactivate" } ] } ] },
            { "name": "Light" } ] }
        ] }
        """);
        // The object loaded from JSON must still be a Ring and not a plain BoundEvent.
        var bell = world.Component<Bell>("Tower/Bell");
        Assert.IsType<Bell.Ring>(bell.Rung);

        var light = world.Find("Tower/Light");
        var copy = world.Scene!.CopyOf(world.Find("Tower"), Vector3.Zero, Quaternion.Identity);
        var copied = copy.ChildAt(0).FindComponent<Bell>()!;
        Assert.IsType<Bell.Ring>(copied.Rung);
        // The binding was written as the path Tower/Light. Raising the copy's event must switch
        // off the light at index 1 of the copy and leave the first tower's light on.
        copied.Rung.Raise(world.Engine);
        Assert.False(copy.ChildAt(1).IsOwnActive);
        Assert.True(light.IsOwnActive);
    }

    [Fact]
    public void An_own_event_type_the_component_leaves_unset_is_a_load_fault_naming_the_field()
    {
        var world = World();
        // The list is empty, yet the load still fails: the null field alone is the fault.
        var fault = Assert.Throws<ContentException>(() => world.Loader.LoadSceneText(
            """{ "objects": [ { "name": "U", "components": [ { "type": "Unset", "Rung": [] } ] } ] }""", "Bad"));
        Assert.Contains("Unset.Rung: the component leaves its Ring unset", fault.Message, StringComparison.Ordinal);
    }

    public sealed class Bell : BehaviourComponent
    {
        public Ring Rung = new();

        public sealed class Ring : BoundEvent
        {
        }
    }

    public sealed class Unset : BehaviourComponent
    {
        public Bell.Ring? Rung;
    }
}
