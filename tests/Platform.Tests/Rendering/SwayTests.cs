/*
 * Checks that a Sway component moves and turns an object about the position the scene gave it, and
 * that a zero period leaves it still. The world is stepped by a number of frames and the object's
 * local transform is read afterwards.
 */
using System.Numerics;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Tests.Rendering;

public class SwayTests
{
    // 60 frames a second: a 1 s period peaks after 15 frames and is back after 30.
    [Theory]
    [InlineData(15, 1f)]
    [InlineData(30, 0f)]
    [InlineData(45, -1f)]
    public void MovesAboutWhereTheSceneLeftIt(int frames, float expected)
    {
        // The expected factor is the sine of the phase: 15 frames are 0.25 s, a quarter period,
        // which gives 1 and so x = 2 + 0.5 = 2.5.
        var world = TestRegistry.World();
        world.Run("""
            { "objects": [ { "name": "Glint", "position": [2, 1, 3],
              "components": [ { "type": "Sway", "Travel": [0.5, 0, 0], "Turn": [0, 10, 0], "Period": 1 } ] } ] }
            """);
        world.Frames(frames);
        var glint = world.Find("Glint");
        Assert.Equal(2f + (0.5f * expected), glint.LocalPosition.X, 2);
        Assert.Equal(new Vector3(2, 1, 3).Y, glint.LocalPosition.Y, 4);
        // Compared in whole degrees, as the angle comes back through a conversion from the
        // quaternion.
        Assert.Equal(10f * expected, Platform.Scenes.Rotations.ToEuler(glint.LocalRotation).Y, 0);
    }

    [Fact]
    public void AZeroPeriodLeavesTheObjectAlone()
    {
        var world = TestRegistry.World();
        // Travel is not zero here, so the period alone must keep the object at rest.
        world.Run("""{ "objects": [ { "name": "Still", "position": [1, 2, 3], "components": [ { "type": "Sway", "Travel": [1, 1, 1], "Period": 0 } ] } ] }""");
        world.Frames(20);
        Assert.Equal(new Vector3(1, 2, 3), world.Find("Still").LocalPosition);
    }
}
