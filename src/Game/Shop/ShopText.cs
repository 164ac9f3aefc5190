using System.Globalization;

namespace Showcase.Game.Shop;

/// <summary>The shop's numbers as the player reads them, in the invariant culture whatever the machine's.</summary>
internal static class ShopText
{
    /// <summary>A price: the general format of a 32-bit float, at most 7 significant digits (150, 2.5).</summary>
    public static string Price(float price) => price.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>A balance: fixed point with one decimal (120.0).</summary>
    public static string Balance(float balance) => balance.ToString("F1", CultureInfo.InvariantCulture);
}
