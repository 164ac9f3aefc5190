namespace Showcase.Platform.Scenes;

/// <summary>
/// The scenes the game can open, built once from the files of content/scenes: the file's name is
/// the scene's name. A load only ever opens a name listed here, never a path made from a name.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    public SceneRegistry(string scenesDirectory)
    {
        if (!Directory.Exists(scenesDirectory))
            return;
        foreach (var file in Directory.EnumerateFiles(scenesDirectory, "*.json"))
            files[System.IO.Path.GetFileNameWithoutExtension(file)] = file;
    }

    public IEnumerable<string> Names => files.Keys.Order(StringComparer.Ordinal);

    public bool Contains(string name) => name is not null && files.ContainsKey(name);

    public string FileOf(string name) => files[name];
}
