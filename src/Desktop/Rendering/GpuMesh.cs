/*
 * Copies one chunk of a GeometryBuilder's arrays into a raylib mesh. Fill is the way in: for a
 * dynamic mesh it overwrites the existing buffers through Update when they are large enough, or
 * else has Upload free them and make new ones. Capacities record what the buffers can hold, while
 * the counts say how much of them the last chunk uses and so how much is drawn.
 */
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// One chunk of merged geometry on the GPU. Static chunks are uploaded once at their size;
/// dynamic ones keep a capacity and are refilled in place every frame, growing only when a
/// frame needs more. Only the index array stays on the CPU (raylib draws indexed meshes when
/// it is there); the vertex arrays are freed after upload.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly bool dynamic;
    private Mesh mesh;
    private int vertexCapacity;
    private int indexCapacity;

    public GpuMesh(bool dynamic) => this.dynamic = dynamic;

    /// <summary>
    /// A struct copy holding buffer ids: fetch it again after Fill, since an upload deletes the
    /// buffers an older copy names.
    /// </summary>
    public Mesh Mesh => mesh;

    public bool IsLoaded => mesh.VaoId != 0;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public void Fill(GeometryBuilder source, GeometryChunk chunk)
    {
        // Both counts must fit. A first fill of 1500 vertices gives a capacity of 2048: 2000 next
        // time is an update, 2100 a new upload at 4096.
        if (IsLoaded && dynamic && chunk.VertexCount <= vertexCapacity && chunk.IndexCount <= indexCapacity)
            Update(source, chunk);
        else
            Upload(source, chunk);
        VertexCount = chunk.VertexCount;
        IndexCount = chunk.IndexCount;
        // Upload leaves these at capacity, so they are cut back here to keep the unused tail out
        // of the draw.
        mesh.VertexCount = chunk.VertexCount;
        mesh.TriangleCount = chunk.IndexCount / 3;
    }

    public void Dispose()
    {
        if (IsLoaded)
            Raylib.UnloadMesh(mesh);
        mesh = default;
    }

    private void Upload(GeometryBuilder source, GeometryChunk chunk)
    {
        Dispose();
        vertexCapacity = dynamic ? Grow(chunk.VertexCount, GeometryBuilder.MaxChunkVertices) : chunk.VertexCount;
        indexCapacity = dynamic ? Grow(chunk.IndexCount, int.MaxValue) : chunk.IndexCount;
        // UploadMesh sizes the GPU buffers from these counts, hence capacity and not the chunk's
        // own. An index capacity of 1024 gives 341 triangles, or 1023 indices, which still holds
        // any list of whole triangles within 1024.
        mesh = new Mesh
        {
            VertexCount = vertexCapacity,
            TriangleCount = indexCapacity / 3,
            Vertices = Alloc<float>(vertexCapacity * 3),
            Normals = Alloc<float>(vertexCapacity * 3),
            Tangents = Alloc<float>(vertexCapacity * 4),
            Colors = Alloc<byte>(vertexCapacity * 4),
            Indices = Alloc<ushort>(indexCapacity),
        };
        int v = chunk.FirstVertex;
        source.Positions.AsSpan(v * 3, chunk.VertexCount * 3).CopyTo(new Span<float>(mesh.Vertices, vertexCapacity * 3));
        source.Normals.AsSpan(v * 3, chunk.VertexCount * 3).CopyTo(new Span<float>(mesh.Normals, vertexCapacity * 3));
        // The tangent slot carries the outline normal, with the pattern code in its fourth
        // component.
        source.OutlineNormals.AsSpan(v * 4, chunk.VertexCount * 4).CopyTo(new Span<float>(mesh.Tangents, vertexCapacity * 4));
        source.Colours.AsSpan(v * 4, chunk.VertexCount * 4).CopyTo(new Span<byte>(mesh.Colors, vertexCapacity * 4));
        source.Indices.AsSpan(chunk.FirstIndex, chunk.IndexCount).CopyTo(new Span<ushort>(mesh.Indices, indexCapacity));
        Raylib.UploadMesh(ref mesh, dynamic);

        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Tangents);
        Raylib.MemFree(mesh.Colors);
        // Nulled so that UnloadMesh doesn't free them a second time.
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Tangents = null;
        mesh.Colors = null;
    }

    private void Update(GeometryBuilder source, GeometryChunk chunk)
    {
        int v = chunk.FirstVertex, n = chunk.VertexCount;
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, (ReadOnlySpan<float>)source.Positions.AsSpan(v * 3, n * 3), 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexNormals, (ReadOnlySpan<float>)source.Normals.AsSpan(v * 3, n * 3), 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexTangents, (ReadOnlySpan<float>)source.OutlineNormals.AsSpan(v * 4, n * 4), 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, (ReadOnlySpan<byte>)source.Colours.AsSpan(v * 4, n * 4), 0);
        // Only the GPU copy changes; mesh.Indices keeps the last upload's contents, as DrawMesh
        // only checks that it is not null.
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexIndices, (ReadOnlySpan<ushort>)source.Indices.AsSpan(chunk.FirstIndex, chunk.IndexCount), 0);
    }

    /// <summary>
    /// Next power of two, at least 1024 and at most cap: 10 gives 1024, and 40000 vertices give
    /// 65536, cut to 65535.
    /// </summary>
    private static int Grow(int needed, int cap) => (int)Math.Min(cap, Math.Max(1024L, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)needed)));

    private static T* Alloc<T>(int count)
        where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));
}
