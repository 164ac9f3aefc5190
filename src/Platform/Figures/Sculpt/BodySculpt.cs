using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>
/// The pieces of a figure's body at rest, from its skeleton: a trunk of cones wider than deep
/// (hips, waist, chest), a slim neck, a head of a cranium and a small chin, tapering limbs with
/// shaped forearms and calves, hands with a finger mass and a thumb, shoes with a flat sole. Each
/// limb is a chain of cones joined without a bulge; hands, feet and the trunk's parts blend softly.
/// A bone the outfit paints is dressed: its pieces take the cloth's colour (along all or part of
/// the bone) and a fully dressed piece stands a few millimetres proud, so cloth reads as a layer.
/// Measures are in units of an average figure one unit tall, as the skeleton's.
/// </summary>
public static class BodySculpt
{
    /// <summary>How far painted cloth stands off the skin, in metres.</summary>
    public const float ClothLift = 0.004f;

    public static void Add(List<FieldShape> into, Skeleton s, Matrix4x4[] rest, Look look, Outfit outfit)
    {
        float b = s.BodyScale, h = s.HeadScale, w = s.Build, d = 0.5f + (0.5f * w), l = s.Limbs;
        Vector3 J(Bone bone) => rest[(int)bone].Translation;
        var body = new Sculptor(into, look, outfit);

        // The trunk: hips to waist to chest as one chain, the upper chest and shoulders blended on.
        var hips = J(Bone.Hips) + (new Vector3(0, 0.006f, -0.006f) * b);
        var waist = J(Bone.Spine) + (new Vector3(0, 0.03f, 0) * b);
        var chest = J(Bone.Chest) + (new Vector3(0, 0.026f, 0.003f) * b);
        var upper = J(Bone.Neck) - (new Vector3(0, 0.042f, 0.008f) * b);
        float rHips = (0.068f + (0.014f * w)) * b, rWaist = (0.046f + (0.018f * w)) * b;
        float rChest = (0.048f + (0.026f * w)) * b, rUpper = (0.03f + (0.022f * w)) * b;
        var flat = new Vector3(1f, 1f, MathF.Min(0.72f * d, 0.92f));
        body.Cone(Bone.Hips, hips, waist, rHips, rWaist, 0, hard: true, squash: flat, cover: (J(Bone.Hips), J(Bone.Spine)));
        body.Cone(Bone.Spine, waist, chest, rWaist, rChest, 0, hard: true, squash: flat, cover: (J(Bone.Spine), J(Bone.Chest)));
        body.Cone(Bone.Chest, chest, upper, rChest, rUpper, 0, squash: new Vector3(1f, 1f, MathF.Min(0.64f * d, 0.9f)), cover: (J(Bone.Chest), J(Bone.Neck)));
        body.Cone(Bone.Neck, J(Bone.Neck) - (new Vector3(0, 0.02f, 0) * b), J(Bone.Head) + (new Vector3(0, 0.03f, -0.004f) * h), 0.0185f * b * MathF.Sqrt(w), 0.0165f * b, 0);

        // The head: a round cranium and a small chin make the soft jaw of the style.
        var head = J(Bone.Head);
        body.Ellipsoid(Bone.Head, head + (new Vector3(0, 0.069f, 0) * h), new Vector3(0.063f, 0.067f, 0.064f) * h, SurfaceMaterial.Face);
        body.Ellipsoid(Bone.Head, head + (new Vector3(0, 0.032f, 0.013f) * h), new Vector3(0.042f, 0.036f, 0.045f) * h, SurfaceMaterial.Face);

        for (int side = 0; side < 2; side++)
        {
            Bone Pick(Bone left) => side == 0 ? left : Bones.Mirror(left);
            float x = side == 0 ? -1f : 1f; // outward
            var shoulder = Pick(Bone.LeftShoulder);
            var upperArm = Pick(Bone.LeftUpperArm);
            var lowerArm = Pick(Bone.LeftLowerArm);
            var hand = Pick(Bone.LeftHand);
            byte arm = (byte)(1 + side), leg = (byte)(3 + side);
            // The shoulder slopes from the neck to a round deltoid a little below the joint.
            body.Cone(shoulder, J(shoulder) + (new Vector3(0, -0.006f, 0) * b), J(upperArm) + (new Vector3(0, -0.014f, 0) * b), 0.026f * b * w, 0.024f * b * l, 0);
            var deltoid = Vector3.Lerp(J(upperArm), J(lowerArm), 0.1f);
            body.Cone(upperArm, deltoid, J(lowerArm), 0.025f * b * l, 0.0185f * b * l, arm, hard: true, cover: (J(upperArm), J(lowerArm)));
            // The forearm swells a little below the elbow and narrows to the wrist.
            var forearm = Vector3.Lerp(J(lowerArm), J(hand), 0.3f);
            body.Cone(lowerArm, J(lowerArm), forearm, 0.0185f * b * l, 0.02f * b * l, arm, hard: true, cover: (J(lowerArm), J(hand)));
            body.Cone(lowerArm, forearm, J(hand), 0.02f * b * l, 0.0135f * b * l, arm, hard: true, cover: (J(lowerArm), J(hand)));

            // A hand hangs with its palm to the thigh: flat across x, fingers down, thumb forward.
            var handRest = rest[(int)hand];
            Vector3 OnHand(Vector3 local) => Vector3.Transform(local * b, handRest);
            body.Placed(hand, FieldKind.Ellipsoid, new Vector3(0.024f * l, 0.058f, 0.046f) * b,
                Matrix4x4.CreateTranslation(new Vector3(0, -0.028f, 0.003f) * b) * handRest, arm);
            // The fingers together: a flat, rounded mass, a little curled towards the palm.
            body.Cone(hand, OnHand(new Vector3(0, -0.046f, 0.003f)), OnHand(new Vector3(0.002f * x, -0.082f, 0.008f)), 0.0185f * b * l, 0.014f * b * l, arm, squash: new Vector3(0.55f, 1f, 1f));
            body.Cone(hand, OnHand(new Vector3(-0.007f * x, -0.016f, 0.019f)), OnHand(new Vector3(-0.012f * x, -0.046f, 0.032f)), 0.0078f * b * l, 0.0068f * b * l, arm);

            var thigh = Pick(Bone.LeftThigh);
            var shin = Pick(Bone.LeftShin);
            var foot = Pick(Bone.LeftFoot);
            body.Cone(thigh, J(thigh) + (new Vector3(0, 0.012f, 0) * b), J(shin), 0.046f * b * l, 0.029f * b * l, leg, hard: true, cover: (J(thigh), J(shin)));
            // The calf: fullest a third of the way down, at the back, then a slim ankle.
            var calf = Vector3.Lerp(J(shin), J(foot), 0.3f) + (new Vector3(0, 0, -0.006f) * b);
            body.Cone(shin, J(shin), calf, 0.028f * b * l, 0.03f * b * l, leg, hard: true, cover: (J(shin), J(foot)));
            body.Cone(shin, calf, J(foot), 0.03f * b * l, 0.0175f * b * l, leg, hard: true, cover: (J(shin), J(foot)));

            // A shoe: a flat-soled last from heel to a rounded toe, and an instep up to the ankle, kept above the floor.
            var ankle = J(foot);
            float sole = -s.AnkleAbove;
            body.Cone(foot, ankle + new Vector3(0, sole + (0.024f * b), -0.012f * b), ankle + new Vector3(0, sole + (0.021f * b), 0.096f * b),
                0.026f * b, 0.024f * b, leg, squash: new Vector3(1f, 0.64f, 1f));
            body.Cone(foot, ankle + new Vector3(0, -0.004f * b, 0.004f * b), ankle + new Vector3(0, sole + (0.03f * b), 0.06f * b), 0.02f * b, 0.021f * b, leg);
        }
    }

