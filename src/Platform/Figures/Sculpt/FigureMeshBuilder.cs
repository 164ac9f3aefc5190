using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>
/// Turns a figure's field into its skinned mesh: surface nets for the shape, the field's gradient
/// for normals, the nearest piece for colour, material and sway, and bone weights from how near
/// each bone's pieces lie (smoothed over the surface, the four strongest kept and summing to one).
/// Garments and hair follow their one bone. The face's coordinates are measured from the head.
/// </summary>
public static class FigureMeshBuilder
{
    /// <summary>Where the eyes sit above the head's joint and how wide a face unit is, in units of an average head.</summary>
    public const float EyeLine = 0.062f;
    public const float FaceUnit = 0.061f;

    /// <summary>
    /// Meshes the field on a grid of <paramref name="cell"/>. With a <paramref name="detailCell"/>,
    /// each limb's detail pieces (a hand's palm and fingers) are meshed apart on that finer grid
    /// and join the mesh as a closed piece of their own, overlapping the wrist; without one, the
    /// detail is left out and its coarse stand-ins are meshed with the rest.
    /// </summary>
    public static MeshAsset Build(string name, FigureField field, Skeleton skeleton, ReadOnlySpan<Matrix4x4> rest, float cell, float detailCell = 0f)
    {
        var all = field.Shapes;
        bool detailed = false, apart = false;
        foreach (ref readonly var s in all)
        {
            detailed |= s.Detail;
            apart |= s.Detail || s.StandIn;
        }

        if (!apart)
            return Single(name, field, skeleton, rest, cell);
        bool fine = detailed && detailCell > 0f;
        var main = new List<FieldShape>(all.Length);
        foreach (ref readonly var s in all)
            if (fine ? !s.Detail && !s.StandIn : !s.Detail)
                main.Add(s);
        var mesh = Single(name, Like(field, main), skeleton, rest, cell);
        if (!fine)
            return mesh;

        // One finer mesh per limb that has detail.
        var pieces = new List<FieldShape>();
        for (int group = 1; group < 5; group++)
        {
            pieces.Clear();
            foreach (ref readonly var s in all)
                if (s.Detail && s.Group == group)
                    pieces.Add(s);
            if (pieces.Count > 0)
                mesh = Join(mesh, Single(name, Like(field, pieces), skeleton, rest, detailCell));
        }

        return mesh;
    }

    private static FigureField Like(FigureField field, List<FieldShape> shapes) => new(shapes, field.BodyBlend, field.HairBlend, field.HandBlend);

    // Two closed meshes as one.
    private static MeshAsset Join(MeshAsset a, MeshAsset b)
    {
        int n = a.VertexCount + b.VertexCount;
        if (n > ushort.MaxValue)
            throw new InvalidOperationException($"the mesh of {a.Name} has {n} vertices, more than one mesh holds");
        var indices = new ushort[a.Indices.Length + b.Indices.Length];
        a.Indices.CopyTo(indices, 0);
        for (int i = 0; i < b.Indices.Length; i++)
            indices[a.Indices.Length + i] = (ushort)(b.Indices[i] + a.VertexCount);
        return new MeshAsset(a.Name, [.. a.Positions, .. b.Positions], [.. a.Normals, .. b.Normals], [.. a.Colours, .. b.Colours], [.. a.Materials, .. b.Materials],
            [.. a.Sway, .. b.Sway], [.. a.Detail, .. b.Detail], [.. a.Bones, .. b.Bones], [.. a.Weights, .. b.Weights], indices);
    }

