using System.Numerics;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Builds the primitive meshes, centred in a unit box, counter-clockwise seen from outside.
/// Curved shapes use few segments: under software GL every vertex is paid for. Round shapes
/// can be built finer (more segments round) for the large ones, whose edges would otherwise show.
/// </summary>
internal static class ShapeMeshBuilder
{
    public const int Segments = 12;
    private const int SphereRows = 8;
    private const int CapRows = 4;

    public static MeshData Box()
    {
        var m = new Builder(Segments);
        Face(m, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(m, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(m, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(m, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(m, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(m, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return m.Build();

        // u × v = n, so the quad winds counter-clockwise seen from outside.
        static void Face(Builder m, Vector3 n, Vector3 u, Vector3 v)
        {
            var c = n * 0.5f;
            u *= 0.5f;
            v *= 0.5f;
            int first = m.Count;
            ReadOnlySpan<Vector3> corners = [c - u - v, c + u - v, c + u + v, c - u + v];
            foreach (var p in corners)
                m.Vertex(p, n, Vector3.Normalize(new Vector3(MathF.Sign(p.X), MathF.Sign(p.Y), MathF.Sign(p.Z))));
            m.Quad(first, first + 1, first + 2, first + 3);
        }
    }

    public static MeshData Plane()
    {
        var m = new Builder(Segments);
        ReadOnlySpan<Vector3> corners = [new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f)];
        foreach (var p in corners)
            m.Vertex(p, Vector3.UnitY, Vector3.UnitY);
        m.Quad(0, 1, 2, 3);
        return m.Build();
    }

    public static MeshData Sphere(int segments = Segments)
    {
        // Rows grow with the segments so a fine sphere is round from the side too.
        int rows = Math.Max(SphereRows, segments / 2);
        var profile = new List<ProfilePoint>();
        for (int i = 0; i <= rows; i++)
        {
            float theta = MathF.PI * i / rows;
            var n = new Vector2(MathF.Sin(theta), MathF.Cos(theta));
            profile.Add(new ProfilePoint(n * 0.5f, n, n));
        }

        var m = new Builder(segments);
        m.Revolve(profile);
        return m.Build();
    }

    /// <summary>A capsule of radius 0.5 and the given total height (at least 1), upright.</summary>
    public static MeshData Capsule(float height)
    {
        float half = MathF.Max(0f, (height - 1f) * 0.5f);
        var profile = new List<ProfilePoint>();
        for (int i = 0; i <= CapRows; i++)
            profile.Add(CapPoint(MathF.PI * 0.5f * i / CapRows, half));
        for (int i = CapRows; i <= 2 * CapRows; i++)
            profile.Add(CapPoint(MathF.PI * 0.5f * i / CapRows, -half));
        var m = new Builder(Segments);
        m.Revolve(profile);
        return m.Build();

        static ProfilePoint CapPoint(float theta, float y)
        {
            var n = new Vector2(MathF.Sin(theta), MathF.Cos(theta));
            return new ProfilePoint(new Vector2(n.X * 0.5f, (n.Y * 0.5f) + y), n, n);
        }
    }

    public static MeshData Cylinder(int segments = Segments)
    {
        var rimUp = Vector2.Normalize(new Vector2(1, 1));
        var rimDown = Vector2.Normalize(new Vector2(1, -1));
        var m = new Builder(segments);
        m.Revolve([
            new ProfilePoint(new Vector2(0.5f, 0.5f), Vector2.UnitX, rimUp),
            new ProfilePoint(new Vector2(0.5f, -0.5f), Vector2.UnitX, rimDown),
        ]);
        m.Cap(0.5f, 0.5f, up: true, rimUp);
        m.Cap(-0.5f, 0.5f, up: false, rimDown);
        return m.Build();
    }

    /// <summary>Base of radius 0.5 at y = -0.5, apex at y = +0.5.</summary>
    public static MeshData Cone(int segments = Segments)
    {
        var side = Vector2.Normalize(new Vector2(1f, 0.5f));
        var rimDown = Vector2.Normalize(new Vector2(1, -1));
        var m = new Builder(segments);
        m.Revolve([
            new ProfilePoint(new Vector2(0f, 0.5f), side, Vector2.UnitY),
            new ProfilePoint(new Vector2(0.5f, -0.5f), side, rimDown),
        ]);
        m.Cap(-0.5f, 0.5f, up: false, rimDown);
        return m.Build();
    }

    /// <summary>A point of a surface of revolution: (radius, y), with its normal and outline normal as (radial, y).</summary>
    private readonly record struct ProfilePoint(Vector2 Position, Vector2 Normal, Vector2 Outline);

    private sealed class Builder(int segments)
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector3> outlines = [];
        private readonly List<ushort> indices = [];

        public int Count => positions.Count;

        public void Vertex(Vector3 p, Vector3 n, Vector3 outline)
        {
            positions.Add(p);
            normals.Add(n);
            outlines.Add(outline);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Triangle(int a, int b, int c)
        {
            indices.Add((ushort)a);
            indices.Add((ushort)b);
            indices.Add((ushort)c);
        }

        /// <summary>Rows top to bottom; each row a ring of Segments + 1 vertices (the seam is doubled).</summary>
        public void Revolve(IReadOnlyList<ProfilePoint> profile)
        {
            int first = Count;
            int ring = segments + 1;
            for (int row = 0; row < profile.Count; row++)
            {
                var p = profile[row];
                for (int s = 0; s <= segments; s++)
                {
                    float phi = 2f * MathF.PI * s / segments;
                    float cos = MathF.Cos(phi), sin = MathF.Sin(phi);
                    Vertex(
                        new Vector3(p.Position.X * cos, p.Position.Y, p.Position.X * sin),
                        Vector3.Normalize(new Vector3(p.Normal.X * cos, p.Normal.Y, p.Normal.X * sin)),
                        Vector3.Normalize(new Vector3(p.Outline.X * cos, p.Outline.Y, p.Outline.X * sin)));
                }
            }

            for (int row = 0; row + 1 < profile.Count; row++)
            {
                bool topPinched = profile[row].Position.X < 1e-6f;
                bool bottomPinched = profile[row + 1].Position.X < 1e-6f;
                if (Vector2.DistanceSquared(profile[row].Position, profile[row + 1].Position) < 1e-12f)
                    continue; // a capsule with no straight part: its two equator rows meet
                for (int s = 0; s < segments; s++)
                {
                    int a = first + (row * ring) + s, d = a + 1, b = a + ring, c = b + 1;
                    if (!topPinched)
                        Triangle(a, d, c);
                    if (!bottomPinched)
                        Triangle(a, c, b);
                }
            }
        }

        /// <summary>A flat disc at height y facing up or down, its rim vertices carrying the rim's outline normal.</summary>
        public void Cap(float y, float radius, bool up, Vector2 rimOutline)
        {
            var n = up ? Vector3.UnitY : -Vector3.UnitY;
            int centre = Count;
            Vertex(new Vector3(0, y, 0), n, n);
            for (int s = 0; s <= segments; s++)
            {
                float phi = 2f * MathF.PI * s / segments;
                float cos = MathF.Cos(phi), sin = MathF.Sin(phi);
                Vertex(new Vector3(radius * cos, y, radius * sin), n, Vector3.Normalize(new Vector3(rimOutline.X * cos, rimOutline.Y, rimOutline.X * sin)));
            }

            for (int s = 0; s < segments; s++)
            {
                int p0 = centre + 1 + s, p1 = p0 + 1;
                if (up)
                    Triangle(centre, p1, p0);
                else
                    Triangle(centre, p0, p1);
            }
        }

        public MeshData Build() => new([.. positions], [.. normals], [.. outlines], [.. indices]);
    }
}
