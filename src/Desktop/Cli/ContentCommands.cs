using Showcase.Game;
using Showcase.Platform.Content;
using Showcase.Platform.Logging;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Cli;

/// <summary><c>showcase scenes</c> and <c>showcase objects SCENE</c>: what a <c>--scene</c> or a script can name.</summary>
internal static class ContentCommands
{
    public static int Scenes()
    {
        foreach (string name in Loader().Scenes.Names)
            Console.WriteLine(name);
        return ExitCodes.Ok;
    }

    /// <summary>Every object of the scene as it loads, by its full path (inactive ones too), parents before children.</summary>
    public static int Objects(string scene)
    {
        var loader = Loader();
        if (!loader.Scenes.Contains(scene))
        {
            Console.Error.WriteLine($"showcase: no scene named \"{scene}\"; the scenes are {string.Join(", ", loader.Scenes.Names)}");
            return ExitCodes.Usage;
        }

        Scene loaded;
        try
        {
            loaded = loader.LoadScene(scene);
        }
        catch (ContentException e)
        {
            foreach (string fault in e.Faults)
                Console.Error.WriteLine($"showcase: the scene \"{scene}\" cannot be loaded: {fault}");
            return ExitCodes.Failed;
        }

        foreach (var root in loaded.Roots)
            Print(root);
        return ExitCodes.Ok;
    }

    private static void Print(SceneObject obj)
    {
        Console.WriteLine("/" + obj.Path);
        foreach (var child in obj.Children)
            Print(child);
    }

    private static SceneLoader Loader() => new(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), new Log());
}
