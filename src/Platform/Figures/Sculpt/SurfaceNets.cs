using System.Numerics;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>
/// Meshes a field once by surface nets: one vertex per grid cell the surface passes through (the
/// mean of the crossings on its edges), one quad per grid edge it crosses, joining the four cells
/// around that edge. The grid is padded so the surface never meets its border: the result is
/// closed. The field is read in blocks; a block far from the surface is filled without looking
/// at every corner, and each corner is read once, so neighbouring blocks always agree.
/// Triangles wind counter-clockwise seen from outside (outward normal by the right-hand rule).
/// </summary>
public static class SurfaceNets
{
    private const int Block = 8;

    /// <summary>
    /// Meshes the field, checking the result is closed with no sliver of a triangle; where the
    /// grid happens to sample two sheets too close to tell apart, it meshes again on a grid shifted
    /// by a fraction of a cell (a handful of figures in a hundred need it).
    /// </summary>
    public static (Vector3[] Positions, int[] Triangles) Mesh(FigureField field, float cell)
    {
        (Vector3[], int[]) result = default;
        for (int attempt = 0; attempt < 12; attempt++)
        {
            result = Mesh(field, cell, new Vector3(0.37f, 0.21f, 0.29f) * attempt * cell);
            if (IsClosed(result.Item1, result.Item2, 1e-9f))
                return result;
        }

        return result;
    }

    /// <summary>True when every edge is used once each way by two triangles and no triangle is a sliver below <paramref name="minArea"/>.</summary>
    public static bool IsClosed(Vector3[] positions, int[] triangles, float minArea)
    {
        var edges = new long[triangles.Length];
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var a = positions[triangles[t]];
            if (Vector3.Cross(positions[triangles[t + 1]] - a, positions[triangles[t + 2]] - a).Length() * 0.5f < minArea)
                return false;
            for (int e = 0; e < 3; e++)
                edges[t + e] = ((long)triangles[t + e] << 32) | (uint)triangles[t + ((e + 1) % 3)];
        }

        Array.Sort(edges);
        for (int i = 0; i < edges.Length; i++)
        {
            long edge = edges[i];
            if (i > 0 && edges[i - 1] == edge)
                return false;
            if (Array.BinarySearch(edges, (edge << 32) | (long)((ulong)edge >> 32)) < 0)
                return false;
        }

