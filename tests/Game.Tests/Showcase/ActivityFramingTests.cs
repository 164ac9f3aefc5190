/*
 * Takes one ActivityFraming camera through three states of the same world: no listed activity
 * active, then B alone, then A and B. Each check follows a Frame call.
 */
using System.Numerics;

namespace Showcase.Game.Tests.Showcase;

public sealed class ActivityFramingTests
{
    [Fact]
    public void The_camera_frames_the_activity_that_shows_and_stays_put_when_none_does()
    {
        var world = GameWorld.Create();
        world.Run("""
        { "objects": [
          { "name": "Cam", "position": [9, 9, 9], "components": [
              { "type": "ActivityFraming", "Activities": ["A", "B"], "Offset": [1, 2, -3], "LookHeight": 0.5 } ] },
          { "name": "A", "active": false, "position": [0, 0, 0] },
          { "name": "B", "active": false, "position": [4, 0, 6] }
        ] }
        """);
        var cam = world.Find("Cam");
        world.Frame();
        // Still the authored position, untouched by the offset.
        Assert.Equal(new Vector3(9, 9, 9), cam.WorldPosition);

        world.Find("B").Activate();
        world.Frame();
        // B's position plus Offset: (4, 0, 6) + (1, 2, -3).
        Assert.Equal(new Vector3(5, 2, 3), cam.WorldPosition);
        // Looking at a point 0.5 above B: its forward axis points from the camera there.
        var forward = Vector3.Transform(Vector3.UnitZ, cam.WorldRotation);
        // Before normalising this is (4, 0.5, 6) - (5, 2, 3) = (-1, -1.5, 3).
        var wanted = Vector3.Normalize(new Vector3(4, 0.5f, 6) - cam.WorldPosition);
        Assert.True(Vector3.Distance(wanted, forward) < 1e-4f, $"forward {forward}, wanted {wanted}");

        // With two showing, the first in the list wins.
        world.Find("A").Activate();
        world.Frame();
        // A stands at the origin, so the camera lands on Offset itself although B still shows.
        Assert.Equal(new Vector3(1, 2, -3), cam.WorldPosition);
    }
}
