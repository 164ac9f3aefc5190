using System.Numerics;
using Showcase.Game.Controls;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;

namespace Showcase.Game.Tests.Motion;

/// <summary>
/// The walk and run against the walker's pace: while a foot is planted it travels back under the
/// body as fast as the character moves, so it neither slides forward nor skates back.
/// </summary>
public sealed class StrideTests
{
    private static readonly AnimationLibrary Clips = new(ContentFolder.BesideBinary);

    [Theory]
    [InlineData("walk")]
    [InlineData("run")]
    public void The_planted_foot_keeps_pace_with_the_walker(string name)
    {
        Assert.True(Clips.TryGetClip(name, out var clip));
        var walker = new PlayerWalker();
        var (speed, spread) = PlantedSpeed(clip);
        // The run plays from RunFrom up to the walker's full pace, which keys and a full stick give, and
        // is timed for that; the walk plays below RunFrom and is timed for a stroll well under it.
        (float low, float high) = name == "run" ? (walker.Speed * 0.9f, walker.Speed * 1.1f) : (0.8f, walker.RunFrom * 0.75f);
        Assert.True(speed >= low && speed <= high, $"{name}: the planted foot goes back at {speed:0.00} m/s, outside {low:0.00}..{high:0.00}");
        // An even pace while down: a foot that stalls and then hurries slides on the floor.
        Assert.True(spread <= 0.3f, $"{name}: the planted foot's pace strays {spread:0.00} m/s from {speed:0.00}");
    }

    // The speed the planted foot moves back at, averaged over the frames it is down, and how far
    // the fastest and slowest of those frames stray from it.
    private static (float Speed, float Spread) PlantedSpeed(Clip clip)
    {
        const int Steps = 240;
        var skeleton = new Skeleton(BodyProportions.Average);
        var pose = new Pose();
        var world = new Matrix4x4[Bones.Count];
        var left = new Vector3[Steps + 1];
        var right = new Vector3[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            clip.Sample(clip.Length * i / Steps, pose);
            skeleton.Solve(pose, Matrix4x4.Identity, world);
            left[i] = world[(int)Bone.LeftFoot].Translation;
            right[i] = world[(int)Bone.RightFoot].Translation;
        }

        float dt = clip.Length / Steps, sum = 0, lo = float.MaxValue, hi = float.MinValue;
        int n = 0;
        foreach (var foot in new[] { left, right })
        {
            float floor = float.MaxValue;
            foreach (var p in foot)
                floor = MathF.Min(floor, p.Y);
            for (int i = 0; i < Steps; i++)
            {
                if (foot[i].Y > floor + 0.006f || foot[i + 1].Y > floor + 0.006f)
                    continue;
                float v = (foot[i].Z - foot[i + 1].Z) / dt;

                sum += v;
                n++;
                lo = MathF.Min(lo, v);
                hi = MathF.Max(hi, v);
            }
        }

        float mean = sum / n;
        return (mean, MathF.Max(hi - mean, mean - lo));
    }
}