    private static MeshAsset Single(string name, FigureField field, Skeleton skeleton, ReadOnlySpan<Matrix4x4> rest, float cell)
    {
        var (positions, triangles) = SurfaceNets.Mesh(field, cell);
        int n = positions.Length;
        if (n > ushort.MaxValue)
            throw new InvalidOperationException($"the mesh of {name} has {n} vertices, more than one mesh holds");

        var shapes = field.Shapes.ToArray();
        var normals = new Vector3[n];
        var colours = new Colour[n];
        var materials = new byte[n];
        var sway = new float[n];
        var detail = new Vector2[n];
        var nearest = new int[n];
        var dense = new float[n * Bones.Count];
        var head = rest[(int)Bone.Head].Translation;
        float faceUnit = FaceUnit * skeleton.HeadScale;
        float blend = 0.045f * skeleton.ContentScale;

        var cloth = new bool[n];
        var skirt = new bool[n];
        float hipJoint = rest[(int)Bone.Hips].Translation.Y - (0.03f * skeleton.BodyScale);
        var drape = new DrapeFrame(rest[(int)Bone.LeftThigh].Translation, rest[(int)Bone.RightThigh].Translation, hipJoint,
            rest[(int)Bone.LeftShin].Translation.Y, rest[(int)Bone.RightShin].Translation.Y, skeleton.ContentScale);
        Parallel.For(0, n, v =>
        {
            var p = positions[v];
            // Only pieces that can reach the vertex are measured: a few of the figure's many.
            Span<int> close = stackalloc int[shapes.Length];
            close = close[..field.Near(p, cell + 0.01f, close)];
            normals[v] = field.Normal(p, cell * 0.5f, close);
            int k = field.Nearest(p, close);
            nearest[v] = k;
            ref readonly var piece = ref shapes[k];
            ref readonly var paint = ref shapes[field.Colouring(p, k, close)];
            bool bare = IsBare(paint, p);
            colours[v] = bare ? paint.Bare : paint.Colour;
            var local = p - head;
            detail[v] = new Vector2(local.X / faceUnit, (local.Y - (EyeLine * skeleton.HeadScale)) / faceUnit);
            var material = bare ? SurfaceMaterial.Skin : paint.Material;
            if (material == SurfaceMaterial.Face && (normals[v].Z < 0.15f || local.Y < 0f))
                material = SurfaceMaterial.Skin;
            materials[v] = (byte)material;
            cloth[v] = paint.Layer == FieldLayer.Body && material == SurfaceMaterial.Cloth;
            float span = piece.Top - piece.Bottom;
            sway[v] = piece.Sway * (span > 1e-6f ? Math.Clamp((piece.Top - p.Y) / span, 0f, 1f) : 0f);

            var w = dense.AsSpan(v * Bones.Count, Bones.Count);
            // A skirt or robe below the hip joints follows the legs inside it, so a bent knee
            // lifts the hem with it instead of poking through.
            bool legs = piece.Layer == FieldLayer.Garment && piece.Bone == Bone.Hips && piece.Sway > 0f && p.Y < hipJoint;
            if (piece.Layer != FieldLayer.Body && !legs)
            {
                w[(int)piece.Bone] = 1f;
                return;
            }

            if (legs)
            {
                skirt[v] = true;
                BoneWeights.Drape(w, p, drape);
                return;
            }

            Span<float> near = stackalloc float[Bones.Count];
            near.Fill(float.MaxValue);
            float least = float.MaxValue;
            // Only the vertex's own limb (or the trunk) and the joint it hangs from may pull on it:
            // a hand resting on the thigh must not follow the leg.
            int group = piece.Group;
            Span<int> reachable = stackalloc int[shapes.Length];
            reachable = reachable[..field.Near(p, blend + cell, reachable)];
            foreach (int i in reachable)
            {
                if (shapes[i].Layer != FieldLayer.Body || !FigureField.Reaches(group, shapes[i]))
                    continue;
                float d = shapes[i].Distance(p);
                int bone = (int)shapes[i].Bone;
                near[bone] = MathF.Min(near[bone], d);
                least = MathF.Min(least, d);
            }

            for (int bone = 0; bone < Bones.Count; bone++)
            {
                float t = 1f - Math.Clamp((near[bone] - least) / blend, 0f, 1f);
                w[bone] = t * t;
            }
        });

        var neighbours = Neighbours(triangles, n);
        Settle(neighbours, cloth, colours, materials);
        Settle(neighbours, cloth, colours, materials);
        var sides = Sides(cloth, colours, materials, nearest, shapes);
        Straighten(field, positions, normals, triangles, neighbours, sides, cell);
        SmoothClothNormals(normals, neighbours, sides, materials);
        SmoothHair(positions, triangles, neighbours, materials);
        Smooth(dense, neighbours, n, shapes, nearest, skirt);

        var boneSets = new BoneSet[n];
        var weights = new Vector4[n];
        for (int v = 0; v < n; v++)
            if (!BoneWeights.Strongest(dense.AsSpan(v * Bones.Count, Bones.Count), out boneSets[v], out weights[v]))
            {
                boneSets[v] = new BoneSet((byte)shapes[nearest[v]].Bone, 0, 0, 0);
                weights[v] = new Vector4(1f, 0f, 0f, 0f);
            }

        var indices = new ushort[triangles.Length];
        for (int i = 0; i < triangles.Length; i++)
            indices[i] = (ushort)triangles[i];
        var mesh = new MeshAsset(name, positions, normals, colours, materials, sway, detail, boneSets, weights, indices);
        return ColourSeams.Split(mesh, p => PaintAt(field, shapes, p, cell));
    }

