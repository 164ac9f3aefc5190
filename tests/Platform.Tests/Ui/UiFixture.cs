/*
 * Builds scene JSON for the UI tests and plays user input into a headless world. Button and Panel
 * return the text of one object, and Scene puts such pieces under a single canvas next to the Log
 * object. Pressing a Button runs a binding that makes Log's Recorder write the button's name to
 * the static journal, from which Said reads it back. Drag, Click and Key run the frames they need
 * themselves, so a test can check the outcome as soon as they return.
 */
using System.Numerics;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scripting;
using Showcase.Platform.Ui;

namespace Showcase.Platform.Tests.Ui;

/// <summary>Pointer, key and script helpers over a headless world; journal lines of the "say" operation only.</summary>
internal static class UiFixture
{
    /// <summary>A binding that journals "log:say:TEXT" through the inactive Log object's Recorder.</summary>
    public static string Say(string text) => $$"""{ "target": "Log", "component": "Recorder", "operation": "Say", "argument": "{{text}}" }""";

    /// <summary>
    /// The object is inactive, yet bindings still reach its Recorder. Its label "log" begins the
    /// journal lines that Said looks for, so the two must change together.
    /// </summary>
    public const string Log = """{ "name": "Log", "active": false, "components": [ { "type": "Recorder", "Label": "log" } ] }""";

    /// <summary>
    /// Position is the offset of the button's centre from the canvas centre. A non-empty extra must
    /// start with a comma, as it continues the UiButton object, and children must be a whole JSON
    /// array.
    /// </summary>
    public static string Button(string name, float x, float y, float w, float h, string extra = "", string children = "[]") => $$"""
        { "name": "{{name}}", "components": [
            { "type": "UiRect", "Position": [{{x}}, {{y}}], "Size": [{{w}}, {{h}}] },
            { "type": "UiButton", "OnPress": [ {{Say(name)}} ] {{extra}} } ],
          "children": {{children}} }
        """;

    public static string Panel(string name, float x, float y, float w, float h, string extra = "") => $$"""
        { "name": "{{name}}", "components": [
            { "type": "UiRect", "Position": [{{x}}, {{y}}], "Size": [{{w}}, {{h}}] },
            { "type": "UiPanel" {{extra}} } ] }
        """;

    /// <summary>
    /// Order matters: where siblings overlap, the later one lies on top.
    /// </summary>
    public static string Scene(params string[] canvasChildren) => $$"""
        { "objects": [ {{Log}},
          { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [ {{string.Join(",", canvasChildren)}} ] } ] }
        """;

    /// <summary>
    /// The prefix is 8 characters long, so "log:say:Back" becomes "Back"; other journal lines are
    /// dropped.
    /// </summary>
    public static List<string> Said() => Recorder.Journal.Where(e => e.StartsWith("log:say:", StringComparison.Ordinal)).Select(e => e[8..]).ToList();

    public static UiSystem Ui(this HeadlessWorld world) => world.Engine.System<UiSystem>()!;

    /// <summary>Down at one window point in one frame, up at another in the next.</summary>
    public static void Drag(this HeadlessWorld world, Vector2 from, Vector2 to)
    {
        var input = world.Engine.Input;
        input.PointerMove(from);
        input.PointerDown();
        world.Frame();
        input.PointerMove(to);
        input.PointerUp();
        world.Frame();
    }

    public static void Click(this HeadlessWorld world, float x, float y) => world.Drag(new(x, y), new(x, y));

    public static void Key(this HeadlessWorld world, string key, bool shift = false)
    {
        var input = world.Engine.Input;
        if (shift)
            input.KeyDown(UiKeys.LeftShift);
        // Shift goes down before the key and comes up after it, so it is held in the frame that
        // sees the key press.
        input.KeyDown(key);
        world.Frame();
        input.KeyUp(key);
        if (shift)
            input.KeyUp(UiKeys.LeftShift);
        world.Frame();
    }

    /// <summary>Runs a script to its end; returns the exit code and the error lines.</summary>
    public static (int Code, string Errors) Script(this HeadlessWorld world, string script)
    {
        var errors = new StringWriter();
        var runner = new ScriptRunner("test.script", script, new ScriptContext(world.Engine, world.LogSink), new ScriptCommands()) { Errors = errors };
        int? code;
        int frames = 0;
        // BeforeFrame returns null while the script is still running. After 1000 frames the loop
        // gives up, and the code returned is -1.
        while ((code = runner.BeforeFrame()) is null && frames++ < 1000)
            world.Frame();
        return (code ?? -1, errors.ToString());
    }
}
