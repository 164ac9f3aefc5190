using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>
/// Hair as sculpted volumes on the head, in units of an average head measured from the head's
/// joint: a cap that stands off the skull and leaves the face free (its edge rounded, not cut),
/// a fringe of pointed locks over the forehead, side locks framing the face, and each style's own
/// volumes (nape locks, a bob, a long fall of locks, tails, buns, spikes). Every lock is a chain of
/// rounded cones tapering to a tip; tails and long falls sway.
/// </summary>
public static class HairSculpt
{
    // The skull the hair sits on (BodySculpt's cranium), for laying locks just above it.
    private static readonly Vector3 SkullCentre = new(0, 0.069f, 0);
    private static readonly Vector3 SkullRadii = new(0.063f, 0.067f, 0.064f);

    public static void Add(List<FieldShape> into, Skeleton s, Matrix4x4[] rest, Look look)
    {
        var hair = new Strands(into, rest[(int)Bone.Head].Translation, s.HeadScale, look.HairColour, look.Eyes);
        var style = look.Hair;
        bool spiky = style == HairStyle.Spiky;

        // The cap: fuller than the skull all round, the crown highest at the back of the top, so the
        // hair has body of its own instead of lying on the skull like a helmet.
        hair.Cap(new Vector3(0, 0.083f, -0.012f), spiky ? new Vector3(0.068f, 0.07f, 0.07f) : new Vector3(0.075f, 0.08f, 0.078f));

        // The fringe: chunky pointed locks over the forehead, longer and shorter in turn, each swept
        // away from the style's parting (a gap where the forehead shows through).
        int locks = style switch { HairStyle.Bob => 7, HairStyle.Spiky => 5, HairStyle.Short => 6, _ => 6 };
        float tipLow = style switch { HairStyle.Bob => 0.074f, HairStyle.Long => 0.07f, HairStyle.TwinTails => 0.072f, _ => 0.077f };
        float part = Parting(style);
        for (int i = 0; i < locks; i++)
        {
            float u = (i + 0.5f) / locks * 2f - 1f; // -1 .. 1 across the forehead
            float x = u * 0.052f;
            float away = spiky ? MathF.Sign(u) : MathF.Sign(x - part + 1e-4f);
            // The lock nearest the parting is left out on a parted style: the parting shows as a gap.
            if (!spiky && MathF.Abs(x - part) < 0.0075f)
                continue;
            float tipY = tipLow + (i % 2 == 0 ? 0.0f : 0.015f) + (0.014f * u * u);
            float lean = away * (style == HairStyle.Bob ? 0.004f : 0.011f);
            var root = new Vector3((x * 0.6f) + (away * 0.012f) + (part * 0.4f), 0.15f, 0.022f);
            // Each lock lies on the forehead (its underside into the skin, never a hair's breadth
            // off it, which the grid could not tell from touching) and stands proud of the cap.
            var mid = Above(new Vector3((x * 0.98f) + (lean * 0.4f), 0.108f, 0), 0.014f);
            var tip = Above(new Vector3((x * 1.05f) + lean, tipY, 0), 0.0048f);
            hair.Lock(root, mid, tip, spiky ? 0.021f : 0.02f, 0.0165f, 0.005f);
        }

        // Side locks in front of the ears, framing the face; long for long hair.
        float sideTip = style switch
        {
            HairStyle.Long => -0.16f, HairStyle.TwinTails => -0.02f, HairStyle.Bob => 0.0f,
            HairStyle.Spiky => 0.045f, HairStyle.Short => 0.022f, _ => 0.006f,
        };
        for (int side = -1; side <= 1; side += 2)
        {
            var root = new Vector3(side * 0.06f, 0.12f, 0.03f);
            var mid = new Vector3(side * 0.073f, 0.055f, 0.038f);
            var tip = new Vector3(side * (sideTip < 0 ? 0.078f : 0.068f), sideTip, 0.044f);
            hair.Lock(root, mid, tip, 0.017f, 0.014f, 0.0045f, sway: sideTip < 0 ? 0.5f : 0f);
            // A thinner lock behind it, a little shorter, so the side reads as layered.
            hair.Lock(root + new Vector3(side * 0.004f, -0.005f, -0.022f), mid + new Vector3(side * 0.006f, 0, -0.024f),
                tip + new Vector3(side * 0.006f, 0.024f, -0.03f), 0.016f, 0.013f, 0.0045f, sway: sideTip < 0 ? 0.5f : 0f);
        }

        // Locks over the crown, each a clump standing a little proud of the cap, so the top reads as
        // hair gathered in locks rather than one smooth dome.
        if (!spiky)
        {
            for (int i = 0; i < 5; i++)
            {
                float a = MathF.PI * (0.15f + (0.7f * i / 4f)); // from one side over the back to the other
                var dir = new Vector3(-MathF.Cos(a), 0, -MathF.Sin(a));
                var root = new Vector3(part * 0.5f, 0.142f, -0.012f);
                var mid = root + (dir * 0.05f) + new Vector3(0, -0.008f, 0);
                var tip = new Vector3(0, 0.1f, -0.012f) + (dir * 0.078f);
                hair.Lock(root, mid, tip, 0.02f, 0.021f, 0.012f);
            }
        }

        // A shell of chunky locks round the sides and the back, their pointed tips flicked out past
        // the cap's edge: the hair's hem is a row of points, not a rim.
        float hem = style switch
        {
            HairStyle.Short => 0.012f, HairStyle.Long => -0.02f, HairStyle.Bob => 0.03f,
            HairStyle.Spiky => float.NaN, _ => 0.03f,
        };
        if (!float.IsNaN(hem))
        {
            const int shell = 9;
            for (int i = 0; i < shell; i++)
            {
                // From just behind one ear round the back to behind the other.
                float a = MathF.PI * (-0.62f + (1.24f * i / (shell - 1)));
                var dir = new Vector3(MathF.Sin(a), 0, -MathF.Cos(a));
                float flick = i % 2 == 0 ? 0f : 0.014f;
                var root = new Vector3(0, 0.125f, -0.012f) + (dir * 0.058f);
                var mid = new Vector3(0, 0.065f, -0.012f) + (dir * 0.079f);
                var tip = new Vector3(0, hem + flick, -0.012f) + (dir * 0.084f);
                hair.Lock(root, mid, tip, 0.024f, 0.02f, 0.0048f, sway: style == HairStyle.Long ? 0.3f : 0f);
            }
        }

        // A strand or two standing up from the crown and curling over.
        if (look.Ahoge)
        {
            // Too fine for the far mesh's grid, which would tear it; a distant figure does without.
            hair.Lock(new Vector3(part, 0.15f, 0.0f), new Vector3(part + 0.006f, 0.198f, 0.016f), new Vector3(part - 0.012f, 0.224f, -0.014f), 0.012f, 0.0095f, 0.0055f, sway: 0.3f, fine: true);
            hair.Lock(new Vector3(part + 0.012f, 0.15f, -0.012f), new Vector3(part + 0.026f, 0.188f, -0.008f), new Vector3(part + 0.042f, 0.198f, -0.034f), 0.011f, 0.009f, 0.0055f, sway: 0.3f, fine: true);
        }

        switch (style)
        {
            case HairStyle.Short:
                // Layered locks at the nape and over the ears, tips out and down, and a lock up on the crown.
                for (int i = 0; i < 5; i++)
                {
                    float u = (i / 4f * 2f) - 1f;
                    var root = new Vector3(u * 0.05f, 0.1f, -0.06f);
                    hair.Lock(root, root + new Vector3(u * 0.012f, -0.05f, -0.018f), root + new Vector3(u * 0.02f, -0.088f, -0.012f + (0.01f * u * u)), 0.022f, 0.016f, 0.0048f);
                }

                for (int side = -1; side <= 1; side += 2)
                    hair.Lock(new Vector3(side * 0.06f, 0.1f, -0.025f), new Vector3(side * 0.076f, 0.06f, -0.03f), new Vector3(side * 0.078f, 0.025f, -0.038f), 0.02f, 0.015f, 0.0048f);
                hair.Lock(new Vector3(0, 0.14f, -0.02f), new Vector3(0.006f, 0.17f, -0.004f), new Vector3(0.022f, 0.178f, 0.012f), 0.011f, 0.008f, 0.0045f);
                break;

            case HairStyle.Bob:
                // A round bob to the jaw, its ends turned in under the chin line.
                hair.Cap(new Vector3(0, 0.06f, -0.012f), new Vector3(0.083f, 0.078f, 0.082f));
                for (int i = 0; i < 9; i++)
                {
                    float a = MathF.PI * (0.1f + (0.8f * i / 8f)); // around the back, side to side
                    var dir = new Vector3(-MathF.Cos(a), 0, -MathF.Sin(a));
                    var root = (dir * 0.07f) + new Vector3(0, 0.06f, -0.012f);
                    var tip = (dir * 0.068f) + new Vector3(0, -0.012f, -0.012f);
                    hair.Lock(root, (dir * 0.082f) + new Vector3(0, 0.015f, -0.012f), tip, 0.024f, 0.02f, 0.006f);
                }

                break;

            case HairStyle.Long:
                hair.Blob(new Vector3(0, 0.06f, -0.04f), new Vector3(0.072f, 0.07f, 0.052f));
                // A flattened sheet down the back for body, and locks fanned over it to their tips.
                hair.Sheet(new Vector3(0, 0.05f, -0.05f), new Vector3(0, -0.16f, -0.078f), 0.068f, 0.045f, 0.8f);
                // Seven heavy locks fanned wider at their tips than at the nape, so the fall has a silhouette of its own.
                for (int i = 0; i < 7; i++)
                {
                    float u = (i / 6f * 2f) - 1f;
                    var root = new Vector3(u * 0.05f, 0.07f, -0.072f);
                    var mid = new Vector3(u * 0.07f, -0.05f, -0.097f + (0.014f * u * u));
                    var tip = new Vector3(u * 0.088f, -0.23f + (i % 2 == 0 ? 0f : 0.035f) + (0.03f * u * u), -0.087f + (0.01f * u * u));
                    hair.Lock(root, mid, tip, 0.03f, 0.027f, 0.0055f, sway: 0.9f);
                }

                break;

            case HairStyle.Ponytail:
                hair.Tie(new Vector3(0, 0.118f, -0.078f), 0.019f);
                // A high tail that springs out from the tie, arcs down and tapers to a flicked tip.
                hair.Lock(new Vector3(0, 0.122f, -0.09f), new Vector3(0, 0.1f, -0.135f), new Vector3(0, 0.0f, -0.15f), 0.03f, 0.031f, 0.024f, sway: 0.4f);
                hair.Lock(new Vector3(0, 0.0f, -0.15f), new Vector3(0.004f, -0.1f, -0.135f), new Vector3(0.022f, -0.19f, -0.1f), 0.024f, 0.018f, 0.0048f, sway: 1f);
                hair.Lock(new Vector3(0, 0.02f, -0.15f), new Vector3(-0.012f, -0.07f, -0.14f), new Vector3(-0.026f, -0.14f, -0.118f), 0.016f, 0.012f, 0.0045f, sway: 1f);
                // A short nape below the tie.
                hair.Blob(new Vector3(0, 0.055f, -0.045f), new Vector3(0.06f, 0.05f, 0.038f));
                break;

            case HairStyle.TwinTails:
                hair.Blob(new Vector3(0, 0.05f, -0.045f), new Vector3(0.06f, 0.05f, 0.038f));
                for (int side = -1; side <= 1; side += 2)
                {
                    float x = side;
                    hair.Tie(new Vector3(x * 0.068f, 0.11f, -0.026f), 0.017f);
                    // Each tail bows out from its tie and falls in an S to a fine tip.
                    hair.Lock(new Vector3(x * 0.08f, 0.108f, -0.03f), new Vector3(x * 0.122f, 0.07f, -0.046f), new Vector3(x * 0.13f, -0.04f, -0.06f), 0.03f, 0.032f, 0.025f, sway: 0.4f);
                    hair.Lock(new Vector3(x * 0.13f, -0.04f, -0.06f), new Vector3(x * 0.122f, -0.13f, -0.07f), new Vector3(x * 0.1f, -0.22f, -0.072f), 0.026f, 0.019f, 0.005f, sway: 1f);
                    hair.Lock(new Vector3(x * 0.124f, -0.02f, -0.068f), new Vector3(x * 0.14f, -0.1f, -0.078f), new Vector3(x * 0.136f, -0.17f, -0.08f), 0.018f, 0.014f, 0.0048f, sway: 1f);
                }

                break;

            case HairStyle.Bun:
                hair.Blob(new Vector3(0, 0.055f, -0.045f), new Vector3(0.06f, 0.05f, 0.038f));
                hair.Blob(new Vector3(0, 0.158f, -0.05f), new Vector3(0.04f, 0.037f, 0.04f));
                hair.Tie(new Vector3(0, 0.133f, -0.052f), 0.021f);
                // Two loose strands slipping out of the bun at the nape.
                for (int side = -1; side <= 1; side += 2)
                    hair.Lock(new Vector3(side * 0.03f, 0.06f, -0.07f), new Vector3(side * 0.04f, 0.0f, -0.075f), new Vector3(side * 0.036f, -0.04f, -0.06f), 0.012f, 0.009f, 0.0045f, sway: 0.6f);
                break;

            case HairStyle.Buns:
                hair.Blob(new Vector3(0, 0.05f, -0.045f), new Vector3(0.06f, 0.05f, 0.038f));
                for (int side = -1; side <= 1; side += 2)
                {
                    float bx = side * 0.06f;
                    hair.Blob(new Vector3(bx, 0.152f, -0.03f), new Vector3(0.037f, 0.035f, 0.037f));
                    hair.Tie(new Vector3(side * 0.052f, 0.126f, -0.028f), 0.014f);
                    hair.Lock(new Vector3(bx * 1.2f, 0.13f, -0.05f), new Vector3(bx * 1.45f, 0.07f, -0.06f), new Vector3(bx * 1.5f, 0.0f, -0.05f), 0.02f, 0.015f, 0.0048f, sway: 0.8f);
                }

                break;

            case HairStyle.Spiky:
                // Spikes all round the crown, each a cone from well inside the cap to a fine point.
                ReadOnlySpan<Vector3> tips = [new(0, 0.205f, 0.01f), new(0, 0.19f, -0.075f), new(0.07f, 0.18f, -0.02f), new(-0.07f, 0.18f, -0.02f),
                    new(0, 0.11f, -0.125f), new(0.065f, 0.12f, -0.095f), new(-0.065f, 0.12f, -0.095f), new(0.04f, 0.2f, 0.05f), new(-0.04f, 0.2f, 0.05f),
                    new(0.095f, 0.12f, -0.04f), new(-0.095f, 0.12f, -0.04f), new(0.04f, 0.055f, -0.115f), new(-0.04f, 0.055f, -0.115f),
                    new(0.045f, 0.19f, -0.06f), new(-0.045f, 0.19f, -0.06f)];
                var crown = new Vector3(0, 0.08f, -0.01f);
                foreach (var tip in tips)
                    hair.Spike(crown + ((tip - crown) * 0.4f), tip, 0.03f, 0.005f);
                break;
        }
    }