    // The paint of a point as the vertices get theirs (the face counted as skin).
    private static (Colour, byte) PaintAt(FigureField field, FieldShape[] shapes, Vector3 p, float cell)
    {
        Span<int> close = stackalloc int[shapes.Length];
        close = close[..field.Near(p, cell + 0.01f, close)];
        int k = field.Nearest(p, close);
        ref readonly var paint = ref shapes[field.Colouring(p, k, close)];
        return IsBare(paint, p) ? (paint.Bare, (byte)SurfaceMaterial.Skin) : (paint.Colour, (byte)paint.Material);
    }

    // Cloth that covers its bone only partly shows skin beyond its hem.
    private static bool IsBare(in FieldShape paint, Vector3 p) => paint.Material == SurfaceMaterial.Cloth && !paint.Covers(p);

    private static List<int>[] Neighbours(int[] triangles, int n)
    {
        var neighbours = new List<int>[n];
        for (int i = 0; i < triangles.Length; i += 3)
            for (int e = 0; e < 3; e++)
            {
                int a = triangles[i + e], b = triangles[i + ((e + 1) % 3)];
                (neighbours[a] ??= new List<int>(6)).Add(b);
                (neighbours[b] ??= new List<int>(6)).Add(a);
            }

        return neighbours;
    }

    // A body vertex whose cloth or skin disagrees with most of its neighbours takes theirs: a hem
    // is a clean line, not a fringe of specks where two pieces are about as near.
    private static void Settle(List<int>[] neighbours, bool[] cloth, Colour[] colours, byte[] materials)
    {
        var was = (bool[])cloth.Clone();
        for (int v = 0; v < was.Length; v++)
        {
            var around = neighbours[v];
            if (around is null || (materials[v] != (byte)SurfaceMaterial.Skin && !was[v]))
                continue;
            int other = -1, agree = 0, disagree = 0;
            foreach (int u in around)
            {
                if (materials[u] != (byte)SurfaceMaterial.Skin && !was[u])
                    continue;
                if (was[u] == was[v])
                    agree++;
                else
                {
                    disagree++;
                    other = u;
                }
            }

            if (other >= 0 && disagree > 2 * agree)
            {
                colours[v] = colours[other];
                materials[v] = materials[other];
                cloth[v] = was[other];
            }
        }
    }

    // A hem runs through the grid's cells at a slant, so the vertices either side of it zigzag.
    // Each one slides along the surface towards the middle of its neighbours on the same side of
    // the hem (a fraction of a cell at most, and back onto the surface): the hem reads as a line.
    // Which side of a colour edge a vertex lies on: its colour, with bit 24 set on garments (a
    // body's edges are skin to cloth or one cloth to another, a garment's a hem band on a robe);
    // -1 for the rest (hair and face keep theirs).
    private static int[] Sides(bool[] cloth, Colour[] colours, byte[] materials, int[] nearest, FieldShape[] shapes)
    {
        var sides = new int[cloth.Length];
        for (int v = 0; v < sides.Length; v++)
        {
            var layer = shapes[nearest[v]].Layer;
            bool body = cloth[v] || (materials[v] == (byte)SurfaceMaterial.Skin && layer == FieldLayer.Body);
            if (!body && layer != FieldLayer.Garment)
            {
                sides[v] = -1;
                continue;
            }

            var c = colours[v];
            int rgb = (Channel(c.R) << 16) | (Channel(c.G) << 8) | Channel(c.B);
            sides[v] = body ? rgb : rgb | (1 << 24);
        }

        return sides;
    }

