using Showcase.Game.State;
using Showcase.Platform.Components;
using Showcase.Platform.Figures;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Roster;

/// <summary>
/// Replaces the tagged character, in place, by a copy of one of two templates. The templates
/// should bear the tag "Cplayer" themselves, or later swaps and the variant followers lose track.
/// The scene's references to the old character move to the copy (<see cref="SwapWiring"/>).
/// </summary>
public sealed class ChangeCharactor : BehaviourComponent
{
    /// <summary>The tagged character, looked up afresh every frame.</summary>
    [SetByComponent]
    public SceneObject? Cplayer;

    public SceneObject? NewCharacterPrefabA;
    public SceneObject? NewCharacterPrefabB;

    private bool prefetched;

    protected override void OnFrame()
    {
        Cplayer = FindTagged(CharacterTag.Player);
        if (!prefetched)
            Prefetch();
    }

    // Once the scene's own characters are sculpted, the two templates' shown variant is sculpted
    // too, so a swap shows its character at once instead of a few frames later.
    private void Prefetch()
    {
        var library = Engine.System<FigureLibrary>();
        if (library is null || !library.MakesMeshes)
        {
            prefetched = true;
            return;
        }

        if (library.MeshesPending > 0)
            return;
        prefetched = true;
        int shown = VariantCodes.Find(Engine.Settings.ReadString(SettingsKeys.LastPlayer));
        PrefetchBelow(library, NewCharacterPrefabA, shown);
        PrefetchBelow(library, NewCharacterPrefabB, shown);
    }

    // The figure of the stored variant, or with none stored, the figures the template shows as authored.
    private static void PrefetchBelow(FigureLibrary library, SceneObject? obj, int shown)
    {
        if (obj is null)
            return;
        var figure = obj.FindComponent<Figure>();
        if (figure is not null && (shown == 0 ? obj.IsOwnActive : string.Equals(obj.Name, VariantCodes.Of(shown), StringComparison.Ordinal)))
            library.Prefetch(figure.Look, figure.Outfit);
        foreach (var child in obj.Children)
            PrefetchBelow(library, child, shown);
    }

    public void OnChangeCharactorA() => SwapFor(NewCharacterPrefabA, nameof(NewCharacterPrefabA));

    public void OnChangeCharactorB() => SwapFor(NewCharacterPrefabB, nameof(NewCharacterPrefabB));

    private void SwapFor(SceneObject? template, string field)
    {
        if (template is null)
        {
            // Swapping for nothing would only lose the character: keep it.
            Engine.Log.Warn($"ChangeCharactor on {Object.Path}: {field} is unset, the character stays");
            return;
        }

        // Looked up again here: a press comes before this frame's lookup, and a second press in the
        // same frame must not swap the character the first one already removed.
        Cplayer = FindTagged(CharacterTag.Player);
        if (Cplayer is null)
            return;
        var position = Cplayer.WorldPosition;
        var rotation = Cplayer.WorldRotation;
        Remove(Cplayer);
        var copy = Copy(template, position, rotation);
        SwapWiring.Hand(Engine, Cplayer, copy);
    }
}
