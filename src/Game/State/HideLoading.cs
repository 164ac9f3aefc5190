using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.State;

/// <summary>Keeps the loading indicator hidden every frame, whatever shows it.</summary>
public sealed class HideLoading : BehaviourComponent
{
    public SceneObject? Loading;

    protected override void OnFrame() => Loading?.Deactivate();
}
