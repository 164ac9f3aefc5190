/*
 * Checks which methods of a component can be called by name, using a small pair of door classes.
 * Operation finds the public methods that events may bind, while DelayedCall also accepts some
 * private ones. Each door method writes its own name into Last, so a test can run what it found
 * and see which body was reached.
 */
using Showcase.Platform.Components;

namespace Showcase.Platform.Tests.Components;

public sealed class ComponentTypeTests
{
    [Theory]
    [InlineData("Open", typeof(DerivedDoor), null)]
    [InlineData("Lock", typeof(DerivedDoor), typeof(int))]
    [InlineData("Knock", typeof(BaseDoor), typeof(string))]
    public void Operations_come_from_the_type_and_its_bases_the_type_winning(string name, Type declaredBy, Type? argument)
    {
        // Only the derived type is registered; Knock must still be found through its base.
        var type = new ComponentRegistry().Register<DerivedDoor>().Of(typeof(DerivedDoor));

        var op = type.Operation(name);

        Assert.NotNull(op);
        Assert.Equal(argument, op.ArgumentType);
        var door = new DerivedDoor();
        op.Run(door, argument == typeof(int) ? 3 : argument == typeof(string) ? "hi" : null);
        // Last tells hidden and overloaded methods apart: for Lock, the base version would leave
        // "BaseDoor.Lock" and the code, not "DerivedDoor.Lock".
        Assert.Equal(declaredBy.Name + "." + name, door.Last);
    }

    [Theory]
    [InlineData("Two")] // two arguments
    [InlineData("Count")] // returns a value
    [InlineData("OnFrame")] // not public
    public void Methods_that_cannot_be_bound_are_no_operations(string name) =>
        Assert.Null(new ComponentRegistry().Register<DerivedDoor>().Of(typeof(DerivedDoor)).Operation(name));

    [Theory]
    [InlineData("Shut", true)]      // private, no argument: a delayed call may name it
    [InlineData("Bolt", false)]     // private with an argument
    [InlineData("OnFrame", false)]  // the lifecycle's own
    [InlineData("Hinge", false)]    // internal: the engine's side, not the component's
    public void Delayed_calls_may_name_the_components_own_private_operations_which_stay_unbindable(string name, bool callable)
    {
        var type = new ComponentRegistry().Register<DerivedDoor>().Of(typeof(DerivedDoor));
        Assert.Null(type.Operation(name));
        Assert.Equal(callable, type.DelayedCall(name) is not null);
        Assert.NotNull(type.DelayedCall("Open")); // and every bindable one
        if (callable)
        {
            // Shut is the one callable case above, which is why its text can be written out here.
            var door = new DerivedDoor();
            type.DelayedCall(name)!.Run(door, null);
            Assert.Equal("DerivedDoor.Shut", door.Last);
        }
    }

    public class BaseDoor : BehaviourComponent
    {
        public string Last = "";

        public void Open() => Last = "BaseDoor.Open";

        public void Lock(string code) => Last = "BaseDoor.Lock " + code;

        public void Knock(string who) => Last = "BaseDoor.Knock";

        public int Count() => 0;
    }

    public sealed class DerivedDoor : BaseDoor
    {
        /// <summary>
        /// Hides the base method and does not override it, so both exist on the type and the lookup
        /// has to choose.
        /// </summary>
        public new void Open() => Last = "DerivedDoor.Open";

        /// <summary>
        /// Differs from the base Lock in its argument type, so the name alone matches two methods;
        /// the int one must win.
        /// </summary>
        public void Lock(int turns) => Last = "DerivedDoor.Lock";

        public void Two(int a, int b) => Last = "two";

        internal void Hinge() => Last = "hinge";

        private void Shut() => Last = "DerivedDoor.Shut";

        private void Bolt(int turns) => Last = "bolt" + turns;

        protected override void OnFrame()
        {
        }
    }
}
