using Showcase.Platform.Components;
using Showcase.Platform.Physics;

namespace Showcase.Game.State;

/// <summary>Loads a scene by name: from a button with the name bound, or when a body enters its volume.</summary>
public sealed class OpenScene : BehaviourComponent
{
    public string? Scene;
    public bool OnTrigger;

    public void openScene(string scene) => Engine.Scenes.RequestLoad(scene);

    protected override void OnVolumeEntered(Collider other)
    {
        if (OnTrigger)
            Engine.Scenes.RequestLoad(Scene);
    }
}
