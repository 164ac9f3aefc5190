using Showcase.Platform.Components;
using Showcase.Platform.Content;
using Showcase.Platform.Core;
using Showcase.Platform.Logging;
using Showcase.Platform.Scenes;
using Showcase.Platform.Settings;

namespace Showcase.Platform.Hosting;

/// <summary>
/// An engine with its systems, an in-memory store and an in-memory log, on a headless host:
/// what tests and benchmarks build scenes in.
/// </summary>
public sealed class HeadlessWorld
{
    public HeadlessWorld(ComponentRegistry registry, ContentFolder? content = null, ISettingsStore? settings = null, float fixedStep = 1f / 60f)
    {
        Settings = settings ?? new MemorySettingsStore();
        Log = new Log(LogSink);
        Loader = new SceneLoader(content ?? ContentFolder.BesideBinary, registry, Log);
        Engine = PlatformSystems.AddTo(new Engine(Settings, Log, registry, Loader));
        Engine.System<Ui.UiSystem>()?.Pictures.LoadContent(Loader.Content);
        Host = new HeadlessHost(Engine, fixedStep);
    }

    public ISettingsStore Settings { get; }

    public MemoryLogSink LogSink { get; } = new();

    public Log Log { get; }

    public SceneLoader Loader { get; }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public Scene? Scene => Engine.Scenes.Current;

    /// <summary>Builds a scene from scene-file text and makes it the running scene at once.</summary>
    public Scene Run(string json, string name = "Test")
    {
        var scene = Loader.LoadSceneText(json, name);
        Engine.Scenes.Run(scene);
        return scene;
    }

    /// <summary>Makes a scene built in code the running scene at once.</summary>
    public Scene Run(Scene scene)
    {
        Engine.Scenes.Run(scene);
        return scene;
    }

    public void Frames(int count) => Host.Frames(count);

    public void Frame() => Host.Frame();

    public SceneObject Find(string path) =>
        PathLookup.Find(Scene!.Roots, path, out var error) ?? throw new InvalidOperationException(error);

    public T Component<T>(string path)
        where T : class => Find(path).FindComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");
}
