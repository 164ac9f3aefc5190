using System.Numerics;
using Showcase.Game.State;
using Showcase.Platform.Audio;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Shop;

/// <summary>
/// One shop catalogue: shows the selected entry as a picture (2D) or as a model copy on a rotating
/// platform (3D), with its name, price, lock, the coin balance and the progress; pages, opens the
/// description and loads the entry's scene. The selection, the unlock flags and the balance live
/// in the stored settings and are read afresh at each use. The purchase flow is in
/// ItemManager.Purchase.cs.
/// </summary>
public sealed partial class ItemManager : BehaviourComponent
{
    public const string NoItemsMessage = "No items found -> Use the manager to add items";

    public List<Item> items = [];

    /// <summary>Kept for the catalogue's authors; nothing reads it while the game runs.</summary>
    public string defaultOpenedScene = "";

    public bool twoDimensional;
    public int managerIndex;
    public bool viewFirstItemOnStart;
    public bool showProgress;

    /// <summary>The key of the coin balance, also the caption of the coin label and the currency of the question.</summary>
    public string saveCoinsAs = "";

    public float warningDuration;
    public SceneObject? rotatingPlatform;

    // User interface.
    public SceneObject? leftButton;
    public SceneObject? rightButton;
    public UiLabel? itemName;
    public SceneObject? itemLock;
    public UiLabel? itemPrice;
    public UiLabel? coinsLabel;
    public UiLabel? progressLabel;
    public SceneObject? lockedLabel;
    public SceneObject? loading;
    public SceneObject? warning;
    public UiImage? image2D;
    public SceneObject? descriptionPanel;
    public UiLabel? description;
    public SceneObject? descriptionButton;
    public SceneObject? buyWarning;
    public UiLabel? buyText;

    // Audio.
    public SoundSource? buttonSound;
    public SoundSource? windowSound;
    public SoundSource? popUpSound;

    private SceneObject? currentItem;

    // The labels are rebuilt only when what they show changes: the steady frame allocates nothing.
    private string selectionKey = "";
    private int selectionKeyIndex = int.MinValue;
    private float shownBalance = float.NaN;
    private string shownCoinsKey = "";
    private int shownProgress = -1;

    /// <summary>The live model copy of the selected entry in 3D mode.</summary>
    public SceneObject? CurrentItem => currentItem;

    protected override void OnFirstFrame()
    {
        loading!.Deactivate();
        warning!.Deactivate();
        buyWarning!.Deactivate();
        if (items.Count == 0)
        {
            Engine.Log.Info(NoItemsMessage);
            return;
        }

        Unlock(items[0]);
        if (viewFirstItemOnStart)
            Engine.Settings.WriteInt(SelectionKey, 0);

        // A selection left by a longer catalogue comes back to the nearest end, and stays there.
        int stored = StoredSelection;
        int bounded = Math.Clamp(stored, 0, items.Count - 1);
        if (bounded != stored)
            Engine.Settings.WriteInt(SelectionKey, bounded);

        if (!showProgress)
            progressLabel!.Object.Deactivate();
        var entry = items[bounded];
        itemPrice!.SetText(ShopText.Price(entry.itemPrice));
        VisualRefresh(entry);
        itemName!.SetText(entry.itemName);
        LockRefresh(entry);
        for (int i = 0; i < items.Count; i++)
            if (items[i].itemPrice <= 0f && !items[i].doNotUnlockWithCoins)
                Unlock(items[i]);
        descriptionPanel!.Deactivate();
        descriptionButton!.SetActivation(entry.hasDescription);
    }

    protected override void OnFrame()
    {
        int selected = SelectedIndex;
        leftButton!.SetActivation(selected > 0);
        rightButton!.SetActivation(selected != items.Count - 1);
        ShowBalance(Engine.Settings.ReadFloat(saveCoinsAs));

        int unlocked = 0;
        for (int i = 0; i < items.Count; i++)
            if (Engine.Settings.ReadInt(items[i].itemName) == 1)
                unlocked++;
        if (showProgress)
            ShowProgress(items.Count == 0 ? 0 : Percent(unlocked, items.Count));
        if (items.Count == 0)
            return;

        var entry = items[selected];
        lockedLabel!.SetActivation(Engine.Settings.ReadInt(entry.itemName) == 0 && entry.doNotUnlockWithCoins);
    }

    public void right() => Page(1);

    public void left() => Page(-1);

