/*
 * Holds the table of activity cases and writes the scene that matches it. Cases feeds both sides:
 * Json turns each case into component fields and scene objects, and All hands the same records to
 * the theories, so a new case reaches scene and tests together. Json first collects (field,
 * target) pairs for Trigger and ExitPlay, writes them through Component without the unset ones,
 * then appends the objects through Add and AddWithFigures. World loads that text into a world made
 * for the call.
 */
using System.Globalization;
using System.Text;
using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests.Showcase;

/// <summary>One activity as the tests expect it: its operations and the objects they switch.</summary>
public sealed record ActivityCase(string Enter, string Exit, string Object, string Camera, string Button, string ExitButton)
{
    /// <summary>
    /// Replaces the record's generated text, which would spell out all six properties, so a case
    /// prints as its enter operation alone.
    /// </summary>
    public override string ToString() => Enter;
}

/// <summary>
/// A scene in the play state at an activity spot, with every object that the two controllers
/// reference named after its field: "Controller" holds <c>Trigger</c> and <c>ExitPlay</c>.
/// </summary>
internal static class ActivityScene
{
    public const string Gym = "GymCamera";

    /// <summary>
    /// Static initializers run in textual order, so Build must not read OwnCameras, which is still
    /// null at this point. Gym is a constant and can be used.
    /// </summary>
    public static readonly ActivityCase[] Cases = Build();

    /// <summary>
    /// GymCamera is kept out of this list because sixteen cases share it: run, situp and the
    /// fourteen sits. Code that needs every activity camera has to add Gym itself.
    /// </summary>
    public static readonly string[] OwnCameras =
        ["SwimCamera", "PushUpCamera", "JumpingJacksCamera", "PlayerTakeBathCameras", "PlayerSleepCameras1", "PlayerSleepCameras2"];

    private static ActivityCase[] Build()
    {
        var cases = new List<ActivityCase>
        {
            new("OnRunButton", "OnExitRun", "PlayerRun", Gym, "RunButton", "RunExitButton"),
            new("OnSitupButton", "OnExitSitup", "PlayerSitup", Gym, "SitupButton", "SitupExitButton"),
            new("OnSwimButton", "OnExitSwim", "PlayerSwim", "SwimCamera", "SwimButton", "SwimExitButton"),
        };
        // For i = 3 this gives OnSit3Button, OnExitSit3, PlayerSit3, Sit3Button and
        // Sit3ExitButton.
        for (int i = 1; i <= 14; i++)
            cases.Add(new($"OnSit{i}Button", $"OnExitSit{i}", $"PlayerSit{i}", Gym, $"Sit{i}Button", $"Sit{i}ExitButton"));
        cases.Add(new("OnPushUp1Button", "OnExitPushUp1", "PlayerPushUp", "PushUpCamera", "PushUp1Button", "PushUp1ExitButton"));
        cases.Add(new("OnSleep1Button", "OnExitSleep1", "PlayerSleep1", "PlayerSleepCameras1", "Sleep1Button", "Sleep1ExitButton"));
        cases.Add(new("OnSleep2Button", "OnExitSleep2", "PlayerSleep2", "PlayerSleepCameras2", "Sleep2Button", "Sleep2ExitButton"));
        // The exit button puts "Exit" first here and in the bath case, unlike the others. These
        // strings double as field names in Json, so they have to follow the components' spelling
        // and not the pattern.
        cases.Add(new("OnJumpingJacksButton", "OnExitJumpingJacks", "PlayerJumpingJacks", "JumpingJacksCamera", "JumpingJacksButton", "ExitJumpingJacksButton"));
        cases.Add(new("OnTakeBathButton", "OnExitTakeBath", "PlayerTakeBath", "PlayerTakeBathCameras", "TakeBathButton", "ExitTakeBathButton"));
        return [.. cases];
    }

    /// <summary>
    /// Single throws when no case or more than one matches, so a mistyped operation name fails at
    /// once.
    /// </summary>
    public static ActivityCase Case(string enter) => Cases.Single(c => c.Enter == enter);

    public static TheoryData<ActivityCase> All()
    {
        var data = new TheoryData<ActivityCase>();
        foreach (var c in Cases)
            data.Add(c);
        return data;
    }

    /// <summary>The figure placed at (n, 0, 1) under the push-up or jumping-jack object; odd ones active.</summary>
    public static string Figure(string prefix, int n) => prefix + n;

    /// <summary>
    /// The mix of states lets a test see whether placing a figure also switched it: figure 1 is
    /// active, figure 2 is not.
    /// </summary>
    public static bool FigureActive(int n) => n % 2 == 1;