    private static int Channel(float x) => (int)(Math.Clamp(x, 0f, 1f) * 255f);

    private static bool SameClass(int a, int b) => a >= 0 && b >= 0 && (a >> 24) == (b >> 24);

    // The grid leaves cloth's normals a little uneven, and the cel shading turns that into blots
    // along the light's edge; a few rounds of neighbour averages over cloth (not across the crease
    // between a garment and the body) leave the shade a clean sweep.
    private static void SmoothClothNormals(Vector3[] normals, List<int>[] neighbours, int[] sides, byte[] materials)
    {
        int n = normals.Length;
        var next = new Vector3[n];
        for (int pass = 0; pass < 3; pass++)
        {
            Parallel.For(0, n, v =>
            {
                next[v] = normals[v];
                if (materials[v] != (byte)SurfaceMaterial.Cloth || neighbours[v] is not { } around)
                    return;
                var sum = normals[v] * 2f;
                foreach (int u in around)
                    if (SameClass(sides[v], sides[u]))
                        sum += normals[u];
                float len = sum.Length();
                if (len > 1e-6f)
                    next[v] = sum / len;
            });
            Array.Copy(next, normals, n);
        }
    }

    private static void Straighten(FigureField field, Vector3[] positions, Vector3[] normals, int[] triangles, List<int>[] neighbours, int[] sides, float cell)
    {
        int n = positions.Length;
        // Edges run between two colours of one class: skin and cloth or two cloths on the body, two cloths on garments.
        bool Apart(int v, int u) => sides[u] != sides[v] && SameClass(sides[u], sides[v]);
        var edge = new bool[n];
        for (int v = 0; v < n; v++)
        {
            if (neighbours[v] is not { } around || sides[v] < 0)
                continue;
            foreach (int u in around)
                if (Apart(v, u))
                {
                    edge[v] = true;
                    break;
                }
        }

        var start = (Vector3[])positions.Clone();
        var next = new Vector3[n];
        float most = 0.4f * cell;
        for (int pass = 0; pass < 3; pass++)
        {
            Parallel.For(0, n, v =>
            {
                next[v] = positions[v];
                if (!edge[v])
                    return;
                var sum = Vector3.Zero;
                int count = 0;
                foreach (int u in neighbours[v])
                    if (edge[u] && sides[u] == sides[v])
                    {
                        sum += positions[u];
                        count++;
                    }

                if (count < 2)
                    return;
                var p = Vector3.Lerp(positions[v], sum / count, 0.5f);
                var shift = p - start[v];
                if (shift.Length() > most)
                    p = start[v] + (shift * (most / shift.Length()));
                Span<int> close = stackalloc int[field.Shapes.Length];
                close = close[..field.Near(p, cell + 0.01f, close)];
                for (int k = 0; k < 2; k++)
                    p -= field.Normal(p, cell * 0.5f, close) * field.Distance(p, close);
                next[v] = p;
            });
            Array.Copy(next, positions, n);
        }

        // A triangle the sliding squeezed flat or turned over gets its corners back where they were.
        Unsquash(positions, start, triangles, edge, 0.5f);

        Parallel.For(0, n, v =>
        {
            if (!edge[v])
                return;
            Span<int> close = stackalloc int[field.Shapes.Length];
            close = close[..field.Near(positions[v], cell + 0.01f, close)];
            normals[v] = field.Normal(positions[v], cell * 0.5f, close);
        });
    }

