using System.Globalization;
using System.Text.RegularExpressions;
using Showcase.Desktop.Cli;
using Showcase.Game;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Logging;

namespace Showcase.Desktop.Soak;

/// <summary>
/// <c>showcase fuzz [--cases N] [--seed S]</c>: damages one scene, prefab, clip, pose graph, look
/// or outfit file at a time in a copy of the content and loads it the way the game does. Loading
/// may only fail with content faults that name a file and a place in it; any other exception, or
/// a load that does not finish, is a failure; and <c>showcase check</c> must flag every case
/// that loading rejects. Case N of a seed is the same damage however many workers run.
/// </summary>
internal static partial class ContentFuzz
{
    public const int DefaultCases = 10_000;

    /// <summary>A load or check that takes this long is taken to hang.</summary>
    public static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(30);

    private static readonly string[] Folders = ["scenes", "prefabs", "clips", "animators", "looks", "outfits"];

    public static int Run(int seed, int cases, TextWriter output)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var report = Fuzz(seed, cases, Math.Clamp(Environment.ProcessorCount / 2, 1, 8), output);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fuzz: seed {seed}, {report.Cases} cases in {clock.Elapsed.TotalSeconds:0} s: {report.Rejected} rejected by loading (all flagged by check unless listed below), {report.Accepted} loaded"));
        foreach (string failure in report.Failures)
            output.WriteLine("fuzz: " + failure);
        output.WriteLine(report.Failures.Count == 0 ? "fuzz: no fault" : $"fuzz: {report.Failures.Count} failing cases");
        return report.Failures.Count == 0 ? ExitCodes.Ok : ExitCodes.Failed;
    }

    public static FuzzReport Fuzz(int seed, int cases, int workers, TextWriter? progress = null)
    {
        var report = new FuzzReport { Progress = progress };
        var threads = new Thread[workers];
        for (int w = 0; w < workers; w++)
        {
            int first = w;
            threads[w] = new Thread(() => Work(seed, first, workers, cases, report)) { IsBackground = true };
            threads[w].Start();
        }

        foreach (var thread in threads)
            thread.Join();
        return report;
    }

    /// <summary>One worker: its own copy of the content, cases first, first + step, …</summary>
    private static void Work(int seed, int first, int step, int cases, FuzzReport report)
    {
        string root = Directory.CreateTempSubdirectory("showcase-fuzz-").FullName;
        try
        {
            CopyTree(ContentFolder.BesideBinary.Root, root);
            var content = new ContentFolder(root);
            var files = new List<(string Folder, string Path)>();
            foreach (string folder in Folders)
                foreach (string path in Directory.EnumerateFiles(content.Sub(folder), "*.json").Order(StringComparer.Ordinal))
                    files.Add((folder, path));

            for (int n = first; n < cases; n += step)
            {
                // Not HashCode: its seed changes with every process, and a case must be the same in every run.
                var random = new Random(unchecked((seed * 1_000_003) + n));
                var (folder, path) = files[random.Next(files.Count)];
                byte[] original = File.ReadAllBytes(path);
                File.WriteAllBytes(path, ContentMutator.Mutate(File.ReadAllText(path), random));
                string? failure;
                var task = Task.Run(() => Case(content, folder, path));
                if (!task.Wait(HangAfter))
                {
                    report.Fail(n, $"case {n}: loading {content.Display(path)} did not finish in {HangAfter.TotalSeconds} s; the file is kept at {path}");
                    return; // the stuck load keeps this copy; the other workers go on
                }

                (failure, bool rejected) = task.Result;
                if (failure is not null)
                    report.Fail(n, $"case {n}: {content.Display(path)}: {failure}; the damaged file: {Keep(path, n)}");
                report.Count(rejected);
                File.WriteAllBytes(path, original);
            }
        }
        finally
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Loads the damaged file as the game does; a failure to report (or null) and whether loading rejected it.</summary>
    internal static (string? Failure, bool Rejected) Case(ContentFolder content, string folder, string path)
    {
        string display = content.Display(path);
        string name = Path.GetFileNameWithoutExtension(path);
        IReadOnlyList<string> faults;
        try
        {
            faults = Load(content, folder, name);
        }
        catch (Exception e)
        {
            return ($"loading threw {e.GetType().Name}: {e.Message}", true);
        }

        if (faults.Count == 0)
            return (null, false);
        foreach (string fault in faults)
            if (!NamesFileAndPlace(fault))
                return ($"the fault \"{fault}\" names no file and place", true);

        List<string> checkFaults;
        try
        {
            checkFaults = CheckCommand.Faults(content);
        }
        catch (Exception e)
        {
            return ($"check threw {e.GetType().Name}: {e.Message}", true);
        }

        // Flagged: check names the file, or reports a fault loading met (a scene's renamed object can
        // break a path inside a prefab it instances; that fault names the prefab, in both).
        var seen = new HashSet<string>(checkFaults, StringComparer.Ordinal);
        foreach (string fault in checkFaults)
            if (fault.Contains(display, StringComparison.Ordinal))
                return (null, true);
        foreach (string fault in faults)
            if (seen.Contains(fault))
                return (null, true);
        return ($"loading rejects it (\"{faults[0]}\") but check does not flag it", true);
    }

    /// <summary>The faults the game meets reading this file; none when it loads.</summary>
    private static IReadOnlyList<string> Load(ContentFolder content, string folder, string name)
    {
        switch (folder)
        {
            case "scenes":
            case "prefabs":
                try
                {
                    var loader = new SceneLoader(content, GameComponents.CreateRegistry(), new Log());
                    if (folder == "scenes")
                        loader.LoadScene(name);
                    else
                        loader.LoadPrefab(name);
                    return [];
                }
                catch (ContentException e)
                {
                    return e.Faults;
                }

            case "clips":
            {
                var library = new AnimationLibrary(content);
                _ = library.ClipNames;
                return library.Faults;
            }

            case "animators":
            {
                var library = new AnimationLibrary(content);
                library.Graph(name);
                return library.Faults;
            }

            case "looks":
            {
                var library = new FigureLibrary(content);
                library.Look(name);
                return library.Faults;
            }

            default:
            {
                var library = new FigureLibrary(content);
                library.Outfit(name);
                return library.Faults;
            }
        }
    }

    /// <summary>"scenes/Start.json:3:14: …": the file, then the line and column in it.</summary>
    internal static bool NamesFileAndPlace(string fault) => FilePlace().IsMatch(fault);

    private static string Keep(string path, int n)
    {
        string dir = Path.Combine(Path.GetTempPath(), "showcase-fuzz-failures");
        Directory.CreateDirectory(dir);
        string kept = Path.Combine(dir, $"case-{n}-{Path.GetFileName(path)}");
        File.Copy(path, kept, overwrite: true);
        return kept;
    }

    private static void CopyTree(string from, string to)
    {
        foreach (string dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    [GeneratedRegex(@"^[\w./-]+\.json:\d+:\d+: \S")]
    private static partial Regex FilePlace();
}

/// <summary>What a fuzzing run found; the workers add to it together.</summary>
internal sealed class FuzzReport
{
    private readonly Lock gate = new();
    private readonly SortedList<int, string> failures = [];

    public int Cases { get; private set; }

    public int Rejected { get; private set; }

    public int Accepted => Cases - Rejected;

    public IReadOnlyList<string> Failures
    {
        get
        {
            lock (gate)
                return [.. failures.Values];
        }
    }

    /// <summary>Where a line goes every 500 cases, for long runs.</summary>
    public TextWriter? Progress { get; init; }

    public void Count(bool rejected)
    {
        lock (gate)
        {
            Cases++;
            if (rejected)
                Rejected++;
            if (Cases % 500 == 0)
                Progress?.WriteLine($"fuzz: {Cases} cases, {failures.Count} failing");
        }
    }

    public void Fail(int n, string failure)
    {
        lock (gate)
            failures[n] = failure;
    }
}
