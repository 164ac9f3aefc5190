using Showcase.Game;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Logging;

namespace Showcase.Desktop.Cli;

/// <summary><c>showcase check</c>: loads every scene, prefab and animation and figure file without a window; exits 1 with one line per fault.</summary>
internal static class CheckCommand
{
    public static int Run()
    {
        var content = ContentFolder.BesideBinary;
        var faults = Faults(content);
        foreach (var fault in faults)
            Console.WriteLine(fault);
        int scenes = new SceneLoader(content, GameComponents.CreateRegistry(), new Log()).Scenes.Names.Count();
        Console.Error.WriteLine(faults.Count == 0 ? $"check: {scenes} scenes, their prefabs, the clips, pose graphs, looks and outfits are sound" : $"check: {faults.Count} faults");
        return faults.Count == 0 ? ExitCodes.Ok : ExitCodes.Failed;
    }

    /// <summary>Every fault check finds in a content folder (the content fuzzer holds loading to these).</summary>
    public static List<string> Faults(ContentFolder content)
    {
        var loader = new SceneLoader(content, GameComponents.CreateRegistry(), new Log());
        var faults = loader.CheckAll();
        faults.AddRange(new AnimationLibrary(content).Check());
        faults.AddRange(new FigureLibrary(content).Check());
        return faults;
    }
}
