using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Figures.Sculpt;

namespace Showcase.Platform.Tests.Animation;

/// <summary>
/// The sitting, lying, bathing and photo clips on the shipped bodies and outfits: a hand may rest on
/// a thigh, the lap or a hip but not sink into it, and a crossed or folded leg may lie against the
/// other but not pass through it.
/// </summary>
public sealed class SittingPoseTests
{
    // How far the centre line of a wrist or hand may come inside a surface: a few millimetres, so
    // the mitten presses into a soft thigh or skirt with most of its thickness still showing.
    private const float HandSink = -0.004f;

    // How near the centre line of a shin or foot may come to the other leg's surface: a little
    // less than the calf's own radius, so legs crossed press together but do not overlap.
    private const float LegGap = 0.026f;

    private static readonly AnimationLibrary Clips = new(ContentFolder.BesideBinary);
    private static readonly FigureLibrary Figures = new(ContentFolder.BesideBinary);

    public static TheoryData<string> Outfits()
    {
        var data = new TheoryData<string>();
        lock (Figures)
            foreach (var name in Figures.OutfitNames)
                data.Add(name);
        return data;
    }

    private static IEnumerable<string> Held()
    {
        for (int i = 1; i <= 14; i++)
            yield return $"sit{i}";
        yield return "sleep1";
        yield return "sleep2";
        yield return "bath";
        for (int i = 1; i <= 10; i++)
            yield return $"pose{i}";
    }

    [Theory]
    [MemberData(nameof(Outfits))]
    public void Hands_rest_on_the_body_and_legs_stay_out_of_each_other_in_held_poses(string outfit)
    {
        var faults = new List<string>();
        var models = new List<FigureModel>();
        lock (Figures)
        {
            var dress = Figures.Outfit(outfit)!;
            foreach (var name in Figures.LookNames)
                models.Add(new FigureModel(Figures.Look(name)!, dress));
        }

        foreach (var clip in Held())
        {
            float worstHand = float.MaxValue, worstLeg = float.MaxValue;
            string handAt = "", legAt = "";
            foreach (var model in models)
                Measure(model, clip, ref worstHand, ref handAt, ref worstLeg, ref legAt);

            if (worstHand < HandSink)
                faults.Add($"{clip} in {outfit}: {handAt} ({worstHand * 1000f:0} mm)");
            if (worstLeg < LegGap)
                faults.Add($"{clip} in {outfit}: {legAt} ({worstLeg * 1000f:0} mm)");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Measure(FigureModel model, string clipName, ref float worstHand, ref string handAt, ref float worstLeg, ref string legAt)
    {
        Assert.True(Clips.TryGetClip(clipName, out var clip), clipName);
        var skeleton = model.Skeleton;
        var pose = new Pose();
        var world = new Matrix4x4[Bones.Count];
        var toRest = new Matrix4x4[Bones.Count];
        var shapes = model.Field.Shapes;
        for (int step = 0; step < 8; step++)
        {
            float t = clip.Length * step / 8f;
            clip.Sample(t, pose);
            skeleton.Solve(pose, Matrix4x4.Identity, world);
            for (int b = 0; b < Bones.Count; b++)
                Matrix4x4.Invert(model.RestInverse[b] * world[b], out toRest[b]);

            for (int side = 0; side < 2; side++)
            {
                var lower = side == 0 ? Bone.LeftLowerArm : Bone.RightLowerArm;
                var hand = side == 0 ? Bone.LeftHand : Bone.RightHand;
                for (int i = 0; i <= 7; i++)
                {
                    // The wrist end of the forearm and the hand to the start of the fingers.
                    var point = i < 3
                        ? Vector3.Transform(new Vector3(0, -skeleton.Length(lower) * (0.7f + (i * 0.1f)), 0), world[(int)lower])
                        : Vector3.Transform(new Vector3(0, -skeleton.Length(hand) * (i - 3) / 4f * 0.6f, 0), world[(int)hand]);
                    for (int s = 0; s < shapes.Length; s++)
                    {
                        ref readonly var shape = ref shapes[s];
                        if (shape.Layer == FieldLayer.Hair || !IsLap(shape.Bone))
                            continue;
                        float d = shape.Distance(Vector3.Transform(point, toRest[(int)shape.Bone]));
                        if (d < worstHand)
                        {
                            worstHand = d;
                            handAt = $"{model.Look.Name}'s {hand} at {t:0.00} s in {shape.Bone} ({shape.Layer})";
                        }
                    }
                }

                var shin = side == 0 ? Bone.LeftShin : Bone.RightShin;
                var foot = side == 0 ? Bone.LeftFoot : Bone.RightFoot;
                for (int i = 0; i <= 8; i++)
                {
                    // The lower half of the shin, then the foot from the ankle to the toe.
                    var point = i < 5
                        ? Vector3.Transform(new Vector3(0, -skeleton.Length(shin) * (0.5f + (i * 0.125f)), 0), world[(int)shin])
                        : Vector3.Transform(new Vector3(0, -skeleton.AnkleAbove * 0.5f, skeleton.Length(foot) * (i - 5) / 4f * 0.8f), world[(int)foot]);
                    for (int s = 0; s < shapes.Length; s++)
                    {
                        ref readonly var shape = ref shapes[s];
                        if (shape.Layer != FieldLayer.Body || !IsOtherLeg(shape.Bone, side))
                            continue;
                        float d = shape.Distance(Vector3.Transform(point, toRest[(int)shape.Bone]));
                        if (d < worstLeg)
                        {
                            worstLeg = d;
                            legAt = $"{model.Look.Name}'s {(i < 5 ? shin : foot)} at {t:0.00} s by {shape.Bone}";
                        }
                    }
                }
            }
        }
    }

    private static bool IsLap(Bone bone) => bone is Bone.Hips or Bone.LeftThigh or Bone.RightThigh;

    private static bool IsOtherLeg(Bone bone, int side) => side == 0
        ? bone is Bone.RightThigh or Bone.RightShin or Bone.RightFoot
        : bone is Bone.LeftThigh or Bone.LeftShin or Bone.LeftFoot;
}
