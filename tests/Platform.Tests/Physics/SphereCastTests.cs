/*
 * Checks sweeping a ball through a fixed yard of solids: which collider it meets first, how far it
 * travels, and what does not count as a hit. The tests load the same Yard scene and cast from
 * different places, so the expected distances follow from the positions and sizes in that JSON.
 * Moving an object there changes the numbers in the tests.
 */
using System.Numerics;
using Showcase.Platform.Physics;

namespace Showcase.Platform.Tests.Physics;

public sealed class SphereCastTests
{
    /// <summary>
    /// The wall's near face is at z = 2.9, with the trigger Mist from 1.25 to 1.75 in front of it.
    /// Rig has no collider itself; its child Own stands at (0, 1, -1) in the world.
    /// </summary>
    private const string Yard = """
    { "objects": [
      { "name": "Wall", "position": [0, 1, 3], "components": [ { "type": "BoxCollider", "Size": [10, 2, 0.2] } ] },
      { "name": "Turned", "position": [-6, 1, 0], "rotation": [0, 45, 0], "components": [ { "type": "BoxCollider", "Size": [1, 2, 1] } ] },
      { "name": "Ball", "position": [6, 1, 0], "components": [ { "type": "SphereCollider", "Radius": 0.5 } ] },
      { "name": "Pole", "position": [0, 1, -4], "components": [ { "type": "CapsuleCollider", "Radius": 0.1, "Height": 4 } ] },
      { "name": "Mist", "position": [0, 1, 1.5], "components": [ { "type": "BoxCollider", "IsTrigger": true, "Size": [10, 2, 0.5] } ] },
      { "name": "Rig", "position": [0, 1, 0], "children": [ { "name": "Own", "position": [0, 0, -1], "components": [ { "type": "SphereCollider", "Radius": 0.3 } ] } ] }
    ] }
    """;

    /// <summary>
    /// A distance is the gap between centres less the solid's reach and the ball's radius: Ball
    /// gives 6 - 0.5 - 0.2 = 5.3 and Pole 2.5 - 0.1 - 0.2 = 2.2. For Turned the reach is half the
    /// diagonal of a 1 x 1 square, about 0.707.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float> Hits => new()
    {
        // name, origin, direction (any length), radius, expected distance
        { "Wall", new(0, 1, 0), new(0, 0, 2), 0.25f, 2.65f },      // the face at 2.9, less the radius
        { "Wall", new(0, 1, 0), new(0, 0, 1), 0f, 2.9f },          // a ray
        { "Ball", new(0, 1, 0), new(1, 0, 0), 0.2f, 5.3f },
        { "Pole", new(0, 1, -1.5f), new(0, 0, -1), 0.2f, 2.2f },   // passing the Rig's own ball (ignored) on the way
        { "Turned", new(-3, 1, 0), new(-1, 0, 0), 0f, 3f - MathF.Sqrt(0.5f) }, // the box's corner points at the ray
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_ball_stops_where_it_first_touches_a_solid(string expected, Vector3 origin, Vector3 direction, float radius, float distance)
    {
        var s = new PhysicsScene(Yard);
        Assert.True(s.Physics.SphereCast(origin, direction, radius, 20f, out var hit, ignore: s.World.Find("Rig")));
        Assert.Equal(expected, hit.Collider.Object.Name);
        Assert.Equal(distance, hit.Distance, 0.01f);
        // The first case has a direction of length 2, so this also shows that the distance is in
        // metres and not in multiples of the direction.
        Assert.Equal(origin + (Vector3.Normalize(direction) * hit.Distance), hit.Centre);
    }

    [Fact]
    public void Triggers_short_casts_misses_and_switched_off_solids_are_not_hits()
    {
        var s = new PhysicsScene(Yard);
        Assert.False(s.Physics.SphereCast(new(0, 1, 0), Vector3.UnitZ, 0.25f, 2.5f, out _));     // ends short of the wall; the trigger is not in the way
        Assert.False(s.Physics.SphereCast(new(0, 3.5f, 0), Vector3.UnitZ, 0.25f, 20f, out _));   // passes over it
        Assert.False(s.Physics.SphereCast(new(0, 1, 0), Vector3.Zero, 0.25f, 20f, out _));       // no direction
        s.World.Find("Wall").Deactivate();
        // With the wall active the same cast hits at 2.65, so the miss is due to the deactivation.
        Assert.False(s.Physics.SphereCast(new(0, 1, 0), Vector3.UnitZ, 0.25f, 20f, out _));
    }

    [Fact]
    public void A_ball_that_starts_inside_a_solid_touches_it_at_once_unless_that_solid_is_left_out()
    {
        var s = new PhysicsScene(Yard);
        // The cast starts at the very centre of Own.
        Assert.True(s.Physics.SphereCast(new(0, 1, -1), Vector3.UnitZ, 0.1f, 5f, out var hit));
        Assert.Equal("Own", hit.Collider.Object.Name);
        Assert.Equal(0f, hit.Distance);

        // Naming the parent leaves out the child's collider too, and the cast goes on to the wall
        // 3.8 m away, within its 5 m.
        Assert.True(s.Physics.SphereCast(new(0, 1, -1), Vector3.UnitZ, 0.1f, 5f, out hit, ignore: s.World.Find("Rig")));
        Assert.Equal("Wall", hit.Collider.Object.Name);
    }

    [Fact]
    public void A_ball_grazing_past_a_solid_never_ends_inside_it()
    {
        var s = new PhysicsScene(Yard);
        // Passing the ball's side a hair's breadth away: the sweep crawls, and where it stops it still clears the ball.
        bool touched = s.Physics.SphereCast(new(0, 1, 0.7505f), Vector3.UnitX, 0.25f, 20f, out var hit);
        // Both outcomes are allowed, since the gap is just 0.7505 - 0.5 - 0.25 = 0.0005; a miss
        // ends at the full 20 m.
        var end = touched ? hit.Centre : new Vector3(20, 1, 0.7505f);
        Assert.InRange(end.X, 5.5f, 20f);
        // The radius is a little under the cast's 0.25, so resting against the surface does not
        // count as being inside.
        Assert.Null(s.Physics.SolidAt(end, 0.2499f));
    }
}
