/*
 * Checks the two ways a player moves a camera: FlyCamera, which travels by keys and turns by drag,
 * and OrbitView, which circles a focus. The tests feed the engine's input, step whole frames at 60
 * a second and compare the resulting position, direction or lens. Several switch the camera off
 * and on again, because both components take up their starting state anew on activation. A frame
 * is run between the two switches so that the component sees the camera off.
 */
using System.Numerics;
using Showcase.Game.Controls;
using Showcase.Platform.Hosting;
using Showcase.Platform.Physics;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Tests.Controls;

public sealed class CaptureCameraTests
{
    // The fly camera looks along +z at 1.5 m; a wall stands 3 m ahead. The activity camera looks at the Seat from 4 m.
    private const string Room = """
    { "objects": [
      { "name": "FPSCam", "position": [0, 1.5, 0], "components": [ { "type": "CameraView", "FieldOfView": 60 }, { "type": "FlyCamera" } ] },
      { "name": "Wall", "position": [0, 1.5, 3], "components": [ { "type": "BoxCollider", "Size": [10, 3, 0.2] } ] },
      { "name": "Seat", "position": [10, 0, 0] },
      { "name": "SitCamera", "active": false, "position": [10, 0.8, -4], "components": [ { "type": "OrbitView", "Focus": "Seat" } ] }
    ] }
    """;

    /// <summary>
    /// Runs one frame after loading, so tests give their input to components that have already
    /// started.
    /// </summary>
    private static HeadlessWorld World()
    {
        var world = GameWorld.Create();
        world.Run(Room);
        world.Frame();
        return world;
    }

    [Theory]
    [InlineData("w", 0f, 0f, 1f)]
    [InlineData("s", 0f, 0f, -1f)]
    [InlineData("d", 1f, 0f, 0f)]
    [InlineData("a", -1f, 0f, 0f)]
    [InlineData("e", 0f, 1f, 0f)]
    [InlineData("q", 0f, -1f, 0f)]
    public void Keys_fly_the_capture_camera_along_its_view(string key, float x, float y, float z)
    {
        var world = World();
        var cam = world.Find("FPSCam");
        var fly = world.Component<FlyCamera>("FPSCam");
        world.Engine.Input.KeyDown(key);
        // Twelve frames are 0.2 s, so the camera should cover Speed * 0.2 metres. The tight
        // tolerance leaves no room for a gradual start.
        world.Frames(12);
        var moved = cam.WorldPosition - new Vector3(0, 1.5f, 0);
        Assert.True(Vector3.Distance(new Vector3(x, y, z) * (fly.Speed * 12 / 60f), moved) < 1e-4f, $"moved {moved}");
    }

