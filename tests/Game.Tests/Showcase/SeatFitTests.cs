using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Tests.Showcase;

/// <summary>
/// The fourteen sitters against each theme's furniture: the legs, feet, forearms and hands of every
/// sitting pose, as an average figure holds them through the clip, stay out of the parts of the
/// seat she sits on (resting on a top or an armrest is allowed; passing through a front, a rail, a
/// rope or a footstool is not).
/// </summary>
public sealed class SeatFitTests
{
    // Limb segments along their bones, as (bone, share of its length where they end, radius at
    // the joint, radius at the end, how far the flesh may press into a part): a thigh on a seat or
    // a shin on a cushion presses more than a hand on an armrest or round a rope. Feet run forward
    // from the ankle; the rest hang along the bone.
    private static readonly (Bone Bone, float Reach, float RadiusFrom, float RadiusTo, float Press)[] Limbs =
    [
        (Bone.LeftThigh, 1f, 0.075f, 0.055f, 0.05f), (Bone.LeftShin, 1f, 0.05f, 0.04f, 0.05f), (Bone.LeftFoot, 0.8f, 0.035f, 0.025f, 0.04f),
        (Bone.RightThigh, 1f, 0.075f, 0.055f, 0.05f), (Bone.RightShin, 1f, 0.05f, 0.04f, 0.05f), (Bone.RightFoot, 0.8f, 0.035f, 0.025f, 0.04f),
        (Bone.LeftLowerArm, 1f, 0.03f, 0.022f, 0.02f), (Bone.LeftHand, 0.7f, 0.022f, 0.016f, 0.02f),
        (Bone.RightLowerArm, 1f, 0.03f, 0.022f, 0.02f), (Bone.RightHand, 0.7f, 0.022f, 0.016f, 0.02f),
    ];

    [Theory]
    [InlineData("3_Gym_Blue", "Gym")]
    [InlineData("4_Swim_Blue", "Pool")]
    [InlineData("7_Bunny", "Meadow")]
    [InlineData("8_Maid", "Cafe")]
    [InlineData("9_Kimano_Blue", "Garden")]
    public void Every_sitter_keeps_her_limbs_out_of_her_seat(string scene, string set)
    {
        var world = GameWorld.Create();
        world.Run(world.Loader.LoadScene(scene));
        world.Frame();
        var clips = new AnimationLibrary(ContentFolder.BesideBinary);
        var skeleton = new Skeleton(BodyProportions.Average);
        var pose = new Pose();
        var joints = new Matrix4x4[Bones.Count];
        var faults = new List<string>();

        for (int i = 1; i <= 14; i++)
        {
            var parts = new List<(ShapeRenderer Shape, Matrix4x4 ToLocal, string Name)>();
            Collect(world.Find($"ShowcaseRig/Stations/{set}/Seat{i}"), parts);
            Assert.NotEmpty(parts);
            var root = world.Find($"ShowcaseRig/Activities/PlayerSit{i}/P1P").WorldMatrix;
            Assert.True(clips.TryGetClip($"sit{i}", out var clip));
            float worst = 0;
            string where = "";
            for (int step = 0; step < 8; step++)
            {
                clip.Sample(clip.Length * step / 8f, pose);
                skeleton.Solve(pose, root, joints);
                if (i == Swing)
                    HoldsTheRopes(skeleton, joints, parts, step, faults);
                foreach (var (bone, reach, ra, rb, press) in Limbs)
                {
                    float length = skeleton.Length(bone) * reach;
                    bool foot = bone is Bone.LeftFoot or Bone.RightFoot;
                    for (int k = 0; k <= 6; k++)
                    {
                        float f = k / 6f;
                        var local = foot ? new Vector3(0, -skeleton.AnkleAbove * 0.5f, length * f) : new Vector3(0, -length * f, 0);
                        var at = Vector3.Transform(local, joints[(int)bone]);
                        float radius = ra + ((rb - ra) * f);
                        foreach (var (shape, toLocal, name) in parts)
                        {
                            // Measured past what this limb may press, so limbs compare on one scale.
                            float depth = Depth(Vector3.Transform(at, toLocal), radius, shape) - press;
                            if (depth > worst)
                                (worst, where) = (depth, $"{bone} in {name}");
                        }
                    }
                }
            }

            if (worst > 0)
                faults.Add($"sit{i}: {where} by {worst:0.000} m too far");
        }

        Assert.True(faults.Count == 0, $"{scene}: " + string.Join("; ", faults));
    }

