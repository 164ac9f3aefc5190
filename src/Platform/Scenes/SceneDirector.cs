using Showcase.Platform.Content;
using Showcase.Platform.Core;

namespace Showcase.Platform.Scenes;

/// <summary>
/// Which scene runs, and the switch to another: a load asked for during a frame takes effect at the
/// start of the next frame; the rest of the asking frame still runs in the old scene.
/// </summary>
public sealed class SceneDirector
{
    private readonly Engine engine;
    private readonly SceneLoader loader;
    private string? pending;
    private Scene? pendingBuilt;

    internal SceneDirector(Engine engine, SceneLoader loader)
    {
        this.engine = engine;
        this.loader = loader;
    }

    public Scene? Current { get; private set; }

    public string ActiveName => Current?.Name ?? "";

    public SceneRegistry Registry => loader.Scenes;

    public string? PendingLoad => pending;

    /// <summary>Asks for a scene by name. A name of no scene (the empty name too) is logged and the current scene stays.</summary>
    public void RequestLoad(string? name)
    {
        if (name is null || !loader.Scenes.Contains(name))
        {
            engine.Log.Warn($"no scene named \"{name}\": the current scene stays");
            return;
        }

        pending = name;
        pendingBuilt = null;
    }

    /// <summary>
    /// Asks for a registered scene already built from its file (the command line's scene, loaded
    /// once to check it): it takes effect at the next frame like any load, without building it again.
    /// </summary>
    public void RequestLoad(Scene built)
    {
        ArgumentNullException.ThrowIfNull(built);
        if (!loader.Scenes.Contains(built.Name))
            throw new ArgumentException($"\"{built.Name}\" is not a registered scene", nameof(built));
        pending = built.Name;
        pendingBuilt = built;
    }

    /// <summary>Runs a scene built in code (tests, benchmarks) in place of the current one, at once.</summary>
    public void Run(Scene scene)
    {
        pending = null;
        pendingBuilt = null;
        SwitchTo(scene);
    }

    internal void ApplyPendingLoad()
    {
        if (pending is null)
            return;
        string name = pending;
        var built = pendingBuilt;
        pending = null;
        pendingBuilt = null;
        Scene next;
        try
        {
            next = built ?? loader.LoadScene(name);
        }
        catch (ContentException e)
        {
            // A broken scene never starts half-built: the current one goes on.
            engine.Log.Warn($"scene \"{name}\" could not be loaded: {e.Message}");
            return;
        }

        SwitchTo(next);
    }

    private void SwitchTo(Scene next)
    {
        if (Current is not null)
        {
            engine.NotifySceneEnded(Current);
            Current.Stop();
        }

        Current = next;
        next.Start(engine, engine.Components);
        engine.NotifySceneStarted(next);
        engine.Log.Info($"scene loaded: {next.Name}");
    }
}