    /// <summary>Adds body pieces dressed as the outfit says.</summary>
    private readonly struct Sculptor(List<FieldShape> into, Look look, Outfit outfit)
    {
        public void Ellipsoid(Bone bone, Vector3 centre, Vector3 radii, SurfaceMaterial bare)
        {
            var cloth = bare == SurfaceMaterial.Face ? null : Cloth(bone);
            float lift = cloth is null ? 0f : ClothLift;
            into.Add(FieldShape.Ellipsoid(FieldLayer.Body, bone, centre, radii + new Vector3(lift), cloth ?? look.Skin, cloth is null ? bare : SurfaceMaterial.Cloth));
        }

        public void Placed(Bone bone, FieldKind kind, Vector3 size, in Matrix4x4 placement, byte group)
        {
            var cloth = Cloth(bone);
            into.Add(FieldShape.Placed(FieldLayer.Body, bone, kind, size, placement, cloth ?? look.Skin, cloth is null ? SurfaceMaterial.Skin : SurfaceMaterial.Cloth).InGroup(group));
        }

        public void Cone(Bone bone, Vector3 a, Vector3 b, float ra, float rb, byte group, bool hard = false, Vector3? squash = null, (Vector3 From, Vector3 To)? cover = null)
        {
            var cloth = Cloth(bone);
            float reach = cloth is null ? 1f : outfit.Reach(bone);
            // Only a piece dressed all over stands proud: a hem part-way along would be a step.
            float lift = cloth is null || reach < 1f ? 0f : ClothLift;
            var piece = FieldShape.Round(FieldLayer.Body, bone, a, b, ra + lift, rb + lift, cloth ?? look.Skin, cloth is null ? SurfaceMaterial.Skin : SurfaceMaterial.Cloth).InGroup(group);
            if (squash is { } sq)
                piece = piece.WithSquash(sq);
            if (hard)
                piece = piece.AsHard();
            if (cloth is not null && reach < 1f && cover is { } c)
                piece = piece.CoveredTo(reach, c.From, c.To, look.Skin);
            into.Add(piece);
        }

        // A shoulder unpainted wears what the chest wears, when a top covers the whole chest.
        private Colour? Cloth(Bone bone) =>
            outfit.Paint(bone) ?? (bone is Bone.LeftShoulder or Bone.RightShoulder && outfit.Reach(Bone.Chest) >= 1f ? outfit.Paint(Bone.Chest) : null);
    }
}
