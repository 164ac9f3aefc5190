using System.Globalization;

namespace Showcase.Platform.Settings;

/// <summary>
/// Reads keys and numbers typed by people (the command line, scripts): a value that would be
/// stored as something else than was written (Infinity for 1e40, 0 for 1e-50, NaN) is refused,
/// like a whole number out of range.
/// </summary>
public static class SettingText
{
    /// <summary>Null when the key can be stored; otherwise why not.</summary>
    public static string? KeyProblem(string key) =>
        string.IsNullOrWhiteSpace(key) ? "a key cannot be empty or blank" : null;

    public static bool TryParseInt(string text, out int value, out string error)
    {
        error = "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            return true;
        error = long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) || IsDigits(text)
            ? $"\"{text}\" is out of range for an int ({int.MinValue} to {int.MaxValue})"
            : $"\"{text}\" is not a whole number";
        return false;
    }

    /// <summary>A finite 32-bit float that keeps a non-zero value non-zero.</summary>
    public static bool TryParseFloat(string text, out float value, out string error)
    {
        error = "";
        value = 0;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double wide))
        {
            error = $"\"{text}\" is not a number";
            return false;
        }

        if (!double.IsFinite(wide))
        {
            error = $"\"{text}\" is not a finite number";
            return false;
        }

        value = (float)wide;
        if (!float.IsFinite(value))
        {
            error = $"\"{text}\" is out of range for a float (at most {float.MaxValue.ToString("R", CultureInfo.InvariantCulture)} either way)";
            return false;
        }

        if (value == 0 && wide != 0)
        {
            error = $"\"{text}\" is too close to zero for a float (it would be stored as 0)";
            return false;
        }

        return true;
    }

    private static bool IsDigits(string text)
    {
        string t = text.StartsWith('-') || text.StartsWith('+') ? text[1..] : text;
        if (t.Length == 0)
            return false;
        foreach (char c in t)
            if (c is < '0' or > '9')
                return false;
        return true;
    }
}
