/*
 * Tests the FreeLookRig that follows the player: its opening view, how walls shorten it, drag and
 * zoom input, and how it trails the character. The rig object itself sits at the focus point,
 * LookHeight above the player, while PlayerCamera hangs at a distance from it. Distance is the
 * length the player has chosen and ShownDistance the length in use, which a wall can make shorter.
 * Worlds are built from one hall, with extra objects spliced into its JSON where a test needs
 * them.
 */
using System.Numerics;
using Showcase.Game.Controls;
using Showcase.Platform.Hosting;
using Showcase.Platform.Physics;

namespace Showcase.Game.Tests.Controls;

public sealed class FreeLookRigTests
{
    // The character stands at the origin facing +x; a button sits at the top left of the canvas.
    private const string Hall = """
    { "objects": [
      { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [
        { "name": "Button", "components": [
          { "type": "UiRect", "AnchorMin": [0, 1], "AnchorMax": [0, 1], "Pivot": [0, 1], "Position": [0, 0], "Size": [200, 100] },
          { "type": "UiButton" } ] } ] },
      { "prefab": "FreeLookCameraRig" },
      { "name": "Player", "tag": "Cplayer", "rotation": [0, 90, 0], "components": [
        { "type": "CharacterBody", "Center": [0, 0.9, 0] }, { "type": "PlayerWalker", "View": "PlayerCamera" } ] },
      { "name": "Floor", "position": [0, -0.5, 0], "components": [ { "type": "BoxCollider", "Size": [40, 1, 40] } ] }
      /*more*/
    ] }
    """;

    /// <summary>
    /// Begins with a comma because it is spliced in after the last object of the hall. The wall is
    /// turned 35 degrees, so the camera's distance to it changes as the view swings round.
    /// </summary>
    private const string WallBehindTheCamera = """
      , { "name": "Wall", "position": [1.8, 1.5, 0], "rotation": [0, 35, 0], "components": [ { "type": "BoxCollider", "Size": [0.2, 3, 8] } ] }
    """;

    /// <summary>
    /// The marker is replaced even when there is nothing to add, so it is not left in the text that
    /// gets parsed.
    /// </summary>
    private static HeadlessWorld World(string extra = "")
    {
        var world = GameWorld.Create();
        world.Run(Hall.Replace("/*more*/", extra, StringComparison.Ordinal));
        world.Frames(2);
        return world;
    }

    private static Vector3 Camera(HeadlessWorld world) => world.Find("PlayerCamera").WorldPosition;

    private static FreeLookRig Rig(HeadlessWorld world) => world.Component<FreeLookRig>("FreeLookCameraRig");

    [Fact]
    public void It_opens_in_front_of_the_character_a_little_to_one_side_and_above_looking_at_the_chest()
    {
        var world = World();
        var rig = Rig(world);
        var player = world.Find("Player");
        var focus = player.WorldPosition + new Vector3(0, rig.LookHeight, 0);
        var offset = Camera(world) - focus;

        Assert.Equal(rig.Distance, offset.Length(), 0.01f);
        // Height is dropped so that the angle is measured on the floor plane. Acos gives no sign,
        // so the camera may stand on either side of the character's facing.
        var flat = Vector3.Normalize(offset with { Y = 0 });
        float round = MathF.Acos(Vector3.Dot(flat, player.Forward)) * 180f / MathF.PI;
        Assert.Equal(rig.StartAngle, round, 0.5f); // the front three-quarter view
        Assert.True(offset.Y > 0.2f);
        Assert.True(Vector3.Dot(world.Find("PlayerCamera").Forward, Vector3.Normalize(-offset)) > 0.999f);
    }

    [Fact]
    public void A_wall_between_camera_and_character_pulls_the_camera_in_front_of_it_and_it_eases_back_when_gone()
    {
        var world = World(WallBehindTheCamera);
        var rig = Rig(world);
        var physics = world.Engine.System<PhysicsWorld>()!;
        Assert.InRange(rig.ShownDistance, 0.3f, rig.Distance - 1f);
        // The radius is cut by 1 percent, so a camera that just touches the wall is not counted as
        // inside it.
        Assert.Null(physics.SolidAt(Camera(world), rig.CollisionRadius * 0.99f));
        Assert.True(Camera(world).X < 1.8f); // on the character's side of the wall

        world.Find("Wall").Deactivate();
        // Two seconds are allowed, because the camera eases out to its full distance instead of
        // jumping there.
        world.Frames(120);
        Assert.Equal(rig.Distance, rig.ShownDistance, 0.05f);
    }

