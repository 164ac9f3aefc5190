using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>
/// The pieces of a figure's body at rest, from its skeleton: a trunk of cones wider than deep
/// (hips, waist, chest), a slim neck, a head of a cranium and a small chin, tapering limbs with
/// shaped forearms and calves, small mitten hands with a thumb apart, shoes with a flat sole. The look's figure
/// (bust, waist, hips, shoulders) shapes the trunk without moving a joint. Each
/// limb is a chain of cones joined without a bulge; hands, feet and the trunk's parts blend softly.
/// A bone the outfit paints is dressed: its pieces take the cloth's colour (along all or part of
/// the bone) and a fully dressed piece stands a few millimetres proud, so cloth reads as a layer.
/// Measures are in units of an average figure one unit tall, as the skeleton's.
/// </summary>
public static class BodySculpt
{
    /// <summary>How far painted cloth stands off the skin, in metres.</summary>
    public const float ClothLift = 0.004f;

    /// <summary>How far a hem stands off the skin, in metres: cloth ending on the body rolls over at its edge.</summary>
    public const float HemLift = 0.0065f;

    public static void Add(List<FieldShape> into, Skeleton s, Matrix4x4[] rest, Look look, Outfit outfit)
    {
        float b = s.BodyScale, h = s.HeadScale, w = s.Build, d = 0.5f + (0.5f * w), l = s.Limbs;
        Vector3 J(Bone bone) => rest[(int)bone].Translation;
        var body = new Sculptor(into, look, outfit);

        // The trunk: hips to waist to chest as one chain, the upper chest and shoulders blended on.
        // The look's figure widens or narrows each level across (x) and keeps most of its depth.
        var shape = look.Shape;
        float hipsF = shape.Hips, waistF = shape.Waist, shoulderF = shape.Shoulders;
        var hips = J(Bone.Hips) + (new Vector3(0, 0.006f, -0.006f) * b);
        var waist = J(Bone.Spine) + (new Vector3(0, 0.03f, 0) * b);
        var chest = J(Bone.Chest) + (new Vector3(0, 0.026f, 0.003f) * b);
        var upper = J(Bone.Neck) - (new Vector3(0, 0.042f, 0.008f) * b);
        float rHips = (0.068f + (0.014f * w)) * b * hipsF, rWaist = (0.046f + (0.018f * w)) * b * waistF;
        float rChest = (0.048f + (0.026f * w)) * b * MathF.Pow(shoulderF, 0.6f), rUpper = (0.03f + (0.022f * w)) * b * shoulderF;
        float flatHips = MathF.Min(0.72f * d / MathF.Pow(hipsF, 0.6f), 0.95f), flatWaist = MathF.Min(0.72f * d / MathF.Pow(waistF, 0.7f), 0.95f);
        float flatChest = MathF.Min(0.64f * d / MathF.Pow(shoulderF, 0.6f), 0.92f);
        // Where the chain changes its flattening the squash of each cone is its lower end's.
        // A top of another colour than what is worn below ends at the waist: the hips' round end,
        // deeper than the waist's where the figure is flatter there, is cut off above it so no
        // patch of the lower colour shows above the top's hem.
        bool hemmed = outfit.Paint(Bone.Spine) is { } top && outfit.Paint(Bone.Hips) is { } below && !top.Equals(below);
        body.Cone(Bone.Hips, hips, waist, rHips, rWaist, 0, hard: true, squash: new Vector3(1f, 1f, flatHips), cover: (J(Bone.Hips), J(Bone.Spine)), cutAbove: hemmed ? waist.Y : null);
        body.Cone(Bone.Spine, waist, chest, rWaist, rChest, 0, hard: true, squash: new Vector3(1f, 1f, flatWaist), cover: (J(Bone.Spine), J(Bone.Chest)));
        // ... and its hem stands over what is worn below.
        if (hemmed)
            body.Hem(Bone.Spine, waist, chest - waist, rWaist, MathF.Max(flatHips, flatWaist), outfit.Paint(Bone.Spine)!.Value, 0.024f * b);
        body.Cone(Bone.Chest, chest, upper, rChest, rUpper, 0, squash: new Vector3(1f, 1f, flatChest), cover: (J(Bone.Chest), J(Bone.Neck)));
        body.Cone(Bone.Neck, J(Bone.Neck) - (new Vector3(0, 0.02f, 0) * b), J(Bone.Head) + (new Vector3(0, 0.03f, -0.004f) * h), 0.0185f * b * MathF.Sqrt(w), 0.0165f * b, 0);

        // A seat under wide hips: the hip's curve over the thigh tops, and the seat at the back.
        if (hipsF > 1.02f)
        {
            float flare = (hipsF - 1f) * b;
            var low = J(Bone.Hips) + (new Vector3(0, -0.03f, -0.012f) * b);
            body.Ellipsoid(Bone.Hips, low, new Vector3((0.075f * b) + (0.09f * flare), (0.05f * b) + (0.02f * flare), (0.05f * b) + (0.03f * flare)), SurfaceMaterial.Skin, (J(Bone.Hips), J(Bone.Spine)));
        }

        // A bust: two soft rounds on the chest, as full as the look says.
        if (shape.Bust > 0.01f)
        {
            float r = (0.022f + (0.014f * shape.Bust)) * b;
            float front = chest.Z + (rChest * flatChest);
            for (int s2 = -1; s2 <= 1; s2 += 2)
            {
                var c = new Vector3(s2 * 0.036f * b * MathF.Sqrt(w), chest.Y + (0.018f * b), front - (r * (0.95f - (0.3f * shape.Bust))));
                body.Ellipsoid(Bone.Chest, c, new Vector3(r * 1.05f, r * 0.95f, r * 0.9f), SurfaceMaterial.Skin, (J(Bone.Chest), J(Bone.Neck)));
            }
        }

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
            // Broad shoulders carry the deltoid a little out past the joint and fuller.
            var deltoidTop = J(upperArm) + (new Vector3(x * 0.022f * (shoulderF - 1f), -0.014f, 0) * b);
            body.Cone(shoulder, J(shoulder) + (new Vector3(0, -0.006f, 0) * b), deltoidTop, 0.026f * b * w * shoulderF, 0.024f * b * l * MathF.Sqrt(shoulderF), 0);
            var deltoid = Vector3.Lerp(J(upperArm), J(lowerArm), 0.1f);
            body.Cone(upperArm, deltoid, J(lowerArm), 0.025f * b * l, 0.0185f * b * l, arm, hard: true, cover: (J(upperArm), J(lowerArm)));
            // The forearm swells a little below the elbow and narrows to the wrist.
            var forearm = Vector3.Lerp(J(lowerArm), J(hand), 0.3f);
            body.Cone(lowerArm, J(lowerArm), forearm, 0.0185f * b * l, 0.02f * b * l, arm, hard: true, cover: (J(lowerArm), J(hand)));
            body.Cone(lowerArm, forearm, J(hand), 0.02f * b * l, 0.0135f * b * l, arm, hard: true, cover: (J(lowerArm), J(hand)));

            // A small, soft mitten of a hand hanging with its palm to the thigh: flat across x,
            // fingers down and a little curled in towards the palm, a thumb apart at the front.
            var handRest = rest[(int)hand];
            Vector3 OnHand(Vector3 local) => Vector3.Transform(local * b, handRest);
            float inward = -x;
            body.Placed(hand, FieldKind.Ellipsoid, new Vector3(0.027f * l, 0.046f, 0.041f) * b,
                Matrix4x4.CreateTranslation(new Vector3(0.001f * inward, -0.022f, 0.001f) * b) * handRest, arm);
            // The fingers: two soft lobes side by side (a hint of the fingers), round at the tips.
            body.Cone(hand, OnHand(new Vector3(0.001f * inward, -0.036f, 0.0085f)), OnHand(new Vector3(0.005f * inward, -0.056f, 0.0095f)), 0.0105f * b * l, 0.0098f * b * l, arm, squash: new Vector3(0.84f, 1f, 1f));
            body.Cone(hand, OnHand(new Vector3(0.001f * inward, -0.035f, -0.0085f)), OnHand(new Vector3(0.005f * inward, -0.053f, -0.009f)), 0.0102f * b * l, 0.0094f * b * l, arm, squash: new Vector3(0.84f, 1f, 1f));
            // The thumb: from the heel of the hand forward and down, its round tip free of the fingers.
            body.Cone(hand, OnHand(new Vector3(0.004f * inward, -0.012f, 0.017f)), OnHand(new Vector3(0.008f * inward, -0.034f, 0.029f)), 0.0088f * b * l, 0.0075f * b * l, arm);

            var thigh = Pick(Bone.LeftThigh);
            var shin = Pick(Bone.LeftShin);
            var foot = Pick(Bone.LeftFoot);
            body.Cone(thigh, J(thigh) + (new Vector3(0, 0.012f, 0) * b), J(shin), 0.046f * b * l * MathF.Sqrt(hipsF), 0.029f * b * l, leg, hard: true, cover: (J(thigh), J(shin)));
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
        public void Ellipsoid(Bone bone, Vector3 centre, Vector3 radii, SurfaceMaterial bare, (Vector3 From, Vector3 To)? cover = null)
        {
            var cloth = bare == SurfaceMaterial.Face ? null : Cloth(bone);
            float reach = cloth is null ? 1f : outfit.Reach(bone);
            float lift = cloth is null || reach < 1f ? 0f : ClothLift;
            var piece = FieldShape.Ellipsoid(FieldLayer.Body, bone, centre, radii + new Vector3(lift), cloth ?? look.Skin, cloth is null ? bare : SurfaceMaterial.Cloth);
            // A top that ends part-way up the chest ends across the bust at the same line.
            if (cloth is not null && reach < 1f && cover is { } c)
                piece = piece.CoveredTo(reach, c.From, c.To, look.Skin);
            into.Add(piece);
        }

        public void Placed(Bone bone, FieldKind kind, Vector3 size, in Matrix4x4 placement, byte group)
        {
            var cloth = Cloth(bone);
            into.Add(FieldShape.Placed(FieldLayer.Body, bone, kind, size, placement, cloth ?? look.Skin, cloth is null ? SurfaceMaterial.Skin : SurfaceMaterial.Cloth).InGroup(group));
        }

        public void Cone(Bone bone, Vector3 a, Vector3 b, float ra, float rb, byte group, bool hard = false, Vector3? squash = null, (Vector3 From, Vector3 To)? cover = null, float? cutAbove = null)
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
            if (cutAbove is { } y)
                piece = piece.WithCut(new Vector3(1f), Matrix4x4.CreateTranslation(a.X, y + 1f, a.Z));
            if (cloth is not null && reach < 1f && cover is { } c)
            {
                piece = piece.CoveredTo(reach, c.From, c.To, look.Skin);
                // Where the cloth ends along this piece, its hem stands off the skin.
                var end = c.From + ((c.To - c.From) * reach);
                var ab = b - a;
                float t = Vector3.Dot(end - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f);
                if (t is >= 0f and <= 1f)
                {
                    float r = ra + ((rb - ra) * t);
                    Hem(bone, a + (ab * t), ab, r, squash?.Z ?? 1f, cloth.Value, Math.Clamp(0.5f * r, 0.022f, 0.034f));
                }
            }

            into.Add(piece);
        }

