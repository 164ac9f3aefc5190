using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Core;
using Showcase.Platform.Logging;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// The looks (content/looks) and outfits (content/outfits) of the game, each read once on first
/// use and found by file name among the files present; the models built from them, shared; and
/// the figures of the running scene, posed after every component has had its frame so their parts
/// show this frame's pose and placement. A faulty file is logged with each of its faults.
/// </summary>
public sealed class FigureLibrary : IEngineSystem
{
    private readonly ContentFolder content;
    private readonly Dictionary<string, Look?> looks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Outfit?> outfits = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Look, string Outfit), FigureModel> models = [];
    private readonly List<Figure> figures = [];
    private readonly List<Figure> due = [];
    private readonly List<Figure> posed = [];
    private RenderInstances? instances;
    private readonly ContentFaults faults;
    private Dictionary<string, string>? lookFiles;
    private Dictionary<string, string>? outfitFiles;

    public FigureLibrary(ContentFolder content, Log? log = null, RenderInstances? instances = null)
    {
        this.content = content;
        faults = new ContentFaults(log);
        this.instances = instances;
    }

    /// <summary>Makes new meshes on other threads (the window: the first frame does not wait); else at once (tests, tools).</summary>
    public bool MeshInBackground { get; set; }

    /// <summary>
    /// Whether models make their meshes at all. A headless run draws nothing, so it turns this off:
    /// its frames then never wait for a sculpt, and its heap holds no vertices.
    /// </summary>
    public bool MakesMeshes { get; set; } = true;

    /// <summary>How many of the models asked for are still making their meshes.</summary>
    public int MeshesPending
    {
        get
        {
            int n = 0;
            foreach (var model in models.Values)
                if (MakesMeshes && (model.Mesh is null || model.Far is null) && model.MeshFault is null)
                    n++;
            return n;
        }
    }

    /// <summary>The figures posed in the last frame: the live ones.</summary>
    public IReadOnlyList<Figure> Posed => posed;

    public IReadOnlyCollection<string> LookNames => Files(ref lookFiles, "looks").Keys;

    public IReadOnlyCollection<string> OutfitNames => Files(ref outfitFiles, "outfits").Keys;

    public IReadOnlyList<string> Faults => faults.All;

    /// <summary>The figures of the running scene, in the order they joined.</summary>
    public IReadOnlyList<Figure> Figures => figures;

    /// <summary>Where posed figures publish their instances (the engine's list, once the engine has one).</summary>
    public RenderInstances? Instances
    {
        get => instances;
        set => instances = value;
    }

    public Look? Look(string name)
    {
        if (!looks.TryGetValue(name, out var look))
        {
            look = Files(ref lookFiles, "looks").TryGetValue(name, out var path) ? faults.Guard(() => LookFile.Read(path, content.Display(path), name, IsOutfit)) : null;
            looks[name] = look;
        }

        return look;
    }

    public Outfit? Outfit(string name)
    {
        if (!outfits.TryGetValue(name, out var outfit))
        {
            outfit = Files(ref outfitFiles, "outfits").TryGetValue(name, out var path) ? faults.Guard(() => OutfitFile.Read(path, content.Display(path), name)) : null;
            outfits[name] = outfit;
        }

        return outfit;
    }

    /// <summary>Whether an outfit of that name is in content/outfits or was added.</summary>
    public bool IsOutfit(string name) =>
        (outfits.TryGetValue(name, out var added) && added is not null) || Files(ref outfitFiles, "outfits").ContainsKey(name);

    /// <summary>Adds a look made in code or read from text (tests, tools).</summary>
    public void Add(Look look)
    {
        looks[look.Name] = look;
        Forget(look.Name, null);
    }

    public void Add(Outfit outfit)
    {
        outfits[outfit.Name] = outfit;
        Forget(null, outfit.Name);
    }

    /// <summary>
    /// The shared model of a look in an outfit: in the look's own outfit where it names one in
    /// place of this one (<see cref="Figures.Look.Outfits"/>), so every figure, swap and preview of
    /// the look agrees. An own outfit that is faulty (logged) leaves the outfit given.
    /// </summary>
    public FigureModel Model(Look look, Outfit outfit)
    {
        string own = look.Wears(outfit.Name);
        if (own != outfit.Name && Outfit(own) is { } worn)
            outfit = worn;
        var key = (look.Name, outfit.Name);
        if (!models.TryGetValue(key, out var model) || model.Look != look || model.Outfit != outfit)
        {
            model = new FigureModel(look, outfit);
            models[key] = model;
            if (MakesMeshes)
                model.StartMesh(MeshInBackground);
        }

        return model;
    }

    /// <summary>
    /// Starts sculpting a look in an outfit before any figure shows it, so a character swapped in
    /// later appears at once. Names that are not content are left for the figure that uses them to report.
    /// </summary>
    public void Prefetch(string look, string outfit)
    {
        var l = Look(look);
        var o = outfit.Length == 0 ? Showcase.Platform.Figures.Outfit.None : Outfit(outfit);
        if (l is not null && o is not null)
            Model(l, o);
    }

    /// <summary>Reads every look and outfit file; the faults of all of them, one line each.</summary>
    public List<string> Check()
    {
        foreach (var name in LookNames)
            Look(name);
        foreach (var name in OutfitNames)
            Outfit(name);
        return [.. faults.All];
    }

    // Only the figures that had their frame are posed and published: an inactive one costs nothing.
    void IEngineSystem.LateFrame()
    {
        posed.Clear();
        for (int i = 0; i < due.Count; i++)
        {
            var f = due[i];
            if (!f.IsLive)
                continue;
            try
            {
                f.Refresh();
                posed.Add(f);
                if (instances is not null && f.TryInstance(out var instance))
                    instances.Publish(instance);
            }
            catch (Exception e)
            {
                f.Engine.ReportFailure(f, "pose", e);
            }
        }

        due.Clear();
    }

    void IEngineSystem.SceneEnded(Scenes.Scene scene)
    {
        due.Clear();
        posed.Clear();
    }

    internal void Due(Figure figure) => due.Add(figure);

    internal void Enlist(Figure figure) => figures.Add(figure);

    internal void Release(Figure figure) => figures.Remove(figure);

    private void Forget(string? look, string? outfit)
    {
        var stale = new List<(string, string)>();
        foreach (var key in models.Keys)
            if (key.Look == look || key.Outfit == outfit)
                stale.Add(key);
        foreach (var key in stale)
            models.Remove(key);
    }

    private Dictionary<string, string> Files(ref Dictionary<string, string>? cache, string folder) =>
        cache ??= content.JsonFilesByName(folder);
}
