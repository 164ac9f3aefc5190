/*
 * Maps a runtime type to the delegate that checks a parsed content node and converts it, so a
 * caller holding only a Type can fill a value of it. The constructor registers the built-in types
 * through the same Add that other code calls for its own. Vector and rotation converters share
 * Numbers, which checks the list's length and each element before they build anything.
 */
using System.Globalization;
using System.Numerics;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Content;

/// <summary>
/// Turns a content value into a field's type. Plain types are built in; subsystems add their own
/// (colours, shapes) with <see cref="Add{T}"/>. A converter returns an error text when the value
/// does not fit, saying what was expected.
/// </summary>
public sealed class ValueConverters
{
    /// <summary>
    /// The result counts only when this returns true; the built-in converters set the expected text
    /// on success too, and may leave a truncated or default value on failure.
    /// </summary>
    public delegate bool Converter(ContentNode node, out object? value, out string expected);

    private readonly Dictionary<Type, Converter> converters = [];

    public ValueConverters()
    {
        Add<string>((ContentNode n, out object? v, out string e) => { e = "a string"; v = n.Text; return n.Kind is NodeKind.String or NodeKind.Null; });
        Add<bool>((ContentNode n, out object? v, out string e) => { e = "true or false"; v = n.Bool; return n.Kind == NodeKind.Bool; });
        Add<int>((ContentNode n, out object? v, out string e) =>
        {
            e = "a whole number";
            v = n.Kind == NodeKind.Number ? (int)n.Number : 0;
            // The cast above may already have cut the value, so this test decides: 2.5 fails
            // against its floor, and 2147483648 exceeds the limit. The limit is symmetric, so
            // -2147483648 is refused too.
            return n.Kind == NodeKind.Number && n.Number == Math.Floor(n.Number) && Math.Abs(n.Number) <= int.MaxValue;
        });
        Add<float>((ContentNode n, out object? v, out string e) => { e = FloatRange; v = (float)n.Number; return n.Kind == NodeKind.Number && float.IsFinite((float)n.Number); });
        Add<double>((ContentNode n, out object? v, out string e) => { e = "a number"; v = n.Number; return n.Kind == NodeKind.Number; });
        Add<Vector2>((ContentNode n, out object? v, out string e) =>
        {
            e = "a list of two numbers [x, y]";
            var ok = Numbers(n, 2, out var f);
            v = ok ? new Vector2(f[0], f[1]) : default;
            return ok;
        });
        Add<Vector3>((ContentNode n, out object? v, out string e) =>
        {
            e = "a list of three numbers [x, y, z]";
            var ok = Numbers(n, 3, out var f);
            v = ok ? new Vector3(f[0], f[1], f[2]) : default;
            return ok;
        });
        Add<Quaternion>((ContentNode n, out object? v, out string e) =>
        {
            e = "Euler angles in degrees [x, y, z]";
            var ok = Numbers(n, 3, out var f);
            v = ok ? Rotations.FromEuler(f[0], f[1], f[2]) : Quaternion.Identity;
            return ok;
        });
    }

    /// <summary>What a 32-bit number field takes: 1e39 would be read as Infinity.</summary>
    public const string FloatRange = "a number within ±3.4e38";

    /// <summary>
    /// Keyed by the exact type; adding a type again replaces its earlier converter.
    /// </summary>
    public void Add<T>(Converter converter) => converters[typeof(T)] = converter;

    /// <summary>
    /// On false the converter is null, despite its non-nullable type.
    /// </summary>
    public bool TryGet(Type type, out Converter converter) => converters.TryGetValue(type, out converter!);

    public static bool Numbers(ContentNode node, int count, out float[] values)
    {
        values = new float[count];
        if (node.Kind != NodeKind.Array || node.Items.Count != count)
            return false;
        for (int i = 0; i < count; i++)
        {
            if (node.Items[i].Kind != NodeKind.Number)
                return false;
            // Checked after narrowing, because a finite double such as 1e39 becomes infinite as a
            // float.
            values[i] = (float)node.Items[i].Number;
            if (!float.IsFinite(values[i]))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Culture-independent, so 0.5 keeps its point on a system that writes decimal commas.
    /// </summary>
    public static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