        /// <summary>
        /// A band of cloth round a piece at <paramref name="centre"/> (its axis along
        /// <paramref name="axis"/>, its radius across x <paramref name="radius"/>, front to back
        /// that times <paramref name="depth"/>), a little proud of it: the hem of a sleeve, a leg
        /// opening, a shirt over shorts.
        /// </summary>
        public void Hem(Bone bone, Vector3 centre, Vector3 axis, float radius, float depth, Colour cloth, float height)
        {
            var up = Vector3.Normalize(axis);
            var across = Vector3.UnitX - (up * Vector3.Dot(Vector3.UnitX, up));
            if (across.LengthSquared() < 1e-6f)
                return;
            across = Vector3.Normalize(across);
            var front = Vector3.Cross(across, up);
            var placement = new Matrix4x4(
                across.X, across.Y, across.Z, 0,
                up.X, up.Y, up.Z, 0,
                front.X, front.Y, front.Z, 0,
                centre.X, centre.Y, centre.Z, 1);
            float r = radius + ClothLift + HemLift;
            var size = new Vector3(2f * r, height, 2f * ((radius * depth) + ClothLift + HemLift));
            into.Add(FieldShape.Placed(FieldLayer.Garment, bone, FieldKind.Cylinder, size, placement, cloth, SurfaceMaterial.Cloth));
        }

        // A shoulder unpainted wears what the chest wears, when a top covers the whole chest.
        private Colour? Cloth(Bone bone) =>
            outfit.Paint(bone) ?? (bone is Bone.LeftShoulder or Bone.RightShoulder && outfit.Reach(Bone.Chest) >= 1f ? outfit.Paint(Bone.Chest) : null);
    }
}
