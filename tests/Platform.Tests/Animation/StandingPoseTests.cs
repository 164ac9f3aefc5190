using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Figures.Sculpt;

namespace Showcase.Platform.Tests.Animation;

/// <summary>
/// The standing clips on the shipped bodies: hands that hang by the thighs must not sink into the
/// hips, the thighs or a skirt, however wide the look's hips, and the standing feet stay on the floor.
/// </summary>
public sealed class StandingPoseTests
{
    private static readonly string[] Standing = ["idle", "walk", "run"];

    // A wrist and a mitten hand are about this thick: a point on them nearer the trunk than this is inside it.
    private const float HandClearance = 0.012f;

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

    [Theory]
    [MemberData(nameof(Outfits))]
    public void The_hands_stay_clear_of_the_hips_and_thighs_on_every_look(string outfit)
    {
        var faults = new List<string>();
        var looks = new List<Look>();
        lock (Figures)
        {
            foreach (var name in Figures.LookNames)
                looks.Add(Figures.Look(name)!);
        }

        Outfit dress;
        lock (Figures)
            dress = Figures.Outfit(outfit)!;
        foreach (var look in looks)
        {
            var model = new FigureModel(look, dress);
            foreach (var clip in Standing)
            {
                float least = LeastClearance(model, clip, out string where);
                if (least < HandClearance)
                    faults.Add($"{look.Name} in {outfit}, {clip}: {where} is {least * 1000f:0} mm from the body");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_idle_stands_on_a_planted_foot_and_neither_foot_sinks()
    {
        var skeleton = new Skeleton(BodyProportions.Average);
        var pose = new Pose();
        var world = new Matrix4x4[Bones.Count];
        Clips.TryGetClip("idle", out var idle);
        for (int step = 0; step < 32; step++)
        {
            float t = idle.Length * step / 32f;
            idle.Sample(t, pose);
            skeleton.Solve(pose, Matrix4x4.Identity, world);
            float left = world[(int)Bone.LeftFoot].Translation.Y, right = world[(int)Bone.RightFoot].Translation.Y;
            float planted = MathF.Min(left, right);
            // The weight-bearing foot stands where it stands at rest; the free one may lift its heel a little.
            Assert.True(MathF.Abs(planted - skeleton.AnkleAbove) < 0.012f, $"at {t:0.00} s the planted ankle is {planted:0.000} m up, not {skeleton.AnkleAbove:0.000}");
            Assert.True(MathF.Max(left, right) - planted < 0.03f, $"at {t:0.00} s a foot is lifted {MathF.Max(left, right) - planted:0.000} m");
        }
    }

    // The nearest any point of either forearm's lower half or hand comes to the trunk, the legs or
    // a garment on them, over the clip.
    private static float LeastClearance(FigureModel model, string clipName, out string where)
    {
        Clips.TryGetClip(clipName, out var clip);
        var skeleton = model.Skeleton;
        var pose = new Pose();
        var world = new Matrix4x4[Bones.Count];
        var toRest = new Matrix4x4[Bones.Count];
        var shapes = model.Field.Shapes;
        float least = float.MaxValue;
        where = "";
        for (int step = 0; step < 24; step++)
        {
            float t = clip.Length * step / 24f;
            clip.Sample(t, pose);
            skeleton.Solve(pose, Matrix4x4.Identity, world);
            // Posed world back to the sculpted rest, bone by bone (the inverse of the skinning matrix).
            for (int b = 0; b < Bones.Count; b++)
                Matrix4x4.Invert(model.RestInverse[b] * world[b], out toRest[b]);

            for (int side = 0; side < 2; side++)
            {
                var lower = side == 0 ? Bone.LeftLowerArm : Bone.RightLowerArm;
                var hand = side == 0 ? Bone.LeftHand : Bone.RightHand;
                for (int i = 0; i <= 8; i++)
                {
                    // From the middle of the forearm to the fingertips, along the bones' own axes (-y).
                    var point = i < 4
                        ? Vector3.Transform(new Vector3(0, -skeleton.Length(lower) * (0.5f + (i * 0.125f)), 0), world[(int)lower])
                        : Vector3.Transform(new Vector3(0, -skeleton.Length(hand) * (i - 4) / 4f * 0.8f, 0), world[(int)hand]);
                    for (int s = 0; s < shapes.Length; s++)
                    {
                        ref readonly var shape = ref shapes[s];
                        if (!IsTrunkOrLeg(shape))
                            continue;
                        float d = shape.Distance(Vector3.Transform(point, toRest[(int)shape.Bone]));
                        if (d < least)
                        {
                            least = d;
                            where = $"the {(i < 4 ? "forearm" : "hand")} of {hand} at {t:0.00} s by {shape.Bone}";
                        }
                    }
                }
            }
        }

        return least;
    }

    private static bool IsTrunkOrLeg(in FieldShape shape) =>
        shape.Layer != FieldLayer.Hair && shape.Bone is Bone.Hips or Bone.Spine or Bone.LeftThigh or Bone.RightThigh;
}
