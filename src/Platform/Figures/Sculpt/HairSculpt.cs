using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>
/// Hair as sculpted volumes on the head, in units of an average head measured from the head's
/// joint: a cap over the crown that leaves the face free, a fringe of locks over the forehead,
/// and each style's own volumes (a nape, a bob, a long fall, tails, a bun, spikes). Tails and
/// long falls sway.
/// </summary>
public static class HairSculpt
{
    public static void Add(List<FieldShape> into, Skeleton s, Matrix4x4[] rest, Look look)
    {
        float h = s.HeadScale;
        var head = rest[(int)Bone.Head].Translation;
        var hair = look.HairColour;
        var tie = look.Eyes;
        var faceCut = Matrix4x4.CreateTranslation(head + (new Vector3(0, 0.03f, 0.062f) * h));
        var faceHalf = new Vector3(0.049f, 0.058f, 0.05f) * h;

        void Ellipsoid(Vector3 c, Vector3 r, float sway = 0f, bool cut = false)
        {
            var piece = FieldShape.Ellipsoid(FieldLayer.Hair, Bone.Head, head + (c * h), r * h, hair, SurfaceMaterial.Hair).WithSway(sway);
            into.Add(cut ? piece.WithCut(faceHalf, faceCut) : piece);
        }

        void Lock(Vector3 a, Vector3 b, float ra, float rb, float sway = 0f, bool mirror = false)
        {
            into.Add(FieldShape.Round(FieldLayer.Hair, Bone.Head, head + (a * h), head + (b * h), ra * h, rb * h, hair, SurfaceMaterial.Hair).WithSway(sway));
            if (mirror)
                into.Add(FieldShape.Round(FieldLayer.Hair, Bone.Head, head + (a with { X = -a.X } * h), head + (b with { X = -b.X } * h), ra * h, rb * h, hair, SurfaceMaterial.Hair).WithSway(sway));
        }

        void Tie(Vector3 c, float r) =>
            into.Add(FieldShape.Ellipsoid(FieldLayer.Garment, Bone.Head, head + (c * h), new Vector3(r) * h, tie, SurfaceMaterial.Trim));

        Ellipsoid(new Vector3(0, 0.074f, -0.006f), new Vector3(0.067f, 0.07f, 0.071f), cut: true);
        bool spiky = look.Hair == HairStyle.Spiky;
        if (spiky)
        {
            for (int i = -2; i <= 2; i++)
                Lock(new Vector3(i * 0.018f, 0.126f, 0.046f), new Vector3(i * 0.024f, 0.086f, 0.068f), 0.016f, 0.003f);
        }
        else
        {
            for (int i = 0; i < 4; i++)
            {
                float x = -0.039f + (i * 0.026f);
                Lock(new Vector3(x * 0.8f, 0.128f, 0.044f), new Vector3(x, 0.094f, 0.06f), 0.019f, 0.009f);
            }

            Lock(new Vector3(0.056f, 0.1f, 0.03f), new Vector3(0.062f, 0.035f, 0.04f), 0.013f, 0.006f, mirror: true);
        }

        switch (look.Hair)
        {
            case HairStyle.Short:
                Ellipsoid(new Vector3(0, 0.05f, -0.045f), new Vector3(0.058f, 0.045f, 0.035f));
                break;
            case HairStyle.Bob:
                Ellipsoid(new Vector3(0, 0.062f, -0.01f), new Vector3(0.08f, 0.074f, 0.079f), cut: true);
                break;
            case HairStyle.Long:
                Ellipsoid(new Vector3(0, 0.06f, -0.04f), new Vector3(0.07f, 0.07f, 0.05f));
                // The fall down the back: a thick, flattened sheet that narrows to its ends.
                into.Add(FieldShape.Round(FieldLayer.Hair, Bone.Head, head + (new Vector3(0, 0.05f, -0.05f) * h), head + (new Vector3(0, -0.2f, -0.075f) * h),
                    0.07f * h, 0.05f * h, hair, SurfaceMaterial.Hair).WithSquash(new Vector3(1f, 1f, 0.5f)).WithSway(0.8f));
                Lock(new Vector3(0.06f, 0.06f, 0.02f), new Vector3(0.066f, -0.1f, 0.032f), 0.017f, 0.009f, sway: 0.5f, mirror: true);
                break;
            case HairStyle.Ponytail:
                Tie(new Vector3(0, 0.11f, -0.072f), 0.018f);
                Lock(new Vector3(0, 0.11f, -0.088f), new Vector3(0, 0.03f, -0.12f), 0.03f, 0.027f, sway: 0.3f);
                Lock(new Vector3(0, 0.03f, -0.12f), new Vector3(0, -0.15f, -0.1f), 0.027f, 0.007f, sway: 1f);
                break;
            case HairStyle.TwinTails:
                Tie(new Vector3(0.066f, 0.105f, -0.022f), 0.016f);
                Tie(new Vector3(-0.066f, 0.105f, -0.022f), 0.016f);
                Lock(new Vector3(0.082f, 0.1f, -0.026f), new Vector3(0.105f, 0.0f, -0.036f), 0.026f, 0.024f, sway: 0.4f, mirror: true);
                Lock(new Vector3(0.105f, 0.0f, -0.036f), new Vector3(0.092f, -0.17f, -0.03f), 0.024f, 0.006f, sway: 1f, mirror: true);
                break;
            case HairStyle.Bun:
                Ellipsoid(new Vector3(0, 0.152f, -0.048f), new Vector3(0.038f, 0.036f, 0.038f));
                Tie(new Vector3(0, 0.128f, -0.05f), 0.02f);
                break;
            case HairStyle.Buns:
                Ellipsoid(new Vector3(0, 0.05f, -0.045f), new Vector3(0.06f, 0.05f, 0.038f));
                for (int sideBun = -1; sideBun <= 1; sideBun += 2)
                {
                    float bx = sideBun * 0.06f;
                    Ellipsoid(new Vector3(bx, 0.15f, -0.03f), new Vector3(0.036f, 0.034f, 0.036f));
                    Tie(new Vector3(sideBun * 0.052f, 0.125f, -0.028f), 0.014f);
                    Lock(new Vector3(bx * 1.25f, 0.125f, -0.05f), new Vector3(bx * 1.45f, 0.02f, -0.06f), 0.02f, 0.006f, sway: 0.8f);
                }

                break;
            case HairStyle.Spiky:
                ReadOnlySpan<Vector3> tips = [new(0, 0.2f, 0.005f), new(0, 0.18f, -0.08f), new(0.075f, 0.17f, -0.02f), new(-0.075f, 0.17f, -0.02f),
                    new(0, 0.1f, -0.115f), new(0.06f, 0.11f, -0.09f), new(-0.06f, 0.11f, -0.09f), new(0.035f, 0.19f, 0.05f), new(-0.035f, 0.19f, 0.05f)];
                var crown = new Vector3(0, 0.08f, -0.01f);
                foreach (var tip in tips)
                    Lock(crown + ((tip - crown) * 0.45f), tip, 0.03f, 0.004f);
                break;
        }
    }
}
