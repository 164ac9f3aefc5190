namespace Showcase.Platform.Content;

/// <summary>
/// Prefab files read ahead on a worker thread for <see cref="SceneLoader.Prefetch"/>. The loader
/// takes each at most once, on its own thread; a file the worker is still reading is waited for,
/// one it has not reached is read by the loader as usual (and the worker then leaves it), and a
/// file that did not parse throws the same located fault the loader's own read would.
/// </summary>
internal sealed class PrefabPrefetch
{
    private readonly ContentFolder content;
    private readonly Lock gate = new();
    private readonly Dictionary<string, Lazy<ContentNode>> ready = new(StringComparer.Ordinal);
    private readonly HashSet<string> taken = new(StringComparer.Ordinal);

    public PrefabPrefetch(ContentFolder content) => this.content = content;

    public Task Start(string sceneFile) => Task.Run(() => ReadFrom(sceneFile));

    /// <summary>The tree read ahead for this prefab, or null when the worker has none (the caller reads it).</summary>
    public ContentNode? Take(string name)
    {
        Lazy<ContentNode>? early;
        lock (gate)
        {
            taken.Add(name);
            if (!ready.Remove(name, out early))
                return null;
        }

        return early.Value;
    }

    private void ReadFrom(string sceneFile)
    {
        var pending = new Stack<ContentNode>();
        try
        {
            pending.Push(ContentReader.ReadFile(sceneFile, content.Display(sceneFile)));
        }
        catch (ContentException)
        {
            return; // the load reports it
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var names = new List<string>();
        while (pending.Count > 0)
        {
            names.Clear();
            PrefabNames(pending.Pop(), names);
            foreach (string name in names)
            {
                if (!seen.Add(name) || Claim(name) is not { } lazy)
                    continue;
                try
                {
                    pending.Push(lazy.Value);
                }
                catch (ContentException)
                {
                    // Kept in the lazy value: the loader gets the same fault when it takes it.
                }
            }
        }
    }

    /// <summary>A lazy read of the prefab for this name, or null when the name is no prefab file or the loader has it already.</summary>
    private Lazy<ContentNode>? Claim(string name)
    {
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', '.']) >= 0)
            return null;
        string path = Path.Combine(content.Prefabs, name + ".json");
        if (!File.Exists(path))
            return null;
        lock (gate)
        {
            if (taken.Contains(name) || ready.ContainsKey(name))
                return null;
            var lazy = new Lazy<ContentNode>(() => ContentReader.ReadFile(path, content.Display(path)), LazyThreadSafetyMode.ExecutionAndPublication);
            ready[name] = lazy;
            return lazy;
        }
    }

    /// <summary>Every string value under a "prefab" key anywhere in the tree.</summary>
    private static void PrefabNames(ContentNode node, List<string> into)
    {
        foreach (var (key, value) in node.Properties)
        {
            if (key == "prefab" && value.Kind == NodeKind.String && value.Text is { } text)
                into.Add(text);
            else
                PrefabNames(value, into);
        }

        foreach (var item in node.Items)
            PrefabNames(item, into);
    }
}
