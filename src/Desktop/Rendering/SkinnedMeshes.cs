/*
 * Turns each mesh asset into a raylib mesh the first time it is asked for and hands back that same
 * mesh afterwards. A lookup that misses runs the upload, which fills temporary native arrays,
 * flips them to raylib's frame, sends them to the GPU and frees all but the indices. The cache
 * owns the results until disposal, so callers must not unload them.
 */
using Raylib_cs;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// The GPU copies of the figures' meshes, uploaded once per mesh asset and shared by every
/// instance that draws it; converted to raylib's frame (z negated, triangles turned back).
/// Only the index array stays on the CPU (raylib draws indexed meshes when it is there).
/// </summary>
internal sealed unsafe class SkinnedMeshes : IDisposable
{
    /// <summary>
    /// Keyed by object identity: an asset changed in place after its first draw keeps its old GPU
    /// copy.
    /// </summary>
    private readonly Dictionary<MeshAsset, Mesh> uploaded = new(ReferenceEqualityComparer.Instance);

    public int Count => uploaded.Count;

    public Mesh For(MeshAsset asset)
    {
        if (!uploaded.TryGetValue(asset, out var mesh))
            uploaded[asset] = mesh = Upload(asset);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in uploaded.Values)
            Raylib.UnloadMesh(mesh);
        uploaded.Clear();
    }

    private static Mesh Upload(MeshAsset a)
    {
        int n = a.VertexCount;
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = a.TriangleCount,
            Vertices = Alloc<float>(n * 3),
            Normals = Alloc<float>(n * 3),
            Colors = Alloc<byte>(n * 4),
            TexCoords = Alloc<float>(n * 2),
            TexCoords2 = Alloc<float>(n * 2),
            Tangents = Alloc<float>(n * 4),
            Indices = Alloc<ushort>(a.Indices.Length),
        };
        for (int i = 0; i < n; i++)
        {
            var p = a.Positions[i];
            var nn = a.Normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = -p.Z;
            mesh.Normals[i * 3] = nn.X;
            mesh.Normals[(i * 3) + 1] = nn.Y;
            mesh.Normals[(i * 3) + 2] = -nn.Z;
            var c = a.Colours[i];
            mesh.Colors[i * 4] = Byte(c.R);
            mesh.Colors[(i * 4) + 1] = Byte(c.G);
            mesh.Colors[(i * 4) + 2] = Byte(c.B);
            mesh.Colors[(i * 4) + 3] = 255;
            mesh.TexCoords[i * 2] = a.Detail[i].X;
            mesh.TexCoords[(i * 2) + 1] = a.Detail[i].Y;
            var b = a.Bones[i];
            // Two values share one float: a whole material number plus sway scaled to at most 0.9,
            // so full sway can't spill into the next material. Material 2 with sway 0.5 gives
            // 2.45.
            mesh.TexCoords2[i * 2] = a.Materials[i] + (Math.Clamp(a.Sway[i], 0f, 1f) * 0.9f);
            // Four bone indices at five bits each, so each must stay below 32; the 20-bit total is
            // exact in a float. Bones 1, 2, 3, 0 give 1 + 64 + 3072 = 3137.
            mesh.TexCoords2[(i * 2) + 1] = b.A | (b.B << 5) | (b.C << 10) | (b.D << 15);
            var w = a.Weights[i];
            mesh.Tangents[i * 4] = w.X;
            mesh.Tangents[(i * 4) + 1] = w.Y;
            mesh.Tangents[(i * 4) + 2] = w.Z;
            mesh.Tangents[(i * 4) + 3] = w.W;
        }

        // Negating z mirrors the mesh: swap two corners so the outside stays counter-clockwise.
        var idx = a.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            mesh.Indices[t] = idx[t];
            mesh.Indices[t + 1] = idx[t + 2];
            mesh.Indices[t + 2] = idx[t + 1];
        }

        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.TexCoords2);
        Raylib.MemFree(mesh.Tangents);
        // Cleared because UnloadMesh frees whatever these pointers still hold, which would be a
        // second free.
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.TexCoords = null;
        mesh.TexCoords2 = null;
        mesh.Tangents = null;
        return mesh;
    }

    private static byte Byte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);

    /// <summary>
    /// Uses raylib's allocator since raylib itself later frees the index array.
    /// </summary>
    private static T* Alloc<T>(int count)
        where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));
}
