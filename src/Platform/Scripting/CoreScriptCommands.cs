/*
 * Supplies the basic script verbs and the `expect` checks. AddTo registers a handler for each
 * verb, and ScriptRunner calls it with the running game and the parsed line. The handler acts on
 * the engine and returns a ScriptStep that says how much game time passes before the next line.
 * Bad arguments and unmet expectations are thrown as ScriptFailure, which the runner prints with
 * the script line and turns into exit code 1. Expectations look at the state of the moment and do
 * not wait for it to change, so a script must let frames run first where a change needs them.
 */
using System.Globalization;
using System.Numerics;
using Showcase.Platform.Input;
using Showcase.Platform.Scenes;
using Showcase.Platform.Settings;

namespace Showcase.Platform.Scripting;

/// <summary>Frames, keys, settings, scenes, placement and the expectations on them.</summary>
internal static class CoreScriptCommands
{
    /// <summary>
    /// Limits the straight-line distance, not the error on one axis: 0.006 off on all three axes is
    /// about 0.0104 away and fails.
    /// </summary>
    private const float PositionTolerance = 0.01f;

    // The same figure as positions, read in degrees.
    private const double RotationToleranceDegrees = 0.01;

    /// <summary>
    /// Registers `expect` along with the rest, so this must run before the UI, ads and animation
    /// commands, which look that handler up and wrap it.
    /// </summary>
    public static void AddTo(ScriptCommands commands)
    {
        // Count takes digits only, so "-1" is refused. With "frames 3" three frames run before the
        // next line; with 0 the next line follows at once.
        commands.Add("frames", "frames N", (_, line) =>
        {
            line.NoMoreThan(2);
            return ScriptStep.RunFrames(line.Count(1, "a number of frames"));
        });
        // The wait is measured against the engine's GameTime rather than counted in frames, and a
        // wait of 0 lets no frame pass.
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
        // The runner checks QuitRequested before it takes a line, so lines after this one fail the
        // run once the quit is seen, unless `expect quit` came earlier.
        commands.Add("quit", "quit", (c, line) =>
        {
            line.NoMoreThan(1);
            c.Engine.RequestQuit();
            return ScriptStep.Now;
        });
        commands.Add("activate", "activate PATH", (c, line) => SetActive(c, line, true));
        commands.Add("deactivate", "deactivate PATH", (c, line) => SetActive(c, line, false));
        commands.Add("expect", "expect scene|active|inactive|absent|setting|position|rotation|log|clock|quit …", Expect);
    }

