using System.Numerics;
using Showcase.Game.Roster;
using Showcase.Platform.Hosting;
using Showcase.Platform.Rendering;

namespace Showcase.Game.Tests.Roster;

public sealed class ChangeBurstTests
{
    // Frames of 1/60 s: a burst of 0.4 s after a delay of 0.1 s; one spark out at (1, 0.5, 0).
    private static HeadlessWorld World()
    {
        var world = GameWorld.Create();
        world.Run("""
        { "objects": [ { "name": "Burst", "position": [0, 0.9, 0], "components": [ { "type": "ChangeBurst", "Delay": 0.1, "Rise": 0 } ],
          "children": [ { "name": "Spark", "position": [1, 0.5, 0], "components": [
            { "type": "ShapeRenderer", "Shape": "Sphere", "Static": false, "Colour": "#ffe082" } ] } ] } ] }
        """);
        return world;
    }

    [Fact]
    public void It_waits_its_delay_then_flies_its_sparks_out_fading_and_switches_itself_off()
    {
        var world = World();
        var spark = world.Find("Spark");
        var burst = world.Component<ChangeBurst>("Burst");
        world.Frames(5); // within the delay
        Assert.False(spark.IsOwnActive);
        Assert.True(burst.IsPlaying);

        world.Frames(12); // 0.18 s into the burst: about half way
        Assert.True(spark.IsOwnActive);
        var at = spark.LocalPosition;
        Assert.InRange(at.X, 0.5f, 0.95f); // from the upright axis towards where it is authored
        Assert.Equal(0.5f, at.Y, 0.001f);
        Assert.InRange(spark.FindComponent<ShapeRenderer>()!.Colour.A, 0.5f, 0.9f);

        world.Frames(14); // past 0.4 s
        Assert.False(spark.IsOwnActive);
        Assert.False(world.Find("Burst").IsOwnActive);
        Assert.False(burst.IsPlaying);

        burst.Play(); // a binding may play it again, from the start
        Assert.True(world.Find("Burst").IsOwnActive);
        world.Frames(12);
        Assert.True(spark.IsOwnActive);
        Assert.Equal(1f, world.Find("Spark").FindComponent<ShapeRenderer>()!.Colour.A, 0.2f);
    }
}
