using System.Globalization;
using System.Numerics;
using Showcase.Platform.Content;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Animation;

/// <summary>
/// Reads the typed fields of animation and figure files, collecting every fault with its place
/// ("clips/walk.json:4:17: ...") so one bad file reports all its faults at once.
/// </summary>
public sealed class ContentFields
{
    private static readonly ValueConverters Converters = CreateConverters();

    public List<string> Faults { get; } = [];

    public void Fault(ContentNode node, string what) => Faults.Add($"{node.Place}: {what}");

    /// <summary>Throws the faults found so far, if any.</summary>
    public void ThrowIfFaulty()
    {
        if (Faults.Count > 0)
            throw new ContentException(Faults);
    }

    /// <summary>True when <paramref name="node"/> is an object; faults every key outside <paramref name="keys"/>.</summary>
    public bool Object(ContentNode node, string what, params string[] keys)
    {
        if (node.Kind != NodeKind.Object)
        {
            Fault(node, $"expected {what} written as an object, found {node.Describe()}");
            return false;
        }

        foreach (var p in node.Properties)
            if (Array.IndexOf(keys, p.Key) < 0)
                Fault(p.Value, $"unknown key \"{p.Key}\" in {what} (it takes {string.Join(", ", keys)})");
        return true;
    }

    public string? Text(ContentNode obj, string key, bool required)
    {
        var node = obj[key];
        if (node is null)
        {
            if (required)
                Fault(obj, $"expected a \"{key}\"");
            return null;
        }

        if (node.Kind == NodeKind.String && node.Text!.Length > 0)
            return node.Text;
        Fault(node, $"\"{key}\": expected a non-empty string, found {node.Describe()}");
        return null;
    }

    public float Number(ContentNode obj, string key, float fallback, float min = float.NegativeInfinity, float max = float.PositiveInfinity)
    {
        var node = obj[key];
        if (node is null)
            return fallback;
        if (node.Kind == NodeKind.Number && !float.IsFinite((float)node.Number))
        {
            Fault(node, $"\"{key}\": expected {ValueConverters.FloatRange}, found {node.Describe()}");
            return fallback;
        }

        // Compared as the float it is kept as: the double 1.4 lies above 1.4f, so a documented end
        // of a range would otherwise be refused.
        if (node.Kind == NodeKind.Number && (float)node.Number >= min && (float)node.Number <= max)
            return (float)node.Number;
        Fault(node, $"\"{key}\": expected {Range(min, max)}, found {node.Describe()}");
        return fallback;
    }

    public bool Flag(ContentNode obj, string key, bool fallback)
    {
        var node = obj[key];
        if (node is null)
            return fallback;
        if (node.Kind == NodeKind.Bool)
            return node.Bool;
        Fault(node, $"\"{key}\": expected true or false, found {node.Describe()}");
        return fallback;
    }

    public Vector3 Vector(ContentNode obj, string key, Vector3 fallback) =>
        obj[key] is { } node ? Convert(node, $"\"{key}\": ", fallback) : fallback;

    public Colour Colour(ContentNode obj, string key, Colour fallback) =>
        obj[key] is { } node ? Convert(node, $"\"{key}\": ", fallback) : fallback;

    /// <summary>A colour written as the value itself (a paint table's entries).</summary>
    public Colour Colour(ContentNode node, Colour fallback) => Convert(node, "", fallback);

    /// <summary>Euler angles in degrees [x, y, z].</summary>
    public Vector3 Euler(ContentNode node, string what)
    {
        if (ValueConverters.Numbers(node, 3, out var f))
            return new Vector3(f[0], f[1], f[2]);
        Fault(node, $"{what}: expected Euler angles in degrees [x, y, z], found {node.Describe()}");
        return Vector3.Zero;
    }

    public T Choice<T>(ContentNode obj, string key, T fallback)
        where T : struct, Enum
    {
        var node = obj[key];
        if (node is null)
            return fallback;
        if (node.Kind == NodeKind.String && Enum.TryParse<T>(node.Text, ignoreCase: false, out var value) && Enum.IsDefined(value) &&
            !int.TryParse(node.Text, out _))
            return value;
        Fault(node, $"\"{key}\": expected one of {string.Join(", ", Enum.GetNames<T>())}, found {node.Describe()}");
        return fallback;
    }

    /// <summary>A list under the key, or an empty one (faulted when required or not a list).</summary>
    public IReadOnlyList<ContentNode> List(ContentNode obj, string key, bool required)
    {
        var node = obj[key];
        if (node is null)
        {
            if (required)
                Fault(obj, $"expected a list \"{key}\"");
            return [];
        }

        if (node.Kind == NodeKind.Array)
            return node.Items;
        Fault(node, $"\"{key}\": expected a list, found {node.Describe()}");
        return [];
    }

    /// <summary>A bone name, or a pair name standing for both sides when <paramref name="allowPair"/>.</summary>
    public bool Bone(ContentNode node, string what, bool allowPair, out Bone bone, out bool pair)
    {
        if (node.Kind == NodeKind.String && Bones.TryParse(node.Text, out bone, out pair) && (allowPair || !pair))
            return true;
        Fault(node, $"{what}: expected {(allowPair ? Bones.Expected : "a bone (" + string.Join(", ", Enum.GetNames<Bone>()) + ")")}, found {node.Describe()}");
        bone = Animation.Bone.Hips;
        pair = false;
        return false;
    }

    private T Convert<T>(ContentNode node, string prefix, T fallback)
    {
        Converters.TryGet(typeof(T), out var converter);
        if (converter(node, out var value, out var expected))
            return (T)value!;
        Fault(node, $"{prefix}expected {expected}, found {node.Describe()}");
        return fallback;
    }

    private static string Range(float min, float max) =>
        (float.IsInfinity(min), float.IsInfinity(max)) switch
        {
            (true, true) => ValueConverters.FloatRange,
            (false, true) => $"a number of at least {Text(min)}",
            (true, false) => $"a number of at most {Text(max)}",
            _ => $"a number from {Text(min)} to {Text(max)}",
        };

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static ValueConverters CreateConverters()
    {
        var converters = new ValueConverters();
        RenderingContent.AddTo(converters);
        return converters;
    }
}
