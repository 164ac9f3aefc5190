using System.Numerics;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>
/// A figure's whole field: its pieces, the body's blended with a smooth minimum so joints stay
/// soft, the hair's with a smaller one, garments with a plain minimum (a crease where cloth meets
/// skin). Evaluated over a subset of the pieces (those near a region) or all of them.
/// </summary>
public sealed class FigureField
{
    private const int Groups = 5;

    // How much nearer skin must be than cloth to show through it at a hem, in metres.
    private const float ClothTie = 0.007f;
    private readonly FieldShape[] shapes;

    // How far short of the true distance each piece's own measure can fall (1: never), so a
    // piece whose bounding sphere alone shows it cannot change the running blend is skipped.
    private readonly float[] boundScale;

    public FigureField(IReadOnlyList<FieldShape> shapes, float bodyBlend, float hairBlend, float handBlend = 0f)
    {
        this.shapes = [.. shapes];
        BodyBlend = bodyBlend;
        HairBlend = hairBlend;
        HandBlend = handBlend > 0f ? handBlend : bodyBlend;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in this.shapes)
        {
            min = Vector3.Min(min, s.BoundCentre - new Vector3(s.BoundRadius));
            max = Vector3.Max(max, s.BoundCentre + new Vector3(s.BoundRadius));
        }

