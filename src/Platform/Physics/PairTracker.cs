using System.Runtime.InteropServices;

namespace Showcase.Platform.Physics;

/// <summary>
/// Which body met which collider on the step before, to tell a beginning from a continuing meeting.
/// Each pair carries the number of the step that last saw it, so nothing is cleared per step; the
/// dictionary keeps its capacity, so steady steps allocate nothing.
/// </summary>
internal sealed class PairTracker
{
    private readonly Dictionary<long, ColliderPair> pairs = [];
    private int step;

    public int Count => pairs.Count;

    public void BeginStep() => step++;

    /// <summary>Marks the pair as meeting on this step; true when it did not meet on the step before.</summary>
    public bool Mark(CharacterBody body, Collider other)
    {
        var pair = new ColliderPair(body, other);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, pair.Key, out bool known);
        if (!known)
            entry = pair;
        entry.Seen = step;
        return !known;
    }

    public void Forget(in ColliderPair pair) => pairs.Remove(pair.Key);

    /// <summary>Moves the pairs this step did not see into a list and forgets them.</summary>
    public void TakeUnseen(List<ColliderPair> into)
    {
        int first = into.Count;
        foreach (var entry in pairs)
            if (entry.Value.Seen != step)
                into.Add(entry.Value);
        for (int i = first; i < into.Count; i++)
            pairs.Remove(into[i].Key);
    }

    public void Clear() => pairs.Clear();
}
