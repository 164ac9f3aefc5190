using System.Globalization;
using System.Text;

namespace Showcase.Platform.Logging;

/// <summary>The line each run's log starts with, so runs in one log file are told apart.</summary>
public static class RunLine
{
    public static string Format(string version, IReadOnlyList<string> commandLine, string dataDirectory, string renderer)
    {
        var text = new StringBuilder("run: showcase ").Append(version).Append("; command line:");
        foreach (string arg in commandLine)
            text.Append(' ').Append(Quote(arg));
        return text.Append("; data directory: ").Append(Quote(dataDirectory)).Append("; renderer: ").Append(renderer).ToString();
    }

    // An argument shows as typed where it can; spaces, quotes and control characters (a line
    // break would forge a log line) are quoted and escaped.
    private static string Quote(string arg)
    {
        bool plain = arg.Length > 0;
        foreach (char c in arg)
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c is '"' or '\\' or ';')
                plain = false;
        if (plain)
            return arg;
        var q = new StringBuilder("\"");
        foreach (char c in arg)
        {
            if (c is '"' or '\\')
                q.Append('\\').Append(c);
            else if (char.IsControl(c))
                q.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else
                q.Append(c);
        }

        return q.Append('"').ToString();
    }
}
