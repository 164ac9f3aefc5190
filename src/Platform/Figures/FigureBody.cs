/*
 * Appends the simple shapes of a figure's body to a part list, each tied to the bone it follows.
 * Add works out the scale factors once from the skeleton, then lists the trunk, the head with its
 * eyes, and the left arm and leg. Limb turns a bone's length into a capsule and hands it to
 * Segment, which picks the colour and adds the right-hand twin. A paired bone is therefore listed
 * for the left side only.
 */
using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// The body's own parts: one rounded shape per segment, the head with two eyes. Measures are in
/// units of an average figure one unit tall; the skeleton's scales turn them into metres.
/// </summary>
internal static class FigureBody
{
    public static void Add(List<PartTemplate> parts, Skeleton s, Look look, Outfit outfit)
    {
        float b = s.BodyScale;
        float w = s.Build;
        // Depth follows build at half the rate of width: a build of 1.6 widens the trunk by 60%
        // but deepens it by 30%.
        float d = 0.5f + (0.5f * w);
        float l = s.Limbs;

        Segment(parts, look, outfit, Bone.Hips, ShapeKind.Sphere, new Vector3(0.19f * w, 0.12f, 0.13f * d) * b, new Vector3(0, -0.005f, 0) * b);
        Segment(parts, look, outfit, Bone.Spine, ShapeKind.Sphere, new Vector3(0.15f * w, 0.14f, 0.105f * d) * b, new Vector3(0, 0.05f, 0) * b);
        Segment(parts, look, outfit, Bone.Chest, ShapeKind.Sphere, new Vector3(0.22f * w, 0.19f, 0.13f * d) * b, new Vector3(0, 0.075f, 0) * b);
        Segment(parts, look, outfit, Bone.Neck, ShapeKind.Cylinder, new Vector3(0.045f, 0.075f, 0.045f) * b, new Vector3(0, 0.03f, 0) * b);

        float h = s.HeadScale;
        Segment(parts, look, outfit, Bone.Head, ShapeKind.Sphere, new Vector3(0.12f, 0.14f, 0.13f) * h, new Vector3(0, 0.065f, 0.005f) * h);
        var eye = new Vector3(0.022f, 0.03f, 0.012f) * h;
        // The eyes bypass Segment: both sit on the one head bone, so bone mirroring would not pair
        // them, and outfit paint must not replace their colour.
        parts.Add(PartTemplate.On(Bone.Head, ShapeKind.Sphere, eye, new Vector3(-0.026f, 0.062f, 0.062f) * h, Vector3.Zero, look.Eyes));
        parts.Add(PartTemplate.On(Bone.Head, ShapeKind.Sphere, eye, new Vector3(0.026f, 0.062f, 0.062f) * h, Vector3.Zero, look.Eyes));

        Limb(parts, look, outfit, Bone.LeftUpperArm, s, 0.05f * l * b);
        Limb(parts, look, outfit, Bone.LeftLowerArm, s, 0.042f * l * b);
        Segment(parts, look, outfit, Bone.LeftHand, ShapeKind.Sphere, new Vector3(0.03f * l, 0.085f, 0.05f) * b, new Vector3(0, -0.04f, 0) * b);
        Limb(parts, look, outfit, Bone.LeftThigh, s, 0.085f * l * b);
        Limb(parts, look, outfit, Bone.LeftShin, s, 0.06f * l * b);
        Segment(parts, look, outfit, Bone.LeftFoot, ShapeKind.Box, new Vector3(0.06f, 0.05f, 0.14f) * b, new Vector3(0, -0.02f, 0.035f) * b);
    }

    // A limb hangs along -y from its joint; the capsule's rounded ends reach into both joints.
    private static void Limb(List<PartTemplate> parts, Look look, Outfit outfit, Bone left, Skeleton s, float thickness)
    {
        // The length is used as the skeleton gives it, while the thickness arrives already scaled.
        // With length 0.25 and thickness 0.04 the capsule is 0.27 long, centred at -0.125, so it
        // passes each joint by 0.01.
        float length = s.Length(left);
        Segment(parts, look, outfit, left, ShapeKind.Capsule, new Vector3(thickness, length + (thickness * 0.5f), thickness), new Vector3(0, -length * 0.5f, 0));
    }

    private static void Segment(List<PartTemplate> parts, Look look, Outfit outfit, Bone bone, ShapeKind shape, Vector3 size, Vector3 centre)
    {
        // Where the outfit has no paint for this bone, the skin shows.
        parts.Add(PartTemplate.On(bone, shape, size, centre, Vector3.Zero, outfit.Paint(bone) ?? look.Skin));
        var mirror = Bones.Mirror(bone);
        // A bone that is its own mirror is added once. The twin asks for its own bone's paint, so
        // the two sides can differ in colour.
        if (mirror != bone)
            parts.Add(PartTemplate.On(mirror, shape, size, centre with { X = -centre.X }, Vector3.Zero, outfit.Paint(mirror) ?? look.Skin));
    }
}
