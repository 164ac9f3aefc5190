/*
 * Exercises the Trigger and ExitPlay components on the "Controller" object, which switch the scene
 * between the play state and one activity. Each scene test builds a new world with
 * ActivityScene.World, presses operations by name through Operations.Press, then reads active
 * flags, positions and log lines. The scene starts in the play state, so a test that wants a real
 * exit has to enter first or set the inside states by hand. Three theories run over every case in
 * ActivityScene.Cases, others leave one reference unset to find where an operation stops, and the
 * last test pins the field layout through reflection.
 */
using System.Numerics;
using Showcase.Game.Showcase;
using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests.Showcase;

public sealed class ActivityControllerTests
{
    /// <summary>
    /// Has to equal the "[2, 0, 2]" that ActivityScene.Json writes for the activity objects, just
    /// as PlayerStart has to equal the player's "[4, 0, 4]".
    /// </summary>
    private static readonly Vector3 Waiting = new(2, 0, 2);
    private static readonly Vector3 PlayerStart = new(4, 0, 4);

    /// <summary>
    /// The operation travels as text from the case, so a renamed method in Trigger compiles here
    /// and shows up only when the tests run.
    /// </summary>
    private static void Enter(HeadlessWorld world, ActivityCase c) => Operations.Press(world, "Controller", "Trigger", c.Enter);

    private static void Exit(HeadlessWorld world, ActivityCase c) => Operations.Press(world, "Controller", "ExitPlay", c.Exit);

    /// <summary>
    /// Reads the object's own flag and not its parents', so a figure under a hidden activity object
    /// can still count as active.
    /// </summary>
    private static bool Active(HeadlessWorld world, string name) => world.Find(name).IsOwnActive;

    // Every other activity's objects keep their authored states: one operation switches one activity.
    private static void OthersUntouched(HeadlessWorld world, ActivityCase c)
    {
        foreach (var other in ActivityScene.Cases)
        {
            // Cases are records and compare by value, so the case under test is recognised even if
            // it is not the same instance as the one in the table.
            if (other == c)
                continue;
            Assert.False(Active(world, other.Object), other.Object);
            Assert.True(Active(world, other.Button), other.Button);
            Assert.False(Active(world, other.ExitButton), other.ExitButton);
        }

        // Filters by camera and not by case, because several activities share GymCamera. Of the
        // seven cameras, the six that the case does not use must be off.
        foreach (var camera in ActivityScene.OwnCameras.Append(ActivityScene.Gym))
            if (camera != c.Camera)
                Assert.False(Active(world, camera), camera);
    }

    [Theory]
    [MemberData(nameof(ActivityScene.All), MemberType = typeof(ActivityScene))]
    public void Entering_shows_the_activity_under_its_camera_and_hides_the_play_state(ActivityCase c)
    {
        var world = ActivityScene.World();
        Enter(world, c);

        Assert.False(Active(world, "Player"));
        // Entering hides the player but must not move it; going to the origin belongs to the exit.
        Assert.Equal(PlayerStart, world.Find("Player").WorldPosition);
        Assert.True(Active(world, c.Object));
        Assert.True(Active(world, c.Camera));
        Assert.True(Active(world, c.ExitButton));
        Assert.False(Active(world, c.Button));
        Assert.False(Active(world, "ToCaptureButton"));
        Assert.False(Active(world, "PlayerCamera"));
        Assert.False(Active(world, "LoadLastPlayerManager"));
        // These three activities are moved to the origin on entering; the others stay where the
        // scene put them. OnRunButton therefore expects (0, 0, 0), and OnSit3Button expects (2, 0,
        // 2).
        bool toOrigin = c.Enter is "OnRunButton" or "OnSitupButton" or "OnSwimButton";
        Assert.Equal(toOrigin ? Vector3.Zero : Waiting, world.Find(c.Object).WorldPosition);
        OthersUntouched(world, c);
        // An operation cut short by an unset reference logs a line with "stopped", so its absence
        // shows that the enter ran through to its last step.
        Assert.False(world.LogSink.Contains("stopped"));
    }

