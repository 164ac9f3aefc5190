namespace Showcase.Platform.Scenes;

/// <summary>
/// The objects of some trees by their own names, gathered in one walk, so that each lookup of a
/// path (as <see cref="PathLookup"/> reads it) only checks the objects bearing its last name: a load
/// resolves its references in time that follows their number, not their number times the objects.
/// The trees must not change while the index is used, except for renames told to <see cref="Renamed"/>.
/// </summary>
public sealed class PathIndex
{
    private readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    private readonly SceneObject? boundary;

    public PathIndex(IReadOnlyList<SceneObject> roots)
    {
        boundary = roots.Count > 0 ? roots[0].Parent : null;
        foreach (var root in roots)
            Gather(root);
    }

    public SceneObject? Find(string path, out string? error)
    {
        if (!PathLookup.Split(path, out var names, out bool absolute, out error))
            return null;
        SceneObject? found = null;
        int matches = 0;
        if (byName.TryGetValue(names[^1], out var named))
        {
            foreach (var candidate in named)
            {
                if (PathLookup.Matches(candidate, names, absolute, boundary))
                {
                    found = candidate;
                    matches++;
                }
            }
        }

        return PathLookup.Outcome(path, found, matches, out error);
    }

    /// <summary>An indexed object was renamed from <paramref name="oldName"/>.</summary>
    public void Renamed(SceneObject obj, string oldName)
    {
        if (oldName == obj.Name || !byName.TryGetValue(oldName, out var list) || !list.Remove(obj))
            return;
        Named(obj.Name).Add(obj);
    }

    private void Gather(SceneObject obj)
    {
        Named(obj.Name).Add(obj);
        var kids = obj.Children;
        for (int i = 0; i < kids.Count; i++)
            Gather(kids[i]);
    }

    private List<SceneObject> Named(string name)
    {
        if (!byName.TryGetValue(name, out var list))
        {
            list = [];
            byName[name] = list;
        }

        return list;
    }
}
