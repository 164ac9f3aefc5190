/*
 * Holds one setting as a tagged value: Kind says which payload counts, and the Of overloads set
 * the other two to null or zero, so record equality is decided by the kind and its own payload.
 */
namespace Showcase.Platform.Settings;

public enum StoredKind
{
    String,
    Int,
    Float,
}

/// <summary>One value of the stored settings: a string, a 32-bit integer or a 32-bit float.</summary>
public readonly record struct StoredValue(StoredKind Kind, string? Text, int Int, float Float)
{
    public static StoredValue Of(string value) => new(StoredKind.String, value, 0, 0f);

    public static StoredValue Of(int value) => new(StoredKind.Int, null, value, 0f);

    public static StoredValue Of(float value) => new(StoredKind.Float, null, 0, value);

    /// <summary>
    /// A default value is a String with null Text, so it prints as empty.
    /// </summary>
    public override string ToString() => Kind switch
    {
        StoredKind.String => Text ?? "",
        StoredKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
    };
}
