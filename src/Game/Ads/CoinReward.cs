using Showcase.Platform.Components;

namespace Showcase.Game.Ads;

/// <summary>
/// A reward for the scene to bind to an event (a finished rewarded video): adds <see cref="amount"/>
/// to the coin balance stored under <see cref="AddTo"/>, at once.
/// </summary>
public sealed class CoinReward : BehaviourComponent
{
    public string AddTo = "";
    public float amount;

    public void Grant()
    {
        var store = Engine.Settings;
        store.WriteFloat(AddTo, store.ReadFloat(AddTo) + amount);
    }
}
