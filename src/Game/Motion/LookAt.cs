using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Motion;

/// <summary>Keeps its object's forward axis pointed at <see cref="target"/>, world up kept; idle without one.</summary>
public sealed class LookAt : BehaviourComponent
{
    public SceneObject? target;

    protected override void OnFrame()
    {
        if (target is not null)
            Object.Face(target);
    }
}
