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

    public static MeshAsset Build(string name, FigureField field, Skeleton skeleton, ReadOnlySpan<Matrix4x4> rest, float cell)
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

        Parallel.For(0, n, v =>
        {
            var p = positions[v];
            normals[v] = field.Normal(p, cell * 0.5f);
            int k = field.Nearest(p);
            nearest[v] = k;
            ref readonly var piece = ref shapes[k];
            colours[v] = piece.Colour;
            var local = p - head;
            detail[v] = new Vector2(local.X / faceUnit, (local.Y - (EyeLine * skeleton.HeadScale)) / faceUnit);
            var material = piece.Material;
            if (material == SurfaceMaterial.Face && (normals[v].Z < 0.15f || local.Y < 0f))
                material = SurfaceMaterial.Skin;
            materials[v] = (byte)material;
            float span = piece.Top - piece.Bottom;
            sway[v] = piece.Sway * (span > 1e-6f ? Math.Clamp((piece.Top - p.Y) / span, 0f, 1f) : 0f);

            var w = dense.AsSpan(v * Bones.Count, Bones.Count);
            if (piece.Layer != FieldLayer.Body)
            {
                w[(int)piece.Bone] = 1f;
                return;
            }

            Span<float> near = stackalloc float[Bones.Count];
            near.Fill(float.MaxValue);
            float least = float.MaxValue;
            // Only the vertex's own limb (or the trunk) and the joint it hangs from may pull on it:
            // a hand resting on the thigh must not follow the leg.
            int group = piece.Group;
            for (int i = 0; i < shapes.Length; i++)
            {
                if (shapes[i].Layer != FieldLayer.Body || !Related(group, shapes[i]))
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

        Smooth(dense, triangles, n, shapes, nearest);

        var boneSets = new BoneSet[n];
        var weights = new Vector4[n];
        Span<int> top = stackalloc int[4];
        Span<float> topW = stackalloc float[4];
        for (int v = 0; v < n; v++)
        {
            var w = dense.AsSpan(v * Bones.Count, Bones.Count);
            top.Clear();
            topW.Clear();
            for (int bone = 0; bone < Bones.Count; bone++)
            {
                float x = w[bone];
                for (int slot = 0; slot < 4; slot++)
                {
                    if (x <= topW[slot])
                        continue;
                    for (int j = 3; j > slot; j--)
                    {
                        top[j] = top[j - 1];
                        topW[j] = topW[j - 1];
                    }

                    top[slot] = bone;
                    topW[slot] = x;
                    break;
                }
            }

            float sum = topW[0] + topW[1] + topW[2] + topW[3];
            if (sum <= 0f)
            {
                topW[0] = 1f;
                top[0] = (int)shapes[nearest[v]].Bone;
                sum = 1f;
            }

            boneSets[v] = new BoneSet((byte)top[0], (byte)top[1], (byte)top[2], (byte)top[3]);
            weights[v] = new Vector4(topW[0], topW[1], topW[2], topW[3]) / sum;
        }

        var indices = new ushort[triangles.Length];
        for (int i = 0; i < triangles.Length; i++)
            indices[i] = (ushort)triangles[i];
        return new MeshAsset(name, positions, normals, colours, materials, sway, detail, boneSets, weights, indices);
    }

    // The trunk reaches the first bone of each limb; a limb reaches the trunk piece it hangs from.
    private static bool Related(int group, in FieldShape other)
    {
        if (other.Group == group)
            return true;
        if (group == 0)
            return other.Bone is Bone.LeftUpperArm or Bone.RightUpperArm or Bone.LeftThigh or Bone.RightThigh;
        return group switch
        {
            1 => other.Bone == Bone.LeftShoulder,
            2 => other.Bone == Bone.RightShoulder,
            _ => other.Bone == Bone.Hips,
        };
    }

    // Two passes of neighbour averages over the body's weights, so a joint's crease spreads over a few cells.
    private static void Smooth(float[] dense, int[] triangles, int n, FieldShape[] shapes, int[] nearest)
    {
        var neighbours = new List<int>[n];
        for (int i = 0; i < triangles.Length; i += 3)
            for (int e = 0; e < 3; e++)
            {
                int a = triangles[i + e], b = triangles[i + ((e + 1) % 3)];
                (neighbours[a] ??= new List<int>(6)).Add(b);
                (neighbours[b] ??= new List<int>(6)).Add(a);
            }

        var next = new float[dense.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            Parallel.For(0, n, v =>
            {
                var own = dense.AsSpan(v * Bones.Count, Bones.Count);
                var into = next.AsSpan(v * Bones.Count, Bones.Count);
                var around = neighbours[v];
                if (around is null || shapes[nearest[v]].Layer != FieldLayer.Body)
                {
                    own.CopyTo(into);
                    return;
                }

                for (int b = 0; b < Bones.Count; b++)
                    into[b] = own[b] * 2f;
                int count = 2;
                foreach (int u in around)
                {
                    if (shapes[nearest[u]].Layer != FieldLayer.Body || !Related(shapes[nearest[v]].Group, shapes[nearest[u]]))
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
