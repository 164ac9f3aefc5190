/*
 * Checks clips as data, without a player: ClipFile parses JSON, the clip is sampled into a Pose at
 * a chosen time, and bone angles, hip offset or lift are compared. Sampling and blending write
 * into a pose the caller owns, which is read after the call. The lift test goes on through
 * Skeleton to world positions, because body height matters only there.
 */
using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Tests.Animation;

public sealed class ClipTests
{
    private static Clip One(string json) => ClipFile.Parse($$"""{ "clips": [ {{json}} ] }""", "clips/test.json")[0];

    [Theory]
    [InlineData(true, 0.25f, 45f)]
    [InlineData(true, 0.75f, 45f)]  // past the last key a loop blends back into its first
    [InlineData(true, 1.25f, 45f)]
    [InlineData(false, 0.25f, 45f)]
    [InlineData(false, 5f, 90f)]    // a clip that does not loop holds its last key
    public void Sampling_interpolates_between_keys_and_wraps_a_loop(bool loop, float time, float degrees)
    {
        // The keys lie at 0 and 0.5 s in a clip of 1 s, so a loop has the second half to return
        // from 90 degrees to rest: 0.75 s gives 45. 1.25 s wraps to 0.25 s, on the way up, and
        // gives 45 too.
        var clip = One($$"""
        { "name": "c", "loop": {{(loop ? "true" : "false")}}, "length": 1, "keys": [ { "time": 0 }, { "time": 0.5, "bones": { "LeftUpperArm": [-90, 0, 0] } } ] }
        """);
        var pose = new Pose();
        clip.Sample(time, pose);
        Assert.Equal(degrees, AnimationStage.LeftArm(pose), 0.05f);
    }

    [Fact]
    public void A_pair_name_mirrors_onto_the_right_and_keys_replace_only_the_bones_they_name()
    {
        var clip = One("""
        { "name": "c", "base": { "LeftHand": [10, 0, 0], "Head": [5, 0, 0] }, "hips": [0, -0.3, 0],
          "keys": [ { "time": 0, "bones": { "UpperArm": [0, 10, -90], "LeftHand": [20, 0, 0] } } ] }
        """);
        var pose = new Pose();
        clip.Sample(0, pose);
        AssertSame(Rotations.FromEuler(0, 10, -90), pose[Bone.LeftUpperArm]);
        // Mirroring keeps x and flips the signs of y and z.
        AssertSame(Rotations.FromEuler(0, -10, 90), pose[Bone.RightUpperArm]);
        // 20, not 30: the key's angles replace those of the base instead of adding to them. Head,
        // which the key leaves out, keeps its base value.
        AssertSame(Rotations.FromEuler(20, 0, 0), pose[Bone.LeftHand]);
        AssertSame(Rotations.FromEuler(5, 0, 0), pose[Bone.Head]);
        Assert.Equal(new Vector3(0, -0.3f, 0), pose.HipsOffset);
    }

    [Fact]
    public void Blending_poses_writes_in_place_and_clamps_its_amount()
    {
        var a = new Pose();
        var b = new Pose { [Bone.LeftUpperArm] = Rotations.FromEuler(-90, 0, 0), HipsOffset = new Vector3(0, -1, 0) };
        var into = new Pose();
        Pose.Blend(a, b, 0.5f, into);
        Assert.Equal(45f, AnimationStage.LeftArm(into), 0.01f);
        Assert.Equal(-0.5f, into.HipsOffset.Y, 0.0001f);
        Pose.Blend(a, b, 2f, a); // into may be one of the two
        // The amount of 2 counts as 1, so a ends in the same arm rotation as b.
        Assert.Equal(90f, AnimationStage.LeftArm(a), 0.01f);
    }

    [Fact]
    public void Lift_raises_the_hips_by_the_same_metres_on_every_figure_while_hips_scale_with_it()
    {
        var clip = One("""
        { "name": "c", "length": 2, "hips": [0, -0.6, 0], "lift": 0.4,
          "keys": [ { "time": 0 }, { "time": 1, "lift": 0.2 } ] }
        """);
        var pose = new Pose();
        // The first key names no lift and takes the clip's 0.4. Half way to the second key's 0.2
        // is 0.3.
        clip.Sample(0.5f, pose);
        Assert.Equal(0.3f, pose.Lift, 0.0001f);

        clip.Sample(0, pose);
        var world = new Matrix4x4[Bones.Count];
        foreach (float height in new[] { 1.4f, 1.6f, 1.8f })
        {
            var skeleton = new Skeleton(BodyProportions.Average with { Height = height });
            skeleton.Solve(pose, Matrix4x4.Identity, world);
            float scale = height / Skeleton.ReferenceHeight;
            // The drop of 0.6 m is scaled by body height, while the lift is added unscaled. At the
            // reference height the hips end 0.2 m below rest.
            Assert.Equal(skeleton.RestOffset(Bone.Hips).Y - (0.6f * scale) + 0.4f, world[(int)Bone.Hips].Translation.Y, 0.0001f);
        }

        var standing = new Pose();
        Pose.Blend(standing, pose, 0.25f, standing);
        Assert.Equal(0.1f, standing.Lift, 0.0001f);
        standing.Reset();
        Assert.Equal(0f, standing.Lift);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute dot product. The
    /// limit of 0.9999 lets through a difference of about 1.6 degrees.
    /// </summary>
    private static void AssertSame(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, found {actual}");
}
