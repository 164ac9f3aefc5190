using Showcase.Game;
using Showcase.Platform.Content;
using Showcase.Platform.Logging;

namespace Showcase.Desktop.Cli;

/// <summary><c>showcase check</c>: loads every scene and prefab without a window; exits 1 with one line per fault.</summary>
internal static class CheckCommand
{
    public static int Run()
    {
        var loader = new SceneLoader(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), new Log());
        var faults = loader.CheckAll();
        foreach (var fault in faults)
            Console.WriteLine(fault);
        int scenes = loader.Scenes.Names.Count();
        Console.Error.WriteLine(faults.Count == 0 ? $"check: {scenes} scenes and their prefabs are sound" : $"check: {faults.Count} faults");
        return faults.Count == 0 ? ExitCodes.Ok : ExitCodes.Failed;
    }
}
