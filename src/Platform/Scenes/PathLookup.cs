namespace Showcase.Platform.Scenes;

/// <summary>
/// Finds an object by a path of names joined by slashes: the one object whose own name and nearest
/// ancestors' names end with that path ("coinsLabel", "Catalogue0/coinsLabel"), or, with a leading
/// slash, the full path from the top. Inactive objects count. None or several is an error.
/// </summary>
public static class PathLookup
{
    public static SceneObject? Find(IReadOnlyList<SceneObject> roots, string path, out string? error)
    {
        error = null;
        if (string.IsNullOrEmpty(path) || path == "/")
        {
            error = "an empty path names no object";
            return null;
        }

        bool absolute = path[0] == '/';
        var names = path.Trim('/').Split('/');
        SceneObject? found = null;
        int matches = 0;
        var boundary = roots.Count > 0 ? roots[0].Parent : null;
        foreach (var root in roots)
            Visit(root, names, absolute, boundary, ref found, ref matches);
        if (matches == 1)
            return found;
        error = matches == 0 ? $"no object matches the path \"{path}\"" : $"{matches} objects match the path \"{path}\"";
        return null;
    }

    private static void Visit(SceneObject obj, string[] names, bool absolute, SceneObject? boundary, ref SceneObject? found, ref int matches)
    {
        if (Matches(obj, names, absolute, boundary))
        {
            found = obj;
            matches++;
        }

        foreach (var child in obj.Children)
            Visit(child, names, absolute, boundary, ref found, ref matches);
    }

    private static bool Matches(SceneObject obj, string[] names, bool absolute, SceneObject? boundary)
    {
        var at = obj;
        for (int i = names.Length - 1; i >= 0; i--)
        {
            if (at is null || at == boundary || at.Name != names[i])
                return false;
            at = at.Parent;
        }

        return !absolute || at == boundary;
    }
}