        return true;
    }

    private static (Vector3[] Positions, int[] Triangles) Mesh(FigureField field, float cell, Vector3 shift)
    {
        var origin = field.BoundsMin - new Vector3(2.5f * cell) - shift;
        var extent = field.BoundsMax - field.BoundsMin + new Vector3(5f * cell);
        int nx = (int)MathF.Ceiling(extent.X / cell) + 1, ny = (int)MathF.Ceiling(extent.Y / cell) + 1, nz = (int)MathF.Ceiling(extent.Z / cell) + 1;
        var values = new float[nx * ny * nz];
        int bx = (nx + Block - 1) / Block, by = (ny + Block - 1) / Block, bz = (nz + Block - 1) / Block;

        Parallel.For(0, bx * by * bz, b =>
        {
            int x0 = b % bx * Block, y0 = b / bx % by * Block, z0 = b / (bx * by) * Block;
            var centre = origin + (new Vector3(x0, y0, z0) + new Vector3(Block * 0.5f)) * cell;
            float radius = Block * cell * 0.87f;
            Span<int> near = stackalloc int[field.Shapes.Length];
            int count = field.Near(centre, radius, near);
            near = near[..count];
            float atCentre = field.Distance(centre, near);
            bool uniform = MathF.Abs(atCentre) > (radius * 1.3f) + (2f * cell);
            for (int z = z0; z < Math.Min(z0 + Block, nz); z++)
                for (int y = y0; y < Math.Min(y0 + Block, ny); y++)
                    for (int x = x0; x < Math.Min(x0 + Block, nx); x++)
                        values[x + (nx * (y + (ny * z)))] = uniform ? atCentre : field.Distance(origin + (new Vector3(x, y, z) * cell), near);
        });

        // Keep the border outside whatever the field says there.
        for (int z = 0; z < nz; z++)
            for (int y = 0; y < ny; y++)
                for (int x = 0; x < nx; x++)
                    if (x == 0 || y == 0 || z == 0 || x == nx - 1 || y == ny - 1 || z == nz - 1)
                        values[x + (nx * (y + (ny * z)))] = MathF.Max(values[x + (nx * (y + (ny * z)))], cell);

        // A cell may hold more than one patch of surface (two sheets close together): each patch
        // gets its own vertex, found by linking the cell's crossed edges across its faces (a face
        // crossed on all four edges is settled by the sign at its centre, the same from both
        // cells that share it). This keeps the mesh a closed manifold.
        int cells = (nx - 1) * (ny - 1) * (nz - 1);
        var slot = new int[cells];
        var edgeVertex = new List<int>(16384 * 12);
        var positions = new List<Vector3>(16384);
        Span<float> f = stackalloc float[8];
        Span<int> parent = stackalloc int[12];
        Span<int> patchOf = stackalloc int[12];
        Span<Vector3> sums = stackalloc Vector3[12];
        Span<int> counts = stackalloc int[12];
        for (int z = 0; z < nz - 1; z++)
            for (int y = 0; y < ny - 1; y++)
                for (int x = 0; x < nx - 1; x++)
                {
                    int mask = 0;
                    for (int c = 0; c < 8; c++)
                    {
                        f[c] = values[(x + (c & 1)) + (nx * ((y + ((c >> 1) & 1)) + (ny * (z + (c >> 2)))))];
                        if (f[c] < 0f)
                            mask |= 1 << c;
                    }

                    int id = x + ((nx - 1) * (y + ((ny - 1) * z)));
                    if (mask == 0 || mask == 255)
                    {
                        slot[id] = -1;
                        continue;
                    }

                    for (int e = 0; e < 12; e++)
                        parent[e] = e;
                    for (int axis = 0; axis < 3; axis++)
                        for (int side = 0; side < 2; side++)
                            LinkFace(axis, side, mask, f, parent);

                    int patches = 0;
                    patchOf.Fill(-1);
                    for (int e = 0; e < 12; e++)
                    {
                        if (!Crossed(e, mask))
                            continue;
                        int root = Find(parent, e);
                        if (patchOf[root] < 0)
                        {
                            patchOf[root] = patches;
                            sums[patches] = Vector3.Zero;
                            counts[patches] = 0;
                            patches++;
                        }

                        int p = patchOf[root];
                        patchOf[e] = p;
                        var (c0, c1) = Ends(e);
                        float t = f[c0] / (f[c0] - f[c1]);
                        var a = Corner(c0);
                        sums[p] += a + ((Corner(c1) - a) * t);
                        counts[p]++;
                    }

                    slot[id] = edgeVertex.Count;
                    int first = positions.Count;
                    for (int p = 0; p < patches; p++)
                        positions.Add(origin + ((new Vector3(x, y, z) + (sums[p] / counts[p])) * cell));
                    for (int e = 0; e < 12; e++)
                    {
                        edgeVertex.Add(Crossed(e, mask) ? first + patchOf[Find(parent, e)] : -1);
                    }
                }

        var triangles = new List<int>(positions.Count * 6);

        // The vertex of the patch holding a grid edge (its axis, its low corner) in a cell next to it.
        int At(int x, int y, int z, int axis, int cx, int cy, int cz)
        {
            int corner = (x - cx) | ((y - cy) << 1) | ((z - cz) << 2);
            return edgeVertex[slot[cx + ((nx - 1) * (cy + ((ny - 1) * cz)))] + EdgeIndex(axis, corner)];
        }

        for (int z = 1; z < nz - 1; z++)
            for (int y = 1; y < ny - 1; y++)
                for (int x = 1; x < nx - 1; x++)
                {
                    bool inside = values[x + (nx * (y + (ny * z)))] < 0f;
                    // Edges along +x, +y, +z from this corner; the four cells around each.
                    if (inside != values[x + 1 + (nx * (y + (ny * z)))] < 0f)
                        Quad(triangles, positions, inside, At(x, y, z, 0, x, y - 1, z - 1), At(x, y, z, 0, x, y, z - 1), At(x, y, z, 0, x, y, z), At(x, y, z, 0, x, y - 1, z));
                    if (inside != values[x + (nx * (y + 1 + (ny * z)))] < 0f)
                        Quad(triangles, positions, inside, At(x, y, z, 1, x - 1, y, z - 1), At(x, y, z, 1, x - 1, y, z), At(x, y, z, 1, x, y, z), At(x, y, z, 1, x, y, z - 1));
                    if (inside != values[x + (nx * (y + (ny * (z + 1))))] < 0f)
                        Quad(triangles, positions, inside, At(x, y, z, 2, x - 1, y - 1, z), At(x, y, z, 2, x, y - 1, z), At(x, y, z, 2, x, y, z), At(x, y, z, 2, x - 1, y, z));
                }

        return ([.. positions], [.. triangles]);
    }

    private static Vector3 Corner(int c) => new(c & 1, (c >> 1) & 1, c >> 2);

    // Edge e runs along axis e / 4 from the corner whose other two bits are e % 4 (the next axis's bit first).
    private static int EdgeIndex(int axis, int corner)
    {
        int u = (axis + 1) % 3, v = (axis + 2) % 3;
        return (axis * 4) + ((corner >> u) & 1) + (((corner >> v) & 1) << 1);
    }

    private static (int, int) Ends(int e)
    {
        int axis = e / 4, u = (axis + 1) % 3, v = (axis + 2) % 3;
        int c = ((e & 1) << u) | (((e >> 1) & 1) << v);
        return (c, c | (1 << axis));
    }

    private static bool Crossed(int e, int mask)
    {
        var (a, b) = Ends(e);
        return ((mask >> a) & 1) != ((mask >> b) & 1);
    }

    private static int Find(Span<int> parent, int e)
    {
        while (parent[e] != e)
            e = parent[e] = parent[parent[e]];
        return e;
    }

    // On the face where corner bit axis == side, join the crossed edges that bound one region.
    private static void LinkFace(int axis, int side, int mask, ReadOnlySpan<float> f, Span<int> parent)
    {
        int u = (axis + 1) % 3, v = (axis + 2) % 3;
        int baseCorner = side << axis;
        // The face's corners in order around it, and the edges between neighbours.
        Span<int> corner = [baseCorner, baseCorner | (1 << u), baseCorner | (1 << u) | (1 << v), baseCorner | (1 << v)];
        Span<int> edge = stackalloc int[4];
        for (int i = 0; i < 4; i++)
        {
            int a = corner[i], b = corner[(i + 1) % 4];
            int along = (a ^ b) == (1 << u) ? u : v;
            edge[i] = EdgeIndex(along, a & b);
        }

        int crossed = 0;
        for (int i = 0; i < 4; i++)
            if (Crossed(edge[i], mask))
                crossed++;
        if (crossed == 2)
        {
            int first = -1;
            for (int i = 0; i < 4; i++)
                if (Crossed(edge[i], mask))
                {
                    if (first < 0)
                        first = edge[i];
                    else
                        Union(parent, first, edge[i]);
                }
        }
        else if (crossed == 4)
        {
            // The centre's sign says which diagonal pair joins across the face; the other two corners
            // are each cut off alone, and the two edges at such a corner bound one patch.
            float centre = (f[corner[0]] + f[corner[1]] + f[corner[2]] + f[corner[3]]) * 0.25f;
            bool centreInside = centre < 0f;
            for (int i = 0; i < 4; i++)
            {
                bool cornerInside = ((mask >> corner[i]) & 1) != 0;
                if (cornerInside != centreInside)
                    Union(parent, edge[(i + 3) % 4], edge[i]);
            }
        }
    }

    private static void Union(Span<int> parent, int a, int b)
    {
        int ra = Find(parent, a), rb = Find(parent, b);
        if (ra != rb)
            parent[ra] = rb;
    }

    // a-b-c-d wind counter-clockwise about the edge's axis; an edge leaving the inside faces along it.
    private static void Quad(List<int> tris, List<Vector3> p, bool inside, int a, int b, int c, int d)
    {
        if (!inside)
            (b, d) = (d, b);
        float ac = MathF.Min(Area(p[a], p[b], p[c]), Area(p[a], p[c], p[d]));
        float bd = MathF.Min(Area(p[a], p[b], p[d]), Area(p[b], p[c], p[d]));
        if (ac >= bd)
        {
            tris.Add(a); tris.Add(b); tris.Add(c);
            tris.Add(a); tris.Add(c); tris.Add(d);
        }
        else
        {
            tris.Add(a); tris.Add(b); tris.Add(d);
            tris.Add(b); tris.Add(c); tris.Add(d);
        }
    }

    private static float Area(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).LengthSquared();
}
