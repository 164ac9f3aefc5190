namespace Showcase.Game.Roster;

/// <summary>
/// The twelve variant codes "P1P" … "P12P" stored under "LastPlayer". Variant n is the number
/// between the two letters P; any other stored text (other case, a thirteenth, empty) is no variant.
/// </summary>
public static class VariantCodes
{
    public const int Count = 12;

    private static readonly string[] Codes =
        ["P1P", "P2P", "P3P", "P4P", "P5P", "P6P", "P7P", "P8P", "P9P", "P10P", "P11P", "P12P"];

    /// <summary>The code of variant <paramref name="variant"/> (1 to 12).</summary>
    public static string Of(int variant) => Codes[variant - 1];

    /// <summary>The variant a stored code names, compared exactly in the order 1 to 12; 0 for anything else.</summary>
    public static int Find(string stored)
    {
        for (int i = 0; i < Codes.Length; i++)
            if (string.Equals(stored, Codes[i], StringComparison.Ordinal))
                return i + 1;
        return 0;
    }
}
