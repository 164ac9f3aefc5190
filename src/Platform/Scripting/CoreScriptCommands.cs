using System.Globalization;
using System.Numerics;
using Showcase.Platform.Settings;

namespace Showcase.Platform.Scripting;

/// <summary>Frames, keys, settings, scenes, placement and the expectations on them.</summary>
internal static class CoreScriptCommands
{
    private const float PositionTolerance = 0.01f;

    public static void AddTo(ScriptCommands commands)
    {
        commands.Add("frames", "frames N", (_, line) =>
        {
            line.NoMoreThan(2);
            return ScriptStep.RunFrames(line.Count(1, "a number of frames"));
        });
        commands.Add("wait", "wait SECONDS", (_, line) =>
        {
            line.NoMoreThan(2);
            float seconds = line.Number(1, "seconds");
            return seconds < 0 ? throw new ScriptFailure("cannot wait a negative time") : ScriptStep.RunSeconds(seconds);
        });
        commands.Add("key", "key down|up|press NAME", Key);
        commands.Add("set-setting", "set-setting KEY string|int|float VALUE", SetSetting);
        commands.Add("load", "load NAME", (c, line) =>
        {
            line.NoMoreThan(2);
            c.Engine.Scenes.RequestLoad(line.Word(1, "a scene name"));
            return ScriptStep.RunFrames(1); // a load takes effect at the next frame
        });
        commands.Add("place", "place PATH X Y Z | place PATH at PATH", Place);
        commands.Add("quit", "quit", (c, line) =>
        {
            line.NoMoreThan(1);
            c.Engine.RequestQuit();
            return ScriptStep.Now;
        });
        commands.Add("expect", "expect scene|active|inactive|setting|position|log …", Expect);
    }

    private static ScriptStep Key(ScriptContext c, ScriptLine line)
    {
        string action = line.Word(1, "down, up or press");
        string name = line.RestAfter(2);
        if (name.Length == 0)
            throw new ScriptFailure("expected a key name");
        var input = c.Engine.Input;
        switch (action)
        {
            case "down":
                input.KeyDown(name);
                return ScriptStep.Now;
            case "up":
                input.KeyUp(name);
                return ScriptStep.Now;
            case "press":
                // Held for one frame, released in the next.
                input.KeyDown(name);
                return ScriptStep.RunFrames(1, () => input.KeyUp(name));
            default:
                throw new ScriptFailure($"expected down, up or press, found \"{action}\"");
        }
    }

    private static ScriptStep SetSetting(ScriptContext c, ScriptLine line)
    {
        string key = line.Word(1, "a key");
        string type = line.Word(2, "a type (string, int or float)");
        string value = line.RestAfter(3);
        var store = c.Engine.Settings;
        switch (type)
        {
            case "string":
                store.WriteString(key, value);
                break;
            case "int":
                store.WriteInt(key, int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : throw new ScriptFailure($"expected a whole number, found \"{value}\""));
                break;
            case "float":
                store.WriteFloat(key, float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : throw new ScriptFailure($"expected a number, found \"{value}\""));
                break;
            default:
                throw new ScriptFailure($"expected string, int or float, found \"{type}\"");
        }

        return ScriptStep.Now;
    }

    private static ScriptStep Place(ScriptContext c, ScriptLine line)
    {
        var obj = c.Find(line.Word(1, "an object path"));
        if (line.Words.Length == 4 && line.Words[2] == "at")
        {
            obj.WorldPosition = c.Find(line.Words[3]).WorldPosition;
            return ScriptStep.Now;
        }

        line.NoMoreThan(5);
        obj.WorldPosition = new Vector3(line.Number(2, "x"), line.Number(3, "y"), line.Number(4, "z"));
        return ScriptStep.Now;
    }

    private static ScriptStep Expect(ScriptContext c, ScriptLine line)
    {
        string what = line.Word(1, "what to expect");
        switch (what)
        {
            case "scene":
            {
                line.NoMoreThan(3);
                string want = line.Word(2, "a scene name");
                string found = c.Engine.Scenes.ActiveName;
                return found == want ? ScriptStep.Now : throw new ScriptFailure($"expected scene {want}, found {Show(found)}");
            }

            case "active":
            case "inactive":
            {
                line.NoMoreThan(3);
                var obj = c.Find(line.Word(2, "an object path"));
                bool want = what == "active";
                return obj.IsActiveInTree == want
                    ? ScriptStep.Now
                    : throw new ScriptFailure($"expected {obj.Path} {what}, found it {(obj.IsActiveInTree ? "active" : obj.IsOwnActive ? "inactive under an inactive parent" : "inactive")}");
            }

            case "setting":
                return ExpectSetting(c, line);
            case "position":
            {
                line.NoMoreThan(6);
                var obj = c.Find(line.Word(2, "an object path"));
                var want = new Vector3(line.Number(3, "x"), line.Number(4, "y"), line.Number(5, "z"));
                var found = obj.WorldPosition;
                return Vector3.Distance(want, found) <= PositionTolerance
                    ? ScriptStep.Now
                    : throw new ScriptFailure($"expected {obj.Path} at {Show(want)}, found {Show(found)}");
            }

            case "log":
            {
                string text = line.RestAfter(2);
                return c.Log.Contains(text) ? ScriptStep.Now : throw new ScriptFailure($"expected a log line containing \"{text}\", found none");
            }

            default:
                throw new ScriptFailure($"expected scene, active, inactive, setting, position, log or another known expectation, found \"{what}\"");
        }
    }

    private static ScriptStep ExpectSetting(ScriptContext c, ScriptLine line)
    {
        string key = line.Word(2, "a key");
        string want = line.RestAfter(3);
        StoredValue? stored = null;
        foreach (var entry in c.Engine.Settings.Snapshot())
            if (entry.Key == key)
                stored = entry.Value;
        if (stored is null)
            return want.Length == 0 ? ScriptStep.Now : throw new ScriptFailure($"expected {key} = {want}, found no such key");
        var value = stored.Value;
        bool same = value.Kind == StoredKind.String
            ? value.Text == want
            : double.TryParse(want, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) &&
              (value.Kind == StoredKind.Int ? value.Int == number : value.Float == (float)number);
        return same ? ScriptStep.Now : throw new ScriptFailure($"expected {key} = {want}, found {Show(value)}");
    }

    private static string Show(string text) => text.Length == 0 ? "none" : text;

    private static string Show(StoredValue v) => v.Kind == StoredKind.String ? $"\"{v.Text}\" (string)" : $"{v} ({v.Kind.ToString().ToLowerInvariant()})";

    private static string Show(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###}, {v.Y:0.###}, {v.Z:0.###})");
}
