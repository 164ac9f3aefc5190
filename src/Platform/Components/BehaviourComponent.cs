using System.Numerics;
using Showcase.Platform.Core;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;
using Showcase.Platform.Timing;

namespace Showcase.Platform.Components;

/// <summary>
/// Base of every behaviour component. The lifecycle, in order:
/// <list type="number">
/// <item>Created by the scene loader (or copied with its object); public fields set from the scene file.</item>
/// <item><see cref="OnAttached"/> when the component joins a running scene (systems register here); on a copy made
///   during a frame, at that frame's join point after the delayed calls.</item>
/// <item><see cref="OnFirstFrame"/> once, in the first frame its object is active in the tree and it is enabled,
///   before any component's per-frame work of that frame.</item>
/// <item><see cref="OnFrame"/> every frame while live (object active in the tree, component enabled).</item>
/// <item>Callbacks at their place in the frame: trigger volumes and contacts (physics step),
///   bound operations (button presses, events), delayed calls and timed sequences.</item>
/// <item><see cref="OnRemoved"/> when its object is removed or the scene is torn down; its sequences end.</item>
/// </list>
/// Deactivating the object (or an ancestor) or disabling the component pauses per-frame work;
/// first-frame work waits until the component is live. The scene keeps the live components that
/// have per-frame work (those overriding <see cref="OnFrame"/>) in a list of their own, so the
/// frame costs what is live, not what is loaded.
/// </summary>
// Non-public methods are kept for every component type: the base asks whether a type overrides OnFrame.
[System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class BehaviourComponent : ISceneOrdered
{
    private Engine? engine;
    private SceneObject? owner;
    private bool enabled = true;

    protected BehaviourComponent() => HasFrameWork = FrameWorkTypes.Has(GetType());

    public SceneObject Object => owner ?? throw new InvalidOperationException("component is not on an object");

    /// <summary>The running engine; null while the component sits on a template outside the scene.</summary>
    public Engine Engine => engine ?? throw new InvalidOperationException($"{GetType().Name} is not in a running scene");

    /// <summary>Switching a component off pauses its per-frame work; switching it to the state it has costs nothing.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            owner?.Scene?.LivenessMayHaveChanged(this);
        }
    }

    public bool IsLive => enabled && owner is { IsActiveInTree: true, IsRemoved: false };

    internal bool FirstFrameDone { get; set; }

    /// <summary>Whether the type overrides <see cref="OnFrame"/>: only those join the scene's per-frame list.</summary>
    internal bool HasFrameWork { get; }

    /// <summary>The component's place in its scene's order, stamped when it joined; -1 before.</summary>
    internal long SceneOrder { get; set; } = -1;

    long ISceneOrdered.SceneOrder => SceneOrder;

    /// <summary>Whether the scene counts the component live (in its live lists) right now.</summary>
    internal bool CountedLive { get; set; }

    internal bool HasEngine => engine is not null;

    internal void AttachTo(SceneObject obj) => owner = obj;

    internal void Join(Engine running)
    {
        engine = running;
        OnAttached();
    }

    internal void Leave()
    {
        OnRemoved();
        engine = null;
    }

    protected virtual void OnAttached()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnRemoved()
    {
    }

    /// <summary>A body's collider entered this component's trigger volume (or this body entered one).</summary>
    protected virtual void OnVolumeEntered(Collider other)
    {
    }

    /// <summary>Reported on every physics step for every body inside.</summary>
    protected virtual void OnVolumeStay(Collider other)
    {
    }

    protected virtual void OnVolumeLeft(Collider other)
    {
    }

    /// <summary>A body began touching a solid collider it was not touching on the step before.</summary>
    protected virtual void OnContactBegan(Collider other)
    {
    }

    // The engine's entry points into the protected lifecycle.
    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFrame() => OnFrame();

    internal void NotifyVolumeEntered(Collider other) => OnVolumeEntered(other);

    internal void NotifyVolumeStay(Collider other) => OnVolumeStay(other);

    internal void NotifyVolumeLeft(Collider other) => OnVolumeLeft(other);

    internal void NotifyContactBegan(Collider other) => OnContactBegan(other);

    // Shortcuts to the engine's services, so components read like their descriptions.
    protected float FrameSeconds => Engine.FrameSeconds;

    protected SceneObject? FindTagged(string tag) => Engine.Scenes.Current?.FindTagged(tag);

    protected SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Engine.Scenes.Current!.CopyOf(template, position, rotation, parent);

    protected void Remove(SceneObject obj) => Engine.Scenes.Current?.Remove(obj);

    /// <summary>Runs this component's operation <paramref name="operation"/> once after that many game seconds.</summary>
    protected void ScheduleCall(string operation, float seconds) => Engine.Scheduler.ScheduleCall(this, operation, seconds);

    protected void RunSequence(IEnumerator<Wait> sequence) => Engine.Scheduler.RunSequence(this, sequence);
}