    /// <summary>
    /// The key name is the whole rest of the line, so it may contain spaces, and no word limit is
    /// checked. It is resolved before the action, so an unknown key is reported ahead of an unknown
    /// action.
    /// </summary>
    private static ScriptStep Key(ScriptContext c, ScriptLine line)
    {
        string action = line.Word(1, "down, up or press");
        string typed = line.RestAfter(2);
        if (typed.Length == 0)
            throw new ScriptFailure("expected a key name");
        string name = KeyNames.TryNormalise(typed) ?? throw new ScriptFailure($"no key is named \"{typed}\"; the keys are {string.Join(", ", KeyNames.All)}");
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
                // The runner calls the release at the start of its next BeforeFrame, ahead of the
                // following script line, so that line already runs with the key up.
                return ScriptStep.RunFrames(1, () => input.KeyUp(name));
            default:
                throw new ScriptFailure($"expected down, up or press, found \"{action}\"");
        }
    }

    /// <summary>
    /// The value is the rest of the line, so a string keeps its inner spaces and may be empty:
    /// "set-setting name string" stores empty text.
    /// </summary>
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
                store.WriteInt(key, ParseInt(value));
                break;
            case "float":
                store.WriteFloat(key, ParseFloat(value));
                break;
            default:
                throw new ScriptFailure($"expected string, int or float, found \"{type}\"");
        }

        return ScriptStep.Now;
    }

    /// <summary>
    /// Writing a setting and expecting a typed one share this parser, so both accept the same
    /// spellings; its error text becomes the failure message.
    /// </summary>
    private static int ParseInt(string text) =>
        SettingText.TryParseInt(text, out int value, out string error) ? value : throw new ScriptFailure(error);

    private static float ParseFloat(string text) =>
        SettingText.TryParseFloat(text, out float value, out string error) ? value : throw new ScriptFailure(error);

    /// <summary>
    /// Find also returns inactive objects, without which `activate` could not reach its target.
    /// </summary>
    private static ScriptStep SetActive(ScriptContext c, ScriptLine line, bool active)
    {
        line.NoMoreThan(2);
        c.Find(line.Word(1, "an object path")).SetActivation(active);
        return ScriptStep.Now;
    }

    private static ScriptStep Place(ScriptContext c, ScriptLine line)
    {
        var obj = c.Find(line.Word(1, "an object path"));
        // Only exactly four words select this form. "place A at B extra" falls through to the
        // coordinates and fails because "at" is not a number for x.
        if (line.Words.Length == 4 && line.Words[2] == "at")
        {
            // Copies the position once; the object does not follow the other one afterwards.
            obj.WorldPosition = c.Find(line.Words[3]).WorldPosition;
            return ScriptStep.Now;
        }

        line.NoMoreThan(5);
        obj.WorldPosition = new Vector3(line.Number(2, "x"), line.Number(3, "y"), line.Number(4, "z"));
        return ScriptStep.Now;
    }

    /// <summary>
    /// Handles the kinds known here. Kinds added by other command sets are picked out by their
    /// wrappers before this is called, so what they do not claim ends in the default case.
    /// </summary>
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
                // Tests the state in the tree, so an object that is itself on under an inactive
                // parent counts as inactive; the message tells the two cases apart.
                bool want = what == "active";
                return obj.IsActiveInTree == want
                    ? ScriptStep.Now
                    : throw new ScriptFailure($"expected {obj.Path} {what}, found it {(obj.IsActiveInTree ? "active" : obj.IsOwnActive ? "inactive under an inactive parent" : "inactive")}");
            }

            case "clock":
            {
                line.NoMoreThan(3);
                string want = line.Word(2, "stopped or running");
                if (want != "stopped" && want != "running")
                    throw new ScriptFailure($"expected stopped or running, found \"{want}\"");
                // Both figures must be exactly zero: a time scale of 0 while FrameSeconds still
                // holds 0.016 counts as running.
                bool stopped = c.Engine.TimeScale == 0f && c.Engine.FrameSeconds == 0f;
                return stopped == (want == "stopped")
                    ? ScriptStep.Now
                    : throw new ScriptFailure($"expected the game clock {want}, found it {(stopped ? "stopped" : "running")}");
            }

            case "quit":
                line.NoMoreThan(2);
                // Checks nothing yet, but records the line for the runner, which from here on
                // accepts a quit and, at the script's end, waits for one. The first such line is
                // kept, so a timeout message names that one.
                c.QuitExpectedAt ??= line;
                return ScriptStep.Now;

            case "absent":
            {
                line.NoMoreThan(3);
                string path = line.Word(2, "an object path");
                // Having no scene at all is a failure, not proof that the object is absent.
                var scene = c.Engine.Scenes.Current ?? throw new ScriptFailure("no scene is running");
                int count = CountMatches(scene.Roots, path);
                return count == 0 ? ScriptStep.Now : throw new ScriptFailure($"expected no object at \"{path}\", found {(count == 1 ? "one" : "several")}");
            }

            case "rotation":
            {
                line.NoMoreThan(6);
                var obj = c.Find(line.Word(2, "an object path"));
                var wantDegrees = new Vector3(line.Number(3, "x"), line.Number(4, "y"), line.Number(5, "z"));
                var found = obj.WorldRotation;
                // Compares the orientations, not the three angles, so the same turn written with
                // other Euler angles passes.
                return AngleBetweenDegrees(Rotations.FromEuler(wantDegrees), found) <= RotationToleranceDegrees
                    ? ScriptStep.Now
                    : throw new ScriptFailure($"expected {obj.Path} turned {Show(wantDegrees)} degrees, found {Show(Rotations.ToEuler(found))}");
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
                throw new ScriptFailure($"expected scene, active, inactive, absent, setting, position, rotation, log, clock, quit or another known expectation, found \"{what}\"");
        }
    }

    /// <summary>
    /// <c>expect setting KEY string|int|float VALUE</c> checks the stored type and value (a missing
    /// key is not an empty string); the older <c>expect setting KEY VALUE</c> compares the value
    /// with any type, and <c>expect setting KEY</c> alone expects no such key.
    /// </summary>
    private static ScriptStep ExpectSetting(ScriptContext c, ScriptLine line)
    {
        string key = line.Word(2, "a key");
        // Null stands for a missing key, which keeps it distinct from a stored empty string.
        StoredValue? stored = null;
        foreach (var entry in c.Engine.Settings.Snapshot())
            if (entry.Key == key)
                stored = entry.Value;
        // A type word here selects the typed form, even with nothing after it: "expect setting
        // mode string" checks for a stored empty string, not for the text "string".
        string type = line.Words.Length > 3 ? line.Words[3] : "";
        if (type is "string" or "int" or "float")
            return ExpectTypedSetting(key, type, line.RestAfter(4), stored);

        string want = line.RestAfter(3);
        if (stored is null)
            return want.Length == 0 ? ScriptStep.Now : throw new ScriptFailure($"expected {key} = {want}, found no such key");
        var value = stored.Value;
        if (want.Length == 0)
            throw new ScriptFailure($"expected no key {key}, found {Show(value)}");
        // Strings must match exactly. For numbers "3.0" matches a stored int 3, and a stored float
        // is compared after narrowing the wanted value, since 0.1 as a double differs from 0.1 as
        // a float. Text that is no number matches no stored number.
        bool same = value.Kind == StoredKind.String
            ? value.Text == want
            : double.TryParse(want, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) &&
              (value.Kind == StoredKind.Int ? value.Int == number : value.Float == (float)number);
        return same ? ScriptStep.Now : throw new ScriptFailure($"expected {key} = {want}, found {Show(value)}");
    }

    private static ScriptStep ExpectTypedSetting(string key, string type, string want, StoredValue? stored)
    {
        var kind = type switch { "int" => StoredKind.Int, "float" => StoredKind.Float, _ => StoredKind.String };
        // The wanted number is parsed before the store is consulted, so a malformed one is
        // reported as such even when the key is missing.
        int wantInt = kind == StoredKind.Int ? ParseInt(want) : 0;
        float wantFloat = kind == StoredKind.Float ? ParseFloat(want) : 0;
        string shown = kind == StoredKind.String ? $"\"{want}\" ({type})" : $"{want} ({type})";
        if (stored is null)
            throw new ScriptFailure($"expected {key} = {shown}, found no such key");
        var value = stored.Value;
        // The kind must match too: a stored int 3 does not satisfy "float 3".
        bool same = value.Kind == kind && kind switch
        {
            StoredKind.Int => value.Int == wantInt,
            StoredKind.Float => value.Float.Equals(wantFloat),
            _ => value.Text == want,
        };
        return same ? ScriptStep.Now : throw new ScriptFailure($"expected {key} = {shown}, found {Show(value)}");
    }

    /// <summary>The angle of the turn from one rotation to the other, in degrees; worked in doubles, as the cosine form loses a tenth of a degree near zero.</summary>
    private static double AngleBetweenDegrees(Quaternion a, Quaternion b)
    {
        // For a unit quaternion the vector part's length is the sine of half the angle and W its
        // cosine. A quarter turn gives 0.7071 for both, so Atan2 yields 45 degrees, doubled to 90.
        // Abs is needed because a quaternion and its negation are the same turn; without it, W =
        // -1 would read as 360 instead of 0.
        var d = Quaternion.Normalize(Quaternion.Inverse(a) * b);
        double vector = Math.Sqrt(((double)d.X * d.X) + ((double)d.Y * d.Y) + ((double)d.Z * d.Z));
        return 2 * Math.Atan2(vector, Math.Abs((double)d.W)) * (180 / Math.PI);
    }

    /// <summary>
    /// Returns 0, 1 or 2, where 2 means several. Telling none from several rests on the lookup's
    /// message starting with "no object", so rewording that message would make `expect absent` fail
    /// for missing objects.
    /// </summary>
    private static int CountMatches(IReadOnlyList<SceneObject> roots, string path)
    {
        if (PathLookup.Find(roots, path, out string? error) is not null)
            return 1;
        // Several matches and none both come back empty: the lookup's own words tell them apart.
        return error is not null && error.StartsWith("no object", StringComparison.Ordinal) ? 0 : 2;
    }

    private static string Show(string text) => text.Length == 0 ? "none" : text;

    /// <summary>
    /// The kind is shown so that an int 3 and a float 3 can be told apart in a failure message.
    /// </summary>
    private static string Show(StoredValue v) => v.Kind == StoredKind.String ? $"\"{v.Text}\" (string)" : $"{v} ({v.Kind.ToString().ToLowerInvariant()})";

    /// <summary>
    /// Three decimals are finer than the position tolerance, so a failed position check shows a
    /// visible difference.
    /// </summary>
    private static string Show(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({Tidy(v.X):0.###}, {Tidy(v.Y):0.###}, {Tidy(v.Z):0.###})");

    // Rounds what shows as zero to a plain 0, not "-0".
    private static float Tidy(float f) => MathF.Abs(f) < 0.0005f ? 0f : f;
}