    [Theory]
    [MemberData(nameof(ActivityScene.All), MemberType = typeof(ActivityScene))]
    public void Leaving_returns_player_at_the_origin_without_the_activity_button(ActivityCase c)
    {
        var world = ActivityScene.World();
        Enter(world, c);
        // Taken after the enter and not from Waiting, because run, situp and swim have been moved
        // to the origin by now. The exit is then held to leaving the object where the enter put
        // it.
        var activityPlace = world.Find(c.Object).WorldPosition;
        Exit(world, c);

        Assert.True(Active(world, "Player"));
        Assert.Equal(Vector3.Zero, world.Find("Player").WorldPosition);
        Assert.False(Active(world, c.Object));
        Assert.False(Active(world, c.Camera));
        Assert.False(Active(world, c.ExitButton));
        // The enter hid this button and the exit does not bring it back.
        Assert.False(Active(world, c.Button));
        Assert.True(Active(world, "ToCaptureButton"));
        Assert.True(Active(world, "PlayerCamera"));
        Assert.True(Active(world, "LoadLastPlayerManager"));
        Assert.Equal(activityPlace, world.Find(c.Object).WorldPosition);
        OthersUntouched(world, c);
    }

    [Theory]
    [MemberData(nameof(ActivityScene.All), MemberType = typeof(ActivityScene))]
    public void An_exit_without_an_enter_leaves_the_play_state_with_player_at_the_origin(ActivityCase c)
    {
        var world = ActivityScene.World();
        // With no enter before it, the exit finds most objects already in the state it sets. This
        // works only because it sets fixed states and does not flip them; the player's move from
        // (4, 0, 4) to the origin is the visible effect.
        Exit(world, c);

        Assert.True(Active(world, "Player"));
        Assert.Equal(Vector3.Zero, world.Find("Player").WorldPosition);
        Assert.True(Active(world, "PlayerCamera"));
        Assert.True(Active(world, "ToCaptureButton"));
        Assert.True(Active(world, "LoadLastPlayerManager"));
        Assert.False(Active(world, c.Camera));
        Assert.False(Active(world, c.ExitButton));
        // Still on, because the exit leaves the activity button alone; after a full round trip it
        // is off only through the enter.
        Assert.True(Active(world, c.Button));
    }

    [Theory]
    [InlineData("OnPushUp1Button", "PlayerPushUp", -6.55f, 2.7f, -5f)]
    [InlineData("OnJumpingJacksButton", "PlayerJump", -3f, 0.1f, 0.3f)]
    public void Entering_places_all_twelve_figures_active_or_not_and_leaving_leaves_them(string enter, string prefix, float x, float y, float z)
    {
        // The twelve figures share one target point. Figure 3, for instance, starts at local (3,
        // 0, 1) under an object at (2, 0, 2), which is world (5, 0, 3), and must end at the x, y,
        // z of the row.
        var world = ActivityScene.World();
        var c = ActivityScene.Case(enter);
        Enter(world, c);
        // Checking after the exit covers both halves at once: the enter placed the figures and the
        // exit did not put them back.
        Exit(world, c);
        for (int n = 1; n <= 12; n++)
        {
            var figure = world.Find(ActivityScene.Figure(prefix, n));
            // Figures sit under their activity object: world to local and back rounds in the last place.
            Assert.True(Vector3.Distance(new Vector3(x, y, z), figure.WorldPosition) < 1e-5f, $"figure {n} at {figure.WorldPosition}");
            // Odd figures are authored active and even ones inactive, so a placement that switched
            // figures on or off would fail for half of them.
            Assert.Equal(ActivityScene.FigureActive(n), figure.IsOwnActive);
        }
    }

