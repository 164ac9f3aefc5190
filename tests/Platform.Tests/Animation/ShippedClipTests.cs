/*
 * Checks the content that lies beside the test binary instead of small made-up clips. The library
 * loads it, and the tests ask whether the files parse without faults, whether the listed clips
 * exist, and whether the poses look plausible. For the last, clips are sampled into a Pose and
 * either solved to joint positions by a Skeleton or compared bone by bone.
 */
using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;

namespace Showcase.Platform.Tests.Animation;

public sealed class ShippedClipTests
{
    /// <summary>
    /// A clip removed or renamed in the content leaves no fault in a file, so the names are listed
    /// here to be looked up one by one.
    /// </summary>
    private static readonly string[] GameClips =
    [
        "idle", "walk", "run", "situps", "swim", "pushups", "jumpingjacks", "sleep1", "sleep2", "bath", "wave",
        "sit1", "sit2", "sit3", "sit4", "sit5", "sit6", "sit7", "sit8", "sit9", "sit10", "sit11", "sit12", "sit13", "sit14",
        "pose1", "pose2", "pose3", "pose4",
    ];

    private readonly AnimationLibrary library = new(ContentFolder.BesideBinary);

    [Fact]
    public void Every_clip_and_graph_file_is_sound_and_the_game_clips_are_there()
    {
        Assert.Empty(library.Check());
        foreach (var name in GameClips)
            Assert.True(library.TryGetClip(name, out _), $"no clip \"{name}\"");

        var graph = library.Graph("character")!;
        foreach (var state in graph.States)
            Assert.True(library.TryGetClip(state.Clip, out _), $"state {state.Name} plays the unknown clip \"{state.Clip}\"");
    }

    [Fact]
    public void The_clips_keep_the_figure_out_of_the_floor_and_grounded()
    {
        // The figure is solved with an identity root, which puts the floor at height 0.
        var skeleton = new Skeleton(BodyProportions.Average);
        var pose = new Pose();
        var world = new Matrix4x4[Bones.Count];
        foreach (var name in GameClips)
        {
            library.TryGetClip(name, out var clip);
            float lowest = float.MaxValue;
            // Samples run from 0 to 15/16 of the length. A clip of 2 s is looked at every 0.125 s,
            // so a dip between two samples goes unseen.
            for (int step = 0; step < 16; step++)
            {
                clip.Sample(clip.Length * step / 16f, pose);
                skeleton.Solve(pose, Matrix4x4.Identity, world);
                // The lowest joint of this moment, for the floor check. The variable lowest keeps
                // the minimum over the whole clip, since a jump may leave the floor as long as it
                // touches down at some time.
                float low = float.MaxValue;
                for (int b = 0; b < Bones.Count; b++)
                    low = MathF.Min(low, world[b].Translation.Y);
                lowest = MathF.Min(lowest, low);

                // The swimmer's strokes reach under the water; everything else stays above the floor.
                if (name != "swim")
                    Assert.True(low > 0f, $"{name} at {clip.Length * step / 16f:0.00} s puts a joint {low:0.000} m high");
            }

            // Every activity rests on something: standing, sitting or lying, some joint comes near the
            // floor, or near the lower step or the armchair's footstool where those sitters put their feet.
            float support = name is "sit7" or "sit3" ? 0.2f : 0f;
            // With a support of 0.2 a lowest joint at 0.35 m passes for sit3, as 0.15 is under the
            // limit, but would fail for idle.
            if (name is not ("swim" or "sit13"))
                Assert.True(lowest - support < 0.2f, $"{name} floats: its lowest joint is {lowest:0.000} m up");
        }
    }

    [Fact]
    public void The_fourteen_sitting_poses_differ_from_one_another()
    {
        var poses = new Pose[14];
        for (int i = 0; i < 14; i++)
        {
            library.TryGetClip($"sit{i + 1}", out var clip);
            // Each clip gets a Pose of its own, because sampling overwrites its target and the
            // poses are compared afterwards.
            clip.Sample(0, poses[i] = new Pose());
        }

        for (int a = 0; a < 14; a++)
            for (int b = a + 1; b < 14; b++)
                Assert.True(Difference(poses[a], poses[b]) > 40f, $"sit{a + 1} and sit{b + 1} are nearly the same pose");
    }

    // Summed bone angles between two poses, in degrees.
    private static float Difference(Pose a, Pose b)
    {
        // The inverse of one rotation times the other is the turn between them, from 0 to 180
        // degrees. Hip offset and lift are left out, so two poses that differ only in height sum
        // to about 0.
        float sum = 0;
        for (int i = 0; i < Bones.Count; i++)
            sum += AnimationStage.Degrees(Quaternion.Inverse(a.Rotations[i]) * b.Rotations[i]);
        return sum;
    }
}