    // Thin locks and their tips cross the grid at a slant, so the vertices along them step like
    // stairs. A few rounds of Taubin smoothing (a step in, a slightly larger step out, so nothing
    // shrinks) over the hair's inner vertices take the steps out; the edge of the hair stays put.
    private static void SmoothHair(Vector3[] positions, int[] triangles, List<int>[] neighbours, byte[] materials)
    {
        int n = positions.Length;
        var inner = new bool[n];
        for (int v = 0; v < n; v++)
        {
            if (materials[v] != (byte)SurfaceMaterial.Hair || neighbours[v] is not { } around)
                continue;
            bool all = true;
            foreach (int u in around)
                all &= materials[u] == (byte)SurfaceMaterial.Hair;
            inner[v] = all;
        }

        var start = (Vector3[])positions.Clone();
        var next = new Vector3[n];
        for (int round = 0; round < 8; round++)
        {
            float factor = round % 2 == 0 ? 0.5f : -0.53f;
            for (int v = 0; v < n; v++)
            {
                next[v] = positions[v];
                if (!inner[v])
                    continue;
                var sum = Vector3.Zero;
                var around = neighbours[v];
                foreach (int u in around)
                    sum += positions[u];
                next[v] = positions[v] + (((sum / around.Count) - positions[v]) * factor);
            }

            Array.Copy(next, positions, n);
        }

        // A triangle the smoothing squeezed flat or turned over gets its corners back.
        Unsquash(positions, start, triangles, inner, 0f);
    }

    // Puts back the corners of each triangle touching a moved vertex that a move left under a fifth
    // of its area or turned more than acos(minCosine) from where it faced; a few rounds, as putting
    // one back can squash a neighbour, and after the last everything goes back.
    // Twice the least area of a triangle the mesher leaves (SurfaceNets' sliver check).
    private const float SliverCross = 2.2e-9f;

    private static void Unsquash(Vector3[] positions, Vector3[] start, int[] triangles, bool[] moved, float minCosine)
    {
        for (int round = 0; round < 4; round++)
        {
            bool reverted = false;
            for (int t = 0; t < triangles.Length; t += 3)
            {
                int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
                if (!moved[a] && !moved[b] && !moved[c])
                    continue;
                var now = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                var was = Vector3.Cross(start[b] - start[a], start[c] - start[a]);
                // (A fifth of a small triangle can be a sliver the mesher itself would not leave.)
                if (now.Length() > MathF.Max(0.2f * was.Length(), SliverCross) && Vector3.Dot(now, was) > minCosine * now.Length() * was.Length())
                    continue;
                positions[a] = start[a];
                positions[b] = start[b];
                positions[c] = start[c];
                reverted = true;
            }

            if (!reverted)
                return;
            if (round == 3)
                Array.Copy(start, positions, positions.Length);
        }
    }

    // Two passes of neighbour averages over the body's (and the skirts') weights, so a joint's crease spreads over a few cells.
    private static void Smooth(float[] dense, List<int>[] neighbours, int n, FieldShape[] shapes, int[] nearest, bool[] skirt)
    {
        bool Joins(int v, int u) => skirt[v]
            ? skirt[u]
            : !skirt[u] && shapes[nearest[u]].Layer == FieldLayer.Body && FigureField.Reaches(shapes[nearest[v]].Group, shapes[nearest[u]]);

        var next = new float[dense.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            Parallel.For(0, n, v =>
            {
                var own = dense.AsSpan(v * Bones.Count, Bones.Count);
                var into = next.AsSpan(v * Bones.Count, Bones.Count);
                var around = neighbours[v];
                if (around is null || (!skirt[v] && shapes[nearest[v]].Layer != FieldLayer.Body))
                {
                    own.CopyTo(into);
                    return;
                }

                for (int b = 0; b < Bones.Count; b++)
                    into[b] = own[b] * 2f;
                int count = 2;
                foreach (int u in around)
                {
                    if (!Joins(v, u))
                        continue;
                    var theirs = dense.AsSpan(u * Bones.Count, Bones.Count);
                    for (int b = 0; b < Bones.Count; b++)
                        into[b] += theirs[b];
                    count++;
                }

                for (int b = 0; b < Bones.Count; b++)
                    into[b] /= count;
            });
            next.CopyTo(dense, 0);
        }
    }
}
