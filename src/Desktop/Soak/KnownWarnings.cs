namespace Showcase.Desktop.Soak;

/// <summary>
/// Warnings the monkey lets through: those the scenes' authoring causes on purpose (none today) and
/// those that say what the machine lacks rather than what the game did.
/// </summary>
internal static class KnownWarnings
{
    private static readonly string[] Texts =
    [
        // A window on a machine without audio (Xvfb, CI) plays silent.
        "no sound device",
        // The shutter headless: only the window can draw a photo, and it says so.
        "no photo: photos are taken only in the window",
    ];

    public static bool IsKnown(string message)
    {
        foreach (string text in Texts)
            if (message.Contains(text, StringComparison.Ordinal))
                return true;
        return false;
    }
}
