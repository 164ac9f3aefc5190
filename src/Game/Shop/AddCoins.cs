using Showcase.Platform.Components;
using Showcase.Platform.Physics;

namespace Showcase.Game.Shop;

/// <summary>
/// Adds <see cref="amount"/> to the coin balance stored under <see cref="AddTo"/>: when touched
/// (collision or trigger volume, then the pickup is gone) or at each press of a key (it stays).
/// </summary>
public sealed class AddCoins : BehaviourComponent
{
    public string AddTo = "";
    public string keyboardKey = "";
    public float amount;
    public bool OnCollision;
    public bool OnTrigger;
    public bool KeyBoard;

    protected override void OnFrame()
    {
        if (KeyBoard && Engine.Input.WasPressed(keyboardKey))
            Add();
    }

    protected override void OnContactBegan(Collider other)
    {
        if (OnCollision)
            Collect();
    }

    protected override void OnVolumeEntered(Collider other)
    {
        if (OnTrigger)
            Collect();
    }

    private void Collect()
    {
        // Removed at once for physics: no later touch reaches it, even before the end of the frame.
        Add();
        Remove(Object);
    }

    private void Add() => Engine.Settings.WriteFloat(AddTo, Engine.Settings.ReadFloat(AddTo) + amount);
}
