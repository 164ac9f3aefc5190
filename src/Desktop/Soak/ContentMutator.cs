/*
 * Turns a JSON file's text into damaged bytes, drawing each choice from the Random passed in, so
 * the same text and generator state give the same bytes. Mutate makes one to three picks, each
 * text edit working on the result of the one before, and Apply chooses the edit by number. Byte
 * flips wait until the text is encoded, because they can leave invalid UTF-8 that a string could
 * not carry.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Showcase.Desktop.Soak;

/// <summary>
/// Damages a content file's text the ways hands and tools do: cut short, characters lost or
/// added, lines dropped, doubled or swapped, numbers and strings swapped for awkward values,
/// bytes flipped. One to three damages a case.
/// </summary>
internal static partial class ContentMutator
{
    /// <summary>
    /// Spliced in as raw JSON source, so a string value carries its own quotes. Reordering or
    /// resizing these tables changes what a given seed produces.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "1e309", "-1e309", "NaN", "Infinity", "-0", "1e-45", "3.4e39", "99999999999", "-2147483649", "-1", "0", "0.5",
        "\"7\"", "null", "true", "[]", "{}", "[1, 2]", "[1e309, 0, 0]",
    ];

    private static readonly string[] Strings =
    [
        "\"\"", "\" \"", "\"../../settings\"", "\"/etc/passwd\"", "\"a/b\"", "\"\\u0000\"", "\"é\"", "\"Start\"", "\"any\"",
        "0", "null", "[]", "{}", "true", "\"" + new string('x', 5000) + "\"",
    ];

    private const string Noise = "{}[]\",:-.0123456789aeflnrstu \n";

    public static byte[] Mutate(string text, Random random)
    {
        int count = random.Next(1, 4);
        bool flipBytes = false;
        for (int i = 0; i < count; i++)
        {
            int kind = random.Next(10);
            // Drawing 9 more than once still gives a single round of flips.
            if (kind == 9)
                flipBytes = true;
            else
                text = Apply(kind, text, random);
        }

        var bytes = Encoding.UTF8.GetBytes(text);
        if (flipBytes && bytes.Length > 0)
        {
            int flips = random.Next(1, 4);
            for (int i = 0; i < flips; i++)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        }

        return bytes;
    }

    private static string Apply(int kind, string text, Random random)
    {
        // An earlier cut at 0 can leave nothing to index into, so any kind then yields one noise
        // character.
        if (text.Length == 0)
            return Noise[random.Next(Noise.Length)].ToString();
        int at = random.Next(text.Length);
        switch (kind)
        {
            case 0:
                return text[..at];
            case 1:
                // Capped at the end of the text: length 10, at 8 and a draw of 30 remove 2
                // characters.
                return text.Remove(at, Math.Min(random.Next(1, 40), text.Length - at));
            case 2:
                return text.Insert(at, Noise[random.Next(Noise.Length)].ToString());
            case 3:
                return Replace(NumberToken(), text, random, Numbers);
            case 4:
                return Replace(StringToken(), text, random, Strings);
            case 5:
            case 6:
            case 7:
                return Lines(kind, text, random);
            default:
                // A value moved somewhere it does not belong.
                var tokens = StringToken().Matches(text);
                return tokens.Count == 0 ? text : Replace(NumberToken(), text, random, [tokens[random.Next(tokens.Count)].Value]);
        }
    }

    private static string Replace(Regex token, string text, Random random, string[] values)
    {
        var matches = token.Matches(text);
        if (matches.Count == 0)
            return text;
        var m = matches[random.Next(matches.Count)];
        // Splicing by index changes this one match and inserts the value literally, with no regex
        // substitution of "$".
        return string.Concat(text.AsSpan(0, m.Index), values[random.Next(values.Length)], text.AsSpan(m.Index + m.Length));
    }

    private static string Lines(int kind, string text, Random random)
    {
        var lines = new List<string>(text.Split('\n'));
        int a = random.Next(lines.Count);
        // May equal a, and then a swap changes nothing. For a doubling, lines A, B, C with a = 0
        // and b = 2 become A, B, A, C.
        int b = random.Next(lines.Count);
        switch (kind)
        {
            case 5:
                lines.RemoveAt(a);
                break;
            case 6:
                lines.Insert(b, lines[a]);
                break;
            default:
                (lines[a], lines[b]) = (lines[b], lines[a]);
                break;
        }

        return string.Join('\n', lines);
    }

    /// <summary>
    /// Also matches digits inside strings, such as the 12 in "Level12".
    /// </summary>
    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex NumberToken();

    /// <summary>
    /// Matches property names as well as values; an escaped quote does not end the token.
    /// </summary>
    [GeneratedRegex(@"""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex StringToken();
}
