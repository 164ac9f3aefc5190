/*
 * Runs a character with a PlayerWalker through a small headless room and checks where it goes,
 * which way it faces and which clip it plays. The tests start from the same scene text, build a
 * fresh world through GameWorld, set keys or a stick on the engine's input, and step frames before
 * reading the result. Input stays as set until changed, so one KeyDown drives all the frames that
 * follow.
 */
using System.Numerics;
using Showcase.Game.Controls;
using Showcase.Platform.Animation;

namespace Showcase.Game.Tests.Controls;

public sealed class PlayerWalkerTests
{
    /// <summary>
    /// The wall is centred at z = 3 and is 0.2 thick, so its near face lies at z = 2.9. Moving it
    /// or resizing it shifts the stopping range asserted below.
    /// </summary>
    private const string Room = """
    { "objects": [
      { "name": "Rig", "components": [ { "type": "FreeLookRig", "Camera": "Cam", "StartAngle": 180 } ], "children": [ { "name": "Cam", "components": [ { "type": "CameraView" } ] } ] },
      { "name": "Player", "tag": "Cplayer", "components": [ { "type": "CharacterBody", "Center": [0, 0.9, 0] }, { "type": "PlayerWalker", "View": "Cam" } ] },
      { "name": "Wall", "position": [0, 1, 3], "components": [ { "type": "BoxCollider", "Size": [10, 2, 0.2] } ] }
    ] }
    """;

    [Fact]
    public void Holding_forward_walks_away_from_the_camera_until_a_wall_stops_it()
    {
        var world = GameWorld.Create();
        world.Run(Room);
        world.Frame();
        world.Engine.Input.KeyDown("w");
        world.Frames(30);
        var p = world.Find("Player").WorldPosition;
        Assert.InRange(p.Z, 1.2f, 1.9f); // about half a second at 3.2 m/s
        Assert.InRange(MathF.Abs(p.X), 0, 0.01f);
        // At 3.2 m/s two more seconds would carry the character past z = 7, so a stop near 2.6 can
        // only come from the wall.
        world.Frames(120);
        Assert.InRange(world.Find("Player").WorldPosition.Z, 2.5f, 2.71f); // the wall's face minus the body's radius
        Assert.True(Vector3.Dot(world.Find("Player").Forward, Vector3.UnitZ) > 0.99f);
        Assert.True(world.Find("Rig").WorldPosition.Z > 2f); // the camera followed
    }

    [Fact]
    public void A_full_stick_runs_a_half_stick_walks_and_letting_go_stands_each_in_step_with_the_pace()
    {
        var world = GameWorld.Create();
        // Replace returns the text unchanged when nothing matches, so an edit to the Player line
        // in Room must be repeated here or the Figure child is not added.
        world.Run(Room.Replace("""{ "type": "PlayerWalker", "View": "Cam" } ] },""", """{ "type": "PlayerWalker", "View": "Cam" } ], "children": [ { "name": "Figure", "components": [ { "type": "ClipPlayer" } ] } ] },""", StringComparison.Ordinal));
        world.Frame();
        var clips = world.Component<ClipPlayer>("Player/Figure");
        Assert.Equal("idle", clips.CurrentClip);

        // The walk and the run play at the pace their feet were made for (1.1 and 3.1 m/s) times the walker's.
        foreach (var (stick, clip, rate) in new[] { (1f, "run", 3.2f / 3.1f), (0.5f, "walk", 1.6f / 1.1f), (0.2f, "walk", 0.64f / 1.1f), (0f, "idle", 1f) })
        {
            world.Engine.Input.SetMoveAxis(new Vector2(0, stick));
            world.Frames(3);
            Assert.Equal(clip, clips.CurrentClip);
            Assert.Equal(rate, clips.Speed, 3);
        }
    }

    [Fact]
    public void With_its_camera_switched_off_the_character_stands_still()
    {
        var world = GameWorld.Create();
        world.Run(Room);
        world.Frame();
        world.Find("Rig").Deactivate();
        world.Engine.Input.KeyDown("w");
        world.Frames(30);
        Assert.Equal(Vector3.Zero, world.Find("Player").WorldPosition);
        Assert.False(world.Component<PlayerWalker>("Player").IsWalking);

        // W is still down from before, so walking must resume without a new key press.
        world.Find("Rig").Activate();
        world.Frames(10);
        Assert.True(world.Find("Player").WorldPosition.Z > 0.2f);
    }

    [Fact]
    public void Strafing_right_turns_the_character_to_face_right()
    {
        var world = GameWorld.Create();
        world.Run(Room);
        world.Engine.Input.KeyDown("d");
        world.Frames(30);
        Assert.True(world.Find("Player").WorldPosition.X > 1f);
        Assert.True(Vector3.Dot(world.Find("Player").Forward, Vector3.UnitX) > 0.99f);
    }
}
