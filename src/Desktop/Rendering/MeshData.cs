using System.Numerics;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// A primitive's triangles on the CPU, in its own unit frame. <see cref="OutlineNormals"/> are
/// smoothed over hard edges so an outline pushed out along them stays closed at box corners.
/// </summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, Vector3[] outlineNormals, ushort[] indices)
    {
        if (normals.Length != positions.Length || outlineNormals.Length != positions.Length)
            throw new ArgumentException("every vertex needs a normal and an outline normal");
        Positions = positions;
        Normals = normals;
        OutlineNormals = outlineNormals;
        Indices = indices;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector3[] OutlineNormals { get; }

    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;
}
