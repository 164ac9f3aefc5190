/*
 * Checks, string by string, what the AnimatorController relay accepts, which animators it changes
 * and what it logs. World gives each test its own scene: the relay lists A and B, C runs the same
 * graph off the list, and an inactive Parent holds a Child for the visibility swap. Tests act
 * through Relay and read back through Machine. The rows of Strings feed one theory, in which a
 * refused string must leave the graph's defaults in place and log that nothing changed.
 */
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests.Showcase;

public sealed class AnimatorRelayTests
{
    /// <summary>
    /// The defaults are the values that refused rows expect back. Level starts at 7, so an
    /// untouched value differs from a zero written by mistake.
    /// </summary>
    private const string Graph = """
    { "parameters": [
        { "name": "Speed", "kind": "Number", "default": 0 },
        { "name": "Level", "kind": "Whole", "default": 7 },
        { "name": "Run", "kind": "Flag", "default": false },
        { "name": "Jump", "kind": "Trigger" } ],
      "start": "idle", "states": [ { "name": "idle", "clip": "idle" } ], "transitions": [] }
    """;

    // Two animators on the relay's list and one off it, which nothing may touch.
    private static HeadlessWorld World()
    {
        // Each call gets its own uniquely named folder, so tests do not meet each other's content.
        var dir = Directory.CreateTempSubdirectory("relay-content-");
        foreach (var sub in new[] { "scenes", "prefabs", "animators", "clips" })
            Directory.CreateDirectory(Path.Combine(dir.FullName, sub));
        File.WriteAllText(Path.Combine(dir.FullName, "animators", "relay.json"), Graph);
        File.WriteAllText(Path.Combine(dir.FullName, "clips", "idle.json"),
            """{ "clips": [ { "name": "idle", "loop": true, "length": 1, "keys": [ { "time": 0 } ] } ] }""");
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), new ContentFolder(dir.FullName));
        world.Run("""
        { "objects": [
          { "name": "Relay", "components": [ { "type": "AnimatorController", "animators": ["A", "B"] } ] },
          { "name": "A", "components": [ { "type": "PoseStateMachine", "Graph": "relay" } ] },
          { "name": "B", "components": [ { "type": "PoseStateMachine", "Graph": "relay" } ] },
          { "name": "C", "components": [ { "type": "PoseStateMachine", "Graph": "relay" } ] },
          { "name": "Parent", "active": false, "children": [ { "name": "Child" } ] }
        ] }
        """);
        world.Frame();
        return world;
    }

    private static PoseStateMachine Machine(HeadlessWorld world, string name) => world.Component<PoseStateMachine>(name);

    /// <summary>
    /// The argument is an object because SwapVisibility takes a scene object where the other
    /// operations take a string.
    /// </summary>
    private static void Relay(HeadlessWorld world, string operation, object argument) =>
        Operations.Press(world, "Relay", "AnimatorController", operation, argument);

    /// <summary>
    /// Only the first two pieces count, and both ';' and ',' split: "Speed,1,5" sets 1 and drops
    /// the 5. Spaces around a value are accepted, but in the name they stay, so " Speed;2" matches
    /// no parameter and Speed remains 0, though the line " Speed 2" is still logged. 2147483648 is
    /// one above the largest int and is refused. Expected values are boxed, so their types must
    /// match the getters: 0f for Speed, 7 for Level.
    /// </summary>
    public static TheoryData<string, string, object, string?> Strings() => new()
    {
        // operation, string, value read back from Speed / Level / Run, the log line (null: none)
        { "SetFloat", "Speed;1.5", 1.5f, "Speed 1.5" },
        { "SetFloat", "Speed,1.5", 1.5f, "Speed 1.5" },
        { "SetFloat", "Speed;1.5;9", 1.5f, "Speed 1.5" },
        { "SetFloat", "Speed; 2 ", 2f, "Speed 2" },
        { "SetFloat", "Speed;-1e2", -100f, "Speed -100" },
        { "SetFloat", "Speed,1,5", 1f, "Speed 1" },
        { "SetFloat", "Speed;", 0f, null },
        { "SetFloat", "Speed;fast", 0f, null },
        { "SetFloat", "Speed", 0f, null },
        { "SetFloat", " Speed;2", 0f, " Speed 2" },
        { "SetInt", "Level;+3", 3, "Level 3" },
        { "SetInt", "Level,-4", -4, "Level -4" },
        { "SetInt", "Level;3.0", 7, null },
        { "SetInt", "Level;", 7, null },
        { "SetInt", "Level;2147483648", 7, null },
        { "SetBool", "Run;TRUE", true, "Run True" },
        { "SetBool", "Run; false", false, "Run False" },
        { "SetBool", "Run;1", false, null },
    };

    [Theory]
    [MemberData(nameof(Strings))]
    public void A_parameter_string_sets_every_listed_animator_or_none(string operation, string parameter, object expected, string? logLine)
    {
        var world = World();
        Relay(world, operation, parameter);
        foreach (var name in new[] { "A", "B" })
        {
            var m = Machine(world, name);
            // The arms have no common type, so each value is boxed as it is: float, int or bool,
            // matching the type in the row.
            object read = operation switch { "SetFloat" => m.Number("Speed"), "SetInt" => m.Whole("Level"), _ => m.Flag("Run") };
            Assert.Equal(expected, read);
        }

        // C is off the list, so it must show the graph's defaults in each row, accepted or
        // refused.
        Assert.Equal(0f, Machine(world, "C").Number("Speed"));
        Assert.Equal(7, Machine(world, "C").Whole("Level"));
        if (logLine is null)
        {
            // A refusal has to be visible in the log, since the unchanged values alone could not
            // be told from a call that never arrived.
            Assert.True(world.LogSink.Contains("no animator changed"), $"a refused \"{parameter}\" is reported");
        }
        else
        {
            Assert.True(world.LogSink.Contains(logLine), logLine);
            Assert.False(world.LogSink.Contains("no animator changed"));
        }

        // Even a malformed string must let the operation end normally, without the log line of a
        // stopped one.
        Assert.False(world.LogSink.Contains("stopped"));
    }

    [Theory]
    [InlineData("Jump")]
    [InlineData("Jump;x")]
    [InlineData("Jump,")]
    public void A_trigger_takes_the_first_piece_alone(string parameter)
    {
        var world = World();
        Relay(world, "SetTrigger", parameter);
        // Read straight after the press with no Frame between, because a fired trigger lapses when
        // the machine next looks at it.
        Assert.True(Machine(world, "A").IsFired("Jump"));
        Assert.True(Machine(world, "B").IsFired("Jump"));
        Assert.False(Machine(world, "C").IsFired("Jump"));
    }

    [Fact]
    public void Swapping_visibility_turns_the_own_flag_over_whatever_the_parent()
    {
        var world = World();
        // Child's own flag is on although its inactive Parent hides it. Turning over the own flag
        // gives off; a swap based on effective visibility would see a hidden object and switch it
        // on.
        Relay(world, "SwapVisibility", world.Find("Child"));
        Assert.False(world.Find("Child").IsOwnActive);
        // Covers the other direction: Parent is authored inactive and must come out active.
        Relay(world, "SwapVisibility", world.Find("Parent"));
        Assert.True(world.Find("Parent").IsOwnActive);
    }
}
