/*
 * Drives a PoseStateMachine through a small graph and watches which state it enters and what the
 * ClipPlayer on the same object plays. A test sets parameters or fires a trigger, then runs a
 * frame, because state changes are looked for only after the world has stepped. The constructor
 * builds the world and runs one frame, so a test begins in the idle state. xUnit creates a new
 * instance for each test, and for each row of a theory, so parameters and logged warnings do not
 * carry over.
 */
using Showcase.Platform.Animation;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;

namespace Showcase.Platform.Tests.Animation;

public sealed class PoseStateMachineTests : IDisposable
{
    /// <summary>
    /// The states reuse the three arm clips, so walk and wave share one clip and can be told apart
    /// only by state name. Wave is reachable from idle alone, and leaves by exit time instead of a
    /// condition. The way from any state to sit needs no source. Tests rely on these gaps, so a new
    /// transition here can change their outcome.
    /// </summary>
    private const string Graph = """
    { "parameters": [
        { "name": "Speed", "kind": "Number", "default": 0 },
        { "name": "Level", "kind": "Whole" },
        { "name": "Sitting", "kind": "Flag", "default": false },
        { "name": "Wave", "kind": "Trigger" } ],
      "start": "idle",
      "states": [
        { "name": "idle", "clip": "rest" },
        { "name": "walk", "clip": "swing" },
        { "name": "sit", "clip": "raise" },
        { "name": "wave", "clip": "swing", "speed": 2 },
        { "name": "high", "clip": "raise" } ],
      "transitions": [
        { "from": "any", "to": "sit", "when": [ { "parameter": "Sitting", "is": "True" } ] },
        { "from": "sit", "to": "idle", "when": [ { "parameter": "Sitting", "is": "False" } ] },
        { "from": "idle", "to": "walk", "when": [ { "parameter": "Speed", "is": "Greater", "value": 0.5 } ], "blend": 0.2 },
        { "from": "walk", "to": "idle", "when": [ { "parameter": "Speed", "is": "Less", "value": 0.5 } ] },
        { "from": "idle", "to": "high", "when": [ { "parameter": "Level", "is": "Equals", "value": 3 } ] },
        { "from": "high", "to": "idle", "when": [ { "parameter": "Level", "is": "NotEquals", "value": 3 } ] },
        { "from": "idle", "to": "wave", "when": [ { "parameter": "Wave", "is": "Set" } ] },
        { "from": "wave", "to": "idle", "exitTime": 1 } ] }
    """;

    private readonly AnimationStage stage = new();
    private readonly HeadlessWorld world;
    private readonly PoseStateMachine machine;
    private readonly ClipPlayer player;

    public PoseStateMachineTests()
    {
        // The graph has to be in the folder before Run, which creates the world and starts the
        // component that names it.
        stage.Write("animators/test.json", Graph);
        world = stage.Run("""{ "type": "ClipPlayer", "DefaultClip": "" }, { "type": "PoseStateMachine", "Graph": "test" }""");
        world.Frame();
        machine = world.Component<PoseStateMachine>("F");
        player = world.Component<ClipPlayer>("F");
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A row sets one parameter, expects a state after one frame, then sets the value back and
    /// expects idle after one more. The rows ending in idle show a value that just misses: 0.5 is
    /// not greater than 0.5, and 2 does not equal 3.
    /// </summary>
    [Theory]
    [InlineData("number", "Speed", 1.0, "walk", 0.0)]
    [InlineData("number", "Speed", 0.5, "idle", 0.0)] // greater is strict
    [InlineData("whole", "Level", 3.0, "high", 2.0)]
    [InlineData("whole", "Level", 2.0, "idle", 0.0)]
    [InlineData("flag", "Sitting", 1.0, "sit", 0.0)]
    public void Conditions_on_numbers_whole_numbers_and_flags_lead_in_and_out(string kind, string name, double value, string state, double back)
    {
        Assert.Equal("idle", machine.CurrentState);
        Set(kind, name, value);
        world.Frame();
        Assert.Equal(state, machine.CurrentState);
        Set(kind, name, back);
        world.Frame();
        // For walk this comes one frame into a blend of 0.2 s, so a running blend does not hold up
        // the next transition.
        Assert.Equal("idle", machine.CurrentState);
    }

    [Fact]
    public void A_transition_cross_fades_the_player_to_the_new_state_clip()
    {
        Assert.Equal("rest", player.CurrentClip);
        machine.SetNumber("Speed", 2f);
        world.Frame();
        Assert.Equal("swing", player.CurrentClip);
        Assert.True(player.IsFading);
        // Twelve frames of 1/60 s make up the 0.2 s.
        world.Frames(12); // the transition's blend of 0.2 s
        Assert.False(player.IsFading);
    }

    [Fact]
    public void A_trigger_sets_off_its_transition_once_and_again_when_fired_again()
    {
        machine.Fire("Wave");
        world.Frame();
        Assert.Equal("wave", machine.CurrentState);
        // Taking the transition clears the trigger in the same frame.
        Assert.False(machine.IsFired("Wave"));

        world.Frames(30); // the wave clip runs at twice its speed: one run is half a second
        Assert.Equal("idle", machine.CurrentState);
        // Back in idle, where Wave is accepted, a trigger still set would start the wave again
        // within these frames.
        world.Frames(5);
        Assert.Equal("idle", machine.CurrentState); // used up: it does not fire a second time

        machine.Fire("Wave");
        world.Frame();
        Assert.Equal("wave", machine.CurrentState);
    }

    [Fact]
    public void A_trigger_no_transition_takes_lapses_instead_of_firing_later()
    {
        machine.SetNumber("Speed", 1f);
        world.Frame();
        machine.Fire("Wave"); // walking has no way to wave
        world.Frame();
        Assert.Equal("walk", machine.CurrentState);
        machine.SetNumber("Speed", 0f);
        // The first frame can lead back to idle. The others give a trigger kept from the walk the
        // chance to show itself by entering wave.
        world.Frames(3);
        Assert.Equal("idle", machine.CurrentState);
    }

    [Fact]
    public void Setting_a_parameter_the_graph_lacks_does_nothing_and_warns_once_per_name()
    {
        // Nine calls name Nope through three different setters and three set Speed as a flag, yet
        // one warning per name is expected. Repeating over frames also shows that the warning does
        // not return with a new frame.
        for (int i = 0; i < 3; i++)
        {
            machine.SetNumber("Nope", 1f);
            machine.SetWhole("Nope", 1);
            machine.Fire("Nope");
            machine.SetFlag("Speed", true); // a parameter of another kind counts as lacking
            world.Frame();
        }

        Assert.Equal("idle", machine.CurrentState);
        Assert.Equal(0f, machine.Number("Speed"));
        Assert.Single(world.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"Nope\"", StringComparison.Ordinal));
        Assert.Single(world.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"Speed\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Theory rows carry their values as double so that one signature fits the three kinds. Here
    /// the value is cast to the type of the setter, and for a flag anything but 0 is true.
    /// </summary>
    private void Set(string kind, string name, double value)
    {
        switch (kind)
        {
            case "number":
                machine.SetNumber(name, (float)value);
                break;
            case "whole":
                machine.SetWhole(name, (int)value);
                break;
            default:
                machine.SetFlag(name, value != 0);
                break;
        }
    }
}
