namespace Showcase.Desktop.Soak;

/// <summary>Warnings the scenes' authoring causes on purpose; the monkey lets these through and no other.</summary>
internal static class KnownWarnings
{
    private static readonly string[] Texts =
    [
    ];

    public static bool IsKnown(string message)
    {
        foreach (string text in Texts)
            if (message.Contains(text, StringComparison.Ordinal))
                return true;
        return false;
    }
}
