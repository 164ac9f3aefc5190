/*
 * Checks distance geometry at two levels. The segment functions are called directly and held
 * against brute-force sampling or points worked out by hand, while the solid and volume queries
 * run on a scene that PhysicsScene loads from JSON. The helpers at the end supply the random
 * ranges and an independent point-to-box distance.
 */
using System.Numerics;
using Showcase.Platform.Physics;

namespace Showcase.Platform.Tests.Physics;

public sealed class ShapeDistanceTests
{
    [Fact]
    public void The_nearest_point_of_a_segment_to_a_box_beats_dense_sampling()
    {
        // The fixed seed repeats the same 300 cases on each run, so a failure can be reproduced.
        var random = new Random(7);
        for (int trial = 0; trial < 300; trial++)
        {
            var h = new Vector3(Next(random, 0.05f, 2), Next(random, 0.05f, 2), Next(random, 0.05f, 2));
            var a = new Vector3(Next(random, -4, 4), Next(random, -4, 4), Next(random, -4, 4));
            var b = new Vector3(Next(random, -4, 4), Next(random, -4, 4), Next(random, -4, 4));
            // The box is centred on the origin with half extents h, and t is the fraction of the
            // way from a to b.
            float t = Segments.NearestToBox(a, b, h);
            float exact = ToBox(Vector3.Lerp(a, b, t), h);
            float sampled = float.MaxValue;
            for (int i = 0; i <= 4000; i++)
                sampled = MathF.Min(sampled, ToBox(Vector3.Lerp(a, b, i / 4000f), h));
            // Sampling can miss the true minimum but cannot go below it, so the check is
            // one-sided; 1e-4 allows for float rounding.
            Assert.True(exact <= sampled + 1e-4f, $"segment {a}-{b}, box {h}: {exact} against sampled {sampled}");
        }
    }

    [Fact]
    public void Closest_points_of_two_segments_include_parallel_and_point_cases()
    {
        Segments.Closest(new Vector3(0, 0, 0), new Vector3(0, 2, 0), new Vector3(1, 1, -1), new Vector3(1, 1, 1), out var p, out var q);
        Assert.Equal((new Vector3(0, 1, 0), new Vector3(1, 1, 0)), (p, q));
        // These two lie on one line with a gap from y = 2 to y = 3, so the facing ends are the one
        // right answer.
        Segments.Closest(new Vector3(0, 0, 0), new Vector3(0, 2, 0), new Vector3(1, 3, 0), new Vector3(1, 5, 0), out p, out q);
        Assert.Equal((new Vector3(0, 2, 0), new Vector3(1, 3, 0)), (p, q));
        // The second segment has no length, and its point lies below the first, so p is clamped to
        // the start at y = 0.
        Segments.Closest(new Vector3(0, 0, 0), new Vector3(0, 2, 0), new Vector3(3, -1, 0), new Vector3(3, -1, 0), out p, out q);
        Assert.Equal((Vector3.Zero, new Vector3(3, -1, 0)), (p, q));
    }

    [Theory]
    // A 4 x 1 x 1 box turned 90 degrees about y, then scaled 2 along its own x: 8 m along world z, 1 m across x.
    [InlineData(0f, 0f, 3.9f, true)]
    [InlineData(0f, 0f, 4.1f, false)]
    [InlineData(0.45f, 0f, 0f, true)]
    [InlineData(0.55f, 0f, 0f, false)]
    [InlineData(3f, 0f, 0f, false)]
    public void Queries_find_a_turned_scaled_box_where_it_stands(float x, float y, float z, bool inside)
    {
        var s = new PhysicsScene("""
        { "objects": [
          { "name": "Solid", "rotation": [0, 90, 0], "scale": [2, 1, 1], "components": [ { "type": "BoxCollider", "Size": [4, 1, 1] } ] },
          { "name": "Volume", "rotation": [0, 90, 0], "scale": [2, 1, 1], "components": [ { "type": "BoxCollider", "IsTrigger": true, "Size": [4, 1, 1] } ] }
        ] }
        """);
        var point = new Vector3(x, y, z);
        Assert.Equal(inside ? "Solid" : null, s.Physics.SolidAt(point)?.Object.Name);
        Assert.Equal(inside ? "Volume" : null, s.Physics.VolumeAt(point)?.Object.Name);
        // The side face is at x = 0.5, so a ball of radius 0.2 centred at 0.6 reaches it although
        // its centre is outside.
        Assert.NotNull(s.Physics.SolidAt(new Vector3(0.6f, 0, 0), radius: 0.2f));
    }

    private static float Next(Random random, float lo, float hi) => lo + ((hi - lo) * random.NextSingle());

    /// <summary>
    /// Clamping gives the box's nearest point to p; a point inside clamps to itself and gives 0.
    /// </summary>
    private static float ToBox(Vector3 p, Vector3 h) => Vector3.Distance(p, Vector3.Clamp(p, -h, h));
}
