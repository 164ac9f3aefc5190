/*
 * Maps picture names to what should be drawn for them, filled by Register from code or by
 * LoadContent and LoadText from JSON. Both readers hand a parsed node tree to Load, which checks
 * each entry through Picture and its helpers. The helpers append to one shared fault list instead
 * of throwing, so one exception can report all of an author's mistakes together. The table changes
 * only after the list proves empty, so a faulty file leaves earlier pictures as they were.
 */
using Showcase.Platform.Content;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Ui;

/// <summary>
/// The pictures images may name: a plain table of name → what the desktop draws. Code registers
/// pictures, and content declares them in content/pictures.json:
/// <code>
/// { "pictures": {
///     "coin": { "kind": "Icon", "icon": "coin", "colour": "#FFD23F" },   // icon defaults to the name, colour to white
///     "hat":  { "kind": "Thumbnail", "prefab": "Hat" },                  // a prefab of content/prefabs
///     "sky":  { "kind": "Solid", "colour": "#88AAFF" },
///     "gym":  { "kind": "File", "file": "thumbnails/gym.png" } } }                // a PNG inside content/
/// </code>
/// </summary>
public sealed class PictureRegistry
{
    public const string FileName = "pictures.json";

    /// <summary>
    /// Ordinal keys make names case-sensitive: "coin" and "Coin" are two pictures.
    /// </summary>
    private readonly Dictionary<string, PictureDescription> pictures = new(StringComparer.Ordinal);

    public int Count => pictures.Count;

    /// <summary>
    /// Sorted by ordinal value, so the order does not depend on when pictures were registered.
    /// </summary>
    public IEnumerable<string> Names => pictures.Keys.Order(StringComparer.Ordinal);

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key; an image without
    /// a picture name simply gets false.
    /// </summary>
    public bool Contains(string name) => name is not null && pictures.ContainsKey(name);

    public PictureDescription? Find(string name) => name is null ? null : pictures.GetValueOrDefault(name);

    /// <summary>Adds a picture, or replaces the one of that name.</summary>
    public void Register(PictureDescription picture)
    {
        ArgumentException.ThrowIfNullOrEmpty(picture.Name);
        pictures[picture.Name] = picture;
    }

    /// <summary>Reads content/pictures.json when there is one. A faulty file adds nothing and throws every fault found.</summary>
    public void LoadContent(ContentFolder content)
    {
        string path = Path.Combine(content.Root, FileName);
        // A missing file is no fault: pictures registered by code stay as they are.
        if (!File.Exists(path))
            return;
        Load(ContentReader.ReadFile(path, content.Display(path)), content.Prefabs, content.Root);
    }

    /// <summary>Reads a pictures file from text (tests and tools); thumbnails are checked against <paramref name="prefabFolder"/> when given.</summary>
    public void LoadText(string json, string display, string? prefabFolder = null, string? contentRoot = null) =>
        Load(ContentReader.Parse(json, display), prefabFolder, contentRoot);

    private void Load(ContentNode root, string? prefabFolder, string? contentRoot)
    {
        var faults = new List<string>();
        var found = new List<PictureDescription>();
        // A wrong outer shape throws at once, since without the table there are no entries to
        // collect faults from.
        if (root.Kind != NodeKind.Object || root["pictures"] is not { Kind: NodeKind.Object } table)
        {
            throw new ContentException($"{root.Place}: expected an object with an object \"pictures\" mapping names to pictures");
        }

        foreach (var p in root.Properties)
            if (p.Key != "pictures")
                faults.Add($"{p.Value.Place}: unknown key \"{p.Key}\" (a pictures file holds \"pictures\")");
        // Spots repeats within this file only. A name already in the registry is no fault; the
        // file's picture replaces it.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, node) in table.Properties)
        {
            if (name.Length == 0)
                faults.Add($"{node.Place}: a picture needs a name");
            else if (!seen.Add(name))
                faults.Add($"{node.Place}: the picture \"{name}\" is declared twice");
            else if (Picture(name, node, prefabFolder, contentRoot, faults) is { } picture)
                found.Add(picture);
        }

        // Storing waits until every entry has passed, which keeps the load all or nothing.
        if (faults.Count > 0)
            throw new ContentException(faults);
        foreach (var picture in found)
            pictures[picture.Name] = picture;
    }

