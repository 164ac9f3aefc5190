using Showcase.Platform.Scenes;

namespace Showcase.Platform.Components;

/// <summary>
/// A parameterless event filled by the scene author: the bindings run in order when it is raised.
/// A binding that throws is logged and the next one still runs. A component may declare its own
/// event type deriving from this one; loading and copying keep that type.
/// </summary>
public class BoundEvent
{
    private List<Binding> bindings = [];

    public IReadOnlyList<Binding> Bindings => bindings;

    public void Add(Binding binding) => bindings.Add(binding);

    internal void ReplaceAt(int index, Binding binding) => bindings[index] = binding;

    /// <summary>Runs every binding in order through the engine, which catches and logs failures.</summary>
    public void Raise(Core.Engine engine)
    {
        for (int i = 0; i < bindings.Count; i++)
            engine.RunBinding(bindings[i]);
    }

    /// <summary>A new event of the same type, with no bindings.</summary>
    internal BoundEvent EmptyCopy()
    {
        var copy = (BoundEvent)MemberwiseClone();
        copy.bindings = [];
        return copy;
    }

    internal BoundEvent CopyWith(Func<SceneObject?, SceneObject?> mapObject, Func<BehaviourComponent?, BehaviourComponent?> mapComponent)
    {
        // The copy keeps the event's own type, so it fits the field it came from.
        var copy = EmptyCopy();
        foreach (var b in bindings)
            copy.Add(new Binding(mapObject(b.Target), b.Action, mapComponent(b.Component), b.Operation, b.Argument is SceneObject o ? mapObject(o) : b.Argument));
        return copy;
    }
}