    /// <summary>
    /// Player stands at (4, 0, 4) with its camera; the activity objects wait inactive at (2, 0, 2);
    /// the activity buttons show (the body is at a spot), the exit buttons and activity cameras are off.
    /// Fields named in <paramref name="unset"/> are left out of both components.
    /// </summary>
    public static string Json(params string[] unset)
    {
        var trigger = new List<(string Field, string Target)>();
        var exit = new List<(string Field, string Target)>();
        for (int n = 1; n <= 12; n++)
            trigger.Add(("PlayerPushUp" + n, "PlayerPushUp/PlayerPushUp" + n));
        // Jump figures are referenced by bare name, the push-up figures above by a path through
        // their parent.
        for (int n = 1; n <= 12; n++)
            trigger.Add(("PlayerJump" + n, "PlayerJump" + n));
        // These eleven references exist in both components under the same field name.
        foreach (var f in new[] { "Player", "PlayerCamera", "ToCaptureButton", Gym, "LoadLastPlayerManager" }.Concat(OwnCameras))
        {
            trigger.Add((f, f));
            exit.Add((f, f));
        }

        foreach (var c in Cases)
        {
            trigger.Add((c.Object, c.Object));
            // Goes to Trigger only. ExitPlay has no reference to the activity buttons and so
            // cannot bring one back.
            trigger.Add((c.Button, c.Button));
            trigger.Add((c.ExitButton, c.ExitButton));
            // The exit side names the push-up object by the first figure's field name.
            exit.Add((c.Object == "PlayerPushUp" ? "PlayerPushUp1" : c.Object, c.Object));
            exit.Add((c.ExitButton, c.ExitButton));
        }

        // The controller comes first because Add puts a comma before each object it writes;
        // something must already stand in the list.
        var sb = new StringBuilder("{ \"objects\": [\n  { \"name\": \"Controller\", \"components\": [\n");
        Component(sb, "Trigger", trigger, unset);
        sb.Append(",\n");
        Component(sb, "ExitPlay", exit, unset);
        sb.Append(" ] }");
        Add(sb, "Player", true, "[4, 0, 4]");
        Add(sb, "PlayerCamera", true);
        Add(sb, "ToCaptureButton", true);
        Add(sb, "LoadLastPlayerManager", true);
        Add(sb, Gym, false);
        foreach (var camera in OwnCameras)
            Add(sb, camera, false);
        foreach (var c in Cases)
        {
            Add(sb, c.Button, true);
            Add(sb, c.ExitButton, false);
            // Only these two activities carry figures. The jumping-jack figures use the shorter
            // prefix PlayerJump, which differs from their parent's name.
            if (c.Object == "PlayerPushUp")
                AddWithFigures(sb, c.Object, "PlayerPushUp");
            else if (c.Object == "PlayerJumpingJacks")
                AddWithFigures(sb, c.Object, "PlayerJump");
            else
                Add(sb, c.Object, false, "[2, 0, 2]");
        }

        return sb.Append("\n] }").ToString();
    }

    public static HeadlessWorld World(params string[] unset)
    {
        var world = GameWorld.Create();
        world.Run(Json(unset));
        return world;
    }

    private static void Component(StringBuilder sb, string type, List<(string Field, string Target)> fields, string[] unset)
    {
        // The type is written first, so each field can bring its own leading comma and leaving
        // fields out never breaks the JSON.
        sb.Append("    { \"type\": \"").Append(type).Append('"');
        foreach (var (field, target) in fields)
            if (!unset.Contains(field))
                sb.Append(CultureInfo.InvariantCulture, $", \"{field}\": \"{target}\"");
        sb.Append(" }");
    }

    /// <summary>
    /// The position is pasted in as raw JSON text, so callers pass a complete array. Objects
    /// without one stand at (0, 5, 0), away from the origin that the tests check for.
    /// </summary>
    private static void Add(StringBuilder sb, string name, bool active, string position = "[0, 5, 0]") =>
        sb.Append(CultureInfo.InvariantCulture, $",\n  {{ \"name\": \"{name}\", \"active\": {(active ? "true" : "false")}, \"position\": {position} }}");

    private static void AddWithFigures(StringBuilder sb, string name, string prefix)
    {
        // Leaves the children list open for the loop; the last Append of the method closes both
        // the list and the object.
        sb.Append(CultureInfo.InvariantCulture, $",\n  {{ \"name\": \"{name}\", \"active\": false, \"position\": [2, 0, 2], \"children\": [");
        for (int n = 1; n <= 12; n++)
        {
            sb.Append(n == 1 ? "\n" : ",\n");
            // The position is relative to the parent at (2, 0, 2), so figure n stands at world (n
            // + 2, 0, 3).
            sb.Append(CultureInfo.InvariantCulture, $"    {{ \"name\": \"{Figure(prefix, n)}\", \"active\": {(FigureActive(n) ? "true" : "false")}, \"position\": [{n}, 0, 1] }}");
        }

        sb.Append(" ] }");
    }
}
