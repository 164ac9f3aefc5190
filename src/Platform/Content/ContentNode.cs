/*
 * Holds one parsed JSON value as a node of a tree, stamped with the file, line and column it came
 * from. Kind decides which of Text, Number, Bool, PropertyList and ItemList carries the value; the
 * rest keep their defaults.
 */
using System.Globalization;

namespace Showcase.Platform.Content;

public enum NodeKind
{
    Object,
    Array,
    String,
    Number,
    Bool,
    Null,
}

/// <summary>A JSON value that remembers where it stands in its file, so errors can point at it.</summary>
public sealed class ContentNode
{
    private static readonly List<KeyValuePair<string, ContentNode>> NoProperties = [];
    private static readonly List<ContentNode> NoItems = [];

    internal ContentNode(NodeKind kind, string file, int line, int column)
    {
        Kind = kind;
        File = file;
        Line = line;
        Column = column;
    }

    public NodeKind Kind { get; }

    public string File { get; }

    public int Line { get; }

    public int Column { get; }

    public string? Text { get; internal set; }

    public double Number { get; internal set; }

    public bool Bool { get; internal set; }

    internal List<KeyValuePair<string, ContentNode>>? PropertyList { get; set; }

    internal List<ContentNode>? ItemList { get; set; }

    /// <summary>
    /// Falls back to a shared empty list when the node is not an object, so callers can loop over a
    /// node of any kind without checking Kind first.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, ContentNode>> Properties => PropertyList ?? NoProperties;

    public IReadOnlyList<ContentNode> Items => ItemList ?? NoItems;

    /// <summary>"file:line:column", the place error messages name.</summary>
    public string Place => $"{File}:{Line}:{Column}";

    /// <summary>
    /// Scans in file order with an exact, case-sensitive match. Null means the key is absent or the
    /// node is no object; a key written as JSON null gives a node of kind Null instead.
    /// </summary>
    public ContentNode? this[string name]
    {
        get
        {
            foreach (var p in Properties)
                if (p.Key == name)
                    return p.Value;
            return null;
        }
    }

    public string Describe() => Kind switch
    {
        NodeKind.String => $"the string \"{Text}\"",
        NodeKind.Number => $"the number {Number.ToString(CultureInfo.InvariantCulture)}",
        NodeKind.Bool => Bool ? "true" : "false",
        NodeKind.Null => "null",
        NodeKind.Array => "a list",
        _ => "an object",
    };
}
