using Showcase.Game;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Logging;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Cli;

/// <summary><c>showcase check</c>: loads every scene, prefab, animation and figure file and the pictures without a window; exits 1 with one line per fault.</summary>
internal static class CheckCommand
{
    public static int Run()
    {
        var content = ContentFolder.BesideBinary;
        var loader = new SceneLoader(content, GameComponents.CreateRegistry(), new Log());
        var faults = loader.CheckAll();
        faults.AddRange(new AnimationLibrary(content).Check());
        faults.AddRange(new FigureLibrary(content).Check());
        try
        {
            new PictureRegistry().LoadContent(content);
        }
        catch (ContentException e)
        {
            faults.AddRange(e.Faults);
        }

        foreach (var fault in faults)
            Console.WriteLine(fault);
        int scenes = loader.Scenes.Names.Count();
        Console.Error.WriteLine(faults.Count == 0 ? $"check: {scenes} scenes, their prefabs, the clips, pose graphs, looks, outfits and pictures are sound" : $"check: {faults.Count} faults");
        return faults.Count == 0 ? ExitCodes.Ok : ExitCodes.Failed;
    }
}
