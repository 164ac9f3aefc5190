using System.Globalization;
using System.Text;

namespace Showcase.Game.Tests.Roster;

/// <summary>Scene text for the roster tests: a holder with its twelve objects, a tagged character.</summary>
internal static class RosterScenes
{
    /// <summary>The twelve object fields of a stored-variant component, in order.</summary>
    public static string[] FieldsOf(string component) =>
        component == "PlayerCaptureUpdate"
            ? [.. Enumerable.Range(1, 12).Select(n => n == 1 ? "PlayerCapture" : "PlayerCapture" + n)]
            : [.. Enumerable.Range(1, 12).Select(n => "TaviPlayerP" + n)];

    /// <summary>
    /// A holder "Holder" with <paramref name="component"/> pointing at V1 … V12, each at (n, 0, 0); odd
    /// ones authored active, even ones inactive, so an untouched scene is told from a switched one.
    /// With <paramref name="tagged"/>, a character "Hero" tagged Cplayer at (5, 0, 7) turned 30°.
    /// </summary>
    public static string Variants(string component, bool tagged = true, int unset = 0)
    {
        var fields = FieldsOf(component);
        var sb = new StringBuilder("{ \"objects\": [\n");
        if (tagged)
            sb.Append("""  { "name": "Hero", "tag": "Cplayer", "position": [5, 0, 7], "rotation": [0, 30, 0] },""").Append('\n');
        sb.Append("  { \"name\": \"Holder\", \"components\": [ { \"type\": \"").Append(component).Append('"');
        for (int n = 1; n <= 12; n++)
            if (n != unset)
                sb.Append(CultureInfo.InvariantCulture, $", \"{fields[n - 1]}\": \"V{n}\"");
        sb.Append(" } ] }");
        for (int n = 1; n <= 12; n++)
            sb.Append(CultureInfo.InvariantCulture, $",\n  {{ \"name\": \"V{n}\", \"active\": {(n % 2 == 1 ? "true" : "false")}, \"position\": [{n}, 0, 0] }}");
        return sb.Append("\n] }").ToString();
    }

    public static bool AuthoredActive(int n) => n % 2 == 1;
}
