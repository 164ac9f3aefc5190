using Showcase.Game.State;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Roster;

/// <summary>
/// Every frame, shows the stored variant's object and puts all twelve where the tagged character
/// stands, turned as it is turned. Without a tagged character it does nothing that frame.
/// </summary>
public sealed class LoadLastCPlayer : BehaviourComponent
{
    public SceneObject? TaviPlayerP1;
    public SceneObject? TaviPlayerP2;
    public SceneObject? TaviPlayerP3;
    public SceneObject? TaviPlayerP4;
    public SceneObject? TaviPlayerP5;
    public SceneObject? TaviPlayerP6;
    public SceneObject? TaviPlayerP7;
    public SceneObject? TaviPlayerP8;
    public SceneObject? TaviPlayerP9;
    public SceneObject? TaviPlayerP10;
    public SceneObject? TaviPlayerP11;
    public SceneObject? TaviPlayerP12;

    /// <summary>The tagged character, looked up afresh every frame.</summary>
    [SetByComponent]
    public SceneObject? Cplayer;

    protected override void OnFrame()
    {
        Cplayer = FindTagged(CharacterTag.Player);
        if (Cplayer is null)
            return;
        int shown = VariantCodes.Find(Engine.Settings.ReadString(SettingsKeys.LastPlayer));
        if (shown == 0)
            return;
        for (int n = 1; n <= VariantCodes.Count; n++)
            Variant(n)?.SetActivation(n == shown);

        // Hidden ones move too, so whichever is shown next is already in place. The character's
        // placement is read afresh for each object: one of them may be the character's parent.
        for (int n = 1; n <= VariantCodes.Count; n++)
        {
            if (Variant(n) is { } variant)
                variant.WorldPosition = Cplayer.WorldPosition;
        }

        for (int n = 1; n <= VariantCodes.Count; n++)
        {
            if (Variant(n) is { } variant)
                variant.WorldRotation = Cplayer.WorldRotation;
        }
    }

    // Object n of the table, by index, so the per-frame loops need no array of their own.
    private SceneObject? Variant(int n) => n switch
    {
        1 => TaviPlayerP1,
        2 => TaviPlayerP2,
        3 => TaviPlayerP3,
        4 => TaviPlayerP4,
        5 => TaviPlayerP5,
        6 => TaviPlayerP6,
        7 => TaviPlayerP7,
        8 => TaviPlayerP8,
        9 => TaviPlayerP9,
        10 => TaviPlayerP10,
        11 => TaviPlayerP11,
        12 => TaviPlayerP12,
        _ => null,
    };
}
