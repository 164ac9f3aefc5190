/*
 * Checks where a character body comes to rest when it is pushed against solids, dropped on a floor
 * or placed inside a block. A test builds its scene from JSON, asks for moves through
 * PhysicsScene, one physics step per frame, and compares the final position with one worked out
 * from the obstacle's face. The moves ask for more distance than the obstacle allows, so the
 * result shows the stop or the slide and not the end of the walk, except where the body is meant
 * to go unhindered.
 */
using System.Numerics;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Tests.Physics;

public sealed class SlidingTests
{
    // Radius 0.3 and the skin a pushed-out body is left at.
    private const float Radius = 0.3f;
    /// <summary>
    /// A body's centre rests Radius + Skin from a face, so a face at z = 1.9 stops it at 1.9 - 0.3
    /// - 0.002 = 1.598.
    /// </summary>
    private const float Skin = 0.002f;

    /// <summary>
    /// The obstacles text is followed by a comma and the body, so it must hold one or more whole
    /// objects without a trailing comma. The radius written in the JSON has to agree with the
    /// Radius constant, on which the expected positions rest.
    /// </summary>
    private static string SceneWith(string obstacles, string body = """ "position": [0, 0, 0] """) => $$"""
    { "objects": [
      {{obstacles}},
      { "name": "Body", {{body}}, "components": [ { "type": "CharacterBody", "Radius": 0.3, "Height": 1.8 } ] }
    ] }
    """;

    /// <summary>
    /// The default tolerance is half the skin, so a body left touching the face without its skin
    /// gap would fail.
    /// </summary>
    private static void Near(float want, float found, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(want - found) <= tolerance, $"expected {want}, found {found}");

