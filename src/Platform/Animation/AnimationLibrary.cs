using Showcase.Platform.Content;
using Showcase.Platform.Core;
using Showcase.Platform.Logging;

namespace Showcase.Platform.Animation;

/// <summary>
/// The clips (content/clips/*.json) and pose graphs (content/animators/*.json) of the game, read
/// once on first use and shared by every player and machine. A faulty file is logged with each of
/// its faults and left out; the other files still serve. Graphs are found by file name among the
/// files present, never by a path built from the name.
/// </summary>
public sealed class AnimationLibrary : IEngineSystem
{
    private readonly ContentFolder content;
    private readonly Log? log;
    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PoseGraph?> graphs = new(StringComparer.Ordinal);
    private readonly List<string> faults = [];
    private Dictionary<string, string>? graphFiles;
    private bool clipsRead;

    public AnimationLibrary(ContentFolder content, Log? log = null)
    {
        this.content = content;
        this.log = log;
    }

    public string ClipFolder => content.Sub("clips");

    public IReadOnlyCollection<string> ClipNames
    {
        get
        {
            EnsureClips();
            return clips.Keys;
        }
    }

    /// <summary>The faults of the files read so far.</summary>
    public IReadOnlyList<string> Faults => faults;

    public bool TryGetClip(string name, out Clip clip)
    {
        EnsureClips();
        return clips.TryGetValue(name, out clip!);
    }

    /// <summary>Adds a clip made in code (tests, tools); it replaces a clip of the same name.</summary>
    public void Add(Clip clip)
    {
        EnsureClips();
        clips[clip.Name] = clip;
    }

    /// <summary>The graph of content/animators/NAME.json, or null when there is none or it is faulty (logged once).</summary>
    public PoseGraph? Graph(string name)
    {
        if (graphs.TryGetValue(name, out var known))
            return known;
        PoseGraph? graph = null;
        if (GraphFiles().TryGetValue(name, out var path))
            graph = Guard(() => PoseGraphFile.Read(path, content.Display(path), name));
        graphs[name] = graph;
        return graph;
    }

    /// <summary>Adds a graph made in code or read from text (tests, tools).</summary>
    public void Add(PoseGraph graph) => graphs[graph.Name] = graph;

    /// <summary>Reads every clip and graph file; the faults of all of them, one line each.</summary>
    public List<string> Check()
    {
        EnsureClips();
        foreach (var name in GraphFiles().Keys)
            Graph(name);
        return [.. faults];
    }

    private void EnsureClips()
    {
        if (clipsRead)
            return;
        clipsRead = true;
        if (!Directory.Exists(ClipFolder))
            return;
        var origin = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(ClipFolder, "*.json").Order(StringComparer.Ordinal))
        {
            string display = content.Display(path);
            var read = Guard(() => ClipFile.Read(path, display));
            if (read is null)
                continue;
            foreach (var clip in read)
            {
                if (origin.TryGetValue(clip.Name, out var first))
                {
                    Report($"{display}: a clip named \"{clip.Name}\" is already in {first}; this one is left out");
                    continue;
                }

                origin[clip.Name] = display;
                clips[clip.Name] = clip;
            }
        }
    }

    private Dictionary<string, string> GraphFiles()
    {
        if (graphFiles is not null)
            return graphFiles;
        graphFiles = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Directory.Exists(content.Animators))
            foreach (var path in Directory.EnumerateFiles(content.Animators, "*.json"))
                graphFiles[Path.GetFileNameWithoutExtension(path)] = path;
        return graphFiles;
    }

    private T? Guard<T>(Func<T> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (ContentException e)
        {
            foreach (var fault in e.Faults)
                Report(fault);
            return null;
        }
    }

    private void Report(string fault)
    {
        faults.Add(fault);
        log?.Warn(fault);
    }
}
