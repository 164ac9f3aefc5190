using Showcase.Platform.Timing;
using Showcase.Platform.Ui;

namespace Showcase.Game.Shop;

/// <summary>Buying the selected entry: the confirmation question, the purchase, and the timed not-enough-coins warning.</summary>
public sealed partial class ItemManager
{
    // The entry the open question names: the yes button buys this one, even if the selection moved meanwhile.
    private Item? asked;

    /// <summary>The entry the confirmation dialog asks about; null while no question is open.</summary>
    public Item? AskedItem => asked;

    public void buyItem()
    {
        if (SelectedEntry is not { } entry)
        {
            buttonSound!.Play();
            return;
        }

        float balance = Engine.Settings.ReadFloat(saveCoinsAs);
        if (entry.itemPrice <= balance)
        {
            popUpSound!.Play();
            descriptionPanel!.Deactivate();
            buyText!.SetText("Are you sure you want to buy " + entry.itemName + " for " + ShopText.Price(entry.itemPrice) + " " + saveCoinsAs + "?");
            buyWarning!.Activate();
            asked = entry;
            return;
        }

        buttonSound!.Play();
        notEnoughCoins(entry);
    }

    public void doBuy()
    {
        buttonSound!.Play();
        var entry = asked ?? SelectedEntry;
        asked = null;
        if (entry is null)
        {
            buyWarning!.Deactivate();
            return;
        }

        // The balance may have changed since the question was asked: never spend below zero.
        float balance = Engine.Settings.ReadFloat(saveCoinsAs);
        if (entry.itemPrice > balance)
        {
            buyWarning!.Deactivate();
            notEnoughCoins(entry);
            return;
        }

        Engine.Settings.WriteFloat(saveCoinsAs, balance - entry.itemPrice);
        Unlock(entry);

        // The lock shown is the selected entry's: it goes only if that is the entry just bought.
        if (ReferenceEquals(entry, SelectedEntry))
            itemLock!.Deactivate();
        buyWarning!.Deactivate();
    }

    public void dontBuy()
    {
        buttonSound!.Play();
        asked = null;
        buyWarning!.Deactivate();
    }

    private void notEnoughCoins(Item entry) => RunSequence(NotEnoughCoinsWarning(entry));

    private IEnumerator<Wait> NotEnoughCoinsWarning(Item entry)
    {
        warning!.ChildAt(0).FindComponent<UiLabel>()!.SetText("Not enough coins to buy " + entry.itemName);
        warning.Activate();
        yield return Wait.GameSeconds(warningDuration);
        warning.Deactivate();
    }
}
