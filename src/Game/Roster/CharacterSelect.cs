using Showcase.Game.State;
using Showcase.Platform.Ads;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Roster;

/// <summary>
/// The selection screen's choices: each of the twelve operations stores its variant code under
/// "LastPlayer" and then asks for an interstitial. Every visit starts from the first variant.
/// </summary>
public sealed class CharacterSelect : BehaviourComponent
{
    // Set by the scene author for the scene's own use; nothing here reads them.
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

    public string? P1a;
    public string? P2a;
    public string? P3a;
    public string? P4a;
    public string? P5a;
    public string? P6a;
    public string? P7a;
    public string? P8a;
    public string? P9a;
    public string? P10a;
    public string? P11a;
    public string? P12a;

    protected override void OnFirstFrame()
    {
        // Whatever the author typed is replaced, so only the twelve codes ever reach the store.
        P1a = VariantCodes.Of(1);
        P2a = VariantCodes.Of(2);
        P3a = VariantCodes.Of(3);
        P4a = VariantCodes.Of(4);
        P5a = VariantCodes.Of(5);
        P6a = VariantCodes.Of(6);
        P7a = VariantCodes.Of(7);
        P8a = VariantCodes.Of(8);
        P9a = VariantCodes.Of(9);
        P10a = VariantCodes.Of(10);
        P11a = VariantCodes.Of(11);
        P12a = VariantCodes.Of(12);
        Engine.Settings.WriteString(SettingsKeys.LastPlayer, VariantCodes.Of(1));
    }

    public void OnSelectCharacterA() => Choose(P1a);

    public void OnSelectCharacterB() => Choose(P2a);

    public void OnSelectCharacterC() => Choose(P3a);

    public void OnSelectCharacterD() => Choose(P4a);

    public void OnSelectCharacterE() => Choose(P5a);

    public void OnSelectCharacterF() => Choose(P6a);

    public void OnSelectCharacterG() => Choose(P7a);

    public void OnSelectCharacterH() => Choose(P8a);

    public void OnSelectCharacterI() => Choose(P9a);

    public void OnSelectCharacterJ() => Choose(P10a);

    public void OnSelectCharacterK() => Choose(P11a);

    public void OnSelectCharacterL() => Choose(P12a);

    private void Choose(string? code)
    {
        // The choice is stored first so it stands whatever the ads manager does.
        Engine.Settings.WriteString(SettingsKeys.LastPlayer, code ?? "");
        var ads = Engine.System<AdsManager>() ?? throw new InvalidOperationException("no ads manager is running");
        ads.ShowInterstitial();
    }
}
