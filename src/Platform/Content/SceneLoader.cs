using Showcase.Platform.Components;
using Showcase.Platform.Logging;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Content;

/// <summary>
/// Builds scenes and prefabs from their files. The whole file is built and every reference and
/// binding resolved before anything runs; any fault makes the load fail with every fault found,
/// each naming the file, the place and what was expected. Unset references are logged.
/// </summary>
public sealed class SceneLoader
{
    private readonly ContentFolder content;
    private readonly ComponentRegistry registry;
    private readonly Log log;
    private readonly Dictionary<string, ContentNode> prefabFiles;
    private readonly PrefabPrefetch prefetch;

    public SceneLoader(ContentFolder content, ComponentRegistry registry, Log log)
    {
        this.content = content;
        this.registry = registry;
        this.log = log;
        prefabFiles = new(StringComparer.Ordinal);
        prefetch = new PrefabPrefetch(content);
        Scenes = new SceneRegistry(content.Scenes);
        Rendering.RenderingContent.AddTo(Converters);
    }

    /// <summary>
    /// A loader of the same content that reports to <paramref name="log"/> and shares the prefab
    /// files <paramref name="other"/> has read (parsed trees are read-only): a second reader of the
    /// same scenes (advert previews) neither reads the large prefabs again nor keeps a copy of them.
    /// Both on the same thread.
    /// </summary>
    public SceneLoader(SceneLoader other, Log log)
    {
        ArgumentNullException.ThrowIfNull(other);
        content = other.content;
        registry = other.registry;
        this.log = log;
        prefabFiles = other.prefabFiles;
        prefetch = other.prefetch;
        Scenes = other.Scenes;
        Rendering.RenderingContent.AddTo(Converters);
    }

    public SceneRegistry Scenes { get; }

    public ComponentRegistry Components => registry;

    internal Log Log => log;

    public ContentFolder Content => content;

    public ValueConverters Converters { get; } = new();

    /// <summary>
    /// Starts reading the prefab files a registered scene reaches (its own, and theirs) on a worker
    /// thread, so that loading it later finds them parsed: the window opens meanwhile. A hint only:
    /// the load itself still checks every name, reads what the worker has not, and reports faults.
    /// </summary>
    public Task Prefetch(string sceneName) =>
        Scenes.Contains(sceneName) ? prefetch.Start(Scenes.FileOf(sceneName)) : Task.CompletedTask;

    /// <summary>Builds the registered scene of that name.</summary>
    public Scene LoadScene(string name)
    {
        if (!Scenes.Contains(name))
            throw new ContentException($"no scene named \"{name}\"");
        return LoadSceneFile(Scenes.FileOf(name), name);
    }

    public Scene LoadSceneFile(string path, string name)
    {
        string display = content.Display(path);
        var root = ContentReader.ReadFile(path, display);
        return Build(root, name);
    }

    /// <summary>Builds a scene from text (tests and tools).</summary>
    public Scene LoadSceneText(string json, string name, string display = "test.json") =>
        Build(ContentReader.Parse(json, display), name);

    /// <summary>Builds a prefab as a tree outside any scene: a template to copy, or a check of its file.</summary>
    public SceneObject LoadPrefab(string name)
    {
        var build = new SceneLoadRun(this);
        var obj = build.Prefab(name, null, []);
        build.Finish();
        return obj;
    }

    /// <summary>Every fault of every scene and prefab, one line each; empty when all content is sound.</summary>
    public List<string> CheckAll()
    {
        var faults = new List<string>();
        foreach (var name in Scenes.Names)
            Collect(faults, () => LoadScene(name));
        if (Directory.Exists(content.Prefabs))
            foreach (var file in Directory.EnumerateFiles(content.Prefabs, "*.json").Order(StringComparer.Ordinal))
                Collect(faults, () => LoadPrefab(Path.GetFileNameWithoutExtension(file)));
        Collect(faults, () => new Ui.PictureRegistry().LoadContent(content));
        return faults;
    }

    private static void Collect(List<string> faults, Action load)
    {
        try
        {
            load();
        }
        catch (ContentException e)
        {
            faults.AddRange(e.Faults);
        }
    }

    private Scene Build(ContentNode root, string name)
    {
        var build = new SceneLoadRun(this);
        var scene = new Scene(name);
        var tops = build.SceneObjects(root);
        build.Finish();
        foreach (var top in tops)
            scene.Add(top);
        build.ReportUnset(name);
        return scene;
    }

    internal ContentNode PrefabFile(string name, ContentNode at)
    {
        if (prefabFiles.TryGetValue(name, out var cached))
            return cached;
        string path = Path.Combine(content.Prefabs, name + ".json");
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', '.']) >= 0 || !File.Exists(path))
            throw new ContentException($"{at.Place}: expected the name of a prefab in prefabs/, found \"{name}\"");
        var node = prefetch.Take(name) ?? ContentReader.ReadFile(path, content.Display(path));
        prefabFiles[name] = node;
        return node;
    }
}
