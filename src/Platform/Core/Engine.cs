using Showcase.Platform.Components;
using Showcase.Platform.Content;
using Showcase.Platform.Input;
using Showcase.Platform.Logging;
using Showcase.Platform.Scenes;
using Showcase.Platform.Settings;
using Showcase.Platform.Timing;

namespace Showcase.Platform.Core;

/// <summary>
/// Runs frames. The order of one frame is fixed:
/// <list type="number">
/// <item>A scene load requested during the previous frame takes effect (an unknown name was refused when asked).</item>
/// <item>The input snapshot for this frame is taken.</item>
/// <item>Physics runs in fixed steps of 1/50 s of game time (at most five a frame); trigger and contact callbacks.</item>
/// <item>Pointer presses and releases reach user-interface buttons.</item>
/// <item>Components that became live run their first-frame work, then every live component its per-frame work, in scene order.</item>
/// <item>Delayed calls and timed sequences that came due run.</item>
/// <item>Objects removed during the frame leave the scene.</item>
/// <item>The stored settings commit what changed, in one transaction.</item>
/// <item>The host draws (outside the engine).</item>
/// </list>
/// Everything runs on the calling thread. An exception from a component is caught and logged with
/// scene, object, component and operation; the frame goes on.
/// </summary>
public sealed class Engine
{
    public const float PhysicsStep = 1f / 50f;
    public const int MaxPhysicsStepsPerFrame = 5;

    private readonly List<IEngineSystem> systems = [];
    private double physicsBacklog;

    public Engine(ISettingsStore settings, Log log, ComponentRegistry components, SceneLoader loader)
    {
        Settings = settings;
        Log = log;
        Components = components;
        Scheduler = new Scheduler(this);
        Scenes = new SceneDirector(this, loader);
        Content = loader.Content;
    }

    /// <summary>Where the game's data lives (the scene loader's folder).</summary>
    public ContentFolder Content { get; }

    public ISettingsStore Settings { get; }

    public Log Log { get; }

    public ComponentRegistry Components { get; }

    public InputState Input { get; } = new();

    public Scheduler Scheduler { get; }

    public SceneDirector Scenes { get; }

    public IReadOnlyList<IEngineSystem> Systems => systems;

    /// <summary>Game seconds since the previous frame.</summary>
    public float FrameSeconds { get; private set; }

    /// <summary>Real seconds since the previous frame.</summary>
    public float RealFrameSeconds { get; private set; }

    public double GameTime { get; private set; }

    public double RealTime { get; private set; }

    public long FrameNumber { get; private set; }

    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public T AddSystem<T>(T system)
        where T : IEngineSystem
    {
        systems.Add(system);
        return system;
    }

    public T? System<T>()
        where T : class, IEngineSystem
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is T found)
                return found;
        return null;
    }

    /// <summary>Runs one frame; the host passes the elapsed game and real time.</summary>
    public void RunFrame(float gameSeconds, float realSeconds)
    {
        FrameNumber++;
        FrameSeconds = gameSeconds;
        RealFrameSeconds = realSeconds;
        GameTime += gameSeconds;
        RealTime += realSeconds;

        Scenes.ApplyPendingLoad();                                  // 1

        Input.TakeSnapshot();                                       // 2
        for (int i = 0; i < systems.Count; i++)
            systems[i].InputTaken();

        RunPhysics(gameSeconds);                                    // 3

        for (int i = 0; i < systems.Count; i++)                     // 4
            systems[i].PointerPhase();

        var scene = Scenes.Current;
        if (scene is not null)
            RunComponents(scene);                                   // 5

        Scheduler.RunDue();                                         // 6
        for (int i = 0; i < systems.Count; i++)
            systems[i].LateFrame();

        scene?.ApplyRemovals();                                     // 7

        CommitSettings();                                           // 8
    }

    /// <summary>Commits the stored settings; also called by the host on quit.</summary>
    public void CommitSettings()
    {
        try
        {
            Settings.Commit();
        }
        catch (Exception e)
        {
            Log.Warn($"stored settings could not be written: {e.Message}");
        }
    }

    public void RunBinding(Binding binding)
    {
        switch (binding.Action)
        {
            case BindingAction.Activate:
                binding.Target?.Activate();
                break;
            case BindingAction.Deactivate:
                binding.Target?.Deactivate();
                break;
            default:
                if (binding.Component is null || binding.Operation is null)
                {
                    Log.Warn($"binding {binding.Describe()} has no target component");
                    return;
                }

                Guard(binding.Component, binding.Operation.Name, binding.Operation, binding.Argument);
                break;
        }
    }

    /// <summary>Runs an operation of a component, logging a failure instead of letting it end the frame.</summary>
    public void Guard(BehaviourComponent component, string operation, OperationInfo op, object? argument)
    {
        try
        {
            op.Run(component, argument);
        }
        catch (Exception e)
        {
            ReportFailure(component, operation, e);
        }
    }

    public void ReportFailure(BehaviourComponent component, string operation, Exception e)
    {
        string obj = component.Object.Path;
        string what = e is NullReferenceException ? "an unset reference" : e.GetType().Name;
        Log.Warn($"{what} stopped {component.GetType().Name}.{operation} on {obj} in scene {Scenes.ActiveName}: {e.Message}");
    }

    internal void NotifySceneStarted(Scene scene)
    {
        for (int i = 0; i < systems.Count; i++)
            systems[i].SceneStarted(scene);
    }

    internal void NotifySceneEnded(Scene scene)
    {
        Scheduler.Clear();
        for (int i = 0; i < systems.Count; i++)
            systems[i].SceneEnded(scene);
    }

    private void RunPhysics(float gameSeconds)
    {
        physicsBacklog += gameSeconds;
        int steps = 0;
        while (physicsBacklog + 1e-9 >= PhysicsStep && steps < MaxPhysicsStepsPerFrame)
        {
            physicsBacklog -= PhysicsStep;
            steps++;
            for (int i = 0; i < systems.Count; i++)
                systems[i].FixedStep(PhysicsStep);
        }

        // A long stall is not caught up: the world slows down rather than spiralling.
        if (steps == MaxPhysicsStepsPerFrame && physicsBacklog > PhysicsStep)
            physicsBacklog = 0;
    }

    private void RunComponents(Scene scene)
    {
        var components = scene.Components;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.FirstFrameDone || !c.IsLive)
                continue;
            c.FirstFrameDone = true;
            try
            {
                c.RunFirstFrame();
            }
            catch (Exception e)
            {
                ReportFailure(c, "first frame", e);
            }
        }

        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.FirstFrameDone || !c.IsLive)
                continue;
            try
            {
                c.RunFrame();
            }
            catch (Exception e)
            {
                ReportFailure(c, "frame", e);
            }
        }
    }
}
