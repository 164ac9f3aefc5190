using Showcase.Platform.Components;

namespace Showcase.Game.State;

/// <summary>The back key does what the screen's close button does: released, it raises <see cref="OnBack"/>.</summary>
public sealed class BackCloses : BehaviourComponent
{
    public BoundEvent OnBack = new();

    protected override void OnFrame()
    {
        if (Engine.Input.WasReleased("escape"))
            OnBack.Raise(Engine);
    }
}