    // Where each style parts its fringe, across the forehead in head units (0: down the middle).
    private static float Parting(HairStyle style) => style switch
    {
        HairStyle.Short => 0.022f, HairStyle.Bob => -0.018f, HairStyle.Ponytail => 0.026f,
        HairStyle.Bun => -0.024f, HairStyle.Buns => 0.012f, _ => 0f,
    };

    // A point at (x, y) on the skull's front, lifted off it by lift.
    private static Vector3 Above(Vector3 p, float lift)
    {
        float dx = p.X / SkullRadii.X, dy = (p.Y - SkullCentre.Y) / SkullRadii.Y;
        float z = SkullRadii.Z * MathF.Sqrt(MathF.Max(0f, 1f - (dx * dx) - (dy * dy)));
        return p with { Z = z + lift };
    }

    /// <summary>Adds hair pieces in head units about the head's joint.</summary>
    private readonly struct Strands(List<FieldShape> into, Vector3 head, float h, Colour hair, Colour tie)
    {
        public void Cap(Vector3 c, Vector3 r)
        {
            var faceCut = Matrix4x4.CreateTranslation(head + (new Vector3(0, 0.03f, 0.062f) * h));
            var faceHalf = new Vector3(0.049f, 0.058f, 0.05f) * h;
            into.Add(FieldShape.Ellipsoid(FieldLayer.Hair, Bone.Head, head + (c * h), r * h, hair, SurfaceMaterial.Hair).WithCut(faceHalf, faceCut, 0.01f * h));
        }

        public void Blob(Vector3 c, Vector3 r) =>
            into.Add(FieldShape.Ellipsoid(FieldLayer.Hair, Bone.Head, head + (c * h), r * h, hair, SurfaceMaterial.Hair));

        public void Sheet(Vector3 a, Vector3 b, float ra, float rb, float sway) =>
            into.Add(FieldShape.Round(FieldLayer.Hair, Bone.Head, head + (a * h), head + (b * h), ra * h, rb * h, hair, SurfaceMaterial.Hair)
                .WithSquash(new Vector3(1f, 1f, 0.45f)).WithSway(sway));

        /// <summary>A lock from its root through a bend to its tip, thinning from ra to rm to rt.</summary>
        public void Lock(Vector3 root, Vector3 mid, Vector3 tip, float ra, float rm, float rt, float sway = 0f, bool fine = false)
        {
            var upper = FieldShape.Round(FieldLayer.Hair, Bone.Head, head + (root * h), head + (mid * h), ra * h, rm * h, hair, SurfaceMaterial.Hair).WithSway(sway * 0.5f);
            var lower = FieldShape.Round(FieldLayer.Hair, Bone.Head, head + (mid * h), head + (tip * h), rm * h, rt * h, hair, SurfaceMaterial.Hair).WithSway(sway);
            into.Add(fine ? upper.AsFine() : upper);
            into.Add(fine ? lower.AsFine() : lower);
        }

        public void Spike(Vector3 root, Vector3 tip, float ra, float rt) =>
            into.Add(FieldShape.Round(FieldLayer.Hair, Bone.Head, head + (root * h), head + (tip * h), ra * h, rt * h, hair, SurfaceMaterial.Hair));

        public void Tie(Vector3 c, float r) =>
            into.Add(FieldShape.Ellipsoid(FieldLayer.Garment, Bone.Head, head + (c * h), new Vector3(r) * h, tie, SurfaceMaterial.Trim));
    }
}
