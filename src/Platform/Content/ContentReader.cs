/*
 * Parses UTF-8 JSON into a tree of ContentNodes and turns failures into ContentExceptions that
 * name a place. ReadFile loads the bytes and passes them to Parse, which steps a Utf8JsonReader
 * through them while ReadValue calls itself for nested values. The reader knows only byte offsets,
 * so a LineIndex built beforehand translates them for nodes and faults alike. Columns therefore
 * count bytes, not characters. Comments and trailing commas are accepted.
 */
using System.Text;
using System.Text.Json;

namespace Showcase.Platform.Content;

/// <summary>Reads a JSON content file into <see cref="ContentNode"/>s with line and column of every value.</summary>
public static class ContentReader
{
    /// <summary>Reads a whole file; a missing or unreadable file is a fault naming it, like any other.</summary>
    public static ContentNode ReadFile(string path, string displayName)
    {
        if (!File.Exists(path))
            throw new ContentException($"{displayName}: the file does not exist");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{displayName}: the file cannot be read ({e.Message})");
        }

        return Parse(bytes, displayName);
    }

    public static ContentNode Parse(string json, string displayName) => Parse(Encoding.UTF8.GetBytes(json), displayName);

    public static ContentNode Parse(byte[] utf8, string displayName)
    {
        var lines = new LineIndex(utf8);
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read())
                throw new ContentException($"{displayName}:1:1: expected a JSON value, found an empty file");
            var root = ReadValue(ref reader, displayName, lines);
            // Reading once more past the root makes the reader look at the rest of the input, so
            // trailing text is refused rather than ignored.
            if (reader.Read())
                throw Error(displayName, lines, reader.TokenStartIndex, "expected the end of the file after the top-level value");
            return root;
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1;
            long column = (e.BytePositionInLine ?? 0) + 1;
            throw new ContentException($"{displayName}:{line}:{column}: not valid JSON ({FirstSentence(e.Message)})");
        }
    }

    /// <summary>
    /// Expects the reader on the first token of a value and leaves it on the last one, so the
    /// caller's next Read reaches the following key, item or closing bracket. Nesting is bounded by
    /// the reader's default depth limit of 64.
    /// </summary>
    private static ContentNode ReadValue(ref Utf8JsonReader reader, string file, LineIndex lines)
    {
        // Located before anything else, since reading the children moves the reader on.
        var (line, column) = lines.Locate(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
            {
                var node = new ContentNode(NodeKind.Object, file, line, column) { PropertyList = [] };
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    string name = Text(ref reader, file, lines);
                    // Keeps the offset of the key before stepping to its value, so a duplicate is
                    // reported at the key.
                    long at = reader.TokenStartIndex;
                    reader.Read();
                    // JSON itself lets a key repeat, but the node's indexer returns the first
                    // match, so a second value would be silently ignored.
                    foreach (var p in node.PropertyList)
                        if (p.Key == name)
                            throw Error(file, lines, at, $"the key \"{name}\" appears twice");
                    node.PropertyList.Add(new(name, ReadValue(ref reader, file, lines)));
                }

                return node;
            }

            case JsonTokenType.StartArray:
            {
                var node = new ContentNode(NodeKind.Array, file, line, column) { ItemList = [] };
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    node.ItemList.Add(ReadValue(ref reader, file, lines));
                return node;
            }

            case JsonTokenType.String:
                return new ContentNode(NodeKind.String, file, line, column) { Text = Text(ref reader, file, lines) };
            case JsonTokenType.Number:
                // 1e99999 fits no number at all: a fault here, not Infinity flowing into the game.
                if (!reader.TryGetDouble(out double number) || !double.IsFinite(number))
                    throw Error(file, lines, reader.TokenStartIndex, $"the number {System.Text.Encoding.UTF8.GetString(reader.ValueSpan)} is beyond the range of numbers");
                return new ContentNode(NodeKind.Number, file, line, column) { Number = number };
            case JsonTokenType.True:
            case JsonTokenType.False:
                return new ContentNode(NodeKind.Bool, file, line, column) { Bool = reader.GetBoolean() };
            default:
                return new ContentNode(NodeKind.Null, file, line, column);
        }
    }

    // The reader checks a string's bytes only when asked for its text, and says so with an exception of its own.
    private static string Text(ref Utf8JsonReader reader, string file, LineIndex lines)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Error(file, lines, reader.TokenStartIndex, "expected text in UTF-8, found bytes that are not UTF-8");
        }
    }

    private static ContentException Error(string file, LineIndex lines, long offset, string what)
    {
        var (line, column) = lines.Locate(offset);
        return new ContentException($"{file}:{line}:{column}: {what}");
    }

    /// <summary>
    /// Cuts at the first " Path:" when there is one, otherwise keeps the whole message, then drops
    /// trailing dots and spaces.
    /// </summary>
    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.', ' ');
    }

    private sealed class LineIndex
    {
        /// <summary>
        /// Byte offsets at which lines begin, in ascending order as BinarySearch needs. The leading
        /// 0 ensures that an offset has a line start at or before it.
        /// </summary>
        private readonly List<int> starts = [0];

        public LineIndex(byte[] utf8)
        {
            for (int i = 0; i < utf8.Length; i++)
                if (utf8[i] == (byte)'\n')
                    starts.Add(i + 1);
        }

        public (int Line, int Column) Locate(long offset)
        {
            int index = starts.BinarySearch((int)offset);
            if (index < 0)
                index = ~index - 1;
            return (index + 1, (int)offset - starts[index] + 1);
        }
    }
}
