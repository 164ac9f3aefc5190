using System.Globalization;

namespace Showcase.Platform.Settings;

/// <summary>Moves a damaged store and its -wal and -shm files aside under one unique, dated name.</summary>
internal static class BrokenStoreMover
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>Returns the new name of the store file.</summary>
    public static string MoveAside(string path, TimeProvider clock)
    {
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var first = $"{path}.broken-{stamp}";
        var target = first;
        for (int n = 2; IsTaken(target); n++)
            target = $"{first}-{n}";

        File.Move(path, target);
        foreach (var suffix in Companions)
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        return target;
    }

    private static bool IsTaken(string target)
    {
        if (File.Exists(target) || Directory.Exists(target))
            return true;
        foreach (var suffix in Companions)
            if (File.Exists(target + suffix))
                return true;
        return false;
    }
}
