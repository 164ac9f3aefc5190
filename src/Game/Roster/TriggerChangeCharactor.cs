using Showcase.Platform.Components;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Roster;

/// <summary>
/// A changing booth: the first body to enter its volume is replaced, in place, by a copy of the
/// template, and the booth goes with it so the swap happens once. The scene's references to what
/// was replaced move to the copy (<see cref="SwapWiring"/>).
/// </summary>
public sealed class TriggerChangeCharactor : BehaviourComponent
{
    public SceneObject? NewCharacterPrefab;

    protected override void OnVolumeEntered(Collider other)
    {
        // A second body reported in the same physics step finds the booth already spent.
        if (Object.IsRemoved)
            return;
        if (NewCharacterPrefab is null)
        {
            Engine.Log.Warn($"TriggerChangeCharactor on {Object.Path}: NewCharacterPrefab is unset, {other.Object.Path} stays");
            return;
        }

        var entering = other.Object;
        var position = entering.WorldPosition;
        var rotation = entering.WorldRotation;
        Remove(entering);
        var copy = Copy(NewCharacterPrefab, position, rotation);
        SwapWiring.Hand(Engine, entering, copy);
        Remove(Object);
    }
}
