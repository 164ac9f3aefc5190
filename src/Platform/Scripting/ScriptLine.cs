namespace Showcase.Platform.Scripting;

/// <summary>One command of a script: its words, and the text after the first <c>n</c> words for free-text arguments.</summary>
public sealed class ScriptLine
{
    private readonly string text;

    public ScriptLine(string file, int number, string text)
    {
        File = file;
        LineNumber = number;
        this.text = text.Trim();
        Words = this.text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
    }

    public string File { get; }

    public int LineNumber { get; }

    public string[] Words { get; }

    public string Verb => Words[0];

    public string Text => text;

    /// <summary>The line's text after its first <paramref name="words"/> words.</summary>
    public string RestAfter(int words)
    {
        int at = 0;
        for (int i = 0; i < words; i++)
        {
            while (at < text.Length && char.IsWhiteSpace(text[at]))
                at++;
            while (at < text.Length && !char.IsWhiteSpace(text[at]))
                at++;
        }

        return text[at..].Trim();
    }

    public string Word(int index, string what) =>
        index < Words.Length ? Words[index] : throw new ScriptFailure($"expected {what}");

    /// <summary>A finite 32-bit number: NaN, Infinity and values beyond a float's range are refused.</summary>
    public float Number(int index, string what)
    {
        string w = Word(index, what);
        return float.TryParse(w, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
            ? f
            : throw new ScriptFailure($"expected {what} as a finite number, found \"{w}\"");
    }

    public int Count(int index, string what)
    {
        string w = Word(index, what);
        return int.TryParse(w, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new ScriptFailure($"expected {what} as a whole number, found \"{w}\"");
    }

    public void NoMoreThan(int words)
    {
        if (Words.Length > words)
            throw new ScriptFailure($"unexpected \"{string.Join(' ', Words[words..])}\" at the end of the line");
    }
}
