using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>
/// The pieces of a figure's body at rest, from its skeleton: an ellipsoid each for the pelvis,
/// waist, chest and head (with a chin), rounded cones along the neck and limbs, hands with a
/// thumb and fingers, shoes. A bone the outfit paints is dressed: its pieces take the cloth's
/// colour and stand a few millimetres proud, so the cloth reads as a layer over the body.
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

        Ellipsoid(into, look, outfit, Bone.Hips, J(Bone.Hips) + (new Vector3(0, -0.012f, -0.004f) * b), new Vector3(0.074f * w, 0.06f, 0.056f * d) * b);
        Ellipsoid(into, look, outfit, Bone.Spine, J(Bone.Spine) + (new Vector3(0, 0.045f, 0) * b), new Vector3(0.06f * w, 0.075f, 0.042f * d) * b);
        Ellipsoid(into, look, outfit, Bone.Chest, J(Bone.Chest) + (new Vector3(0, 0.068f, 0.002f) * b), new Vector3(0.074f * w, 0.085f, 0.055f * d) * b);
        Round(into, look, outfit, Bone.Neck, J(Bone.Neck) - (new Vector3(0, 0.02f, 0) * b), J(Bone.Head) + (new Vector3(0, 0.03f, -0.004f) * h), 0.024f * b, 0.021f * b);

        // The head: a cranium and a narrower chin make the soft jaw of the style.
        var head = J(Bone.Head);
        Ellipsoid(into, look, outfit, Bone.Head, head + (new Vector3(0, 0.068f, 0) * h), new Vector3(0.061f, 0.066f, 0.064f) * h, SurfaceMaterial.Face);
        Ellipsoid(into, look, outfit, Bone.Head, head + (new Vector3(0, 0.034f, 0.012f) * h), new Vector3(0.043f, 0.038f, 0.046f) * h, SurfaceMaterial.Face);

        for (int side = 0; side < 2; side++)
        {
            Bone Pick(Bone left) => side == 0 ? left : Bones.Mirror(left);
            float x = side == 0 ? -1f : 1f; // outward
            var shoulder = Pick(Bone.LeftShoulder);
            var upper = Pick(Bone.LeftUpperArm);
            var lower = Pick(Bone.LeftLowerArm);
            var hand = Pick(Bone.LeftHand);
            byte arm = (byte)(1 + side), leg = (byte)(3 + side);
            Round(into, look, outfit, shoulder, J(shoulder) + (new Vector3(0, -0.012f, 0) * b), J(upper) + (new Vector3(0, -0.008f, 0) * b), 0.029f * b * w, 0.026f * b * l);
            Round(into, look, outfit, upper, J(upper), J(lower), 0.025f * b * l, 0.019f * b * l, arm);
            Round(into, look, outfit, lower, J(lower), J(hand), 0.019f * b * l, 0.014f * b * l, arm);

            // A hand hangs with its palm to the thigh: flat across x, fingers down, thumb forward.
            var handRest = rest[(int)hand];
            Vector3 OnHand(Vector3 local) => Vector3.Transform(local * b, handRest);
            var palm = FieldShape.Placed(FieldLayer.Body, hand, FieldKind.Ellipsoid, new Vector3(0.024f * l, 0.064f, 0.048f) * b,
                Matrix4x4.CreateTranslation(new Vector3(0, -0.03f, 0.003f) * b) * handRest, Cloth(outfit, hand) ?? look.Skin, SurfaceMaterial.Skin).InGroup(arm);
            into.Add(palm);
            Round(into, look, outfit, hand, OnHand(new Vector3(0, -0.045f, 0.002f)), OnHand(new Vector3(-0.004f * x, -0.078f, 0.004f)), 0.011f * b * l, 0.008f * b * l, arm);
            Round(into, look, outfit, hand, OnHand(new Vector3(-0.007f * x, -0.018f, 0.018f)), OnHand(new Vector3(-0.011f * x, -0.045f, 0.03f)), 0.0075f * b * l, 0.0065f * b * l, arm);

            var thigh = Pick(Bone.LeftThigh);
            var shin = Pick(Bone.LeftShin);
            var foot = Pick(Bone.LeftFoot);
            Round(into, look, outfit, thigh, J(thigh) + (new Vector3(0, 0.01f, 0) * b), J(shin), 0.042f * b * l, 0.029f * b * l, leg);
            Round(into, look, outfit, shin, J(shin), J(foot), 0.028f * b * l, 0.018f * b * l, leg);
            var ankle = J(foot);
            float sole = -s.AnkleAbove;
            // A shoe: heel, a toe that narrows, kept above the floor.
            Round(into, look, outfit, foot, ankle + new Vector3(0, sole + (0.024f * b), -0.006f * b), ankle + new Vector3(0, sole + (0.018f * b), 0.1f * b), 0.024f * b, 0.018f * b, leg);
            Ellipsoid(into, look, outfit, foot, ankle + new Vector3(0, sole + (0.028f * b), 0.055f * b), new Vector3(0.03f, 0.026f, 0.06f) * b, group: leg);
        }
    }

    private static void Ellipsoid(List<FieldShape> into, Look look, Outfit outfit, Bone bone, Vector3 centre, Vector3 radii, SurfaceMaterial bare = SurfaceMaterial.Skin, byte group = 0)
    {
        var cloth = bare == SurfaceMaterial.Face ? null : Cloth(outfit, bone);
        float lift = cloth is null ? 0f : ClothLift;
        into.Add(FieldShape.Ellipsoid(FieldLayer.Body, bone, centre, radii + new Vector3(lift), cloth ?? look.Skin, cloth is null ? bare : SurfaceMaterial.Cloth).InGroup(group));
    }

    // A shoulder unpainted wears what the chest wears: a top covers it.
    private static Colour? Cloth(Outfit outfit, Bone bone) =>
        outfit.Paint(bone) ?? (bone is Bone.LeftShoulder or Bone.RightShoulder ? outfit.Paint(Bone.Chest) : null);

    private static void Round(List<FieldShape> into, Look look, Outfit outfit, Bone bone, Vector3 a, Vector3 b, float ra, float rb, byte group = 0)
    {
        var cloth = Cloth(outfit, bone);
        float lift = cloth is null ? 0f : ClothLift;
        into.Add(FieldShape.Round(FieldLayer.Body, bone, a, b, ra + lift, rb + lift, cloth ?? look.Skin, cloth is null ? SurfaceMaterial.Skin : SurfaceMaterial.Cloth).InGroup(group));
    }
}
