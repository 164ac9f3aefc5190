/*
 * Builds a throwaway content folder on disk, with the prefabs written as one JSON file per name
 * and an empty scenes folder beside them.
 */
using Showcase.Platform.Content;

namespace Showcase.Game.Tests;

/// <summary>A content folder of a few prefab files, written for one test.</summary>
internal static class TempContent
{
    public static ContentFolder WithPrefabs(params (string Name, string Json)[] prefabs)
    {
        // A fresh, uniquely named folder per call keeps tests that run in parallel apart.
        var dir = Directory.CreateTempSubdirectory("roster-content-");
        Directory.CreateDirectory(Path.Combine(dir.FullName, "scenes"));
        Directory.CreateDirectory(Path.Combine(dir.FullName, "prefabs"));
        foreach (var (name, json) in prefabs)
            File.WriteAllText(Path.Combine(dir.FullName, "prefabs", name + ".json"), json);
        return new ContentFolder(dir.FullName);
    }
}
