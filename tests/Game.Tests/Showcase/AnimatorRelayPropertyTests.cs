/*
 * Sends 2000 random calls to one AnimatorController and watches three pose state machines: A and B
 * on its list, C outside it. Each round reads all three, presses one operation with one string,
 * reads them again and compares. The world lives through the whole run, so values accepted in one
 * round are the starting point of the next. The seed is fixed, which makes a failure repeatable,
 * and the assertion messages carry the call that caused it.
 */
using System.Text;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;

namespace Showcase.Game.Tests.Showcase;

/// <summary>
/// Random parameter strings through the relay's four operations: none throws, the animator off
/// its list never changes, the listed ones always agree, a refused string (a warning) changes
/// nothing, and no parameter ends up NaN or infinite.
/// </summary>
public sealed class AnimatorRelayPropertyTests
{
    /// <summary>
    /// Holds one parameter for each of the four operations. Speed and Level start away from zero,
    /// so a refused string that still wrote a zero would show as a change.
    /// </summary>
    private const string Graph = """
    { "parameters": [
        { "name": "Speed", "kind": "Number", "default": 0.25 },
        { "name": "Level", "kind": "Whole", "default": 7 },
        { "name": "Run", "kind": "Flag", "default": false },
        { "name": "Jump", "kind": "Trigger" } ],
      "start": "idle", "states": [ { "name": "idle", "clip": "idle" } ], "transitions": [] }
    """;

    /// <summary>
    /// RandomString draws names from the first five entries, so those must stay in front; "speed"
    /// is among them as a name in the wrong case. The rest mixes separators, numbers at and past
    /// the limits (1e39 is too large for a float, 2147483648 is one above the largest int), text
    /// that is no number, and control characters.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "Speed", "Level", "Run", "Jump", "speed", "", " ", ";", ",", ";;", "1", "-2", "+3", "0.5", "1e2", "1e39", "1e309", "-1e309",
        "NaN", "Infinity", "-Infinity", "2147483648", "true", "False", "TRUE", "1,000", "١", "é", "\t", "\n", "\0", "x",
    ];

    private static readonly string[] Operations = ["SetFloat", "SetInt", "SetBool", "SetTrigger"];

    [Fact]
    public void Random_strings_never_throw_and_change_animators_only_when_accepted()
    {
        var world = World();
        var random = new Random(14);
        var machines = new[] { "A", "B", "C" }.Select(n => world.Component<PoseStateMachine>(n)).ToArray();
        for (int round = 0; round < 2000; round++)
        {
            string parameter = RandomString(random);
            string operation = Operations[random.Next(Operations.Length)];
            var before = machines.Select(Read).ToArray();
            int warnings = world.LogSink.Count(LogLevel.Warning);

            // Inside this class the bare name Operations means the string array above, so the
            // static class needs its namespace in front.
            Showcase.Operations.Press(world, "Relay", "AnimatorController", operation, parameter);

            string seen = $"{operation}(\"{parameter}\")";
            // Looks for the log line of a stopped operation, not for an exception reaching the
            // test.
            Assert.False(world.LogSink.Contains(" stopped AnimatorController"), seen + " threw");
            var after = machines.Select(Read).ToArray();
            Assert.True(after[2] == before[2], seen + " changed the animator off the list");
            Assert.True(after[0] == after[1], seen + " left the listed animators disagreeing");
            // A round counts as refused only if it added a warning and the last log line begins
            // with "AnimatorController"; a last line with another beginning does not count.
            // SetTrigger is not held to this rule.
            if (operation != "SetTrigger" && world.LogSink.Count(LogLevel.Warning) > warnings && world.LogSink.Lines[^1].Message.StartsWith("AnimatorController", StringComparison.Ordinal))
                Assert.True(after[0] == before[0], seen + " was refused but changed an animator");
            // Reading A is enough, since B was just shown to agree and C to be unchanged. This
            // catches infinity, which equals itself; a NaN would already fail the comparisons
            // above, as it is unequal to itself.
            Assert.True(float.IsFinite(after[0].Speed), seen + $" set Speed to {after[0].Speed}");

            // Triggers lapse at the machine's next look; a frame now and then keeps that path in play.
            if (round % 50 == 0)
                world.Frame();
        }
    }

    // Mostly name, separator, value (and sometimes more): the shape a scene writes, so that values get read.
    private static string RandomString(Random random)
    {
        var text = new StringBuilder();
        // Two times in three the string opens with a name and a separator. Up to three pieces
        // follow, because the upper bound of Next is exclusive. "Speed;" plus "1e39" is one
        // outcome, and no opening with no pieces gives the empty string.
        if (random.Next(3) > 0)
            text.Append(Pieces[random.Next(5)]).Append(random.Next(2) == 0 ? ';' : ',');
        int count = random.Next(0, 4);
        for (int i = 0; i < count; i++)
            text.Append(Pieces[random.Next(Pieces.Length)]);
        return text.ToString();
    }

    /// <summary>
    /// Returns a tuple so that whole snapshots can be compared with ==, element by element.
    /// </summary>
    private static (float Speed, int Level, bool Run, bool Jump) Read(PoseStateMachine m) =>
        (m.Number("Speed"), m.Whole("Level"), m.Flag("Run"), m.IsFired("Jump"));

    // Two animators on the relay's list and one off it.
    private static HeadlessWorld World()
    {
        var dir = Directory.CreateTempSubdirectory("relay-property-");
        foreach (var sub in new[] { "scenes", "prefabs", "animators", "clips" })
            Directory.CreateDirectory(Path.Combine(dir.FullName, sub));
        // The file name is what "Graph": "relay" in the scene refers to, and the graph in turn
        // plays the clip "idle", so both files are written before the scene runs.
        File.WriteAllText(Path.Combine(dir.FullName, "animators", "relay.json"), Graph);
        File.WriteAllText(Path.Combine(dir.FullName, "clips", "idle.json"),
            """{ "clips": [ { "name": "idle", "loop": true, "length": 1, "keys": [ { "time": 0 } ] } ] }""");
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), new ContentFolder(dir.FullName));
        world.Run("""
        { "objects": [
          { "name": "Relay", "components": [ { "type": "AnimatorController", "animators": ["A", "B"] } ] },
          { "name": "A", "components": [ { "type": "PoseStateMachine", "Graph": "relay" } ] },
          { "name": "B", "components": [ { "type": "PoseStateMachine", "Graph": "relay" } ] },
          { "name": "C", "components": [ { "type": "PoseStateMachine", "Graph": "relay" } ] }
        ] }
        """);
        world.Frame();
        return world;
    }
}