        BoundsMin = min;
        BoundsMax = max;
        boundScale = new float[this.shapes.Length];
        for (int i = 0; i < this.shapes.Length; i++)
            boundScale[i] = BoundScale(this.shapes[i]);
    }

    public ReadOnlySpan<FieldShape> Shapes => shapes;

    public float BodyBlend { get; }

    public float HairBlend { get; }

    /// <summary>The blend between the soft pieces of an arm (the hand's palm, fingers and thumb): small, so a thumb stays a thumb.</summary>
    public float HandBlend { get; }

    /// <summary>A box holding every piece.</summary>
    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    /// <summary>The indices of pieces that can matter within <paramref name="radius"/> of a point.</summary>
    public int Near(Vector3 centre, float radius, Span<int> into)
    {
        int n = 0;
        float reach = radius + MathF.Max(BodyBlend, HairBlend);
        for (int i = 0; i < shapes.Length && n < into.Length; i++)
            if (Vector3.Distance(centre, shapes[i].BoundCentre) - shapes[i].BoundRadius < reach)
                into[n++] = i;
        return n;
    }

    public float Distance(Vector3 p)
    {
        Span<int> all = stackalloc int[shapes.Length];
        for (int i = 0; i < all.Length; i++)
            all[i] = i;
        return Distance(p, all);
    }

    /// <summary>The field at a point, counting only the pieces listed.</summary>
    public float Distance(Vector3 p, ReadOnlySpan<int> pieces)
    {
        float hair = 1e3f, garment = 1e3f;
        Span<float> groups = stackalloc float[Groups];
        Span<float> hard = stackalloc float[Groups];
        groups.Fill(1e3f);
        hard.Fill(1e3f);
        for (int k = 0; k < pieces.Length; k++)
        {
            ref readonly var s = ref shapes[pieces[k]];
            // A lower bound of the piece's distance from its bounding sphere: when even that is a
            // blend's width beyond what the piece would join, it cannot change the result.
            // (Inside the sphere nothing is known, and the piece is measured.)
            float outside = Vector3.Distance(p, s.BoundCentre) - s.BoundRadius;
            float least = outside > 0f ? outside * boundScale[pieces[k]] : float.NegativeInfinity;
            switch (s.Layer)
            {
                case FieldLayer.Body when s.Hard:
                    if (least < hard[s.Group])
                        hard[s.Group] = MathF.Min(hard[s.Group], s.Distance(p));
                    break;
                case FieldLayer.Body:
                {
                    float blend = s.Group is 1 or 2 ? HandBlend : BodyBlend;
                    if (least < groups[s.Group] + blend)
                        groups[s.Group] = SmoothMin(groups[s.Group], s.Distance(p), blend);
                    break;
                }

                case FieldLayer.Hair:
                    if (least < hair + HairBlend)
                        hair = SmoothMin(hair, s.Distance(p), HairBlend);
                    break;
                default:
                    if (least < garment)
                        garment = MathF.Min(garment, s.Distance(p));
                    break;
            }
        }

        // Limbs meet the trunk with a small blend, so an arm at the side does not web into it.
        float body = SmoothMin(groups[0], hard[0], BodyBlend);
        // A hand meets its wrist with a softer blend than its own pieces, but less than a trunk's.
        for (int g = 1; g < Groups; g++)
            body = SmoothMin(body, SmoothMin(groups[g], hard[g], g is 1 or 2 ? HandBlend * 2f : BodyBlend), BodyBlend * 0.3f);
        return MathF.Min(body, MathF.Min(hair, garment));
    }

    /// <summary>The piece whose surface is nearest among those listed (<see cref="Near"/>), preferring the outer layers on a tie: the one a point belongs to.</summary>
    public int Nearest(Vector3 p, ReadOnlySpan<int> pieces)
    {
        int best = pieces.Length > 0 ? pieces[0] : 0;
        float bestD = float.MaxValue;
        foreach (int i in pieces)
        {
            float d = shapes[i].Distance(p) - ((int)shapes[i].Layer * 1e-4f);
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }

        return best;
    }

    /// <summary>
    /// The piece that colours a point whose own piece is <paramref name="own"/>: on the body,
    /// cloth of the same limb or the trunk it hangs from wins a near tie with skin, so a hem ends
    /// cleanly instead of in speckles (a hand beside a dressed thigh stays a hand).
    /// </summary>
    public int Colouring(Vector3 p, int own, ReadOnlySpan<int> pieces)
    {
        ref readonly var mine = ref shapes[own];
        if (mine.Layer != FieldLayer.Body || mine.Material == SurfaceMaterial.Face || (mine.Material == SurfaceMaterial.Cloth && mine.Covers(p)))
            return own;
        int best = own;
        float bestD = mine.Distance(p) + ClothTie;
        foreach (int i in pieces)
        {
            ref readonly var s = ref shapes[i];
            if (s.Layer != FieldLayer.Body || s.Material != SurfaceMaterial.Cloth || !Related(mine, s) || !s.Covers(p))
                continue;
            float d = s.Distance(p);
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }

        return best;
    }

    /// <summary>Whether two body pieces belong together: the same limb, or a limb and the trunk piece it hangs from.</summary>
    public static bool Related(in FieldShape a, in FieldShape b) => Reaches(a.Group, b) || Reaches(b.Group, a);

    /// <summary>The trunk reaches the first bone of each limb; a limb reaches the trunk piece it hangs from.</summary>
    public static bool Reaches(int group, in FieldShape other)
    {
        if (other.Group == group)
            return true;
        if (group == 0)
            return other.Bone is Animation.Bone.LeftUpperArm or Animation.Bone.RightUpperArm or Animation.Bone.LeftThigh or Animation.Bone.RightThigh;
        return group switch
        {
            1 => other.Bone == Animation.Bone.LeftShoulder,
            2 => other.Bone == Animation.Bone.RightShoulder,
            _ => other.Bone == Animation.Bone.Hips,
        };
    }

    /// <summary>The field's gradient, normalised: the outward normal.</summary>
    public Vector3 Normal(Vector3 p, float step, ReadOnlySpan<int> pieces)
    {
        var g = new Vector3(
            Distance(p + new Vector3(step, 0, 0), pieces) - Distance(p - new Vector3(step, 0, 0), pieces),
            Distance(p + new Vector3(0, step, 0), pieces) - Distance(p - new Vector3(0, step, 0), pieces),
            Distance(p + new Vector3(0, 0, step), pieces) - Distance(p - new Vector3(0, 0, step), pieces));
        float len = g.Length();
        return len > 1e-12f ? g / len : Vector3.UnitY;
    }

    // Round cones are exact but for their squash; the unit shapes scaled by their thinnest side
    // fall short by up to their thinnest over their longest side; ellipsoids are close.
    private static float BoundScale(in FieldShape s)
    {
        float least = MathF.Min(s.Size.X, MathF.Min(s.Size.Y, s.Size.Z)), most = MathF.Max(s.Size.X, MathF.Max(s.Size.Y, s.Size.Z));
        return s.Kind switch
        {
            FieldKind.RoundCone => s.Squashed ? s.SquashMin * 0.95f : 0.95f,
            FieldKind.Cylinder or FieldKind.Cone => most > 0f ? 0.8f * least / most : 0f,
            FieldKind.Ellipsoid => most > 0f ? 0.8f * least / most : 0f,
            _ => 0.7f,
        };
    }

    // Polynomial smooth minimum: equal to min when the two are more than k apart.
    private static float SmoothMin(float a, float b, float k)
    {
        float h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - (h * h * k * 0.25f);
    }
}
