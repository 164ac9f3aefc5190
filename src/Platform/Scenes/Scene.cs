using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Core;

namespace Showcase.Platform.Scenes;

/// <summary>
/// One loaded scene: its top-level objects, every object and component in scene order, and the
/// removals waiting for the end of the frame. Structure changes made mid-frame are applied at
/// frame boundaries, never in the middle of iterating: a copy made during a frame joins the
/// scene at the frame's join point, a removal takes effect at the end of the frame.
/// Beside the full lists the scene keeps what the frame needs, up to date as objects are
/// activated and components enabled: the live components with per-frame work, those whose first
/// frame is due, the active objects of each tag, and the live lists handed to systems.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneObject> objects = [];
    private readonly List<BehaviourComponent> components = [];
    private readonly List<SceneObject> pendingRemoval = [];
    private readonly List<(SceneObject Copy, SceneObject? Parent, bool KeepWorldScale)> joining = [];
    private readonly SceneOrderList<BehaviourComponent> frameWork = new();
    private readonly SceneOrderList<BehaviourComponent> firstFrameDue = new();
    private readonly Dictionary<string, SceneOrderList<SceneObject>> tagged = new(StringComparer.Ordinal);
    private readonly List<ILiveTracker> trackers = [];
    private ComponentRegistry? registry;
    private long nextObjectOrder;
    private long nextComponentOrder;
    private bool holdingCopies;

    public Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Every object of the scene, depth first in file order, copies appended.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Every component in scene order: the order per-frame work runs in.</summary>
    public IReadOnlyList<BehaviourComponent> Components => components;

    public Engine? Engine { get; private set; }

    /// <summary>How many live components have per-frame work right now: what a frame's component pass visits.</summary>
    public int LiveWithFrameWork => frameWork.Count;

    /// <summary>Copies made during this frame, waiting for the join point.</summary>
    public int CopiesWaiting => joining.Count;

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

    /// <summary>The first active, not removed object bearing the tag, in scene order; an empty tag names none.</summary>
    public SceneObject? FindTagged(string tag)
    {
        if (string.IsNullOrEmpty(tag))
            return null;
        return tagged.TryGetValue(tag, out var list) ? list.First : null;
    }

    /// <summary>
    /// Copies a template tree at a world position and rotation, at the top level or under a parent.
    /// Between frames the copy joins at once. During a frame it joins at the frame's join point
    /// (after the delayed calls, see <see cref="Core.Engine"/>): until then it is placed in world
    /// terms, is in no list and no tag lookup, and its components are not attached.
    /// </summary>
    public SceneObject CopyOf(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(template, Registry);
        if (holdingCopies)
        {
            copy.LocalPosition = position;
            copy.LocalRotation = rotation;
            copy.JoiningScene = this;
            joining.Add((copy, parent, false));
            return copy;
        }

        Join(copy, parent, position, rotation);
        return copy;
    }

    /// <summary>Marks an object and its subtree removed now; it leaves the scene at the end of the frame.</summary>
    public void Remove(SceneObject obj)
    {
        if (obj.IsRemoved)
            return;
        if (obj.Scene != this)
        {
            // A copy that has not joined yet (or a part of one): it never joins, or joins without the part.
            if (IsJoining(obj))
                MarkRemoved(obj);
            return;
        }

        MarkRemoved(obj);
        obj.RefreshActiveInTree(force: true);
        pendingRemoval.Add(obj);
    }

    /// <summary>
    /// The live components of a type, in scene order, kept up to date from now on: a system asks
    /// once (say when the scene starts) and walks it every frame instead of every component it knows.
    /// </summary>
    public LiveComponents<T> Live<T>()
        where T : BehaviourComponent
    {
        for (int i = 0; i < trackers.Count; i++)
            if (trackers[i] is LiveComponents<T> known)
                return known;
        var list = new LiveComponents<T>();
        ILiveTracker tracker = list;
        for (int i = 0; i < components.Count; i++)
            if (components[i].CountedLive)
                tracker.Changed(components[i], live: true);
        trackers.Add(list);
        return list;
    }

    internal ComponentRegistry Registry => registry ?? throw new InvalidOperationException("scene has no component registry");

    /// <summary>Live components with per-frame work, in scene order (frame step 5).</summary>
    internal SceneOrderList<BehaviourComponent> FrameWork => frameWork;

    /// <summary>Live components whose first frame has not run, in scene order (frame step 5).</summary>
    internal SceneOrderList<BehaviourComponent> FirstFrameDue => firstFrameDue;

    /// <summary>The stamp the next component to join will get: components at or past it joined during this frame.</summary>
    internal long NextComponentOrder => nextComponentOrder;

    internal void Start(Engine engine, ComponentRegistry componentRegistry)
    {
        Engine = engine;
        registry = componentRegistry;
        for (int i = 0; i < components.Count; i++)
            if (!components[i].HasEngine)
                components[i].Join(engine);
    }

    internal void Stop()
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i].HasEngine)
                components[i].Leave();
        Engine = null;
    }

    /// <summary>From here to <see cref="EndFrame"/> copies wait for the join point.</summary>
    internal void BeginFrame() => holdingCopies = true;

    /// <summary>The join point: copies made since the last one join the scene, in the order they were made.</summary>
    internal void JoinCopies()
    {
        // A copy's OnAttached may copy again: that one joins in this same pass.
        for (int i = 0; i < joining.Count; i++)
        {
            var (copy, parent, keepWorldScale) = joining[i];
            copy.JoiningScene = null;
            if (copy.IsRemoved)
                continue;
            if (parent is not null && (parent.IsRemoved || parent.Scene != this))
            {
                // Its parent left in the same frame: the copy would have gone with it.
                MarkRemoved(copy);
                continue;
            }

            Prune(copy);
            var worldScale = copy.LocalScale;
            Join(copy, parent, copy.LocalPosition, copy.LocalRotation);
            if (keepWorldScale && parent is not null)
            {
                // Moved under the parent while waiting: as a reparent does, it keeps its world scale.
                var p = parent.WorldScale;
                copy.LocalScale = new Vector3(Ratio(worldScale.X, p.X), Ratio(worldScale.Y, p.Y), Ratio(worldScale.Z, p.Z));
            }
        }

        joining.Clear();
    }

    /// <summary>The end of the frame: anything copied after the join point joins now.</summary>
    internal void EndFrame()
    {
        JoinCopies();
        holdingCopies = false;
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
        component.SceneOrder = nextComponentOrder++;
        components.Add(component);
        if (Engine is not null)
            component.Join(Engine);
        LivenessMayHaveChanged(component);
    }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    /// <summary>An object's active-in-tree flag was set: its tag entry and its components' liveness follow.</summary>
    internal void ActivationChanged(SceneObject obj)
    {
        if (obj.SceneOrder < 0)
            return;
        if (obj.Tag.Length > 0)
        {
            if (obj.IsActiveInTree)
                TagList(obj.Tag).Add(obj);
            else if (tagged.TryGetValue(obj.Tag, out var list))
                list.Remove(obj);
        }

        var list2 = obj.Components;
        for (int i = 0; i < list2.Count; i++)
            LivenessMayHaveChanged(list2[i]);
    }

    internal void Retagged(SceneObject obj, string oldTag)
    {
        if (obj.SceneOrder < 0 || !obj.IsActiveInTree)
            return;
        if (oldTag.Length > 0 && tagged.TryGetValue(oldTag, out var old))
            old.Remove(obj);
        if (obj.Tag.Length > 0)
            TagList(obj.Tag).Add(obj);
    }

    /// <summary>Brings the live lists up to date with a component's liveness; free when it has not changed.</summary>
    internal void LivenessMayHaveChanged(BehaviourComponent c)
    {
        if (c.SceneOrder < 0)
            return;
        bool live = c.IsLive;
        if (live == c.CountedLive)
            return;
        c.CountedLive = live;
        if (live)
        {
            if (!c.FirstFrameDone)
                firstFrameDue.Add(c);
            if (c.HasFrameWork)
                frameWork.Add(c);
        }
        else
        {
            if (!c.FirstFrameDone)
                firstFrameDue.Remove(c);
            if (c.HasFrameWork)
                frameWork.Remove(c);
        }

        for (int i = 0; i < trackers.Count; i++)
            trackers[i].Changed(c, live);
    }

    /// <summary>A waiting copy was reparented: it joins under the new parent keeping its world placement, scale included.</summary>
    internal void ChangeJoiningParent(SceneObject copy, SceneObject? parent)
    {
        for (int i = 0; i < joining.Count; i++)
            if (joining[i].Copy == copy)
                joining[i] = (copy, parent, true);
    }

    private static float Ratio(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void Join(SceneObject copy, SceneObject? parent, Vector3 position, Quaternion rotation)
    {
        if (parent is null)
            Add(copy);
        else
            Add(copy, parent);
        copy.WorldPosition = position;
        copy.WorldRotation = rotation;
    }

    private bool IsJoining(SceneObject obj)
    {
        for (var at = obj; at is not null; at = at.Parent)
            if (at.JoiningScene == this)
                return true;
        return false;
    }

    private SceneOrderList<SceneObject> TagList(string tag)
    {
        if (!tagged.TryGetValue(tag, out var list))
        {
            list = new SceneOrderList<SceneObject>();
            tagged[tag] = list;
        }

        return list;
    }

    private void Enter(SceneObject obj)
    {
        obj.Scene = this;
        obj.SceneOrder = nextObjectOrder++;
        objects.Add(obj);
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
            Adopt(list[i]);
        var kids = obj.Children;
        for (int i = 0; i < kids.Count; i++)
            Enter(kids[i]);
    }

    // Parts of a copy removed before it joined stay out of the scene.
    private static void Prune(SceneObject obj)
    {
        for (int i = obj.ChildCount - 1; i >= 0; i--)
        {
            var child = obj.ChildAt(i);
            if (child.IsRemoved)
                child.Detach();
            else
                Prune(child);
        }
    }

    private static void MarkRemoved(SceneObject obj)
    {
        obj.IsRemoved = true;
        var kids = obj.Children;
        for (int i = 0; i < kids.Count; i++)
            MarkRemoved(kids[i]);
    }
}
