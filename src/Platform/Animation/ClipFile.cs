using System.Globalization;
using System.Numerics;
using Showcase.Platform.Content;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Animation;

/// <summary>
/// Reads a clip file: <c>{ "clips": [ CLIP, ... ] }</c> where a CLIP is
/// <c>{ "name", "loop" (true), "length" (seconds; the last key's time), "interpolation" ("Slerp" | "Linear"), "face" (a FaceExpression name),
/// "base": BONES, "hips": [x, y, z], "lift", "keys": [ { "time", "bones": BONES, "hips", "lift" }, ... ] }</c>.
/// BONES maps bone names to Euler degrees [x, y, z]; a pair name without its side ("UpperArm")
/// sets the left bone and mirrors it onto the right ([x, -y, -z]). A key starts from the base
/// pose and replaces the bones it names; "hips" moves the hips (metres on a 1.6 m figure), "lift"
/// raises them by metres on every figure alike (a seat's height, so sitting poses meet their seat).
/// </summary>
public static class ClipFile
{
    private static readonly string[] FileKeys = ["clips"];
    private static readonly string[] ClipKeys = ["name", "loop", "length", "interpolation", "face", "base", "hips", "lift", "keys"];
    private static readonly string[] KeyKeys = ["time", "bones", "hips", "lift"];

    public static List<Clip> Read(string path, string display) => Parse(ContentReader.ReadFile(path, display));

    public static List<Clip> Parse(string json, string display) => Parse(ContentReader.Parse(json, display));

    private static List<Clip> Parse(ContentNode root)
    {
        var fields = new ContentFields();
        var clips = new List<Clip>();
        if (fields.Object(root, "a clip file", FileKeys))
        {
            var list = fields.List(root, "clips", required: true);
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var node in list)
            {
                if (ReadClip(node, fields) is not { } clip)
                    continue;
                if (!names.Add(clip.Name))
                    fields.Fault(node["name"]!, $"a second clip named \"{clip.Name}\" in this file");
                clips.Add(clip);
            }
        }

        fields.ThrowIfFaulty();
        return clips;
    }

    private static Clip? ReadClip(ContentNode node, ContentFields fields)
    {
        if (!fields.Object(node, "a clip", ClipKeys))
            return null;
        int faults = fields.Faults.Count;
        string name = fields.Text(node, "name", required: true) ?? "";
        bool loop = fields.Flag(node, "loop", true);
        float length = fields.Number(node, "length", 0f, min: 0f);
        var interpolation = fields.Choice(node, "interpolation", ClipInterpolation.Slerp);
        var face = fields.Choice(node, "face", FaceExpression.Neutral);

        var basePose = new Vector3?[Bones.Count];
        if (node["base"] is { } baseNode)
            ReadBones(baseNode, basePose, fields, "\"base\"");
        var baseHips = fields.Vector(node, "hips", Vector3.Zero);
        float baseLift = fields.Number(node, "lift", 0f, min: -10f, max: 10f);

        var keys = fields.List(node, "keys", required: true);
        if (keys.Count == 0 && node["keys"] is { } empty)
            fields.Fault(empty, "\"keys\": expected at least one key frame");
        var times = new float[keys.Count];
        var rotations = new Quaternion[keys.Count * Bones.Count];
        var hips = new Vector3[keys.Count];
        var lifts = new float[keys.Count];
        var pose = new Vector3?[Bones.Count];
        for (int k = 0; k < keys.Count; k++)
        {
            var key = keys[k];
            if (!fields.Object(key, "a key frame", KeyKeys))
                continue;
            if (key["time"] is null)
                fields.Fault(key, "expected a \"time\" in seconds");
            times[k] = fields.Number(key, "time", 0f, min: 0f);
            if (k > 0 && times[k] <= times[k - 1] && key["time"] is { } t)
                fields.Fault(t, $"\"time\": expected a time after the previous key's {Text(times[k - 1])}");

            basePose.CopyTo(pose, 0);
            if (key["bones"] is { } bones)
                ReadBones(bones, pose, fields, "\"bones\"");
            for (int b = 0; b < Bones.Count; b++)
                rotations[(k * Bones.Count) + b] = pose[b] is { } euler ? Rotations.FromEuler(euler) : Quaternion.Identity;
            hips[k] = fields.Vector(key, "hips", baseHips);
            lifts[k] = fields.Number(key, "lift", baseLift, min: -10f, max: 10f);
        }

        if (node["length"] is { } lengthNode && keys.Count > 0 && length < times[^1] && length > 0f)
            fields.Fault(lengthNode, $"\"length\": expected at least the last key's time {Text(times[^1])}");
        // A one-key clip without a length is a held pose; a length asked for that comes to 0 s is a
        // clip that never runs (its exit times never come).
        if (node["length"] is { } zero && keys.Count > 0 && fields.Faults.Count == faults && MathF.Max(length, times[^1]) <= 0f)
            fields.Fault(zero, "\"length\": a clip of length 0 never runs: give a length above 0 s, or a key after time 0");
        if (fields.Faults.Count > faults || keys.Count == 0)
            return null;
        return new Clip(name, loop, length, interpolation, times, rotations, hips, lifts, face);
    }

    private static string Text(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    private static void ReadBones(ContentNode table, Vector3?[] pose, ContentFields fields, string what)
    {
        if (table.Kind != NodeKind.Object)
        {
            fields.Fault(table, $"{what}: expected an object of bone names and Euler degrees [x, y, z], found {table.Describe()}");
            return;
        }

        var named = new bool[Bones.Count];
        foreach (var (name, value) in table.Properties)
        {
            if (!Bones.TryParse(name, out var bone, out bool pair))
            {
                fields.Fault(value, $"{what}: \"{name}\" is not {Bones.Expected}");
                continue;
            }

            var euler = fields.Euler(value, $"{what}.{name}");
            if (Claim(named, bone, value, name, fields, what))
                pose[(int)bone] = euler;
            if (pair && Claim(named, Bones.Mirror(bone), value, name, fields, what))
                pose[(int)Bones.Mirror(bone)] = new Vector3(euler.X, -euler.Y, -euler.Z);
        }
    }

    private static bool Claim(bool[] named, Bone bone, ContentNode at, string name, ContentFields fields, string what)
    {
        if (named[(int)bone])
        {
            fields.Fault(at, $"{what}: \"{name}\" sets {bone} a second time");
            return false;
        }

        named[(int)bone] = true;
        return true;
    }
}
