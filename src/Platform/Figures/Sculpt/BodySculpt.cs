using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>
/// The pieces of a figure's body at rest, from its skeleton: a trunk of cones wider than deep
/// (hips, waist, chest), a slim neck, a head of a cranium and a small chin, tapering limbs with
/// shaped forearms and calves, hands of a palm, four fingers and a thumb (a mitten for the far mesh), shoes with a flat sole. The look's figure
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
        float hipsF = shape.Hips, waistF = shape.Waist, shoulderF = shape.Shoulders, m = shape.Muscle;
        // A flat, trained chest is a man's: a broader, deeper ribcage under pectorals.
        float man = shape.Bust <= 0.01f ? m : 0f;
        var hips = J(Bone.Hips) + (new Vector3(0, 0.006f, -0.006f) * b);
        var waist = J(Bone.Spine) + (new Vector3(0, 0.03f, 0) * b);
        var chest = J(Bone.Chest) + (new Vector3(0, 0.026f, 0.003f) * b);
        var upper = J(Bone.Neck) - (new Vector3(0, 0.042f, 0.008f) * b);
        float rHips = (0.068f + (0.014f * w)) * b * hipsF, rWaist = (0.046f + (0.018f * w)) * b * waistF;
        float rChest = (0.048f + (0.026f * w)) * b * MathF.Pow(shoulderF, 0.6f) * (1f + (0.08f * man)), rUpper = (0.03f + (0.022f * w)) * b * shoulderF * (1f + (0.06f * man));
        float flatHips = MathF.Min(0.72f * d / MathF.Pow(hipsF, 0.6f), 0.95f), flatWaist = MathF.Min(0.72f * d / MathF.Pow(waistF, 0.7f), 0.95f);
        // A man's ribcage is flatter at the front: the pectorals give it its depth, as planes.
        float flatChest = MathF.Min(0.64f * d / MathF.Pow(shoulderF, 0.6f), 0.92f) * (1f - (0.12f * man));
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
        // How far up the chest a top reaches: every piece over the chest ends its cloth at the same line.
        var chestLine = (J(Bone.Chest), J(Bone.Neck));
        body.Cone(Bone.Chest, chest, upper, rChest, rUpper, 0, squash: new Vector3(1f, 1f, flatChest), cover: chestLine);
        body.Cone(Bone.Neck, J(Bone.Neck) - (new Vector3(0, 0.02f, 0) * b), J(Bone.Head) + (new Vector3(0, 0.03f, -0.004f) * h), 0.0185f * b * MathF.Sqrt(w) * (1f + (0.06f * man)), 0.0165f * b * (1f + (0.05f * man)), 0);

        // The torso's forms over the trunk's cones: a ribcage that stands a little forward of the
        // waist, a collarbone each side running out to the shoulder, and the slope of the muscle
        // from the neck down to each shoulder, so the neck meets the shoulders softly.
        var neckBase = J(Bone.Neck);
        float chestFront = rChest * flatChest;
        // (A flat chest keeps the plain cone: the round of a ribcage there reads as a bust.)
        if (shape.Bust > 0.05f)
            body.Ellipsoid(Bone.Chest, chest + (new Vector3(0, -0.004f, 0.004f) * b), new Vector3(rChest * 0.86f, 0.066f * b, chestFront * 0.82f), SurfaceMaterial.Skin, chestLine);
        for (int side = -1; side <= 1; side += 2)
        {
            var shoulderJoint = J(side < 0 ? Bone.LeftShoulder : Bone.RightShoulder);
            var outer = J(side < 0 ? Bone.LeftUpperArm : Bone.RightUpperArm);
            float front = (rUpper * flatChest) - (0.012f * b);
            // They wear the chest's cloth only as far up as the chest's top reaches (a strapless top
            // leaves them bare), with no hem of their own: the top's hem runs round the chest.
            body.Cone(Bone.Chest, neckBase + new Vector3(side * 0.012f * b, -0.03f * b, front), Vector3.Lerp(shoulderJoint, outer, 0.6f) + (new Vector3(0, -0.004f, 0.012f) * b), 0.0058f * b, 0.0064f * b, 0, cover: chestLine, hem: false);
            // A trained figure's slope is fuller (and stays under a collar).
            body.Cone(Bone.Chest, neckBase + (new Vector3(side * 0.01f, 0.004f, -0.006f - (0.004f * man)) * b), Vector3.Lerp(shoulderJoint, outer, 0.5f) + (new Vector3(0, 0.004f + (0.004f * m), -0.004f) * b), 0.016f * b * MathF.Sqrt(w) * (1f + (0.3f * man)), 0.013f * b * shoulderF * (1f + (0.35f * m)), 0, cover: chestLine, hem: false);
        }

        if (man > 0f)
            Torso(body, chest, waist, rChest, flatChest, rWaist * flatWaist, shoulderF, man, b, chestLine, outfit.Paint(Bone.Spine) is null);

        // The seat: every figure has one, round at the back below the waist, as full as the hips.
        {
            float r = 0.048f * b * MathF.Pow(hipsF, 1.2f);
            for (int s2 = -1; s2 <= 1; s2 += 2)
            {
                var c = J(Bone.Hips) + new Vector3(s2 * 0.034f * b * hipsF, -0.028f * b, -(rHips * flatHips) + (r * 0.72f));
                body.Ellipsoid(Bone.Hips, c, new Vector3(r * 0.95f, r * 0.9f, r * 0.8f), SurfaceMaterial.Skin, (J(Bone.Hips), J(Bone.Spine)));
            }
        }

        // A seat under wide hips: the hip's curve over the thigh tops, and the seat at the back.
        if (hipsF > 1.02f)
        {
            float flare = (hipsF - 1f) * b;
            var low = J(Bone.Hips) + (new Vector3(0, -0.03f, -0.012f) * b);
            body.Ellipsoid(Bone.Hips, low, new Vector3((0.075f * b) + (0.09f * flare), (0.05f * b) + (0.02f * flare), (0.05f * b) + (0.03f * flare)), SurfaceMaterial.Skin, (J(Bone.Hips), J(Bone.Spine)));
        }

        // A soft round figure (a waist fuller than average) carries a little belly at the front.
        if (waistF > 1f && man <= 0f)
        {
            float soft = MathF.Min((waistF - 1f) * 4f, 1f);
            body.Ellipsoid(Bone.Spine, waist + new Vector3(0, -0.012f * b, (rWaist * flatWaist) - (0.022f * b)), new Vector3(rWaist * 0.8f, 0.05f * b, 0.03f * b * (0.7f + (0.5f * soft))), SurfaceMaterial.Skin, (J(Bone.Spine), J(Bone.Chest)));
        }

        // A bust: two soft rounds on the chest, as full as the look says.
        if (shape.Bust > 0.01f)
        {
            float r = (0.022f + (0.014f * shape.Bust)) * b;
            float front = chest.Z + (rChest * flatChest);
            for (int s2 = -1; s2 <= 1; s2 += 2)
            {
                var c = new Vector3(s2 * 0.036f * b * MathF.Sqrt(w), chest.Y + (0.018f * b), front - (r * (0.95f - (0.3f * shape.Bust))));
                body.Ellipsoid(Bone.Chest, c, new Vector3(r * 1.05f, r * 0.95f, r * 0.9f), SurfaceMaterial.Skin, chestLine);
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
            body.Cone(shoulder, J(shoulder) + (new Vector3(0, -0.006f, 0) * b), deltoidTop, 0.026f * b * w * shoulderF, 0.024f * b * l * MathF.Sqrt(shoulderF) * (1f + (0.12f * m)), 0);
            // A trained shoulder's deltoid caps the arm, rounder at the side than at the front, and
            // ends above where a short sleeve does, so the sleeve's band stays on top.
            if (m > 0f)
                body.Ellipsoid(upperArm, J(upperArm) + (new Vector3(x * 0.004f, -0.024f, 0.001f) * b), new Vector3(0.026f, 0.032f, 0.027f) * (b * l * (0.92f + (0.18f * m))), SurfaceMaterial.Skin, (J(upperArm), J(lowerArm)), arm);
            var deltoid = Vector3.Lerp(J(upperArm), J(lowerArm), 0.1f);
            // The upper arm keeps its fullness to the middle (a broad figure's more), then narrows to the elbow.
            var biceps = Vector3.Lerp(J(upperArm), J(lowerArm), 0.45f);
            float rBiceps = 0.0235f * b * l * MathF.Pow(shoulderF, 0.7f) * (1f + (0.1f * m));
            body.Cone(upperArm, deltoid, biceps, 0.025f * b * l, rBiceps, arm, hard: true, cover: (J(upperArm), J(lowerArm)));
            body.Cone(upperArm, biceps, J(lowerArm), rBiceps, 0.0178f * b * l, arm, hard: true, cover: (J(upperArm), J(lowerArm)));
            // The forearm swells a little below the elbow and narrows to the wrist.
            var forearm = Vector3.Lerp(J(lowerArm), J(hand), 0.3f);
            // A trained forearm is fuller below the elbow and tapers further to the same wrist.
            float rForearm = 0.02f * b * l * (1f + (0.16f * m));
            body.Cone(lowerArm, J(lowerArm), forearm, 0.0185f * b * l, rForearm, arm, hard: true, cover: (J(lowerArm), J(hand)));
            body.Cone(lowerArm, forearm, J(hand), rForearm, 0.0135f * b * l, arm, hard: true, cover: (J(lowerArm), J(hand)));

            // The far mesh's hand: a small soft mitten hanging with its palm to the thigh, fingers
            // down and a little curled, a thumb apart at the front.
            var handRest = rest[(int)hand];
            Vector3 OnHand(Vector3 local) => Vector3.Transform(local * b, handRest);
            float inward = -x;
            int mitten = into.Count;
            body.Placed(hand, FieldKind.Ellipsoid, new Vector3(0.027f * l, 0.046f, 0.041f) * b,
                Matrix4x4.CreateTranslation(new Vector3(0.001f * inward, -0.022f, 0.001f) * b) * handRest, arm);
            body.Cone(hand, OnHand(new Vector3(0.001f * inward, -0.036f, 0.0085f)), OnHand(new Vector3(0.005f * inward, -0.056f, 0.0095f)), 0.0105f * b * l, 0.0098f * b * l, arm, squash: new Vector3(0.84f, 1f, 1f));
            body.Cone(hand, OnHand(new Vector3(0.001f * inward, -0.035f, -0.0085f)), OnHand(new Vector3(0.005f * inward, -0.053f, -0.009f)), 0.0102f * b * l, 0.0094f * b * l, arm, squash: new Vector3(0.84f, 1f, 1f));
            body.Cone(hand, OnHand(new Vector3(0.004f * inward, -0.012f, 0.017f)), OnHand(new Vector3(0.008f * inward, -0.034f, 0.029f)), 0.0088f * b * l, 0.0075f * b * l, arm);
            for (int i = mitten; i < into.Count; i++)
                into[i] = into[i].AsStandIn();

            // The near mesh's hand, on a finer grid: a palm, four fingers together and a thumb.
            int fine = into.Count;
            Hand(body, hand, lowerArm, handRest, forearm, J(hand), rForearm, 0.0135f * b * l, inward, b, l, arm);
            for (int i = fine; i < into.Count; i++)
                into[i] = into[i].AsDetail();

            var thigh = Pick(Bone.LeftThigh);
            var shin = Pick(Bone.LeftShin);
            var foot = Pick(Bone.LeftFoot);
            // The thigh: full at the top (wide hips fuller), still round at its middle, narrowing to a
            // slimmer knee whose cap stands a little forward.
            // (A man's thigh tops are leaner, so his hips stay narrower than his chest.)
            float rThigh = 0.046f * b * l * MathF.Sqrt(hipsF) * (1f + (0.06f * m) - (0.16f * man));
            var midThigh = Vector3.Lerp(J(thigh), J(shin), 0.5f) + (new Vector3(0, 0, 0.003f) * b);
            float rMidThigh = MathF.Max(0.8f * rThigh, 0.037f * b * l);
            var knee = J(shin) + (new Vector3(0, 0.012f, 0.002f) * b);
            body.Cone(thigh, J(thigh) + (new Vector3(0, 0.012f, 0) * b), midThigh, rThigh, rMidThigh, leg, hard: true, cover: (J(thigh), J(shin)));
            body.Cone(thigh, midThigh, knee, rMidThigh, 0.0275f * b * l, leg, hard: true, cover: (J(thigh), J(shin)));
            body.Cone(shin, knee, J(shin) + (new Vector3(0, -0.012f, 0.004f) * b), 0.0265f * b * l, 0.0255f * b * l, leg, hard: true, cover: (J(shin), J(foot)));
            // The calf: fullest a quarter of the way down, at the back, then a long slim run to the ankle.
            var calf = Vector3.Lerp(J(shin), J(foot), 0.27f) + (new Vector3(0, 0, -0.009f - (0.005f * m)) * b);
            var lowerShin = Vector3.Lerp(J(shin), J(foot), 0.72f) + (new Vector3(0, 0, -0.002f) * b);
            // A trained calf swells well out at the back and to the outside.
            float rCalf = 0.0315f * b * l * (1f + (0.2f * m));
            body.Cone(shin, J(shin) + (new Vector3(0, -0.012f, 0) * b), calf, 0.0255f * b * l, rCalf, leg, hard: true, cover: (J(shin), J(foot)));
            body.Cone(shin, calf, lowerShin, rCalf, 0.0205f * b * l, leg, hard: true, cover: (J(shin), J(foot)));
            body.Cone(shin, lowerShin, J(foot), 0.0205f * b * l, 0.0158f * b * l, leg, hard: true, cover: (J(shin), J(foot)));

            // A shoe: a flat-soled last from heel to a rounded toe, and an instep up to the ankle, kept above the floor.
            var ankle = J(foot);
            float sole = -s.AnkleAbove;
            body.Cone(foot, ankle + new Vector3(0, sole + (0.024f * b), -0.012f * b), ankle + new Vector3(0, sole + (0.021f * b), 0.096f * b),
                0.026f * b, 0.024f * b, leg, squash: new Vector3(1f, 0.64f, 1f));
            body.Cone(foot, ankle + new Vector3(0, -0.004f * b, 0.004f * b), ankle + new Vector3(0, sole + (0.03f * b), 0.06f * b), 0.02f * b, 0.021f * b, leg);
        }
    }

    // A man's torso over the trunk's cones: two broad, flat pectorals angled up towards the
    // shoulders with a soft shelf under them, and where the belly is bare a shallow column of
    // abdominals either side of the middle.
    private static void Torso(Sculptor body, Vector3 chest, Vector3 waist, float rChest, float flatChest, float waistFront, float shoulderF, float man, float b, (Vector3, Vector3) chestLine, bool bareBelly)
    {
        float front = chest.Z + (rChest * flatChest);
        float full = 0.75f + (0.35f * man);
        for (int side = -1; side <= 1; side += 2)
        {
            // Broad and shallow, so the chest reads as a plane with an edge under it and not as a bust.
            var radii = new Vector3(0.044f * MathF.Sqrt(shoulderF), 0.03f, 0.013f * full) * b;
            var centre = new Vector3(side * 0.037f * b * MathF.Sqrt(shoulderF), chest.Y + (0.024f * b), front - (radii.Z * 0.5f));
            // Tilted so the outer end rises towards the armpit.
            var turn = Quaternion.CreateFromYawPitchRoll(side * 0.22f, 0f, side * 0.22f);
            body.Ellipsoid(Bone.Chest, centre, radii, SurfaceMaterial.Skin, chestLine, turn: turn);
        }

        // A shirt falls straight from the chest to the waist instead of following the shelf under
        // the pectorals, which under cloth reads as a bust.
        if (!bareBelly)
        {
            var fill = new Vector3(0, float.Lerp(waist.Y, chest.Y, 0.55f), float.Lerp(waist.Z + waistFront, front, 0.6f) - (0.03f * b));
            body.Ellipsoid(Bone.Spine, fill, new Vector3(0.068f * MathF.Sqrt(shoulderF), 0.07f, 0.03f) * b, SurfaceMaterial.Skin, null);
            return;
        }

        // Three pairs down from the ribcage to just above the navel, each a little narrower.
        float z = waist.Z + waistFront;
        for (int row = 0; row < 3; row++)
        {
            float y = float.Lerp(chest.Y - (0.05f * b), waist.Y - (0.01f * b), row / 2f);
            float t = float.Lerp(waist.Z + waistFront, chest.Z + (rChest * flatChest * 0.9f), 1f - (row / 2f));
            for (int side = -1; side <= 1; side += 2)
                body.Ellipsoid(Bone.Spine, new Vector3(side * 0.017f * b, y, MathF.Max(z, t) - (0.009f * b)), new Vector3(0.016f, 0.017f, 0.012f) * (b * (0.8f + (0.25f * man))), SurfaceMaterial.Skin);
        }
    }

    // The hand in its bone's frame (y up the arm, z forward, t = x towards the palm): a flat palm
    // blended onto a wrist that sits just inside the forearm, four fingers side by side curling a
    // little towards the palm (joined without a blend, so the grooves between them stay), and a
    // thumb from the heel of the hand forward and in, its tip clear of the first finger.
    private static void Hand(Sculptor body, Bone hand, Bone lowerArm, Matrix4x4 handRest, Vector3 forearm, Vector3 wrist, float rForearm, float rWrist, float inward, float b, float l, byte arm)
    {
        Vector3 On(float t, float y, float z) => Vector3.Transform(new Vector3(t * inward, y, z) * b, handRest);
        float tb = 0.0012f * b;
        body.Cone(lowerArm, Vector3.Lerp(forearm, wrist, 0.88f), wrist, float.Lerp(rForearm, rWrist, 0.88f) - tb, rWrist - tb, arm, hard: true);
        // Thick limbs make a thicker palm, and a little wider, its fingers as much wider as they are apart.
        float th = MathF.Sqrt(l), fw = MathF.Pow(l, 0.25f);
        body.Placed(hand, FieldKind.Box, new Vector3(0.019f * th, 0.044f, 0.041f * fw) * b,
            Matrix4x4.CreateTranslation(new Vector3(0.0005f * inward, -0.027f, 0.0005f) * b) * handRest, arm);
        // Index to little finger, front to back: where each starts across the palm, its radius, its two lengths.
        ReadOnlySpan<float> across = [0.0145f, 0.0048f, -0.0049f, -0.0142f];
        ReadOnlySpan<float> radius = [0.0049f, 0.0051f, 0.0048f, 0.0042f];
        ReadOnlySpan<float> first = [0.018f, 0.02f, 0.019f, 0.015f];
        ReadOnlySpan<float> second = [0.016f, 0.018f, 0.016f, 0.013f];
        for (int f = 0; f < 4; f++)
        {
            float z = across[f] * fw, r = radius[f] * fw * b;
            var knuckle = new Vector2(0.0005f, -0.045f);
            // Curled: the first joint bends 10 degrees towards the palm, the tip 27.
            var mid = knuckle + (new Vector2(MathF.Sin(0.17f), -MathF.Cos(0.17f)) * first[f]);
            var tip = mid + (new Vector2(MathF.Sin(0.47f), -MathF.Cos(0.47f)) * second[f]);
            // The fingertips spread a touch, so each reads on its own.
            float spread = z * 0.2f;
            body.Cone(hand, On(knuckle.X, knuckle.Y + 0.004f, z), On(mid.X, mid.Y, z + (spread * 0.5f)), r, r * 0.93f, arm, hard: true);
            body.Cone(hand, On(mid.X, mid.Y, z + (spread * 0.5f)), On(tip.X, tip.Y, z + spread), r * 0.93f, r * 0.84f, arm, hard: true);
        }

        // The thumb: a fleshy base on the palm, then two joints forward, down and towards the palm.
        body.Cone(hand, On(0.003f, -0.017f, 0.012f * fw), On(0.005f, -0.031f, 0.025f * fw), 0.0066f * fw * b, 0.0055f * fw * b, arm);
        body.Cone(hand, On(0.005f, -0.031f, 0.025f * fw), On(0.008f, -0.046f, 0.029f * fw), 0.0054f * fw * b, 0.0046f * fw * b, arm, hard: true);
    }

    /// <summary>Adds body pieces dressed as the outfit says.</summary>
    private readonly struct Sculptor(List<FieldShape> into, Look look, Outfit outfit)
    {
        public void Ellipsoid(Bone bone, Vector3 centre, Vector3 radii, SurfaceMaterial bare, (Vector3 From, Vector3 To)? cover = null, byte group = 0, Quaternion? turn = null)
        {
            var cloth = bare == SurfaceMaterial.Face ? null : Cloth(bone);
            float reach = cloth is null ? 1f : outfit.Reach(bone);
            float lift = cloth is null || reach < 1f ? 0f : ClothLift;
            var placement = turn is { } q ? Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(centre) : Matrix4x4.CreateTranslation(centre);
            var piece = FieldShape.Placed(FieldLayer.Body, bone, FieldKind.Ellipsoid, (radii + new Vector3(lift)) * 2f, placement, cloth ?? look.Skin, cloth is null ? bare : SurfaceMaterial.Cloth).InGroup(group);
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

        public void Cone(Bone bone, Vector3 a, Vector3 b, float ra, float rb, byte group, bool hard = false, Vector3? squash = null, (Vector3 From, Vector3 To)? cover = null, float? cutAbove = null, bool hem = true)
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
                if (hem && t is >= 0f and <= 1f)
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