    private static PictureDescription? Picture(string name, ContentNode node, string? prefabFolder, string? contentRoot, List<string> faults)
    {
        if (node.Kind != NodeKind.Object)
        {
            faults.Add($"{node.Place}: picture \"{name}\": expected an object with a \"kind\", found {node.Describe()}");
            return null;
        }

        var kindNode = node["kind"];
        // Enum.TryParse also accepts numeric text, so "7" would parse; IsDefined turns such
        // undefined values away. Case matters: "icon" is refused where "Icon" is meant.
        if (kindNode is not { Kind: NodeKind.String } || !Enum.TryParse<PictureKind>(kindNode.Text, ignoreCase: false, out var kind) || !Enum.IsDefined(kind))
        {
            faults.Add($"{(kindNode ?? node).Place}: picture \"{name}\": expected a \"kind\" of {string.Join(", ", Enum.GetNames<PictureKind>())}, found {kindNode?.Describe() ?? "none"}");
            return null;
        }

        string[] allowed = kind switch
        {
            PictureKind.Icon => ["kind", "icon", "colour"],
            PictureKind.Thumbnail => ["kind", "prefab"],
            PictureKind.File => ["kind", "file"],
            _ => ["kind", "colour"],
        };
        // Faults of earlier entries are already in the list, so this entry is judged by growth
        // alone. With 2 faults before it, a clean entry still ends at 2 and is returned, while one
        // unknown key makes 3 and gives null.
        int before = faults.Count;
        foreach (var p in node.Properties)
            if (Array.IndexOf(allowed, p.Key) < 0)
                faults.Add($"{p.Value.Place}: picture \"{name}\": unknown key \"{p.Key}\" ({(kind == PictureKind.Icon ? "an" : "a")} {kind} picture takes {string.Join(", ", allowed)})");

        string source = "";
        var colour = Colour.White;
        switch (kind)
        {
            case PictureKind.Icon:
                // Text gives null for an absent icon and for a faulty one. Both fall back to the
                // name, but the faulty one has added a fault, so its description is dropped at the
                // end.
                source = Text(node["icon"], name, "icon", faults) ?? name;
                if (node["colour"] is { } tint)
                    colour = ColourOf(tint, name, faults);
                break;
            case PictureKind.Thumbnail:
                source = Text(node["prefab"], name, "prefab", faults) ?? "";
                // Text is silent about an absent node, so the required key is checked here. An
                // empty source means Text has already reported the value, and the length test
                // avoids a second fault for it. Separators and dots are refused before the path is
                // built, so "../Hat" and "Hat.json" both fail.
                if (node["prefab"] is null)
                    faults.Add($"{node.Place}: picture \"{name}\": a Thumbnail needs a \"prefab\"");
                else if (source.Length > 0 && prefabFolder is not null &&
                         (source.IndexOfAny(['/', '\\', '.']) >= 0 || !File.Exists(Path.Combine(prefabFolder, source + ".json"))))
                    faults.Add($"{node["prefab"]!.Place}: picture \"{name}\": expected the name of a prefab in prefabs/, found \"{source}\"");
                break;
            case PictureKind.File:
                source = Text(node["file"], name, "file", faults) ?? "";
                if (node["file"] is null)
                    faults.Add($"{node.Place}: picture \"{name}\": a File picture needs a \"file\"");
                else if (source.Length > 0 && !IsContentPng(source, contentRoot))
                    faults.Add($"{node["file"]!.Place}: picture \"{name}\": expected the path of a PNG file inside the content folder (folder/name.png), found \"{source}\"");
                break;
            default:
                if (node["colour"] is { } fill)
                    colour = ColourOf(fill, name, faults);
                else
                    faults.Add($"{node.Place}: picture \"{name}\": a Solid picture needs a \"colour\"");
                break;
        }

        return faults.Count == before ? new PictureDescription(name, kind, source, colour) : null;
    }

    /// <summary>A relative path of plain names ending in .png, inside the content folder, and there when the folder is known.</summary>
    private static bool IsContentPng(string path, string? contentRoot)
    {
        // Backslashes are refused so that splitting on '/' sees every separator.
        // "thumbnails/gym.png" passes as two plain parts; "a//b.png" fails on its empty part and
        // "../gym.png" on "..". The ending is case-sensitive, so "gym.PNG" fails too.
        if (!path.EndsWith(".png", StringComparison.Ordinal) || path.Contains('\\') || Path.IsPathRooted(path))
            return false;
        foreach (string part in path.Split('/'))
            if (part.Length == 0 || part == "." || part == "..")
                return false;
        // Without a content root only the form of the path is checked, not that the file exists.
        return contentRoot is null || File.Exists(Path.Combine(contentRoot, path));
    }

    private static string? Text(ContentNode? node, string name, string key, List<string> faults)
    {
        // Absence is not a fault here, because only the caller knows whether the key is required.
        if (node is null)
            return null;
        if (node.Kind == NodeKind.String && node.Text!.Length > 0)
            return node.Text;
        faults.Add($"{node.Place}: picture \"{name}\": expected a name for \"{key}\", found {node.Describe()}");
        return null;
    }

    private static Colour ColourOf(ContentNode node, string name, List<string> faults)
    {
        // The converter registered for Colour decides which notations are valid and supplies the
        // "expected" wording of the fault.
        var converters = new ValueConverters();
        RenderingContent.AddTo(converters);
        converters.TryGet(typeof(Colour), out var convert);
        if (convert(node, out var value, out var expected))
            return (Colour)value!;
        faults.Add($"{node.Place}: picture \"{name}\": expected {expected}, found {node.Describe()}");
        // White only fills the return value; the fault just added makes Picture return null.
        return Colour.White;
    }
}
