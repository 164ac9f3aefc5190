using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>What a sculpted piece of a figure is made of; the shader shades each differently.</summary>
public enum SurfaceMaterial : byte
{
    Skin,
    Face,
    Cloth,
    Hair,
    Trim,
}

/// <summary>The shapes a sculpt is built from, each with a signed distance (negative inside).</summary>
public enum FieldKind : byte
{
    /// <summary>A cone with rounded ends between two points, a radius at each.</summary>
    RoundCone,
    Ellipsoid,
    Box,
    Cylinder,
    Cone,

    /// <summary>A thin panel with round corners and soft edges (an apron, a sash's tail).</summary>
    Slab,

    /// <summary>
    /// A hanging sleeve: a panel across x, fuller in the middle than at its rim (a pouch, not a
    /// board), narrowing a little to the top where it hangs from the arm, its bottom rounded.
    /// </summary>
    Sleeve,
}

/// <summary>
/// One piece of a figure's field, in the figure's rest space (metres, the figure's frame): a
/// rounded cone from <see cref="A"/> to <see cref="B"/>, or a unit shape placed by
/// <see cref="ToLocal"/> and stretched by <see cref="Size"/>. Pieces of one
/// <see cref="FieldLayer"/> blend smoothly; layers meet with a crease. A piece may be cut by a
/// box (<see cref="Cut"/>): a hair cap leaves the face free.
/// </summary>
public struct FieldShape
{
    public FieldKind Kind;
    public FieldLayer Layer;

    /// <summary>Within the body: 0 the trunk and head, 1 to 4 a limb; a limb blends fully only with itself.</summary>
    public byte Group;
    public Bone Bone;
    public Colour Colour;
    public SurfaceMaterial Material;

    /// <summary>How much the piece sways at its lowest point (hair tails, hems), 0 to 1.</summary>
    public float Sway;

    public Vector3 A;
    public Vector3 B;
    public float RadiusA;
    public float RadiusB;
    public Matrix4x4 ToLocal;
    public Vector3 Size;
    public bool HasCut;
    public Matrix4x4 CutToLocal;
    public Vector3 CutHalf;

    /// <summary>How round the cut's edge is, in metres (0: sharp).</summary>
    public float CutRound;

    /// <summary>A sphere holding the whole piece, for skipping it far away.</summary>
    public Vector3 BoundCentre;
    public float BoundRadius;

    /// <summary>Height of the piece's top and bottom at rest, for the sway falloff.</summary>
    public float Top;
    public float Bottom;

    /// <summary>
    /// A round cone squashed per axis (each at most 1, about <see cref="A"/>): a trunk wider than it
    /// is deep, a flat hand, a shoe's sole. <see cref="B"/> is kept in the unsquashed space.
    /// </summary>
    public bool Squashed;
    public Vector3 InvSquash;
    public float SquashMin;

    /// <summary>A detail finer than the far mesh's grid can hold (a strand standing up): left out of that mesh.</summary>
    public bool Fine;

    /// <summary>Joined to the other hard pieces of its group by a plain minimum: a limb's chain of cones keeps no bulge at its joints.</summary>
    public bool Hard;

    /// <summary>
    /// A piece of a hand finer than the figure's grid (a finger): the near mesh makes its limb's
    /// detail on a finer grid of its own; the far mesh leaves it out.
    /// </summary>
    public bool Detail;

    /// <summary>A coarse stand-in for a limb's detail (a mitten for the fingers): only in a mesh made without the detail.</summary>
    public bool StandIn;

    /// <summary>
    /// Cloth covers the piece only from its bone's joint (<see cref="CoverFrom"/>) to a fraction
    /// <see cref="ClothTo"/> of the way to <see cref="CoverTo"/>; beyond it shows <see cref="Bare"/>:
    /// shorts end on the thigh, a short sleeve on the upper arm.
    /// </summary>
    public bool Partly;
    public float ClothTo;
    public Vector3 CoverFrom;
    public Vector3 CoverTo;
    public Colour Bare;

    public static FieldShape Round(FieldLayer layer, Bone bone, Vector3 a, Vector3 b, float ra, float rb, Colour colour, SurfaceMaterial material)
    {
        var s = new FieldShape { Kind = FieldKind.RoundCone, Layer = layer, Bone = bone, A = a, B = b, RadiusA = ra, RadiusB = rb, Colour = colour, Material = material };
        s.BoundCentre = (a + b) * 0.5f;
        s.BoundRadius = (Vector3.Distance(a, b) * 0.5f) + MathF.Max(ra, rb);
        s.Top = MathF.Max(a.Y + ra, b.Y + rb);
        s.Bottom = MathF.Min(a.Y - ra, b.Y - rb);
        return s;
    }

