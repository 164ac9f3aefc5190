using System.Numerics;

namespace Showcase.Platform.Physics;

/// <summary>
/// The colliders of one kind placed for one step, sorted by their low x for the broad phase. The
/// order is kept from step to step, so re-sorting after small moves is nearly linear. Colliders
/// longer than <see cref="WideX"/> along x (floors, long walls) are kept aside and always tested,
/// so one floor does not widen every search.
/// </summary>
internal sealed class ShapeIndex
{
    private const float WideX = 8f;

    private Collider[] colliders = new Collider[16];
    private PlacedShape[] shapes = new PlacedShape[16];
    private int[] order = new int[16];
    private int[] wide = new int[16];
    private int count;
    private int sortedCount;
    private int wideCount;
    private float widest;

    public int Count => count;

    public Collider ColliderAt(int index) => colliders[index];

    public ref readonly PlacedShape ShapeAt(int index) => ref shapes[index];

    /// <summary>Starts a new step's placement; the sort order of the last step is kept.</summary>
    public void Begin() => count = 0;

    public void Add(Collider collider, in PlacedShape shape)
    {
        if (count == colliders.Length)
        {
            Array.Resize(ref colliders, count * 2);
            Array.Resize(ref shapes, count * 2);
            Array.Resize(ref order, count * 2);
            Array.Resize(ref wide, count * 2);
        }

        colliders[count] = collider;
        shapes[count] = shape;
        count++;
    }

    public void Build()
    {
        if (count < sortedCount)
            Array.Clear(colliders, count, sortedCount - count); // hold on to no collider that stopped counting
        if (sortedCount != count)
        {
            for (int i = 0; i < count; i++)
                order[i] = i;
            sortedCount = count;
        }

        for (int k = 1; k < count; k++)
        {
            int index = order[k];
            float x = shapes[index].Min.X;
            int j = k - 1;
            while (j >= 0 && shapes[order[j]].Min.X > x)
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = index;
        }

        widest = 0f;
        wideCount = 0;
        for (int i = 0; i < count; i++)
        {
            float width = shapes[i].Max.X - shapes[i].Min.X;
            if (width > WideX)
                wide[wideCount++] = i;
            else if (width > widest)
                widest = width;
        }
    }

    /// <summary>Appends the indices of the shapes whose bounds meet the box min-max.</summary>
    public void Query(Vector3 min, Vector3 max, List<int> into)
    {
        float from = min.X - widest;
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (shapes[order[mid]].Min.X < from)
                lo = mid + 1;
            else
                hi = mid;
        }

        for (int k = lo; k < count; k++)
        {
            int index = order[k];
            ref readonly var s = ref shapes[index];
            if (s.Min.X > max.X)
                break;
            if (s.Max.X - s.Min.X <= WideX && s.BoundsOverlap(min, max))
                into.Add(index);
        }

        for (int w = 0; w < wideCount; w++)
            if (shapes[wide[w]].BoundsOverlap(min, max))
                into.Add(wide[w]);
    }

    /// <summary>Drops every collider (scene end), so none is held on to.</summary>
    public void Reset()
    {
        Array.Clear(colliders);
        count = 0;
        sortedCount = 0;
        wideCount = 0;
        widest = 0f;
    }
}
