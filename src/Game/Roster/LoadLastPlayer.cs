using Showcase.Game.State;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Roster;

/// <summary>Every frame, shows the stored variant's object and hides the other eleven.</summary>
public sealed class LoadLastPlayer : BehaviourComponent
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

    protected override void OnFrame()
    {
        int shown = VariantCodes.Find(Engine.Settings.ReadString(SettingsKeys.LastPlayer));
        if (shown == 0)
            return;
        for (int n = 1; n <= VariantCodes.Count; n++)
            Variant(n)?.SetActivation(n == shown);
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
