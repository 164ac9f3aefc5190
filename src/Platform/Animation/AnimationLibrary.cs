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
    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PoseGraph?> graphs = new(StringComparer.Ordinal);
    private readonly ContentFaults faults;
    private Dictionary<string, string>? graphFiles;
    private bool clipsRead;

    public AnimationLibrary(ContentFolder content, Log? log = null)
    {
        this.content = content;
        faults = new ContentFaults(log);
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
    public IReadOnlyList<string> Faults => faults.All;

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
        {
            // A state naming no clip keeps the graph (its other states play) and is reported, at load as in a check.
            EnsureClips();
            graph = faults.Guard(() => PoseGraphFile.Read(path, content.Display(path), name, clips.ContainsKey, faults.Report));
        }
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
        return [.. faults.All];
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
            var read = faults.Guard(() => ClipFile.Read(path, display));
            if (read is null)
                continue;
            foreach (var clip in read)
            {
                if (origin.TryGetValue(clip.Name, out var first))
                {
                    faults.Report($"{display}: a clip named \"{clip.Name}\" is already in {first}; this one is left out");
                    continue;
                }

                origin[clip.Name] = display;
                clips[clip.Name] = clip;
            }
        }
    }

    private Dictionary<string, string> GraphFiles() => graphFiles ??= content.JsonFilesByName("animators");
}
