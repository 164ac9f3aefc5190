using Showcase.Platform.Components;
using Showcase.Platform.Physics;

namespace Showcase.Game.Shop;

/// <summary>Unlocks the catalogue entry named <see cref="itemName"/> when a body enters its volume, then is gone.</summary>
public sealed class UnlockItem : BehaviourComponent
{
    public string itemName = "";

    protected override void OnVolumeEntered(Collider other)
    {
        Engine.Settings.WriteInt(itemName, 1);
        Remove(Object);
    }
}