    [Fact]
    public void Turning_the_view_toward_a_wall_never_leaves_the_camera_inside_it()
    {
        var world = World(WallBehindTheCamera);
        var physics = world.Engine.System<PhysicsWorld>()!;
        // Checked after every frame of a 1.5 s turn, since a camera that dips into the wall for a
        // moment would be missed by a check at the end.
        for (int i = 0; i < 90; i++)
        {
            world.Engine.Input.SetLookAxis(new Vector2(1, 0));
            world.Frame();
            Assert.Null(physics.SolidAt(Camera(world), 0.2f));
        }
    }

    [Fact]
    public void A_drag_on_the_scene_orbits_but_one_that_starts_on_a_button_does_not()
    {
        var world = World();
        var rig = Rig(world);
        var input = world.Engine.Input;
        float heading = rig.Heading, pitch = rig.Pitch;

        // Pointer y grows upwards, so this point lies in the button at the top left. The drag ends
        // at (300, 570), off the button, which shows that the place of the press decides.
        Drag(world, from: new Vector2(100, 670), by: new Vector2(200, -100)); // on the button
        Assert.Equal((heading, pitch), (rig.Heading, rig.Pitch));

        Drag(world, from: new Vector2(640, 360), by: new Vector2(100, 40));
        Assert.Equal(heading + (100 * rig.DragSpeed), rig.Heading, 0.01f);
        // Dragging up lowers the pitch and dragging down raises it, so the long downward drag
        // below runs into MaxPitch.
        Assert.Equal(pitch - (40 * rig.DragSpeed), rig.Pitch, 0.01f);

        Drag(world, from: new Vector2(640, 360), by: new Vector2(0, -5000)); // far down: held at the pitch limit
        Assert.Equal(rig.MaxPitch, rig.Pitch);
    }

    [Fact]
    public void The_wheel_and_the_triggers_zoom_within_the_limits()
    {
        var world = World();
        var rig = Rig(world);
        var input = world.Engine.Input;
        float start = rig.Distance;
        input.AddScroll(2);
        world.Frame();
        Assert.Equal(start - (2 * rig.WheelStep), rig.Distance, 0.001f);

        // A negative axis zooms out and a positive one zooms in; 200 frames are enough to reach
        // either limit, where the value must stop exactly.
        input.SetZoomAxis(-1);
        world.Frames(200);
        Assert.Equal(rig.MaxDistance, rig.Distance);
        input.SetZoomAxis(1);
        world.Frames(200);
        Assert.Equal(rig.MinDistance, rig.Distance);
        // Gives the shown camera time to settle at the new distance before it is measured from the
        // focus.
        world.Frames(30);
        Assert.Equal(rig.MinDistance, Vector3.Distance(Camera(world), world.Find("FreeLookCameraRig").WorldPosition), 0.01f);
    }

    [Fact]
    public void It_eases_after_a_walking_character_and_jumps_with_one_put_somewhere_else()
    {
        var world = World();
        var rig = world.Find("FreeLookCameraRig");
        float up = Rig(world).LookHeight;
        var player = world.Find("Player");
        player.WorldPosition = new Vector3(0.5f, 0, 0);
        world.Frame();
        float behind = Vector3.Distance(rig.WorldPosition, new Vector3(0.5f, up, 0));
        // The rig must have moved, but not all the way: 0.5 would mean it had not started, and
        // near 0 that it had jumped.
        Assert.InRange(behind, 0.05f, 0.49f); // on its way
        world.Frames(60);
        Assert.Equal(new Vector3(0.5f, up, 0), rig.WorldPosition, new Vector3EqualityTolerance(0.01f));

        // This move is almost 10 m in one frame, against 0.5 m above, so the rig must follow at
        // once.
        player.WorldPosition = new Vector3(-8, 0, 5); // an exit puts the character back at its place
        world.Frame();
        Assert.Equal(new Vector3(-8, up, 5), rig.WorldPosition, new Vector3EqualityTolerance(0.01f));
    }

    private sealed class Vector3EqualityTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>
    /// Press, move and release each get a frame, so the rig sees the start point before the pointer
    /// travels and the whole distance arrives as one step.
    /// </summary>
    private static void Drag(HeadlessWorld world, Vector2 from, Vector2 by)
    {
        var input = world.Engine.Input;
        input.PointerMove(from);
        input.PointerDown();
        world.Frame();
        input.PointerMove(from + by);
        world.Frame();
        input.PointerUp();
        world.Frame();
    }
}
