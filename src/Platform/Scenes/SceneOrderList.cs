namespace Showcase.Platform.Scenes;

/// <summary>Something stamped with its place in the scene's order when it joined (objects and components each count apart).</summary>
internal interface ISceneOrdered
{
    long SceneOrder { get; }
}

/// <summary>
/// A list kept in scene order by the items' stamps: adding and removing are a binary search, and
/// both may happen while the list is being walked. The walk then goes on as a walk over the live
/// scene would: an item added behind the item being visited is visited in this walk, one added
/// before it is not, and a removed item is not visited.
/// </summary>
internal sealed class SceneOrderList<T>
    where T : class, ISceneOrdered
{
    private readonly List<T> items = [];
    private bool walking;

    // While walking: the index of the next item to visit, and the stamp of the item visited last.
    // Items before the next index are behind the walk; an item added with an earlier stamp than
    // the one visited last is behind it too, even when that one has been removed since.
    private int next;
    private long visited;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public T? First => items.Count > 0 ? items[0] : null;

    /// <summary>Adds the item in its place; false when it is already there.</summary>
    public bool Add(T item)
    {
        int at = Search(item.SceneOrder);
        if (at >= 0)
            return false;
        at = ~at;
        items.Insert(at, item);
        if (walking && item.SceneOrder < visited)
            next++;
        return true;
    }

    /// <summary>Removes the item; false when it was not there.</summary>
    public bool Remove(T item)
    {
        int at = Search(item.SceneOrder);
        if (at < 0 || !ReferenceEquals(items[at], item))
            return false;
        items.RemoveAt(at);
        if (walking && at < next)
            next--;
        return true;
    }

    public void BeginWalk()
    {
        walking = true;
        next = 0;
        visited = long.MinValue;
    }

    /// <summary>The next item of the walk, seen as the list stands now.</summary>
    public bool Next(out T item)
    {
        if (next < items.Count)
        {
            item = items[next++];
            visited = item.SceneOrder;
            return true;
        }

        item = null!;
        return false;
    }

    public void EndWalk() => walking = false;

    private int Search(long order)
    {
        int lo = 0;
        int hi = items.Count - 1;
        while (lo <= hi)
        {
            int mid = lo + ((hi - lo) >> 1);
            long at = items[mid].SceneOrder;
            if (at == order)
                return mid;
            if (at < order)
                lo = mid + 1;
            else
                hi = mid - 1;
        }

        return ~lo;
    }
}