    [Theory]
    [InlineData("OnPushUp1Button", "PlayerPushUp")]
    [InlineData("OnJumpingJacksButton", "PlayerJump")]
    public void An_unset_figure_stops_the_placement_there_and_the_activity_stays_hidden(string enter, string prefix)
    {
        // Drops only the reference to figure 7. The figure itself is still in the scene, so the
        // loop below can find it and see that it was not moved.
        var world = ActivityScene.World(prefix + 7);
        var c = ActivityScene.Case(enter);
        Enter(world, c);
        for (int n = 1; n <= 12; n++)
        {
            // Figures start at world height 0 and both target points lie above it (2.7 and 0.1),
            // so a height other than 0 means placed. Figures 1 to 6 must be, 7 to 12 must not.
            bool placed = world.Find(ActivityScene.Figure(prefix, n)).WorldPosition.Y != 0;
            Assert.True(placed == n < 7, $"figure {n}");
        }

        // The placement sits between hiding the player and showing the activity object, so a stop
        // there leaves neither of them visible while the player's camera is still on.
        Assert.False(Active(world, "Player"));
        Assert.False(Active(world, c.Object));
        Assert.True(Active(world, "PlayerCamera"));
        Assert.True(world.LogSink.Contains($"an unset reference stopped Trigger.{enter} on Controller"));
        Assert.True(world.LogSink.Contains($"{prefix}7 is not set"));
    }

    // Each step's field left unset in turn: the steps before it are done, it and the rest are not.
    // A step is (field, object it switches, state it sets); positions are checked by the placement tests.
    public static TheoryData<string, string, string[]> StepOrders() => new()
    {
        { "Trigger", "OnRunButton", ["Player:-", "PlayerRun:+", "RunExitButton:+", "RunButton:-", "ToCaptureButton:-", "PlayerCamera:-", "GymCamera:+", "LoadLastPlayerManager:-"] },
        { "Trigger", "OnSit5Button", ["Player:-", "PlayerSit5:+", "Sit5ExitButton:+", "Sit5Button:-", "ToCaptureButton:-", "PlayerCamera:-", "GymCamera:+", "LoadLastPlayerManager:-"] },
        { "Trigger", "OnSwimButton", ["Player:-", "PlayerSwim:+", "PlayerCamera:-", "SwimCamera:+", "SwimExitButton:+", "SwimButton:-", "ToCaptureButton:-", "LoadLastPlayerManager:-"] },
        { "Trigger", "OnSleep2Button", ["Player:-", "PlayerSleep2:+", "PlayerCamera:-", "PlayerSleepCameras2:+", "Sleep2ExitButton:+", "Sleep2Button:-", "ToCaptureButton:-", "LoadLastPlayerManager:-"] },
        { "Trigger", "OnPushUp1Button", ["Player:-", "PlayerPushUp:+", "PlayerCamera:-", "PushUpCamera:+", "PushUp1ExitButton:+", "PushUp1Button:-", "ToCaptureButton:-", "LoadLastPlayerManager:-"] },
        { "ExitPlay", "OnExitSit5", ["Player:+", "PlayerSit5:-", "Sit5ExitButton:-", "ToCaptureButton:+", "PlayerCamera:+", "GymCamera:-", "LoadLastPlayerManager:+"] },
        { "ExitPlay", "OnExitTakeBath", ["Player:+", "PlayerTakeBath:-", "PlayerTakeBathCameras:-", "PlayerCamera:+", "ExitTakeBathButton:-", "ToCaptureButton:+", "LoadLastPlayerManager:+"] },
        { "ExitPlay", "OnExitPushUp1", ["Player:+", "PlayerPushUp1=PlayerPushUp:-", "PushUpCamera:-", "PlayerCamera:+", "PushUp1ExitButton:-", "ToCaptureButton:+", "LoadLastPlayerManager:+"] },
    };

