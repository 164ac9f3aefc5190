using Showcase.Platform.Scenes;

namespace Showcase.Game.Shop;

/// <summary>One catalogue entry of an <see cref="ItemManager"/>: a plain record the scene fills.</summary>
public sealed class Item
{
    /// <summary>The 3D model copied onto the rotating platform in 3D mode.</summary>
    public SceneObject? prefab;

    /// <summary>The name of the picture shown in 2D mode.</summary>
    public string sprite = "";

    public int imageWidth = 100;
    public int imageHeight = 100;

    /// <summary>The name shown, and the stored-settings key of the entry's unlock flag.</summary>
    public string itemName = "";

    public float itemPrice;

    /// <summary>Not offered for coins: only something writing its flag (an unlock trigger) unlocks it.</summary>
    public bool doNotUnlockWithCoins;

    /// <summary>Kept for the catalogue's authors; nothing reads it while the game runs.</summary>
    public bool loadDefaultScene;

    public string loadScene = "";
    public bool hasDescription;
    public string description = "";
}
