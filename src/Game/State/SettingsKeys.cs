namespace Showcase.Game.State;

/// <summary>The stored-settings keys with fixed names; the shop's keys come from scene data.</summary>
public static class SettingsKeys
{
    public const string LastLoadedScene = "lastLoadedScene";
    public const string LastPlayer = "LastPlayer";

    /// <summary>The selection key of a shop: "selectedItem" followed by its index, e.g. selectedItem0.</summary>
    public static string SelectedItem(int managerIndex) =>
        "selectedItem" + managerIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
