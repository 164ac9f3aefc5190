namespace Showcase.Platform.Input;

/// <summary>
/// Every key name the devices report (the desktop binds each to keyboard keys or gamepad
/// buttons), lower case. Scripts and tools name keys through <see cref="TryNormalise"/>, so a
/// name in any case means the same key and a misspelt one is caught instead of pressing nothing.
/// </summary>
public static class KeyNames
{
    public static readonly IReadOnlyList<string> All = Build();

    private static readonly HashSet<string> Known = new(All, StringComparer.Ordinal);

    /// <summary>Whether <paramref name="name"/> is a key name exactly as the devices report it (lower case); allocates nothing.</summary>
    public static bool IsKnown(string name) => Known.Contains(name);

    /// <summary>The known name for <paramref name="name"/> regardless of case and surrounding spaces; null when there is none.</summary>
    public static string? TryNormalise(string name)
    {
        string lower = string.Join(' ', name.Trim().ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries));
        return Known.Contains(lower) ? lower : null;
    }

    private static string[] Build()
    {
        var list = new List<string>();
        for (char c = 'a'; c <= 'z'; c++)
            list.Add(c.ToString());
        for (char c = '0'; c <= '9'; c++)
            list.Add(c.ToString());
        for (int i = 1; i <= 12; i++)
            list.Add("f" + i);
        list.AddRange(
        [
            "escape", "enter", "tab", "up", "down", "left", "right",
            "gamepad up", "gamepad down", "gamepad left", "gamepad right", "gamepad south",
            "space", "backspace", "delete", "left shift", "right shift", "left ctrl", "right ctrl",
            "left alt", "right alt", "page up", "page down", "home", "end", "minus", "equals", "comma", "period",
        ]);
        return [.. list];
    }
}
