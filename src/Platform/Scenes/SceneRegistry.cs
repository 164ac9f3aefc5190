using Showcase.Platform.Content;

namespace Showcase.Platform.Scenes;

/// <summary>
/// The scenes the game can open, built once from the files of content/scenes: the file's name is
/// the scene's name. A load only ever opens a name listed here, never a path made from a name.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, string> files;

    public SceneRegistry(string scenesDirectory) => files = ContentFolder.JsonFilesIn(scenesDirectory);

    public IEnumerable<string> Names => files.Keys.Order(StringComparer.Ordinal);

    public bool Contains(string name) => name is not null && files.ContainsKey(name);

    public string FileOf(string name) => files[name];
}
