using System.Numerics;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Merges placed primitives into vertex arrays ready for upload, in raylib's frame, split in
/// chunks of at most 65535 vertices (raylib meshes use 16-bit indices). Reused frame after
/// frame: <see cref="Clear"/> keeps the arrays. A shape's surface pattern rides in the outline
/// normal's spare fourth component (<see cref="PatternCode"/>), so the vertex format stays as it is.
/// </summary>
public sealed class GeometryBuilder
{
    public const int MaxChunkVertices = ushort.MaxValue;

    private readonly List<GeometryChunk> chunks = [];
    private float[] positions = new float[3 * 256];
    private float[] normals = new float[3 * 256];
    private float[] outlines = new float[4 * 256];
    private byte[] colours = new byte[4 * 256];
    private ushort[] indices = new ushort[512];
    private int chunkFirstVertex;
    private int chunkFirstIndex;

    public GeometryBuilder() => Clear();

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public bool IsEmpty => VertexCount == 0;

    /// <summary>Lower and upper corners of everything added, in raylib's frame.</summary>
    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public float[] Positions => positions;

    public float[] Normals => normals;

    public float[] OutlineNormals => outlines;

    public byte[] Colours => colours;

    public ushort[] Indices => indices;

    public IReadOnlyList<GeometryChunk> Chunks => chunks;

    public void Clear()
    {
        chunks.Clear();
        VertexCount = 0;
        IndexCount = 0;
        chunkFirstVertex = 0;
        chunkFirstIndex = 0;
        BoundsMin = new Vector3(float.MaxValue);
        BoundsMax = new Vector3(float.MinValue);
    }

    /// <summary>
    /// The fourth outline component a patterned shape's vertices carry: the pattern times four plus
    /// the world axis (0 x, 1 y, 2 z, raylib's frame) its placed mesh is longest along, which the
    /// pattern runs along. Unpatterned shapes carry 0.
    /// </summary>
    public static float PatternCode(SurfacePattern pattern, int longAxis) => pattern == SurfacePattern.None ? 0f : ((int)pattern * 4) + longAxis;

    /// <summary>Adds a mesh placed by a game-world matrix (System.Numerics convention).</summary>
    public void Add(MeshData mesh, in Matrix4x4 gameWorld, Colour colour, SurfacePattern pattern = SurfacePattern.None)
    {
        var world = Handedness.ToRaylib(gameWorld);
        if (!Matrix4x4.Invert(world, out var inverse))
            return; // a zero-sized shape draws nothing
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool flipped = world.GetDeterminant() < 0f;

        int n = mesh.VertexCount;
        if (VertexCount - chunkFirstVertex + n > MaxChunkVertices)
            CloseChunk();
        Reserve(VertexCount + n, IndexCount + mesh.Indices.Length);

        byte r = ToByte(colour.R), g = ToByte(colour.G), b = ToByte(colour.B), a = ToByte(colour.A);
        var min = BoundsMin;
        var max = BoundsMax;
        var src = mesh.Positions;
        var srcNormals = mesh.Normals;
        var srcOutlines = mesh.OutlineNormals;
        int v = VertexCount;
        for (int i = 0; i < n; i++, v++)
        {
            var p = Vector3.Transform(src[i], world);
            var nn = SafeNormalize(Vector3.TransformNormal(srcNormals[i], normalMatrix));
            var o = SafeNormalize(Vector3.TransformNormal(srcOutlines[i], normalMatrix));
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            int p3 = v * 3, p4 = v * 4;
            positions[p3] = p.X;
            positions[p3 + 1] = p.Y;
            positions[p3 + 2] = p.Z;
            normals[p3] = nn.X;
            normals[p3 + 1] = nn.Y;
            normals[p3 + 2] = nn.Z;
            outlines[p4] = o.X;
            outlines[p4 + 1] = o.Y;
            outlines[p4 + 2] = o.Z;
            outlines[p4 + 3] = 0f;
            colours[p4] = r;
            colours[p4 + 1] = g;
            colours[p4 + 2] = b;
            colours[p4 + 3] = a;
        }

        BoundsMin = min;
        BoundsMax = max;
        if (pattern != SurfacePattern.None)
            MarkPattern(VertexCount, n, pattern);
        int baseIndex = VertexCount - chunkFirstVertex;
        var srcIndices = mesh.Indices;
        int k = IndexCount;
        for (int i = 0; i < srcIndices.Length; i += 3, k += 3)
        {
            // A mirroring matrix turns the triangles inside out; swap two corners back.
            indices[k] = (ushort)(baseIndex + srcIndices[i]);
            indices[k + 1] = (ushort)(baseIndex + srcIndices[flipped ? i + 2 : i + 1]);
            indices[k + 2] = (ushort)(baseIndex + srcIndices[flipped ? i + 1 : i + 2]);
        }

        VertexCount += n;
        IndexCount += srcIndices.Length;
    }

    /// <summary>Ends the last chunk; call once after the last <see cref="Add"/>.</summary>
    public void Finish() => CloseChunk();

    // The shape's own extent, not the chunk's: a floor's boards run along the floor.
    private void MarkPattern(int first, int count, SurfacePattern pattern)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int v = first; v < first + count; v++)
        {
            var p = new Vector3(positions[v * 3], positions[(v * 3) + 1], positions[(v * 3) + 2]);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }

        var size = hi - lo;
        // A square floor piece (a painted circle on a court) takes z, as the floor it lies on most often does.
        int axis = size.X > size.Y && size.X > size.Z ? 0 : size.Y > size.Z ? 1 : 2;
        float code = PatternCode(pattern, axis);
        for (int v = first; v < first + count; v++)
            outlines[(v * 4) + 3] = code;
    }

    private void CloseChunk()
    {
        if (VertexCount > chunkFirstVertex)
            chunks.Add(new GeometryChunk(chunkFirstVertex, VertexCount - chunkFirstVertex, chunkFirstIndex, IndexCount - chunkFirstIndex));
        chunkFirstVertex = VertexCount;
        chunkFirstIndex = IndexCount;
    }

    private void Reserve(int vertices, int indexCount)
    {
        if (vertices * 3 > positions.Length)
        {
            int size = Math.Max(vertices, positions.Length / 3 * 2);
            Array.Resize(ref positions, size * 3);
            Array.Resize(ref normals, size * 3);
            Array.Resize(ref outlines, size * 4);
            Array.Resize(ref colours, size * 4);
        }

        if (indexCount > indices.Length)
            Array.Resize(ref indices, Math.Max(indexCount, indices.Length * 2));
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : Vector3.UnitY;
    }

    private static byte ToByte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
}

/// <summary>A run of vertices and indices that becomes one GPU mesh; indices count from <see cref="FirstVertex"/>.</summary>
public readonly record struct GeometryChunk(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
