using Showcase.Platform.Animation;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Figures;

/// <summary>
/// Names in component fields that only the libraries can answer for (a figure's look and outfit, a
/// clip player's first clip). The game warns about them when it meets them; a content check finds
/// them up front, in the same words.
/// </summary>
public static class NameChecks
{
    public static string NoLook(string objectPath, string look) =>
        $"Figure on {objectPath}: no look \"{look}\" in looks/ (missing, or faulty as logged); it shows plain";

    public static string NoOutfit(string objectPath, string outfit) =>
        $"Figure on {objectPath}: no outfit \"{outfit}\" in outfits/ (missing, or faulty as logged); it shows without";

    public static string NoClip(string objectPath, string clip, string playing) =>
        $"ClipPlayer on {objectPath}: no clip named \"{clip}\"; {(playing.Length > 0 ? $"\"{playing}\"" : "the pose")} goes on";

    /// <summary>Every such name under <paramref name="roots"/> that names nothing, each line led by <paramref name="where"/>.</summary>
    public static List<string> Check(IEnumerable<SceneObject> roots, string where, FigureLibrary figures, AnimationLibrary animations)
    {
        var faults = new List<string>();
        foreach (var root in roots)
            Visit(root, where, figures, animations, faults);
        return faults;
    }

    private static void Visit(SceneObject obj, string where, FigureLibrary figures, AnimationLibrary animations, List<string> faults)
    {
        foreach (var component in obj.Components)
        {
            switch (component)
            {
                case Figure figure:
                    if (figures.Look(figure.Look) is null)
                        faults.Add($"{where}: {NoLook(obj.Path, figure.Look)}");
                    if (figure.Outfit.Length > 0 && figures.Outfit(figure.Outfit) is null)
                        faults.Add($"{where}: {NoOutfit(obj.Path, figure.Outfit)}");
                    break;
                case ClipPlayer player when player.PlayOnFirstFrame && player.DefaultClip.Length > 0 && !animations.TryGetClip(player.DefaultClip, out _):
                    faults.Add($"{where}: {NoClip(obj.Path, player.DefaultClip, "")}");
                    break;
            }
        }

        foreach (var child in obj.Children)
            Visit(child, where, figures, animations, faults);
    }
}
