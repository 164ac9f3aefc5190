using System.Globalization;
using Showcase.Platform.Audio;
using Showcase.Platform.Components;
using Showcase.Platform.Ui;

namespace Showcase.Game.Controls;

/// <summary>
/// The coin balance stored under <see cref="Key"/> on a label of the play interface, with a sound
/// whenever it grows (a pickup is gone by the time anyone could play its own sound).
/// </summary>
public sealed class CoinCount : BehaviourComponent
{
    public string Key = "Coins";
    public UiLabel? Label;
    public SoundSource? Sound;

    private float shown = float.NaN;

    protected override void OnFrame()
    {
        float balance = Engine.Settings.ReadFloat(Key);
        if (balance.Equals(shown))
            return;
        if (balance > shown)
            Sound?.Play();
        shown = balance;
        Label?.SetText(balance.ToString("0.#", CultureInfo.InvariantCulture));
    }
}