    public void play()
    {
        buttonSound!.Play();

        // With nothing to load, a loading screen would stay up for good.
        if (SelectedEntry is not { } entry)
            return;
        loading!.Activate();
        Engine.Scenes.RequestLoad(entry.loadScene);
    }

    public void updateVersion()
    {
        if (twoDimensional)
        {
            rotatingPlatform!.Deactivate();
            image2D!.Object.Activate();
        }
        else
        {
            image2D!.Object.Deactivate();
            rotatingPlatform!.Activate();
        }
    }

    public void showDescription()
    {
        windowSound!.Play();
        if (SelectedEntry is not { } entry)
            return;
        description!.SetText(entry.description);
        descriptionPanel!.Activate();
    }

    public void hideDescription()
    {
        windowSound!.Play();
        descriptionPanel!.Deactivate();
    }

    /// <summary>Deletes every key of the stored settings, other subsystems' included.</summary>
    public void DeleteStoredSettings() => Engine.Settings.DeleteAll();

    /// <summary>Progress in whole percent: count / total * 100 in 32-bit float, truncated (1 of 3 is 33, 2 of 3 is 66).</summary>
    public static int Percent(int count, int total)
    {
        float share = (float)count / total;
        float percent = share * 100f;
        return (int)percent;
    }

    /// <summary>Shown without a lock: flag set (any non-zero value), free at exactly 0, or not offered for coins.</summary>
    private bool ShownUnlocked(Item entry) =>
        Engine.Settings.ReadInt(entry.itemName) != 0 || entry.itemPrice == 0f || entry.doNotUnlockWithCoins;

    private void Page(int step)
    {
        buttonSound!.Play();
        int index = (items.Count == 0 ? StoredSelection : SelectedIndex) + step;
        Engine.Settings.WriteInt(SelectionKey, index);
        if (SelectedEntry is not { } entry)
            return;
        VisualRefresh(entry);
        LockRefresh(entry);
        itemName!.SetText(entry.itemName);
        descriptionPanel!.Deactivate();
        descriptionButton!.SetActivation(entry.hasDescription);
    }

    private void VisualRefresh(Item entry)
    {
        if (twoDimensional)
        {
            image2D!.OverridePicture = "";
            if (!string.IsNullOrEmpty(entry.sprite))
            {
                image2D.OverridePicture = entry.sprite;
                image2D.SetSize(new Vector2(entry.imageWidth, entry.imageHeight));
            }
            else
            {
                Engine.Log.Warn("Item '" + entry.itemName + "' doesn't have an sprite");
            }

            return;
        }

        if (currentItem is not null)
            Remove(currentItem);
        currentItem = null;
        if (entry.prefab is null)
        {
            Engine.Log.Warn("Item '" + entry.itemName + "' doesn't have a prefab");
            return;
        }

        // At the world origin, not the platform's position, with the template's own rotation.
        currentItem = Copy(entry.prefab, Vector3.Zero, entry.prefab.WorldRotation);
        currentItem.Reparent(rotatingPlatform);
    }

    private void LockRefresh(Item entry)
    {
        if (ShownUnlocked(entry))
        {
            itemLock!.Deactivate();
            return;
        }

        itemLock!.Activate();
        itemPrice!.SetText(ShopText.Price(entry.itemPrice));
    }

    private void Unlock(Item entry) => Engine.Settings.WriteInt(entry.itemName, 1);

    private void ShowBalance(float balance)
    {
        if (balance.Equals(shownBalance) && ReferenceEquals(shownCoinsKey, saveCoinsAs))
            return;
        shownBalance = balance;
        shownCoinsKey = saveCoinsAs;
        coinsLabel!.SetText(saveCoinsAs + ": " + ShopText.Balance(balance));
    }

    private void ShowProgress(int percent)
    {
        if (percent == shownProgress)
            return;
        shownProgress = percent;
        progressLabel!.SetText("Progress: " + percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%");
    }

    private string SelectionKey
    {
        get
        {
            if (selectionKeyIndex != managerIndex)
            {
                selectionKey = SettingsKeys.SelectedItem(managerIndex);
                selectionKeyIndex = managerIndex;
            }

            return selectionKey;
        }
    }

    private int StoredSelection => Engine.Settings.ReadInt(SelectionKey);

    /// <summary>The stored selection, held to the catalogue's ends (a stale index shows the nearest entry).</summary>
    private int SelectedIndex => items.Count == 0 ? StoredSelection : Math.Clamp(StoredSelection, 0, items.Count - 1);

    private Item? SelectedEntry => items.Count == 0 ? null : items[SelectedIndex];
}