    [Theory]
    [MemberData(nameof(StepOrders))]
    public void Steps_run_in_order_and_an_unset_reference_stops_at_its_step(string component, string operation, string[] steps)
    {
        // Takes a new world for each stop, as the operation changes the scene. For OnRunButton
        // with stop at 2, RunExitButton is unset: Player and PlayerRun have switched, while
        // RunExitButton and the five after it keep their state.
        for (int stop = 0; stop < steps.Length; stop++)
        {
            var (field, _, _) = Step(steps[stop]);
            var world = ActivityScene.World(field);
            // Leaving starts from inside the activity, so every step has something to undo.
            if (component == "ExitPlay")
                SetInside(world, steps);
            // Must be read after SetInside and before the press. Each object then holds the
            // opposite of what its step sets, so a step that ran can be told from one that did
            // not.
            var before = steps.Select(s => Active(world, Step(s).Object)).ToArray();
            Operations.Press(world, "Controller", component, operation);
            for (int k = 0; k < steps.Length; k++)
            {
                var (_, obj, state) = Step(steps[k]);
                bool expected = k < stop ? state : before[k];
                Assert.True(expected == Active(world, obj), $"{operation} with {field} unset: {obj} after step {k + 1}");
            }

            Assert.True(world.LogSink.Contains($"stopped {component}.{operation} on Controller"));
            Assert.True(world.LogSink.Contains($"{field} is not set"));
        }
    }

    private static void SetInside(HeadlessWorld world, string[] steps)
    {
        // Sets each object to the opposite of what its exit step sets. Pressing the enter
        // operation would not do, because World leaves the unset field out of Trigger as well and
        // the enter would stop early.
        foreach (var s in steps)
        {
            var (_, obj, state) = Step(s);
            world.Find(obj).SetActivation(!state);
        }
    }

    private static (string Field, string Object, bool State) Step(string step)
    {
        // "PlayerPushUp1=PlayerPushUp:-" gives field PlayerPushUp1, object PlayerPushUp and false.
        // Without "=" there is a single name, which serves as both field and object, so "Player:-"
        // gives Player twice and false.
        var parts = step.Split(':');
        var names = parts[0].Split('=');
        return (names[0], names[^1], parts[1] == "+");
    }

    [Fact]
    public void Entering_swim_leaves_the_gym_camera_and_sleep_two_uses_its_own_camera()
    {
        var world = ActivityScene.World();
        // The gym camera is authored off, so it is switched on by hand here; otherwise a swim
        // enter that wrongly turned it off would go unseen.
        world.Find(ActivityScene.Gym).Activate();
        Enter(world, ActivityScene.Case("OnSwimButton"));
        Assert.True(Active(world, ActivityScene.Gym));

        var other = ActivityScene.World();
        Enter(other, ActivityScene.Case("OnSleep2Button"));
        Assert.True(Active(other, "PlayerSleepCameras2"));
        Assert.False(Active(other, "PlayerSleepCameras1"));
    }

    [Fact]
    public void Both_controllers_declare_their_references_in_the_documented_order()
    {
        var trigger = typeof(Trigger).GetFields().Where(f => !f.IsStatic).Select(f => f.Name).ToArray();
        var exit = typeof(ExitPlay).GetFields().Where(f => !f.IsStatic).Select(f => f.Name).ToArray();
        // The 101 are 24 figures, the player, 22 activity objects, the player camera, 6 activity
        // cameras, 22 buttons, 22 exit buttons and 3 shared objects. ExitPlay has neither figures
        // nor activity buttons: 1 + 22 + 1 + 6 + 22 + 3 = 55.
        Assert.Equal(101, trigger.Length);
        Assert.Equal(55, exit.Length);
        // Samples mostly the first field of each block, so a field added, dropped or moved across
        // blocks shifts an index. PlayerCamera, for example, is at 47 because 24 figures, the
        // player and 22 activity objects precede it.
        Assert.Equal(["PlayerPushUp1", "PlayerJump1", "Player", "PlayerRun", "PlayerCamera", "SwimCamera", "RunButton", "Sit1Button", "Sit1ExitButton", "ToCaptureButton", "GymCamera", "LoadLastPlayerManager"],
            new[] { trigger[0], trigger[12], trigger[24], trigger[25], trigger[47], trigger[48], trigger[54], trigger[60], trigger[79], trigger[98], trigger[99], trigger[100] });
        Assert.Equal(["Player", "PlayerRun", "PlayerPushUp1", "PlayerCamera", "SwimCamera", "RunExitButton", "ExitTakeBathButton", "ToCaptureButton", "GymCamera", "LoadLastPlayerManager"],
            new[] { exit[0], exit[1], exit[18], exit[23], exit[24], exit[30], exit[51], exit[52], exit[53], exit[54] });
    }
}
