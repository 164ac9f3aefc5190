/*
 * Lets a script work the user interface as a player's pointer would, and read its labels. Points
 * go through UiSystem into window pixels and then into the engine's input, so the game's own hit
 * testing decides what is clicked. `click` and `press` share ClickAt and let two frames run, while
 * the `pointer` verbs return at once and leave the timing to the script. `press` first checks that
 * the button can really be reached, so a failure names the obstacle.
 */
using System.Globalization;
using System.Numerics;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Platform.Scripting;

/// <summary>
/// Pointer input, clicks and presses through the real hit test, and label expectations. Points
/// are pixels of the 1280 × 720 reference canvas, y up, turned into window pixels by the user
/// interface's scale.
/// </summary>
internal static class UiScriptCommands
{
    public static void AddTo(ScriptCommands commands)
    {
        commands.Add("pointer", "pointer move X Y | pointer down | pointer up", Pointer);
        commands.Add("click", "click X Y", Click);
        commands.Add("press", "press PATH", Press);

        // "expect text" joins the expectations already known; every other kind goes on as before.
        if (!commands.TryGet("expect", out var expect))
            throw new InvalidOperationException("the core expectations must be added first");
        // The lambda keeps the handler that was registered before, so the lookup has to precede
        // this Add, which replaces the entry.
        commands.Add("expect", "expect scene|active|inactive|setting|position|log|text …", (c, line) =>
            line.Words.Length > 1 && line.Words[1] == "text" ? ExpectText(c, line) : expect(c, line));
    }

    private static UiSystem Ui(ScriptContext c) =>
        c.Engine.System<UiSystem>() ?? throw new ScriptFailure("the user interface is not running");

    /// <summary>
    /// No frame passes after these, so a script that wants the game to see a held pointer must put
    /// `frames` between down and up.
    /// </summary>
    private static ScriptStep Pointer(ScriptContext c, ScriptLine line)
    {
        string action = line.Word(1, "move, down or up");
        var input = c.Engine.Input;
        switch (action)
        {
            case "move":
                line.NoMoreThan(4);
                input.PointerMove(Ui(c).ReferenceToScreen(new Vector2(line.Number(2, "x"), line.Number(3, "y"))));
                return ScriptStep.Now;
            case "down":
                line.NoMoreThan(2);
                input.PointerDown();
                return ScriptStep.Now;
            case "up":
                line.NoMoreThan(2);
                input.PointerUp();
                return ScriptStep.Now;
            default:
                throw new ScriptFailure($"expected move, down or up, found \"{action}\"");
        }
    }

    private static ScriptStep Click(ScriptContext c, ScriptLine line)
    {
        line.NoMoreThan(3);
        var ui = Ui(c);
        var at = ui.ReferenceToScreen(new Vector2(line.Number(1, "x"), line.Number(2, "y")));
        ClickAt(c, ui, at);
        return ScriptStep.RunFrames(2);
    }

    private static ScriptStep Press(ScriptContext c, ScriptLine line)
    {
        line.NoMoreThan(2);
        var obj = c.Find(line.Word(1, "the path of a button"));
        var button = obj.FindComponent<UiButton>() ?? throw new ScriptFailure($"{obj.Path} has no UiButton");
        var ui = Ui(c);
        // Brings the layout up to date first, as the checks below rely on the button's rectangle
        // and earlier script lines may have moved or activated things.
        ui.Layout();
        // The checks run from the plainest cause to the hit test, so the message gives the
        // specific reason rather than just that the button was not hit.
        if (!obj.IsActiveInTree)
            throw new ScriptFailure($"cannot press {obj.Path}: {WhyInactive(obj)}");
        if (!button.Enabled)
            throw new ScriptFailure($"cannot press {obj.Path}: its UiButton is disabled");
        if (button.Canvas is not { IsLive: true } || !ui.Buttons.Contains(button))
            throw new ScriptFailure($"cannot press {obj.Path}: it is under no active UiCanvas");
        if (!button.Interactable)
            throw new ScriptFailure($"cannot press {obj.Path}: it is not interactable");
        var centre = button.Rect.Centre;
        if (!ui.Screen.Contains(centre))
            throw new ScriptFailure($"cannot press {obj.Path}: its centre {Show(centre)} is outside the window");
        // Compares the owner of the topmost element, not the element itself, so a part that names
        // this button as its HitOwner still counts as the button.
        var top = ui.ElementAt(centre);
        if (top?.HitOwner != button)
        {
            throw new ScriptFailure(top is null
                ? $"cannot press {obj.Path}: nothing takes the pointer at its centre {Show(centre)} (its rectangle is empty)"
                : $"cannot press {obj.Path}: it is covered by {top.Object.Path} ({top.GetType().Name}) at its centre {Show(centre)}");
        }

        ClickAt(c, ui, centre);
        // Two frames are needed: the first sees the pointer down and the second the release.
        return ScriptStep.RunFrames(2);
    }

    // Down in the first frame, up once it has run: the click lands in the second frame, before the next line.
    private static void ClickAt(ScriptContext c, UiSystem ui, Vector2 at)
    {
        var input = c.Engine.Input;
        input.PointerMove(at);
        input.PointerDown();
        // The release is left to the UI at the frame's end; sending it here would put down and up
        // before the same frame.
        ui.ReleasePointerAtFrameEnd();
    }

    private static ScriptStep ExpectText(ScriptContext c, ScriptLine line)
    {
        var obj = c.Find(line.Word(2, "an object path"));
        string want = line.RestAfter(3);
        // A label on the object itself wins; otherwise a button's own label is read. The text must
        // match exactly, including case.
        var label = obj.FindComponent<UiLabel>() ?? obj.FindComponent<UiButton>()?.Label
            ?? throw new ScriptFailure($"{obj.Path} has no UiLabel (nor a button with a label)");
        return label.Text == want
            ? ScriptStep.Now
            : throw new ScriptFailure($"expected {label.Object.Path} to read \"{want}\", found \"{label.Text}\"");
    }

    /// <summary>
    /// Gives the nearest cause: removal, then the object's own state, then the first inactive
    /// ancestor going up. The last line covers an object that is inactive with none of these found.
    /// </summary>
    private static string WhyInactive(SceneObject obj)
    {
        if (obj.IsRemoved)
            return "it has been removed";
        if (!obj.IsOwnActive)
            return "it is inactive";
        for (var p = obj.Parent; p is not null; p = p.Parent)
            if (!p.IsOwnActive)
                return $"it is inside {p.Path}, which is inactive";
        return "it is inactive";
    }

    private static string Show(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.#}, {v.Y:0.#})");
}
