using Showcase.Platform.Components;

namespace Showcase.Game.Shop;

/// <summary>Switches off the listed behaviours on its first frame when it finds itself in the item selection scene.</summary>
public sealed class DisableScriptsInItemScene : BehaviourComponent
{
    public string itemSelectionScene = "";
    public BehaviourComponent[] scripts = [];

    protected override void OnFirstFrame()
    {
        if (!string.Equals(Engine.Scenes.ActiveName, itemSelectionScene, StringComparison.Ordinal))
            return;
        for (int i = 0; i < scripts.Length; i++)
            scripts[i].Enabled = false;
    }
}