    // Every obstacle puts its near face at z = 1.9 in front of a body walking along +z at x = 0.
    public static TheoryData<string> Obstacles => new()
    {
        """{ "name": "Wall", "position": [0, 0, 2], "components": [ { "type": "BoxCollider", "Size": [10, 3, 0.2] } ] }""",
        """{ "name": "Wall", "position": [0, 0, 2], "scale": [1, 1, 0.2], "components": [ { "type": "BoxCollider", "Size": [10, 3, 1] } ] }""",
        """{ "name": "Wall", "position": [0, 0, 2], "rotation": [0, 90, 0], "components": [ { "type": "BoxCollider", "Size": [0.2, 3, 10] } ] }""",
        """{ "name": "Wall", "position": [0, 0, 1], "components": [ { "type": "BoxCollider", "Size": [10, 3, 0.2], "Center": [0, 0, 1] } ] }""",
        """{ "name": "Ball", "position": [0, 0, 2.9], "components": [ { "type": "SphereCollider", "Radius": 1 } ] }""",
        """{ "name": "Post", "position": [0, 0, 2.9], "components": [ { "type": "CapsuleCollider", "Radius": 1, "Height": 4 } ] }""",
        """
        { "name": "Turned", "position": [0, 0, 2], "rotation": [0, 90, 0], "scale": [2, 1, 1],
          "children": [ { "name": "Wall", "components": [ { "type": "BoxCollider", "Size": [0.1, 3, 10] } ] } ] }
        """,
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_body_pushed_into_a_solid_stops_at_its_face(string obstacle)
    {
        var s = new PhysicsScene(SceneWith(obstacle));
        // Twenty steps of 0.25 ask for 5 m, far past the face at 1.9, so the body keeps pushing
        // for many steps after it first touches.
        s.Walk(new Vector3(0, 0, 0.25f), 20);
        var p = s.Position();
        Near(1.9f - Radius - Skin, p.Z);
        Near(0, p.X);
        Near(0, p.Y);
        // The last step was fully blocked, so LastMotion has to hold the distance really covered
        // and not the one asked for.
        Near(0, s.Body().LastMotion.Z);
    }

    [Fact]
    public void A_diagonal_push_into_a_wall_keeps_the_along_wall_part()
    {
        var s = new PhysicsScene(SceneWith(
            """{ "name": "Wall", "position": [0, 0, 2], "components": [ { "type": "BoxCollider", "Size": [20, 3, 0.2] } ] }"""));
        // The walk asks for 3 m on both axes: x is free and gets all of it, z is cut at the wall.
        s.Walk(new Vector3(0.1f, 0, 0.1f), 30);
        var p = s.Position();
        Near(3f, p.X);
        Near(1.9f - Radius - Skin, p.Z);
    }

    [Fact]
    public void A_body_slides_along_a_turned_wall_without_entering_it()
    {
        var s = new PhysicsScene(SceneWith(
            """{ "name": "Wall", "position": [0, 0, 3], "rotation": [0, 45, 0], "components": [ { "type": "BoxCollider", "Size": [20, 3, 0.2] } ] }"""));
        s.Walk(new Vector3(0, 0, 0.2f), 40);
        var p = s.Position();
        var normal = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0, 45, 0));
        // The wall's centre minus the body, projected on the face normal, is the distance to the
        // wall's middle plane. At rest that is half the thickness plus radius plus skin: 0.1 + 0.3
        // + 0.002 = 0.402.
        float fromPlane = Vector3.Dot(new Vector3(0, 0, 3) - p, normal);
        Near(0.1f + Radius + Skin, fromPlane);
        // The push has no x part, so a body that merely stopped at the wall would still be at x =
        // 0 and pass the distance check.
        Assert.True(p.X < -1f, $"expected the body to slide towards -x, found {p}");
    }

    [Fact]
    public void A_body_pushed_into_a_corner_stops_at_both_walls()
    {
        var s = new PhysicsScene(SceneWith("""
            { "name": "North", "position": [0, 0, 2], "components": [ { "type": "BoxCollider", "Size": [10, 3, 0.2] } ] },
            { "name": "East", "position": [2, 0, 0], "components": [ { "type": "BoxCollider", "Size": [0.2, 3, 10] } ] }
            """));
        // Both axes ask for 4 m; sliding along one wall must not carry the body through the other.
        s.Walk(new Vector3(0.2f, 0, 0.2f), 20);
        var p = s.Position();
        Near(1.9f - Radius - Skin, p.X);
        Near(1.9f - Radius - Skin, p.Z);
    }

    [Theory]
    [InlineData(0.02f, 3f)]
    [InlineData(0.02f, 50f)]
    [InlineData(0f, 20f)]
    public void A_fast_move_does_not_pass_through_a_thin_wall(float thickness, float distance)
    {
        var s = new PhysicsScene(SceneWith(
            $$"""{ "name": "Wall", "position": [0, 0, 2], "components": [ { "type": "BoxCollider", "Size": [4, 3, {{thickness}}] } ] }"""));
        // The whole distance is asked for in a single step, so checking just the end position
        // would miss the wall. The remaining steps show that the body then stays put. With
        // thickness 0.02 it rests at 2 - 0.01 - 0.302 = 1.688.
        s.Body().Move(new Vector3(0, 0, distance));
        s.Steps(5);
        Near(2f - (thickness / 2) - Radius - Skin, s.Position().Z);
    }

    [Fact]
    public void A_body_placed_inside_a_solid_leaves_through_the_nearest_face()
    {
        var s = new PhysicsScene(SceneWith(
            """{ "name": "Block", "components": [ { "type": "BoxCollider", "Size": [10, 3, 2] } ] }""",
            """ "position": [0, 0, 0.8] """));
        s.Steps(1);
        // The block spans z from -1 to 1. From 0.8 the face at +1 is 0.2 away and the one at -1 is
        // 1.8 away, so one step leaves the body at 1.302.
        Near(1f + Radius + Skin, s.Position().Z);
    }

    [Fact]
    public void Colliders_on_the_body_itself_and_below_it_do_not_block_it()
    {
        var s = new PhysicsScene("""
        { "objects": [
          { "name": "Body", "components": [ { "type": "CharacterBody" }, { "type": "BoxCollider", "Size": [1, 1, 1] } ],
            "children": [ { "name": "Prop", "position": [0.2, 0, 0], "components": [ { "type": "SphereCollider", "Radius": 0.5 } ] } ] }
        ] }
        """);
        // The box and the child's sphere move along with the body and overlap it all the way; the
        // full 10 x 0.1 = 1 m is covered only if both are ignored.
        s.Walk(new Vector3(0.1f, 0, 0), 10);
        Near(1f, s.Position().X);
    }

    [Fact]
    public void With_gravity_a_body_lands_on_the_floor_and_walks_on_it_and_without_it_keeps_its_height()
    {
        var s = new PhysicsScene("""
        { "objects": [
          { "name": "Floor", "position": [0, -0.5, 0], "components": [ { "type": "BoxCollider", "Size": [40, 1, 40] } ] },
          { "name": "Faller", "position": [0, 3, 0], "components": [ { "type": "CharacterBody", "UseGravity": true } ] },
          { "name": "Floater", "position": [5, 3, 0], "components": [ { "type": "CharacterBody" } ] }
        ] }
        """);
        s.Steps(100);
        var faller = s.Body("Faller");
        // The floor's top is at -0.5 + 0.5 = 0, so 0.9 is the height of the body's centre above
        // its feet. Two skins of tolerance leave room for the gap kept above the floor.
        Near(0.9f, s.Position("Faller").Y, 2 * Skin);
        Assert.True(faller.IsGrounded);
        // Landing has to clear the fall speed, or it would go on building up while the body
        // stands.
        Assert.Equal(Vector3.Zero, faller.FallVelocity);
        // Zero tolerance: without gravity the height may not drift at all.
        Near(3f, s.Position("Floater").Y, 0f);
        Assert.False(s.Body("Floater").IsGrounded);

        s.Walk(new Vector3(0.1f, 0, 0), 20, "Faller");
        Near(2f, s.Position("Faller").X);
        Near(0.9f, s.Position("Faller").Y, 2 * Skin);
    }
}
