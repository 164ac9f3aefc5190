using System.Numerics;

namespace Showcase.Platform.Physics;

/// <summary>Closest points between line segments, and between a segment and a box.</summary>
internal static class Segments
{
    private const float Tiny = 1e-12f;

    /// <summary>Closest points of segments p0-p1 and q0-q1 (either may be a point).</summary>
    public static void Closest(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, out Vector3 onP, out Vector3 onQ)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny)
        {
            s = t = 0f;
        }
        else if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = (a * e) - (b * b);
                s = denom > Tiny ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        onP = p0 + (d1 * s);
        onQ = q0 + (d2 * t);
    }

    /// <summary>
    /// The parameter t in [0, 1] of the point of segment p0-p1 nearest to the box [-h, h] (box space).
    /// The squared distance to a box along a line is convex and piecewise quadratic, with pieces
    /// split where the line crosses a face plane; the minimum of each piece is taken exactly.
    /// </summary>
    public static float NearestToBox(Vector3 p0, Vector3 p1, Vector3 h)
    {
        var d = p1 - p0;
        Span<float> cuts = stackalloc float[8];
        int n = 0;
        cuts[n++] = 0f;
        AddCuts(p0.X, d.X, h.X, cuts, ref n);
        AddCuts(p0.Y, d.Y, h.Y, cuts, ref n);
        AddCuts(p0.Z, d.Z, h.Z, cuts, ref n);
        cuts[n++] = 1f;
        for (int i = 2; i < n - 1; i++)
        {
            float c = cuts[i];
            int j = i - 1;
            while (j > 0 && cuts[j] > c)
            {
                cuts[j + 1] = cuts[j];
                j--;
            }

            cuts[j + 1] = c;
        }

        float bestT = 0f;
        float best = float.MaxValue;
        for (int k = 0; k + 1 < n; k++)
        {
            float lo = cuts[k];
            float hi = cuts[k + 1];
            if (hi <= lo)
                continue;
            // Which side of each slab the piece lies on fixes the quadratic qa t^2 + qb t + ...
            float mid = 0.5f * (lo + hi);
            float qa = 0f, qb = 0f;
            Piece(p0.X, d.X, h.X, mid, ref qa, ref qb);
            Piece(p0.Y, d.Y, h.Y, mid, ref qa, ref qb);
            Piece(p0.Z, d.Z, h.Z, mid, ref qa, ref qb);
            float t = qa > Tiny ? Math.Clamp(-qb / (2f * qa), lo, hi) : mid;
            if (n == 2)
                return t; // one piece: nothing to compare
            float dist = DistanceSquaredToBox(p0 + (d * t), h);
            if (dist < best)
            {
                best = dist;
                bestT = t;
            }
        }

        return bestT;
    }

    private static void AddCuts(float p, float d, float h, Span<float> cuts, ref int n)
    {
        if (MathF.Abs(d) <= Tiny)
            return;
        float t0 = (-h - p) / d;
        float t1 = (h - p) / d;
        if (t0 > 0f && t0 < 1f)
            cuts[n++] = t0;
        if (t1 > 0f && t1 < 1f)
            cuts[n++] = t1;
    }

    private static void Piece(float p, float d, float h, float t, ref float qa, ref float qb)
    {
        float x = p + (d * t);
        float bound;
        if (x > h)
            bound = h;
        else if (x < -h)
            bound = -h;
        else
            return;
        qa += d * d;
        qb += 2f * d * (p - bound);
    }

    public static Vector3 ClampToBox(Vector3 p, Vector3 h) => Vector3.Clamp(p, -h, h);

    private static float DistanceSquaredToBox(Vector3 p, Vector3 h) => Vector3.DistanceSquared(p, ClampToBox(p, h));
}
