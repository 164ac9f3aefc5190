namespace Showcase.Platform.Content;

/// <summary>Where the game's data lives: content/ beside the binary unless told otherwise.</summary>
public sealed class ContentFolder
{
    public ContentFolder(string root) => Root = Path.GetFullPath(root);

    public static ContentFolder BesideBinary => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Root { get; }

    public string Scenes => Path.Combine(Root, "scenes");

    public string Prefabs => Path.Combine(Root, "prefabs");

    /// <summary>A file under the root, shown relative to it in messages ("scenes/7_Bunny.json").</summary>
    public string Display(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    public string Sub(string folder) => Path.Combine(Root, folder);

    /// <summary>The JSON files of a folder under the root by file name without extension; empty when the folder is missing.</summary>
    public Dictionary<string, string> JsonFilesByName(string folder) => JsonFilesIn(Sub(folder));

    /// <summary>The JSON files of a directory by file name without extension; empty when the directory is missing.</summary>
    public static Dictionary<string, string> JsonFilesIn(string dir)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Directory.Exists(dir))
            foreach (var path in Directory.EnumerateFiles(dir, "*.json"))
                files[Path.GetFileNameWithoutExtension(path)] = path;
        return files;
    }
}
