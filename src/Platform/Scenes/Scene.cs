using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Core;

namespace Showcase.Platform.Scenes;

/// <summary>
/// One loaded scene: its top-level objects, every object and component in scene order, and the
/// removals waiting for the end of the frame. Structure changes made mid-frame are applied at
/// frame boundaries, never in the middle of iterating.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneObject> objects = [];
    private readonly List<BehaviourComponent> components = [];
    private readonly List<SceneObject> pendingRemoval = [];
    private ComponentRegistry? registry;

    public Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Every object of the scene, depth first in file order, copies appended.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Every component in scene order: the order per-frame work runs in.</summary>
    public IReadOnlyList<BehaviourComponent> Components => components;

    public Engine? Engine { get; private set; }

    /// <summary>Adds a top-level object tree (while building the scene, or later).</summary>
    public SceneObject Add(SceneObject root)
    {
        roots.Add(root);
        Enter(root);
        root.RefreshActiveInTree(force: true);
        return root;
    }

    /// <summary>Adds an object tree under a parent of this scene.</summary>
    public SceneObject Add(SceneObject child, SceneObject parent)
    {
        parent.AddChild(child);
        Enter(child);
        child.RefreshActiveInTree(force: true);
        return child;
    }

    /// <summary>The first active, not removed object bearing the tag, in scene order.</summary>
    public SceneObject? FindTagged(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsActiveInTree && string.Equals(o.Tag, tag, StringComparison.Ordinal))
                return o;
        }

        return null;
    }

    /// <summary>Copies a template tree at a world position and rotation, at the top level or under a parent.</summary>
    public SceneObject CopyOf(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(template, Registry);
        if (parent is null)
            Add(copy);
        else
            Add(copy, parent);
        copy.WorldPosition = position;
        copy.WorldRotation = rotation;
        return copy;
    }

    /// <summary>Marks an object and its subtree removed now; it leaves the scene at the end of the frame.</summary>
    public void Remove(SceneObject obj)
    {
        if (obj.IsRemoved || obj.Scene != this)
            return;
        MarkRemoved(obj);
        obj.RefreshActiveInTree(force: true);
        pendingRemoval.Add(obj);
    }

    internal ComponentRegistry Registry => registry ?? throw new InvalidOperationException("scene has no component registry");

    internal void Start(Engine engine, ComponentRegistry componentRegistry)
    {
        Engine = engine;
        registry = componentRegistry;
        for (int i = 0; i < components.Count; i++)
            components[i].Join(engine);
    }

    internal void Stop()
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i].HasEngine)
                components[i].Leave();
        Engine = null;
    }

    /// <summary>Frame step 7: objects removed during the frame leave.</summary>
    internal void ApplyRemovals()
    {
        if (pendingRemoval.Count == 0)
            return;
        for (int i = 0; i < pendingRemoval.Count; i++)
            pendingRemoval[i].Detach();
        pendingRemoval.Clear();
        objects.RemoveAll(static o => o.IsRemoved);
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Object.IsRemoved && c.HasEngine)
                c.Leave();
        }

        components.RemoveAll(static c => c.Object.IsRemoved);
    }

    internal void Adopt(BehaviourComponent component)
    {
        components.Add(component);
        if (Engine is not null)
            component.Join(Engine);
    }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    private void Enter(SceneObject obj)
    {
        obj.Scene = this;
        objects.Add(obj);
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
            Adopt(list[i]);
        var kids = obj.Children;
        for (int i = 0; i < kids.Count; i++)
            Enter(kids[i]);
    }

    private static void MarkRemoved(SceneObject obj)
    {
        obj.IsRemoved = true;
        var kids = obj.Children;
        for (int i = 0; i < kids.Count; i++)
            MarkRemoved(kids[i]);
    }
}
