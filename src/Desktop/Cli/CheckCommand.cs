using Showcase.Game;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Logging;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Cli;

/// <summary>
/// <c>showcase check</c>: loads every scene, prefab, animation and figure file and the pictures without a window,
/// then looks up the names their components give the libraries; exits 1 with one line per fault.
/// </summary>
internal static class CheckCommand
{
    public static int Run()
    {
        var content = ContentFolder.BesideBinary;
        var faults = Faults(content);
        foreach (var fault in faults)
            Console.WriteLine(fault);
        int scenes = new SceneLoader(content, GameComponents.CreateRegistry(), new Log()).Scenes.Names.Count();
        if (faults.Count == 0)
        {
            Console.WriteLine($"check: {scenes} scenes, their prefabs, the clips, pose graphs, looks and outfits are sound");
            return ExitCodes.Ok;
        }

        Console.Error.WriteLine($"check: {faults.Count} faults");
        return ExitCodes.Failed;
    }

    /// <summary>Every fault check finds in a content folder (the content fuzzer holds loading to these).</summary>
    public static List<string> Faults(ContentFolder content)
    {
        var loader = new SceneLoader(content, GameComponents.CreateRegistry(), new Log());
        var animations = new AnimationLibrary(content);
        var figures = new FigureLibrary(content);
        var faults = loader.CheckAll();
        faults.AddRange(animations.Check());
        faults.AddRange(figures.Check());
        try
        {
            var pictures = new PictureRegistry();
            pictures.LoadContent(content);
            faults.AddRange(UnknownIcons(pictures));
        }
        catch (ContentException)
        {
            // The loader's check above has reported the file's faults once already.
        }
        foreach (string name in loader.Scenes.Names)
            faults.AddRange(NamesIn(() => loader.LoadScene(name).Roots, "scene " + name, figures, animations));
        foreach (string name in content.JsonFilesByName("prefabs").Keys.Order(StringComparer.Ordinal))
            faults.AddRange(NamesIn(() => [loader.LoadPrefab(name)], "prefab " + name, figures, animations));
        return faults;
    }

    /// <summary>
    /// Icons the desktop cannot draw: the window makes a picture only when an image first shows it,
    /// so a wrong icon name would otherwise surface only on the screen that shows it.
    /// </summary>
    private static IEnumerable<string> UnknownIcons(PictureRegistry pictures)
    {
        foreach (string name in pictures.Names)
            if (pictures.Find(name) is { Kind: PictureKind.Icon } icon && !Wiring.IconArt.Knows(icon.Source))
                yield return $"{PictureRegistry.FileName}: picture \"{name}\": there is no icon \"{icon.Source}\" (the icons are {string.Join(", ", Wiring.IconArt.Names)})";
    }

    /// <summary>The unknown names in one loaded file; a file that does not load was reported above.</summary>
    private static List<string> NamesIn(Func<IEnumerable<Platform.Scenes.SceneObject>> load, string where, FigureLibrary figures, AnimationLibrary animations)
    {
        try
        {
            return NameChecks.Check(load(), where, figures, animations);
        }
        catch (ContentException)
        {
            return [];
        }
    }
}
