/*
 * Follows a pointer drag through OnScreenJoystick into the input's MoveAxis and on to
 * PlayerWalker. The joystick has to run before the walker within a frame, or the walker would act
 * on the axis of the frame before. Most tests use a small field with a joystick of known centre
 * and radius; the last two use the shipped themed scenes, to check that their HUD really moves the
 * player and that the component order holds there too.
 */
using System.Numerics;
using Showcase.Game.Controls;
using Showcase.Game.State;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Tests.Controls;

public sealed class OnScreenJoystickTests
{
    // The joystick's centre is (148, 148) and its radius 100 window pixels (the headless window is the reference size).
    private const string Field = """
    { "objects": [
      { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [
        { "name": "Joystick", "components": [
          { "type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [0, 0], "Pivot": [0, 0], "Position": [48, 48], "Size": [200, 200] },
          { "type": "UiPanel", "Colour": "#00000000" },
          { "type": "OnScreenJoystick" } ] },
        { "name": "Cover", "active": false, "components": [
          { "type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "Size": [0, 0] },
          { "type": "UiPanel" } ] } ] },
      { "name": "Player", "components": [ { "type": "CharacterBody", "Center": [0, 0.9, 0], "UseGravity": false }, { "type": "PlayerWalker" } ] }
    ] }
    """;

    private static readonly Vector2 Centre = new(148, 148);

    /// <summary>
    /// Tilt below 0.15 of the radius gives nothing, and the rest is stretched to run from 0 to 1
    /// along the drag's direction. For (-50, -50) the length is 70.7 pixels, or 0.707; (0.707 -
    /// 0.15) / 0.85 is 0.655, and each component is 0.655 * 0.707 = 0.4635.
    /// </summary>
    [Theory]
    [InlineData(0f, 80f, 0f, 0.7647f)]    // forward, 0.8 of the radius: (0.8 - 0.15) / 0.85
    [InlineData(300f, 0f, 1f, 0f)]        // far past the rim to the right: full tilt
    [InlineData(-50f, -50f, -0.4635f, -0.4635f)] // down-left, 0.707 of the radius: 0.655 along the diagonal
    [InlineData(10f, 5f, 0f, 0f)]         // inside the dead zone
    public void A_drag_inside_the_joystick_gives_the_walker_that_axis_in_the_same_frame(float dx, float dy, float x, float y)
    {
        var world = World();
        var input = world.Engine.Input;
        input.PointerMove(Centre);
        input.PointerDown();
        world.Frame();
        input.PointerMove(Centre + new Vector2(dx, dy));
        world.Frame();

        var joystick = world.Component<OnScreenJoystick>("Joystick");
        Assert.True(joystick.Engaged);
        Assert.Equal(x, joystick.Axis.X, 0.001);
        Assert.Equal(y, joystick.Axis.Y, 0.001);
        Assert.Equal(joystick.Axis, input.MoveAxis); // what the walker read this frame
        // The squared length of 0.01 is a tilt of 0.1, so the dead zone case must leave the walker
        // standing.
        Assert.Equal(joystick.Axis.LengthSquared() > 0.01f, world.Component<PlayerWalker>("Player").IsWalking);
        // The knob is drawn in units of the radius and held at the rim, even when the pointer is
        // 300 pixels out.
        Assert.True(joystick.KnobOffset.Length() <= 1.0001f);
    }

    [Fact]
    public void Holding_it_forward_walks_the_player_and_letting_go_stops_it()
    {
        var world = World();
        var input = world.Engine.Input;
        input.PointerMove(Centre);
        input.PointerDown();
        world.Frame();
        input.PointerMove(Centre + new Vector2(0, 100));
        world.Frames(30); // half a second at full tilt: 1.6 m
        var walked = world.Find("Player").WorldPosition;
        Assert.InRange(walked.Z, 1.4f, 1.7f);
        Assert.InRange(MathF.Abs(walked.X), 0f, 0.01f);

        input.PointerUp();
        // The release gets two frames to take effect before the resting position is sampled.
        world.Frames(2);
        var stopped = world.Find("Player").WorldPosition;
        world.Frames(10);
        Assert.Equal(stopped, world.Find("Player").WorldPosition);
        Assert.False(world.Component<OnScreenJoystick>("Joystick").Engaged);
        Assert.Equal(Vector2.Zero, input.MoveAxis);
    }

    [Fact]
    public void A_press_outside_it_or_on_something_covering_it_takes_no_hold()
    {
        var world = World();
        var input = world.Engine.Input;
        var joystick = world.Component<OnScreenJoystick>("Joystick");

        input.PointerMove(new Vector2(640, 360));
        input.PointerDown();
        world.Frame();
        // What counts is where the press began, so reaching the joystick with the button already
        // held must not engage it.
        input.PointerMove(Centre + new Vector2(0, 90)); // dragged in from outside
        world.Frames(3);
        Assert.False(joystick.Engaged);
        Assert.False(world.Component<PlayerWalker>("Player").IsWalking);
        input.PointerUp();
        world.Frame();

        // The cover fills the canvas and comes after the joystick, so it lies on top and takes the
        // press that follows, although that press is right over the joystick.
        world.Find("Cover").Activate();
        input.PointerMove(Centre + new Vector2(0, 90));
        input.PointerDown();
        world.Frames(3);
        Assert.False(joystick.Engaged);
        Assert.Equal(Vector2.Zero, input.MoveAxis);
    }

    [Fact]
    public void In_a_themed_scene_the_hud_joystick_walks_the_player()
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad(SceneNames.Themed[0]);
        world.Frames(2);
        var start = world.Find("Player").WorldPosition;
        // The centre is read from the resolved layout, so the test still works if the HUD places
        // the joystick elsewhere.
        var centre = world.Find("Joystick").FindComponent<Platform.Ui.UiRect>()!.Resolved.Centre;
        var input = world.Engine.Input;
        input.PointerMove(centre);
        input.PointerDown();
        world.Frame();
        input.PointerMove(centre + new Vector2(0, 200));
        // Taken before the walk, because the camera follows the player. It is flattened since
        // walking happens on the floor.
        var view = world.Find("PlayerCamera").Forward with { Y = 0 };
        world.Frames(30);
        float away = Vector3.Dot(world.Find("Player").WorldPosition - start, Vector3.Normalize(view));
        Assert.True(away > 1f, "the player should walk away from the camera");
    }

    [Fact]
    public void Every_shipped_joystick_comes_before_the_walker_so_it_is_read_in_the_same_frame()
    {
        // The scenes are just loaded, not run: the order of their components is already fixed in
        // the data.
        var loader = new Platform.Content.SceneLoader(Platform.Content.ContentFolder.BesideBinary, GameComponents.CreateRegistry(), new Platform.Logging.Log());
        foreach (string name in SceneNames.Themed)
        {
            var scene = loader.LoadScene(name);
            int joystick = IndexOf<OnScreenJoystick>(scene), walker = IndexOf<PlayerWalker>(scene);
            // Checked first because a missing joystick has index -1, which would pass the
            // comparison below. A missing walker fails that comparison by itself.
            Assert.True(joystick >= 0, $"{name} has no on-screen joystick");
            Assert.True(joystick < walker, $"{name}: the joystick runs after the walker");
        }
    }

    private static HeadlessWorld World()
    {
        var world = GameWorld.Create();
        world.Run(Field);
        world.Frame();
        return world;
    }

    /// <summary>
    /// Gives the position of the first component of the type in the scene's own list, or -1 if
    /// there is none.
    /// </summary>
    private static int IndexOf<T>(Scene scene)
    {
        var components = scene.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T)
                return i;
        return -1;
    }
}