    /// <summary>A unit shape (fitting a unit box; a cone's tip up) sized, turned and placed.</summary>
    public static FieldShape Placed(FieldLayer layer, Bone bone, FieldKind kind, Vector3 size, in Matrix4x4 placement, Colour colour, SurfaceMaterial material)
    {
        Matrix4x4.Invert(placement, out var toLocal);
        var s = new FieldShape { Kind = kind, Layer = layer, Bone = bone, Size = size, ToLocal = toLocal, Colour = colour, Material = material };
        s.BoundCentre = placement.Translation;
        s.BoundRadius = size.Length() * 0.5f;
        float reach = s.BoundRadius;
        s.Top = s.BoundCentre.Y + reach;
        s.Bottom = s.BoundCentre.Y - reach;
        // A tighter top and bottom from the box's corners.
        float top = float.MinValue, bottom = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f) * size;
            float y = Vector3.Transform(corner, placement).Y;
            top = MathF.Max(top, y);
            bottom = MathF.Min(bottom, y);
        }

        s.Top = top;
        s.Bottom = bottom;
        return s;
    }

    public static FieldShape Ellipsoid(FieldLayer layer, Bone bone, Vector3 centre, Vector3 radii, Colour colour, SurfaceMaterial material) =>
        Placed(layer, bone, FieldKind.Ellipsoid, radii * 2f, Matrix4x4.CreateTranslation(centre), colour, material);

    /// <summary>Squashes a round cone about its first point by <paramref name="squash"/> (each axis at most 1).</summary>
    public FieldShape WithSquash(Vector3 squash)
    {
        Squashed = true;
        InvSquash = Vector3.One / squash;
        SquashMin = MathF.Min(squash.X, MathF.Min(squash.Y, squash.Z));
        B = A + ((B - A) * InvSquash);
        return this;
    }

    public FieldShape AsFine()
    {
        Fine = true;
        return this;
    }

    public FieldShape AsHard()
    {
        Hard = true;
        return this;
    }

    public FieldShape AsDetail()
    {
        Detail = true;
        return this;
    }

    public FieldShape AsStandIn()
    {
        StandIn = true;
        return this;
    }

    /// <summary>Cloth from the bone's joint <paramref name="from"/> to <paramref name="to"/> of the way to <paramref name="end"/>; skin beyond.</summary>
    public FieldShape CoveredTo(float to, Vector3 from, Vector3 end, Colour bare)
    {
        Partly = true;
        ClothTo = to;
        CoverFrom = from;
        CoverTo = end;
        Bare = bare;
        return this;
    }

    /// <summary>True where the piece's cloth covers a point of its surface (always, unless it is covered only partly).</summary>
    public readonly bool Covers(Vector3 p)
    {
        if (!Partly)
            return true;
        var axis = CoverTo - CoverFrom;
        float len2 = axis.LengthSquared();
        return len2 < 1e-12f || Vector3.Dot(p - CoverFrom, axis) / len2 <= ClothTo;
    }

    /// <summary>Cuts away what lies inside a box (its half sizes, placed by <paramref name="placement"/>).</summary>
    public FieldShape WithCut(Vector3 half, in Matrix4x4 placement, float round = 0f)
    {
        HasCut = true;
        CutHalf = half;
        CutRound = round;
        Matrix4x4.Invert(placement, out CutToLocal);
        return this;
    }

    public FieldShape InGroup(byte group)
    {
        Group = group;
        return this;
    }

    public FieldShape WithSway(float sway)
    {
        Sway = sway;
        return this;
    }

    /// <summary>Signed distance of a point (rest space) to the piece; exact for round cones, close for the rest.</summary>
    public readonly float Distance(Vector3 p)
    {
        float d;
        if (Kind == FieldKind.RoundCone)
        {
            // A squashed cone is measured in its unsquashed space and scaled back by its thinnest
            // axis: the surface is exact, the distance off it a little short (never long).
            var q = Squashed ? A + ((p - A) * InvSquash) : p;
            var ba = B - A;
            float len2 = ba.LengthSquared();
            float h = len2 > 1e-12f ? Math.Clamp(Vector3.Dot(q - A, ba) / len2, 0f, 1f) : 0f;
            d = Vector3.Distance(q, A + (ba * h)) - (RadiusA + ((RadiusB - RadiusA) * h));
            if (Squashed)
                d *= SquashMin;
        }
        else
        {
            var q = Vector3.Transform(p, ToLocal);
            d = UnitDistance(Kind, q, Size);
        }

        if (HasCut)
        {
            var c = Vector3.Abs(Vector3.Transform(p, CutToLocal)) - CutHalf;
            float inside = MathF.Min(MathF.Max(c.X, MathF.Max(c.Y, c.Z)), 0f) + Vector3.Max(c, Vector3.Zero).Length();
            if (CutRound > 0f)
            {
                // A smooth maximum: the cut's edge rolls over instead of standing as a ridge the grid would step.
                float k = CutRound, hk = MathF.Max(k - MathF.Abs(d + inside), 0f) / k;
                d = MathF.Max(d, -inside) + (hk * hk * k * 0.25f);
            }
            else
                d = MathF.Max(d, -inside);
        }

        return d;
    }

    private static float UnitDistance(FieldKind kind, Vector3 q, Vector3 size)
    {
        switch (kind)
        {
            case FieldKind.Ellipsoid:
            {
                var r = size * 0.5f;
                float k0 = (q / r).Length();
                float k1 = (q / (r * r)).Length();
                return k1 > 1e-9f ? k0 * (k0 - 1f) / k1 : -MathF.Min(r.X, MathF.Min(r.Y, r.Z));
            }

            case FieldKind.Slab:
            {
                // The thinnest axis is the panel's thickness; the other two are its face.
                var half = size * 0.5f;
                float t, u, v, hu, hv, ht;
                if (half.X <= half.Y && half.X <= half.Z)
                    (t, u, v, ht, hu, hv) = (q.X, q.Y, q.Z, half.X, half.Y, half.Z);
                else if (half.Y <= half.Z)
                    (t, u, v, ht, hu, hv) = (q.Y, q.X, q.Z, half.Y, half.X, half.Z);
                else
                    (t, u, v, ht, hu, hv) = (q.Z, q.X, q.Y, half.Z, half.X, half.Y);
                float corner = 0.6f * MathF.Min(hu, hv), edge = 0.8f * ht;
                var w = new Vector2(MathF.Abs(u) - hu + corner, MathF.Abs(v) - hv + corner);
                float face = Vector2.Max(w, Vector2.Zero).Length() + MathF.Min(MathF.Max(w.X, w.Y), 0f) - corner;
                var e = new Vector2(face + edge, MathF.Abs(t) - ht + edge);
                return Vector2.Max(e, Vector2.Zero).Length() + MathF.Min(MathF.Max(e.X, e.Y), 0f) - edge;
            }

            case FieldKind.Sleeve:
            {
                var half = size * 0.5f;
                // Below the middle the sleeve is a half disc-ended outline; above, a slightly narrower box.
                float down = Math.Clamp(-q.Y / half.Y, -1f, 1f);
                float hz = half.Z * (0.8f + (0.2f * ((down * 0.5f) + 0.5f)));
                float bottom = q.Y < 0f ? 0.92f * MathF.Min(hz, half.Y) : 0.18f * MathF.Min(hz, half.Y);
                var w = new Vector2(MathF.Abs(q.Z) - hz + bottom, MathF.Abs(q.Y) - half.Y + bottom);
                float face = Vector2.Max(w, Vector2.Zero).Length() + MathF.Min(MathF.Max(w.X, w.Y), 0f) - bottom;
                // Full in the middle, much thinner at the rim: a pouch with the arm in it.
                float ht = half.X * (0.4f + (0.6f * Math.Clamp(-face / (0.7f * hz), 0f, 1f)));
                float edge = 0.8f * ht;
                var e = new Vector2(face + edge, MathF.Abs(q.X) - ht + edge);
                return Vector2.Max(e, Vector2.Zero).Length() + MathF.Min(MathF.Max(e.X, e.Y), 0f) - edge;
            }

            case FieldKind.Box:
            {
                float round = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.2f;
                var c = Vector3.Abs(q) - (size * 0.5f) + new Vector3(round);
                return MathF.Min(MathF.Max(c.X, MathF.Max(c.Y, c.Z)), 0f) + Vector3.Max(c, Vector3.Zero).Length() - round;
            }

            default:
            {
                // Cylinders and cones: measured in the unit shape, then scaled by the thinnest side.
                float s = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
                var u = q / size;
                float radial = MathF.Sqrt((u.X * u.X) + (u.Z * u.Z));
                if (kind == FieldKind.Cylinder)
                {
                    // Rounded at the rims, as cloth folds over an edge.
                    const float round = 0.12f;
                    float dx = radial - 0.5f + round, dy = MathF.Abs(u.Y) - 0.5f + round;
                    return (MathF.Min(MathF.Max(dx, dy), 0f) + new Vector2(MathF.Max(dx, 0f), MathF.Max(dy, 0f)).Length() - round) * s;
                }

                // A cone: radius 0.5 at y = -0.5 narrowing to 0.04 at the top (a flat top keeps it meshable).
                const float r1 = 0.5f, r2 = 0.04f, h = 0.5f;
                var k1 = new Vector2(r2, h);
                var k2 = new Vector2(r2 - r1, 2f * h);
                var pq = new Vector2(radial, u.Y);
                var ca = new Vector2(pq.X - MathF.Min(pq.X, pq.Y < 0f ? r1 : r2), MathF.Abs(pq.Y) - h);
                var cb = pq - k1 + (k2 * Math.Clamp(Vector2.Dot(k1 - pq, k2) / Vector2.Dot(k2, k2), 0f, 1f));
                float sign = cb.X < 0f && ca.Y < 0f ? -1f : 1f;
                return sign * MathF.Sqrt(MathF.Min(Vector2.Dot(ca, ca), Vector2.Dot(cb, cb))) * s;
            }
        }
    }
}

/// <summary>Pieces of one layer blend into each other; the layers meet with a crease.</summary>
public enum FieldLayer : byte
{
    Body,
    Hair,
    Garment,
}