    // The bather's trunk and limbs as (bone, radius): what floats on the water (ice, foam) must
    // float beside her, not through her.
    private static readonly (Bone Bone, float Radius)[] Bather =
    [
        (Bone.Hips, 0.1f), (Bone.Spine, 0.09f), (Bone.Chest, 0.09f), (Bone.LeftUpperArm, 0.03f), (Bone.RightUpperArm, 0.03f),
        (Bone.LeftLowerArm, 0.025f), (Bone.RightLowerArm, 0.025f), (Bone.LeftHand, 0.02f), (Bone.RightHand, 0.02f),
        (Bone.LeftThigh, 0.065f), (Bone.RightThigh, 0.065f), (Bone.LeftShin, 0.045f), (Bone.RightShin, 0.045f),
    ];

    [Theory]
    [InlineData("2_Gym_Green")]
    [InlineData("4_Swim_Blue")]
    [InlineData("7_Bunny")]
    public void What_floats_in_the_bath_floats_clear_of_the_bather(string scene)
    {
        var world = GameWorld.Create();
        world.Run(world.Loader.LoadScene(scene));
        world.Frame();
        var clips = new AnimationLibrary(ContentFolder.BesideBinary);
        var skeleton = new Skeleton(BodyProportions.Average);
        var pose = new Pose();
        var joints = new Matrix4x4[Bones.Count];
        var floating = new List<(ShapeRenderer Shape, Matrix4x4 ToLocal, string Name)>();
        var all = new List<(ShapeRenderer Shape, Matrix4x4 ToLocal, string Name)>();
        Collect(world.Find("ShowcaseRig/Activities/PlayerTakeBath/Foam"), all);
        foreach (var root in world.Find("ShowcaseRig/Stations").Children)
            if (root.IsActiveInTree)
                foreach (var child in root.Children)
                    if (child.Name == "Tub")
                        Collect(child, all);
        foreach (var part in all)
            if (part.Name.StartsWith("Ice", StringComparison.Ordinal) || part.Name.StartsWith("Bubbles", StringComparison.Ordinal))
                floating.Add(part);
        Assert.NotEmpty(floating);
        var at = world.Find("ShowcaseRig/Activities/PlayerTakeBath/P1P").WorldMatrix;
        Assert.True(clips.TryGetClip("bath", out var clip));
        float worst = 0;
        string where = "";
        for (int step = 0; step < 8; step++)
        {
            clip.Sample(clip.Length * step / 8f, pose);
            skeleton.Solve(pose, at, joints);
            foreach (var (bone, radius) in Bather)
                for (int k = 0; k <= 6; k++)
                {
                    var point = Vector3.Transform(new Vector3(0, -skeleton.Length(bone) * k / 6f, 0), joints[(int)bone]);
                    if (bone is Bone.Hips or Bone.Spine or Bone.Chest)
                        point = Vector3.Transform(new Vector3(0, skeleton.Length(bone) * k / 6f, 0), joints[(int)bone]);
                    foreach (var (shape, toLocal, name) in floating)
                    {
                        float depth = Depth(Vector3.Transform(point, toLocal), radius, shape);
                        if (depth > worst)
                            (worst, where) = (depth, $"{bone} in {name}");
                    }
                }
        }

        Assert.True(worst <= 0.01f, $"{scene}: {where} by {worst:0.000} m");
    }

    // The swing's sitter holds both ropes: each palm within a few centimetres of a rope's surface.
    private const int Swing = 4;
    private const float Grip = 0.03f;

    private static void HoldsTheRopes(Skeleton skeleton, Matrix4x4[] joints, List<(ShapeRenderer Shape, Matrix4x4 ToLocal, string Name)> parts, int step, List<string> faults)
    {
        foreach (var hand in new[] { Bone.LeftHand, Bone.RightHand })
        {
            var palm = Vector3.Transform(new Vector3(0, -skeleton.Length(hand) * 0.35f, 0), joints[(int)hand]);
            float nearest = float.MaxValue;
            foreach (var (shape, toLocal, name) in parts)
                if (name.StartsWith("Rope", StringComparison.Ordinal))
                    nearest = MathF.Min(nearest, -Depth(Vector3.Transform(palm, toLocal), 0, shape));
            if (nearest > Grip)
                faults.Add($"sit{Swing} at step {step}: {hand} is {nearest:0.000} m from the nearest rope");
        }
    }

    private static void Collect(SceneObject at, List<(ShapeRenderer, Matrix4x4, string)> into)
    {
        var shape = at.FindComponent<ShapeRenderer>();
        if (shape is not null && Matrix4x4.Invert(at.WorldMatrix, out var toLocal))
            into.Add((shape, toLocal, at.Name));
        foreach (var child in at.Children)
            Collect(child, into);
    }

    // How deep a ball reaches into a shape's box (cylinders and spheres by their bounding box).
    private static float Depth(Vector3 local, float radius, ShapeRenderer shape)
    {
        var d = Vector3.Abs(local - shape.Offset) - (shape.Size / 2);
        float inside = MathF.Max(d.X, MathF.Max(d.Y, d.Z));
        if (inside <= 0)
            return radius - inside;
        return radius - Vector3.Max(d, Vector3.Zero).Length();
    }
}
