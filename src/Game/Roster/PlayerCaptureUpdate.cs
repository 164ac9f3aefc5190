using Showcase.Game.State;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Roster;

/// <summary>
/// Every frame in capture mode, shows the stored variant's capture copy and turns all twelve copies
/// as the tagged character is turned; they stay where they stand.
/// </summary>
public sealed class PlayerCaptureUpdate : BehaviourComponent
{
    public SceneObject? PlayerCapture;
    public SceneObject? PlayerCapture2;
    public SceneObject? PlayerCapture3;
    public SceneObject? PlayerCapture4;
    public SceneObject? PlayerCapture5;
    public SceneObject? PlayerCapture6;
    public SceneObject? PlayerCapture7;
    public SceneObject? PlayerCapture8;
    public SceneObject? PlayerCapture9;
    public SceneObject? PlayerCapture10;
    public SceneObject? PlayerCapture11;
    public SceneObject? PlayerCapture12;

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
        for (int n = 1; n <= VariantCodes.Count; n++)
        {
            if (Variant(n) is { } copy)
                copy.WorldRotation = Cplayer.WorldRotation;
        }
    }

    // Object n of the table, by index, so the per-frame loops need no array of their own.
    private SceneObject? Variant(int n) => n switch
    {
        1 => PlayerCapture,
        2 => PlayerCapture2,
        3 => PlayerCapture3,
        4 => PlayerCapture4,
        5 => PlayerCapture5,
        6 => PlayerCapture6,
        7 => PlayerCapture7,
        8 => PlayerCapture8,
        9 => PlayerCapture9,
        10 => PlayerCapture10,
        11 => PlayerCapture11,
        12 => PlayerCapture12,
        _ => null,
    };
}
