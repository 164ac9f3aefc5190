using System.Numerics;
using Showcase.Platform.Components;

namespace Showcase.Platform.Scenes;

/// <summary>
/// A node of a scene: name, tag, own active flag, local placement under its parent, children in
/// order and components in order. World frame: metres, y up, +z forward, +x right (left-handed).
/// The world placement is worked out once and kept until the object or an ancestor moves: a move
/// marks the subtree below (down to parts already marked), a read works out only what is marked.
/// </summary>
public sealed class SceneObject : ISceneOrdered
{
    private readonly List<SceneObject> children = [];
    private readonly List<BehaviourComponent> components = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private bool ownActive = true;
    private string tag = "";

    // The world placement as last worked out. A marked object's descendants are all marked: a move
    // stops marking where it finds one, and an object is only worked out after its parent.
    private bool worldStale = true;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;

    public SceneObject(string name) => Name = name;

    public string Name { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            string old = tag;
            tag = value ?? "";
            if (!string.Equals(old, tag, StringComparison.Ordinal))
                Scene?.Retagged(this, old);
        }
    }

    public SceneObject? Parent { get; private set; }

    /// <summary>The scene the object lives in; null for a template held outside the running scene.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsOwnActive => ownActive;

    /// <summary>Active itself, every ancestor active, and living in a scene.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>Set as soon as removal is requested; the object leaves at the end of the frame.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>The object's place in its scene's order, stamped when it joined.</summary>
    internal long SceneOrder { get; set; } = -1;

    long ISceneOrdered.SceneOrder => SceneOrder;

    /// <summary>For a copy made during a frame: the scene it joins at that frame's join point.</summary>
    internal Scene? JoiningScene { get; set; }

    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public IReadOnlyList<BehaviourComponent> Components => components;

    public SceneObject ChildAt(int index) => children[index];

    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public void Activate() => SetActivation(true);

    public void Deactivate() => SetActivation(false);

    /// <summary>Cheap and allocation-free when the flag already has that value: components ask every frame.</summary>
    public void SetActivation(bool active)
    {
        if (ownActive == active)
            return;
        ownActive = active;
        RefreshActiveInTree();
    }

    public T? FindComponent<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T found)
                return found;
        return null;
    }

    public BehaviourComponent? FindComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]))
                return components[i];
        return null;
    }

    public T AddComponent<T>(T component)
        where T : BehaviourComponent
    {
        component.AttachTo(this);
        components.Add(component);
        Scene?.Adopt(component);
        return component;
    }

    // --- placement -------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition)
                return;
            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation)
                return;
            localRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
                return;
            localScale = value;
            Moved();
        }
    }

    public Vector3 WorldPosition
    {
        get
        {
            WorkOutWorld();
            return worldPosition;
        }

        set => LocalPosition = Parent is null ? value : Parent.PointToLocal(value);
    }

    public Quaternion WorldRotation
    {
        get
        {
            WorkOutWorld();
            return worldRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.WorldRotation) * value);
    }

    /// <summary>The product of the scales down the chain (exact while parents are not sheared).</summary>
    public Vector3 WorldScale
    {
        get
        {
            WorkOutWorld();
            return worldScale;
        }
    }

    /// <summary>Local-to-world matrix (System.Numerics row-vector convention).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            WorkOutWorld();
            return worldMatrix;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldRotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, WorldRotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, WorldRotation);

    public Vector3 PointToWorld(Vector3 local) => WorldPosition + Vector3.Transform(local * WorldScale, WorldRotation);

    public Vector3 PointToLocal(Vector3 world)
    {
        var scale = WorldScale;
        var unrotated = Vector3.Transform(world - WorldPosition, Quaternion.Inverse(WorldRotation));
        return new Vector3(Div(unrotated.X, scale.X), Div(unrotated.Y, scale.Y), Div(unrotated.Z, scale.Z));
    }

    /// <summary>Moves by a vector given in the object's own axes.</summary>
    public void MoveBy(Vector3 ownAxes) => WorldPosition += Vector3.Transform(ownAxes, WorldRotation);

    public void MoveByWorld(Vector3 world) => WorldPosition += world;

    /// <summary>Turns by Euler angles in degrees about the object's own axes (z, then x, then y).</summary>
    public void TurnBy(Vector3 eulerDegrees) => LocalRotation = Quaternion.Normalize(localRotation * Rotations.FromEuler(eulerDegrees));

    /// <summary>Turns by an angle in degrees about an axis of the object's own space.</summary>
    public void TurnAbout(Vector3 ownAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(ownAxis), degrees * (MathF.PI / 180f)));

    /// <summary>Turns so that +z points at the other object's position, keeping world up.</summary>
    public void Face(SceneObject target) => Face(target.WorldPosition);

    public void Face(Vector3 point)
    {
        var direction = point - WorldPosition;
        if (direction.LengthSquared() < 1e-12f)
            return;
        WorldRotation = Rotations.LookAlong(direction, Vector3.UnitY);
    }

    // --- hierarchy -------------------------------------------------------------------------

    /// <summary>Moves the object under a new parent (null: the top level), keeping its world placement.</summary>
    public void Reparent(SceneObject? parent)
    {
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"cannot put '{Name}' under its own descendant");
        if (JoiningScene is { } joining)
        {
            // Not in the scene yet: its placement is a world placement until it joins under the parent.
            joining.ChangeJoiningParent(this, parent);
            return;
        }

        var position = WorldPosition;
        var rotation = WorldRotation;
        var scale = WorldScale;
        Detach();
        if (parent is not null)
        {
            parent.children.Add(this);
            Parent = parent;
        }
        else
        {
            Scene?.AddRoot(this);
        }

        WorldPosition = position;
        WorldRotation = rotation;
        var parentScale = parent?.WorldScale ?? Vector3.One;
        LocalScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        RefreshActiveInTree();
    }

    /// <summary>Builds the tree while loading: no placement is kept, the local values stand.</summary>
    internal void AddChild(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
        child.Moved();
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
            Moved();
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == ancestor)
                return true;
        return false;
    }

    internal void RefreshActiveInTree(bool force = false)
    {
        bool now = ownActive && Scene is not null && !IsRemoved && (Parent is null || Parent.IsActiveInTree);
        if (now == IsActiveInTree && !force)
            return;
        IsActiveInTree = now;
        Scene?.ActivationChanged(this);
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshActiveInTree(force);
    }

    internal void AddComponentRaw(BehaviourComponent component)
    {
        component.AttachTo(this);
        components.Add(component);
    }

    /// <summary>Marks the world placement of this object and everything below it to be worked out again.</summary>
    private void Moved()
    {
        if (worldStale)
            return;
        worldStale = true;
        for (int i = 0; i < children.Count; i++)
            children[i].Moved();
    }

    private void WorkOutWorld()
    {
        if (!worldStale)
            return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        var parent = Parent;
        if (parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
            worldMatrix = local;
        }
        else
        {
            parent.WorkOutWorld();
            worldPosition = parent.worldPosition + Vector3.Transform(localPosition * parent.worldScale, parent.worldRotation);
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldScale = parent.worldScale * localScale;
            worldMatrix = local * parent.worldMatrix;
        }

        worldStale = false;
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public override string ToString() => Path;
}
