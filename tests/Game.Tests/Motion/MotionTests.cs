/*
 * Checks three motion components in headless worlds: Rotation, LookAt and SimpleMove. Each test
 * loads a small scene from JSON, lets time pass through RunFor or single frames, and compares the
 * resulting position, direction or clip with a value worked out by hand. The SimpleMove tests
 * share the Walker helper, which also gives them the ClipPlayer whose choice of clip they check.
 */
using System.Numerics;
using Showcase.Game.Motion;
using Showcase.Platform.Animation;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Tests.Motion;

public sealed class MotionTests
{
    /// <summary>
    /// The comparison is by distance, so errors on the three axes count together. A NaN coordinate
    /// fails too, since NaN &lt;= tolerance is false.
    /// </summary>
    private static void Near(Vector3 want, Vector3 found, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(want, found) <= tolerance, $"expected {want}, found {found}");

    /// <summary>
    /// A null speed leaves the field out of the JSON, so that row checks the component's own
    /// default of 75 degrees per second. The negative row turns the other way, and zero must be
    /// kept as zero rather than replaced by the default.
    /// </summary>
    [Theory]
    [InlineData(null, 75f)]
    [InlineData(-75f, -75f)]
    [InlineData(0f, 0f)]
    public void Rotation_turns_about_the_own_up_axis_at_its_speed(float? speed, float degreesPerSecond)
    {
        var world = GameWorld.Create();
        // The fragment brings its own leading comma, so an empty one still leaves valid JSON. The
        // invariant culture keeps a decimal comma out of the number.
        string field = speed is { } s ? $""", "speed": {s.ToString(System.Globalization.CultureInfo.InvariantCulture)}""" : "";
        // Tipped onto its side, so its own up axis is the world's +x.
        world.Run($$"""{ "objects": [ { "name": "Coin", "rotation": [0, 0, -90], "components": [ { "type": "Rotation" {{field}} } ] } ] }""");
        var coin = world.Find("Coin");
        var up = coin.Up;
        var forward = coin.Forward;
        world.Host.RunFor(1);
        Near(up, coin.Up);
        float radians = degreesPerSecond * MathF.PI / 180f;
        Near(Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, radians)), coin.Forward, 1e-3f);
    }

    [Fact]
    public void Look_at_points_the_forward_axis_at_the_target_and_does_nothing_without_one()
    {
        var world = GameWorld.Create();
        world.Run("""
        { "objects": [
          { "name": "Pet", "components": [ { "type": "LookAt", "target": "Player" } ] },
          { "name": "Sign", "rotation": [0, 30, 0], "components": [ { "type": "LookAt" } ] },
          { "name": "Player", "position": [3, 0, -3] }
        ] }
        """);
        world.Frame();
        Near(Vector3.Normalize(new Vector3(1, 0, -1)), world.Find("Pet").Forward);
        // Moving the target after the first aim shows that the component follows it from frame to
        // frame instead of aiming once at the start.
        world.Find("Player").WorldPosition = new Vector3(-2, 0, 0);
        world.Frame();
        Near(-Vector3.UnitX, world.Find("Pet").Forward);
        Near(Vector3.UnitY, world.Find("Pet").Up);
        Assert.Equal(Rotations.FromEuler(0, 30, 0), world.Find("Sign").LocalRotation);
    }

    /// <summary>
    /// CurrentClip reports the Name of an entry in Clips, such as "Walking", and not the clip it
    /// maps to, so the tests compare against those names. One frame has already run when the walker
    /// is handed over.
    /// </summary>
    private static (HeadlessWorld World, SceneObject Walker, ClipPlayer Clips) Walker()
    {
        var world = GameWorld.Create();
        world.Run("""
        { "objects": [ { "name": "Walker", "components": [
          { "type": "SimpleMove" },
          { "type": "ClipPlayer", "DefaultClip": "idle", "Clips": [ { "Name": "Walking", "Clip": "walk" }, { "Name": "Idle", "Clip": "idle" } ] } ] } ] }
        """);
        world.Frame();
        return (world, world.Find("Walker"), world.Component<ClipPlayer>("Walker"));
    }

    /// <summary>
    /// The rows fix the pace at 1 m/s and the turn at 50 degrees per second, with d positive and a
    /// negative.
    /// </summary>
    [Theory]
    [InlineData("w", 0f, 1f, 0f, "Walking")]
    [InlineData("s", 0f, -1f, 0f, "Walking")]
    [InlineData("w s", 0f, 0f, 0f, "Walking")] // opposite keys cancel in motion; the walk is still asked for
    [InlineData("a", 0f, 0f, -50f, "Idle")] // turning alone does not walk
    [InlineData("d", 0f, 0f, 50f, "Idle")]
    [InlineData("a d", 0f, 0f, 0f, "Idle")]
    [InlineData("", 0f, 0f, 0f, "Idle")]
    public void Keys_walk_and_turn_for_a_second_and_choose_the_clip(string keys, float x, float z, float yaw, string clip)
    {
        var (world, walker, clips) = Walker();
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            world.Engine.Input.KeyDown(key);
        world.Host.RunFor(1);
        Near(new Vector3(x, 0, z), walker.WorldPosition);
        Assert.Equal(yaw, Rotations.ToEuler(walker.WorldRotation).Y, 2);
        Assert.Equal(clip, clips.CurrentClip);
    }

    [Fact]
    public void A_turns_left_in_the_world_frame_and_w_then_walks_along_the_new_forward_axis()
    {
        var (world, walker, _) = Walker();
        world.Engine.Input.KeyDown("a");
        // At 50 degrees per second, 0.6 s turns 30 degrees, which puts Forward.X at about -0.5 and
        // leaves a margin to the -0.4 limit.
        world.Host.RunFor(0.6);
        Assert.True(walker.Forward.X < -0.4f, $"facing +z, a left turn heads towards -x, found {walker.Forward}");
        world.Engine.Input.KeyUp("a");
        world.Frame();
        var heading = walker.Forward;
        var from = walker.WorldPosition;
        world.Engine.Input.KeyDown("w");
        world.Host.RunFor(2);
        Near(from + heading * 2f, walker.WorldPosition, 1e-3f);
    }

    [Fact]
    public void A_frame_of_no_time_moves_nothing_but_still_chooses_the_clip()
    {
        var (world, walker, clips) = Walker();
        world.Engine.Input.KeyDown("w");
        world.Engine.Input.KeyDown("d");
        world.Host.Frame(0f);
        Assert.Equal(Vector3.Zero, walker.WorldPosition);
        Assert.Equal(Quaternion.Identity, walker.WorldRotation);
        Assert.Equal("Walking", clips.CurrentClip);
        // D is still held here, so the change to Idle also shows that turning does not keep the
        // walk going.
        world.Engine.Input.KeyUp("w");
        world.Host.Frame(0f);
        Assert.Equal("Idle", clips.CurrentClip);
    }
}
