namespace Showcase.Platform.Scenes;

/// <summary>
/// Finds an object by a path of names joined by slashes: the one object whose own name and nearest
/// ancestors' names end with that path ("coinsLabel", "Catalogue0/coinsLabel"), or, with a leading
/// slash, the full path from the top. Inactive objects count. None or several is an error.
/// </summary>
public static class PathLookup
{
    /// <summary>One lookup, walking the trees: for a few lookups at run time. A load uses a <see cref="PathIndex"/>.</summary>
    public static SceneObject? Find(IReadOnlyList<SceneObject> roots, string path, out string? error)
    {
        if (!Split(path, out var names, out bool absolute, out error))
            return null;
        SceneObject? found = null;
        int matches = 0;
        var boundary = roots.Count > 0 ? roots[0].Parent : null;
        foreach (var root in roots)
            Visit(root, names, absolute, boundary, ref found, ref matches);
        return Outcome(path, found, matches, out error);
    }

    internal static bool Split(string path, out string[] names, out bool absolute, out string? error)
    {
        error = null;
        absolute = false;
        names = [];
        if (string.IsNullOrEmpty(path) || path == "/")
        {
            error = "an empty path names no object";
            return false;
        }

        absolute = path[0] == '/';
        names = path.Trim('/').Split('/');
        return true;
    }

    internal static SceneObject? Outcome(string path, SceneObject? found, int matches, out string? error)
    {
        error = null;
        if (matches == 1)
            return found;
        error = matches == 0 ? $"no object matches the path \"{path}\"" : $"{matches} objects match the path \"{path}\"";
        return null;
    }

    internal static bool Matches(SceneObject obj, string[] names, bool absolute, SceneObject? boundary)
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
}