    [Fact]
    public void Flying_into_a_wall_stops_in_front_of_it_and_a_drag_turns_the_view()
    {
        var world = World();
        var cam = world.Find("FPSCam");
        world.Engine.Input.KeyDown("w");
        // 200 frames are over three seconds, enough for the camera to reach the wall and keep
        // pushing against it.
        world.Frames(200);
        Assert.InRange(cam.WorldPosition.Z, 2.5f, 2.7f); // the wall's face at 2.9, less the camera's radius
        Assert.Null(world.Engine.System<PhysicsWorld>()!.SolidAt(cam.WorldPosition, 0.19f));
        world.Engine.Input.KeyUp("w");

        var input = world.Engine.Input;
        input.PointerMove(new Vector2(640, 360));
        input.PointerDown();
        // The press gets a frame of its own, so the move after it is measured from the point where
        // the drag began.
        world.Frame();
        input.PointerMove(new Vector2(640 + 360, 360)); // 90 degrees to the right at 0.25 degrees a pixel
        world.Frame();
        Assert.True(Vector3.Dot(cam.Forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void The_wheel_narrows_the_field_of_view_within_its_limits_and_a_rotation_written_from_outside_is_kept()
    {
        var world = World();
        var view = world.Component<CameraView>("FPSCam");
        var fly = world.Component<FlyCamera>("FPSCam");
        world.Engine.Input.AddScroll(2);
        world.Frame();
        Assert.Equal(60f - (2 * fly.WheelStep), view.FieldOfView);
        // Scrolling back widens the lens, and 100 steps overshoot the limit, so the value must
        // land exactly on it.
        world.Engine.Input.AddScroll(-100);
        world.Frame();
        Assert.Equal(fly.MaxFieldOfView, view.FieldOfView);
        world.Find("FPSCam").Deactivate();
        world.Frame();
        world.Find("FPSCam").Activate();
        world.Frame();
        Assert.Equal(60f, view.FieldOfView); // a new visit starts with the lens it was given

        var cam = world.Find("FPSCam");
        cam.WorldRotation = Rotations.FromEuler(0, -90, 0); // as entering the capture mode does
        // This input turns the view by a tiny fraction of a degree. If the camera turned from
        // angles it had remembered instead of the rotation just written, even this would swing it
        // back towards +z.
        world.Engine.Input.SetLookAxis(new Vector2(0.0001f, 0));
        world.Frames(2);
        Assert.True(Vector3.Dot(cam.Forward, -Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void With_a_tag_to_face_the_capture_camera_turns_to_it_each_time_it_is_switched_on()
    {
        var world = GameWorld.Create();
        // The quotes are part of the search text, so just the type value is extended with a
        // FaceTag and the Seat gains the matching tag.
        world.Run(Room.Replace("\"FlyCamera\"", "\"FlyCamera\", \"FaceTag\": \"Cplayer\"", StringComparison.Ordinal)
            .Replace("{ \"name\": \"Seat\"", "{ \"name\": \"Seat\", \"tag\": \"Cplayer\"", StringComparison.Ordinal));
        var cam = world.Find("FPSCam");
        world.Frame();
        // The aim point is 1.1 m above the tagged object's origin at (10, 0, 0), not the origin
        // itself.
        var look = Vector3.Normalize(new Vector3(10, 1.1f, 0) - cam.WorldPosition);
        Assert.True(Vector3.Dot(cam.Forward, look) > 0.999f);

        cam.Deactivate();
        world.Frame();
        cam.WorldRotation = Quaternion.Identity; // as entering the capture mode again writes it
        cam.Activate();
        world.Frame();
        Assert.True(Vector3.Dot(cam.Forward, look) > 0.999f);
    }

    /// <summary>
    /// ActivityFraming writes the same placement every frame and OrbitView, listed after it, turns
    /// the result. The turn must survive that rewrite without being added again each frame, or the
    /// camera would snap back or keep spinning.
    /// </summary>
    [Fact]
    public void A_turn_is_kept_on_top_of_a_placement_written_every_frame()
    {
        var world = GameWorld.Create();
        world.Run("""
            { "objects": [ { "name": "Seat", "position": [10, 0, 0] },
              { "name": "Cam", "components": [ { "type": "ActivityFraming", "Activities": ["Seat"], "Offset": [0, 0.8, -4], "LookHeight": 0.8 }, { "type": "OrbitView", "Focus": "Seat" } ] } ] }
            """);
        world.Frame();
        var cam = world.Find("Cam");
        world.Engine.Input.SetLookAxis(new Vector2(1, 0));
        world.Frames(30); // half a second at 120 degrees a second
        world.Engine.Input.SetLookAxis(Vector2.Zero);
        // With the input at zero, these frames show that the turn neither fades nor grows.
        world.Frames(5);
        var from = cam.WorldPosition - new Vector3(10, 0.8f, 0);
        // Zero is the unturned placement at (0, 0, -4) from the focus. After 60 degrees the offset
        // is about (-3.46, 0, -2), and atan2(-3.46, 2) gives -60.
        float round = MathF.Atan2(from.X, -from.Z) * 180f / MathF.PI;
        Assert.Equal(-60f, round, 1f); // carried 60 degrees round and held there
        Assert.Equal(4f, from.Length(), 0.01f);
    }

    [Fact]
    public void Without_a_focus_an_overview_camera_circles_where_its_view_comes_down_to_the_floor()
    {
        var world = GameWorld.Create();
        // 4.8 m up looking 45 degrees down: the view reaches 0.8 m above the floor 4 m ahead.
        world.Run("""{ "objects": [ { "name": "Overview", "position": [0, 4.8, 0], "rotation": [45, 0, 0], "components": [ { "type": "OrbitView" } ] } ] }""");
        world.Frame();
        var cam = world.Find("Overview");
        world.Engine.Input.SetLookAxis(new Vector2(1, 0));
        world.Frames(60);
        // The pivot is (0, 0.8, 4), which is 4 m below and 4 m ahead of the start, so the radius
        // is the square root of 32, about 5.66 m. It stays the same however far the camera has
        // turned.
        Assert.Equal(4f * MathF.Sqrt(2f), Vector3.Distance(cam.WorldPosition, new Vector3(0, 0.8f, 4)), 0.01f);
        // A sideways turn goes round the vertical axis, so the height must not change.
        Assert.Equal(4.8f, cam.WorldPosition.Y, 0.01f);
    }

    [Fact]
    public void An_activity_camera_orbits_its_focus_and_starts_from_its_placement_each_time_it_is_switched_on()
    {
        var world = World();
        var cam = world.Find("SitCamera");
        cam.Activate();
        world.Frame();
        Assert.Equal(new Vector3(10, 0.8f, -4), cam.WorldPosition); // untouched until the player turns it

        var focus = new Vector3(10, 0.8f, 0);
        world.Engine.Input.SetLookAxis(new Vector2(1, 0));
        world.Frames(30);
        world.Engine.Input.SetLookAxis(Vector2.Zero);
        world.Frame();
        Assert.Equal(4f, Vector3.Distance(cam.WorldPosition, focus), 0.01f);
        // Half a second turns it 60 degrees, which puts x near 10 - 3.46 = 6.54.
        Assert.True(cam.WorldPosition.X < 9f); // carried round to one side
        Assert.True(Vector3.Dot(cam.Forward, Vector3.Normalize(focus - cam.WorldPosition)) > 0.999f);

        cam.Deactivate();
        world.Frame();
        cam.Activate();
        world.Frame();
        Assert.Equal(new Vector3(10, 0.8f, -4), cam.WorldPosition);
    }
}
