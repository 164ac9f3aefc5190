using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>
/// Cuts the triangles that straddle two colours (or a colour and a material) so each piece has
/// one: where a shirt meets shorts or skin the colour changes on a line through the mid-points of
/// the edges that cross it, instead of a smear a cell wide. The cut's vertices come in one copy per
/// side with the same position and normal, so the surface stays closed and the ink line unbroken.
/// Given the paint at any point, each cut is sought along its edge where the paint changes, so a
/// hem follows its piece's line rather than the grid's steps.
/// </summary>
public static class ColourSeams
{
    private const float Tiny = 0.001f;
    private const float TinyArea = 4e-8f;

    public static MeshAsset Split(MeshAsset mesh, Func<Vector3, (Colour Colour, byte Material)>? paintAt = null)
    {
        int n = mesh.VertexCount;
        var keys = new long[n];
        for (int v = 0; v < n; v++)
            keys[v] = Key(mesh.Colours[v], mesh.Materials[v]);
        var idx = mesh.Indices;
        var colours = mesh.Colours;
        var materials = mesh.Materials;
        // Cutting an edge shorter than a millimetre, or a triangle too small to share (its pieces can be
        // a twenty-fifth of it), would leave slivers of no area: their corners take one colour.
        for (int t = 0; t < idx.Length; t += 3)
            for (int e = 0; e < 3; e++)
            {
                int p = idx[t + e], q = idx[t + ((e + 1) % 3)];
                if (keys[p] == keys[q])
                    continue;
                var at = mesh.Positions;
                float area = Vector3.Cross(at[idx[t + 1]] - at[idx[t]], at[idx[t + 2]] - at[idx[t]]).Length() * 0.5f;
                if (Vector3.DistanceSquared(at[p], at[q]) > Tiny * Tiny && area > TinyArea)
                    continue;
                if (ReferenceEquals(colours, mesh.Colours))
                {
                    colours = (Colour[])mesh.Colours.Clone();
                    materials = (byte[])mesh.Materials.Clone();
                }

                int keep = Math.Min(p, q), take = Math.Max(p, q);
                keys[take] = keys[keep];
                colours[take] = colours[keep];
                materials[take] = materials[keep];
            }

        if (!ReferenceEquals(colours, mesh.Colours))
            mesh = new MeshAsset(mesh.Name, mesh.Positions, mesh.Normals, colours, materials, mesh.Sway, mesh.Detail, mesh.Bones, mesh.Weights, idx);

        // Where each edge between two colours is cut, sought for all of them at once.
        var along = new Dictionary<(int, int), float>();
        var edges = new List<(int, int)>();
        for (int t = 0; t < idx.Length; t += 3)
            for (int e = 0; e < 3; e++)
            {
                int p = idx[t + e], q = idx[t + ((e + 1) % 3)];
                if (keys[p] != keys[q] && along.TryAdd((Math.Min(p, q), Math.Max(p, q)), 0.5f))
                    edges.Add((Math.Min(p, q), Math.Max(p, q)));
            }

        if (edges.Count == 0)
            return mesh;
        var crossing = new float[edges.Count];
        var seen = mesh;
        Parallel.For(0, edges.Count, i => crossing[i] = Crossing(seen, keys, edges[i].Item1, edges[i].Item2, paintAt));
        for (int i = 0; i < edges.Count; i++)
            along[edges[i]] = crossing[i];

        var b = new Builder(mesh);
        var cuts = new Dictionary<(int, int, int), int>();
        var triangles = new List<int>(idx.Length + (idx.Length / 8));

        // The copy of the middle of edge a-b that belongs to the side of vertex `side`.
        int Middle(int a, int c, int side)
        {
            var key = (Math.Min(a, c), Math.Max(a, c), side);
            if (!cuts.TryGetValue(key, out int at))
            {
                at = b.Cut(side, key.Item1, key.Item2, along[(key.Item1, key.Item2)]);
                cuts[key] = at;
            }

            return at;
        }

        for (int t = 0; t < idx.Length; t += 3)
        {
            int i0 = idx[t], i1 = idx[t + 1], i2 = idx[t + 2];
            long k0 = keys[i0], k1 = keys[i1], k2 = keys[i2];
            if (k0 == k1 && k1 == k2)
            {
                triangles.Add(i0);
                triangles.Add(i1);
                triangles.Add(i2);
                continue;
            }

            if (k0 != k1 && k1 != k2 && k0 != k2)
            {
                // Three colours meet: each corner keeps the part nearest it, round the centre.
                int g0 = b.Blend(i0, i0, i1, i2), g1 = b.Blend(i1, i0, i1, i2), g2 = b.Blend(i2, i0, i1, i2);
                Corner(triangles, i0, Middle(i0, i1, i0), g0, Middle(i2, i0, i0));
                Corner(triangles, i1, Middle(i1, i2, i1), g1, Middle(i0, i1, i1));
                Corner(triangles, i2, Middle(i2, i0, i2), g2, Middle(i1, i2, i2));
                continue;
            }

            // Two corners share a colour: turn the triangle so the odd one is c.
            int a = i0, bb = i1, c = i2;
            if (k0 == k2)
                (a, bb, c) = (i2, i0, i1);
            else if (k1 == k2)
                (a, bb, c) = (i1, i2, i0);
            int ac = Middle(a, c, a), bc = Middle(bb, c, bb);
            // The quad a, b, bc, ac in two triangles, split along the diagonal that leaves neither a sliver.
            if (Least(b, a, bb, bc, ac) >= Least(b, bb, bc, ac, a))
            {
                Add(triangles, a, bb, bc);
                Add(triangles, a, bc, ac);
            }
            else
            {
                Add(triangles, bb, bc, ac);
                Add(triangles, bb, ac, a);
            }

            triangles.Add(Middle(a, c, c));
            triangles.Add(Middle(bb, c, c));
            triangles.Add(c);
        }

        if (b.Count > ushort.MaxValue)
            throw new InvalidOperationException($"the mesh of {mesh.Name} has {b.Count} vertices with its colour edges cut, more than one mesh holds");
        var indices = new ushort[triangles.Count];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)triangles[i];
        return b.Finish(indices);
    }

    // Where along p-q the paint turns from p's to q's: halving the span a few times (a sixteenth of
    // the edge), or the middle when the paint there is neither (a third colour, or a vertex that took
    // its neighbours' colour).
    private static float Crossing(MeshAsset mesh, long[] keys, int p, int q, Func<Vector3, (Colour Colour, byte Material)>? paintAt)
    {
        if (paintAt is null)
            return 0.5f;
        float lo = 0f, hi = 1f;
        for (int step = 0; step < 4; step++)
        {
            float mid = (lo + hi) * 0.5f;
            var (colour, material) = paintAt(Vector3.Lerp(mesh.Positions[p], mesh.Positions[q], mid));
            long k = Key(colour, material);
            if (k == keys[p])
                lo = mid;
            else if (k == keys[q])
                hi = mid;
            else
                return step == 0 ? 0.5f : mid;
        }

        // Not too near either end, so no sliver is left without area.
        return Math.Clamp((lo + hi) * 0.5f, 0.2f, 0.8f);
    }

    private static void Add(List<int> triangles, int p, int q, int r)
    {
        triangles.Add(p);
        triangles.Add(q);
        triangles.Add(r);
    }

    // The smaller area of the quad p, q, r, s cut along p-r.
    private static float Least(Builder b, int p, int q, int r, int s) => MathF.Min(b.Area(p, q, r), b.Area(p, r, s));

    // The corner's quarter of a three-colour triangle: corner, the middle of its next edge, the centre, the middle of its last edge.
    private static void Corner(List<int> triangles, int corner, int next, int centre, int last)
    {
        triangles.Add(corner);
        triangles.Add(next);
        triangles.Add(centre);
        triangles.Add(corner);
        triangles.Add(centre);
        triangles.Add(last);
    }

    // Face and skin are one colour and blend on purpose (the face is drawn over it), so they share a key.
    internal static long Key(Colour c, byte material)
    {
        if (material == (byte)SurfaceMaterial.Face)
            material = (byte)SurfaceMaterial.Skin;
        long rgba = ((long)Channel(c.R) << 24) | ((long)Channel(c.G) << 16) | ((long)Channel(c.B) << 8) | (long)Channel(c.A);
        return (rgba << 8) | material;
    }

    private static int Channel(float x) => (int)(Math.Clamp(x, 0f, 1f) * 255f + 0.5f);

    private sealed class Builder
    {
        private readonly MeshAsset _mesh;
        private readonly List<Vector3> _positions;
        private readonly List<Vector3> _normals;
        private readonly List<Colour> _colours;
        private readonly List<byte> _materials;
        private readonly List<float> _sway;
        private readonly List<Vector2> _detail;
        private readonly List<BoneSet> _bones;
        private readonly List<Vector4> _weights;

        public Builder(MeshAsset mesh)
        {
            _mesh = mesh;
            int room = mesh.VertexCount + (mesh.VertexCount / 6);
            _positions = new List<Vector3>(room);
            _positions.AddRange(mesh.Positions);
            _normals = new List<Vector3>(room);
            _normals.AddRange(mesh.Normals);
            _colours = new List<Colour>(room);
            _colours.AddRange(mesh.Colours);
            _materials = new List<byte>(room);
            _materials.AddRange(mesh.Materials);
            _sway = new List<float>(room);
            _sway.AddRange(mesh.Sway);
            _detail = new List<Vector2>(room);
            _detail.AddRange(mesh.Detail);
            _bones = new List<BoneSet>(room);
            _bones.AddRange(mesh.Bones);
            _weights = new List<Vector4>(room);
            _weights.AddRange(mesh.Weights);
        }

        public int Count => _positions.Count;

        public float Area(int p, int q, int r) => Vector3.Cross(_positions[q] - _positions[p], _positions[r] - _positions[p]).Length();

        /// <summary>A new vertex at the mean of p, q and r, coloured like <paramref name="side"/>.</summary>
        public int Blend(int side, int p, int q, int r) => Add(side, p, 1f / 3f, q, 1f / 3f, r, 1f / 3f);

        /// <summary>A new vertex t of the way from p to q, coloured like <paramref name="side"/>.</summary>
        public int Cut(int side, int p, int q, float t) => Add(side, p, 1f - t, q, t, p, 0f);

        private int Add(int side, int p, float wp, int q, float wq, int r, float wr)
        {
            var m = _mesh;
            var normal = (m.Normals[p] * wp) + (m.Normals[q] * wq) + (m.Normals[r] * wr);
            Span<float> weight = stackalloc float[Bones.Count];
            weight.Clear();
            AddWeights(weight, p, wp);
            AddWeights(weight, q, wq);
            AddWeights(weight, r, wr);
            float length = normal.Length();
            _positions.Add((m.Positions[p] * wp) + (m.Positions[q] * wq) + (m.Positions[r] * wr));
            _normals.Add(length > 1e-6f ? normal / length : m.Normals[side]);
            _colours.Add(m.Colours[side]);
            _materials.Add(m.Materials[side]);
            _sway.Add((m.Sway[p] * wp) + (m.Sway[q] * wq) + (m.Sway[r] * wr));
            _detail.Add((m.Detail[p] * wp) + (m.Detail[q] * wq) + (m.Detail[r] * wr));
            BoneWeights.Strongest(weight, out var bones, out var weights);
            _bones.Add(bones);
            _weights.Add(weights);
            return _positions.Count - 1;
        }

        public MeshAsset Finish(ushort[] indices) => new(_mesh.Name, [.. _positions], [.. _normals], [.. _colours], [.. _materials],
            [.. _sway], [.. _detail], [.. _bones], [.. _weights], indices);

        private void AddWeights(Span<float> weight, int v, float share)
        {
            var set = _mesh.Bones[v];
            var w = _mesh.Weights[v] * share;
            weight[set.A] += w.X;
            weight[set.B] += w.Y;
            weight[set.C] += w.Z;
            weight[set.D] += w.W;
        }
    }
}
