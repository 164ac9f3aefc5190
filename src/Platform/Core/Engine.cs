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
/// <item>Delayed calls and timed sequences that came due run. Then the join point: copies made since step 1
///   (by physics callbacks, presses, per-frame work, delayed calls) join the scene in the order they were made:
///   their components attach, systems register them, tag lookup finds them; their first frame is the next
///   frame's step 5. Then the systems' late work (figures posed, interface laid out) sees them.</item>
/// <item>Objects removed during the frame leave the scene.</item>
/// <item>The stored settings commit what changed, in one transaction. A copy made after the join point
///   (by a system's late work or a removal) joins here, so none waits between frames.</item>
/// <item>The host draws (outside the engine).</item>
/// </list>
/// Between frames (tests, tools, the host) a copy joins at once. Step 5 walks only the live
/// components with per-frame work, kept in scene order by the scene as objects are activated and
/// deactivated and components enabled, added and removed; a change made during the walk is seen as
/// a walk over every component would see it (activated behind the running component: runs this
/// frame; before it: from the next frame).
/// Everything runs on the calling thread. An exception from a component is caught and logged with
/// scene, object, component and operation; the frame goes on.
/// </summary>
public sealed class Engine
{
    public const float PhysicsStep = 1f / 50f;
    public const int MaxPhysicsStepsPerFrame = 5;

    private readonly List<IEngineSystem> systems = [];
    private double physicsBacklog;
    private float timeScale = 1f;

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

    /// <summary>How fast game time runs against the time the host passes in: 0 pauses the game clock
    /// (physics, game-time waits); real time goes on. Negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f ? value : 0f;
    }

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
        gameSeconds *= timeScale;
        FrameSeconds = gameSeconds;
        RealFrameSeconds = realSeconds;
        GameTime += gameSeconds;
        RealTime += realSeconds;

        Scenes.ApplyPendingLoad();                                  // 1
        var scene = Scenes.Current;
        scene?.BeginFrame();
        try
        {
            Input.TakeSnapshot();                                   // 2
            for (int i = 0; i < systems.Count; i++)
                systems[i].InputTaken();

            RunPhysics(gameSeconds);                                // 3

            for (int i = 0; i < systems.Count; i++)                 // 4
                systems[i].PointerPhase();

            if (scene is not null)
                RunComponents(scene);                               // 5

            Scheduler.RunDue();                                     // 6
            scene?.JoinCopies();
            for (int i = 0; i < systems.Count; i++)
                systems[i].LateFrame();

            scene?.ApplyRemovals();                                 // 7

            CommitSettings();                                       // 8
        }
        finally
        {
            scene?.EndFrame();
        }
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

    internal void RunComponents(Scene scene)
    {
        // Components that joined during this frame (added from a callback) start next frame.
        long joinedBefore = scene.NextComponentOrder;
        var due = scene.FirstFrameDue;
        due.BeginWalk();
        try
        {
            while (due.Next(out var c) && c.SceneOrder < joinedBefore)
            {
                c.FirstFrameDone = true;
                due.Remove(c);
                try
                {
                    c.RunFirstFrame();
                }
                catch (Exception e)
                {
                    ReportFailure(c, "first frame", e);
                }
            }
        }
        finally
        {
            due.EndWalk();
        }

        var work = scene.FrameWork;
        work.BeginWalk();
        try
        {
            while (work.Next(out var c) && c.SceneOrder < joinedBefore)
            {
                if (!c.FirstFrameDone)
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
        finally
        {
            work.EndWalk();
        }
    }
}
