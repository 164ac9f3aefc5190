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

    public static string NoSlotClip(string objectPath, string slot, string clip) =>
        $"ClipPlayer on {objectPath}: the slot \"{slot}\" names \"{clip}\", which no file in clips/ holds";

    /// <summary>Every such name under <paramref name="roots"/> that names nothing, each line led by <paramref name="where"/>.</summary>
    public static List<string> Check(IEnumerable<SceneObject> roots, string where, FigureLibrary figures, AnimationLibrary animations)
    {
        var faults = new List<string>();
        foreach (var root in roots)
            Visit(root, where, figures, animations, faults);
        return faults;
    }

    // As the player finds its clips: through its slots when it lists any, else by the clips' own names.
    private static void CheckPlayer(ClipPlayer player, string path, string where, AnimationLibrary animations, List<string> faults)
    {
        bool known = player.Clips.Count == 0 && animations.TryGetClip(player.DefaultClip, out _);
        foreach (var slot in player.Clips)
        {
            if (!animations.TryGetClip(slot.Clip, out _))
                faults.Add($"{where}: {NoSlotClip(path, slot.Name, slot.Clip)}");
            else if (slot.Name == player.DefaultClip)
                known = true;
        }

        if (player.PlayOnFirstFrame && player.DefaultClip.Length > 0 && !known)
            faults.Add($"{where}: {NoClip(path, player.DefaultClip, "")}");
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
                case ClipPlayer player:
                    CheckPlayer(player, obj.Path, where, animations, faults);
                    break;
            }
        }

        foreach (var child in obj.Children)
            Visit(child, where, figures, animations, faults);
    }
}
