using System.Numerics;

namespace Showcase.Platform.Rendering;

/// <summary>
/// A skinned mesh on the CPU, made once and shared by every instance that draws it, in the game's
/// frame at rest. Each vertex carries up to four bones and their weights (summing to one), a
/// colour, a surface material, a sway weight (how far hems and hair tails swing) and a second
/// coordinate pair (<see cref="Detail"/>: where on the face it lies, for drawing the face).
/// Triangles wind counter-clockwise seen from outside by the right-hand rule on the game's coordinates.
/// </summary>
public sealed class MeshAsset
{
    public MeshAsset(string name, Vector3[] positions, Vector3[] normals, Colour[] colours, byte[] materials, float[] sway,
        Vector2[] detail, BoneSet[] bones, Vector4[] weights, ushort[] indices)
    {
        int n = positions.Length;
        if (normals.Length != n || colours.Length != n || materials.Length != n || sway.Length != n || detail.Length != n || bones.Length != n || weights.Length != n)
            throw new ArgumentException("every vertex needs each attribute");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colours = colours;
        Materials = materials;
        Sway = sway;
        Detail = detail;
        Bones = bones;
        Weights = weights;
        Indices = indices;
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Colour[] Colours { get; }

    public byte[] Materials { get; }

    public float[] Sway { get; }

    public Vector2[] Detail { get; }

    public BoneSet[] Bones { get; }

    public Vector4[] Weights { get; }

    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;
}

/// <summary>Four bone indices of a vertex, matched by position with its weights.</summary>
public readonly record struct BoneSet(byte A, byte B, byte C, byte D)
{
    public byte this[int i] => i switch { 0 => A, 1 => B, 2 => C, _ => D };
}
