using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Tests.Showcase;

/// <summary>
/// The fourteen sitters against each theme's furniture: the legs of every sitting pose, as an
/// average figure holds them through the clip, stay out of the parts of the seat she sits on
/// (resting on a top is allowed; passing through a front, a rail or a footstool is not).
/// </summary>
public sealed class SeatFitTests
{
    // How far flesh may press into a part: a thigh on a seat or a shin on a cushion.
    private const float Press = 0.05f;

    // Leg segments as (from, to, radius at from, radius at to): thighs, then shins.
    private static readonly (Bone From, Bone To, float RadiusFrom, float RadiusTo)[] Legs =
    [
        (Bone.LeftThigh, Bone.LeftShin, 0.075f, 0.055f), (Bone.LeftShin, Bone.LeftFoot, 0.05f, 0.04f),
        (Bone.RightThigh, Bone.RightShin, 0.075f, 0.055f), (Bone.RightShin, Bone.RightFoot, 0.05f, 0.04f),
    ];

    [Theory]
    [InlineData("3_Gym_Blue", "Gym")]
    [InlineData("4_Swim_Blue", "Pool")]
    [InlineData("7_Bunny", "Meadow")]
    [InlineData("8_Maid", "Cafe")]
    [InlineData("9_Kimano_Blue", "Garden")]
    public void Every_sitter_keeps_her_legs_out_of_her_seat(string scene, string set)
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
                foreach (var (from, to, ra, rb) in Legs)
                    for (int k = 0; k <= 6; k++)
                    {
                        float f = k / 6f;
                        var at = Vector3.Lerp(joints[(int)from].Translation, joints[(int)to].Translation, f);
                        float radius = ra + ((rb - ra) * f);
                        foreach (var (shape, toLocal, name) in parts)
                        {
                            float depth = Depth(Vector3.Transform(at, toLocal), radius, shape);
                            if (depth > worst)
                                (worst, where) = (depth, $"{from} in {name}");
                        }
                    }
            }

            if (worst > Press)
                faults.Add($"sit{i}: {where} by {worst:0.000} m");
        }

        Assert.True(faults.Count == 0, $"{scene}: " + string.Join("; ", faults));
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
