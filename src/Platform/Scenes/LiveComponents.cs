using System.Collections;
using Showcase.Platform.Components;

namespace Showcase.Platform.Scenes;

/// <summary>The scene keeps every list it handed out up to date as components go live and stop.</summary>
internal interface ILiveTracker
{
    void Changed(BehaviourComponent component, bool live);
}

/// <summary>
/// The live components of one type in a scene (object active in the tree, component enabled, not
/// removed), in scene order, kept up to date as objects are activated and deactivated, components
/// enabled and disabled, added and removed. Ask <see cref="Scene.Live{T}"/> once (when the scene
/// starts) and walk it with <see cref="Count"/> and the indexer: that visits only what is live and
/// allocates nothing. Do not change liveness while walking it.
/// </summary>
public sealed class LiveComponents<T> : IReadOnlyList<T>, ILiveTracker
    where T : BehaviourComponent
{
    private readonly SceneOrderList<BehaviourComponent> items = new();

    internal LiveComponents()
    {
    }

    public int Count => items.Count;

    public T this[int index] => (T)items[index];

    void ILiveTracker.Changed(BehaviourComponent component, bool live)
    {
        if (component is not T)
            return;
        if (live)
            items.Add(component);
        else
            items.Remove(component);
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < items.Count; i++)
            yield return (T)items[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
