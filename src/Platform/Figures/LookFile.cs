using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// Reads a look (content/looks/NAME.json):
/// <c>{ "height" (metres, 1.6), "build" (1), "headSize" (1), "limbThickness" (1), "skin": COLOUR,
/// "hair": { "style": Short | Long | Ponytail | TwinTails | Bob | Bun | Spiky | Buns, "colour": COLOUR, "ahoge" (a strand standing up, false) },
/// "eyes": COLOUR, "figure": { "bust" (0 flat to 1 full, 0), "waist" (0.6 to 1.3, 1), "hips" (0.7 to 1.5, 1),
/// "shoulders" (0.7 to 1.4, 1), "muscle" (0 soft to 1 trained, 0) }, "accessories": [ GARMENT, ... ],
/// "outfits": { SCENE OUTFIT: OWN OUTFIT, ... } }</c>. The figure shapes the
/// sculpted body only, never the skeleton, so every clip fits every figure alike. "outfits" names,
/// by file name in content/outfits, what the look wears wherever a scene hands it another outfit
/// (swim trunks for a swimsuit); when the reader can tell which outfits there are, both sides must be among them.
/// </summary>
public static class LookFile
{
    private static readonly string[] Keys = ["height", "build", "headSize", "limbThickness", "skin", "hair", "eyes", "figure", "accessories", "outfits"];
    private static readonly string[] FigureKeys = ["bust", "waist", "hips", "shoulders", "muscle"];
    private static readonly string[] HairKeys = ["style", "colour", "ahoge"];

    public static Look Read(string path, string display, string name, Func<string, bool>? isOutfit = null) =>
        Parse(ContentReader.ReadFile(path, display), name, isOutfit);

    public static Look Parse(string json, string display, string name, Func<string, bool>? isOutfit = null) =>
        Parse(ContentReader.Parse(json, display), name, isOutfit);

    private static Look Parse(ContentNode root, string name, Func<string, bool>? isOutfit)
    {
        var fields = new ContentFields();
        if (!fields.Object(root, "a look", Keys))
            fields.ThrowIfFaulty();
        var body = new BodyProportions(
            fields.Number(root, "height", Skeleton.ReferenceHeight, min: 0.8f, max: 2.2f),
            fields.Number(root, "build", 1f, min: 0.5f, max: 1.6f),
            fields.Number(root, "headSize", 1f, min: 0.7f, max: 1.6f),
            fields.Number(root, "limbThickness", 1f, min: 0.5f, max: 1.8f));
        var skin = Required(root, "skin", fields);
        var eyes = Required(root, "eyes", fields);

        var hairStyle = HairStyle.Short;
        var hairColour = Colour.Black;
        bool ahoge = false;
        if (root["hair"] is not { } hair)
            fields.Fault(root, "expected a \"hair\": { \"style\", \"colour\" }");
        else if (fields.Object(hair, "the hair", HairKeys))
        {
            if (hair["style"] is null)
                fields.Fault(hair, $"expected a \"style\" ({string.Join(", ", Enum.GetNames<HairStyle>())})");
            hairStyle = fields.Choice(hair, "style", HairStyle.Short);
            hairColour = Required(hair, "colour", fields);
            ahoge = fields.Flag(hair, "ahoge", false);
        }

        var shape = BodyShape.Neutral;
        if (root["figure"] is { } figure && fields.Object(figure, "the figure", FigureKeys))
        {
            shape = new BodyShape(
                fields.Number(figure, "bust", 0f, min: 0f, max: 1f),
                fields.Number(figure, "waist", 1f, min: 0.6f, max: 1.3f),
                fields.Number(figure, "hips", 1f, min: 0.7f, max: 1.5f),
                fields.Number(figure, "shoulders", 1f, min: 0.7f, max: 1.4f),
                fields.Number(figure, "muscle", 0f, min: 0f, max: 1f));
        }

        var accessories = GarmentReader.List(root, "accessories", fields);
        var outfits = Outfits(root, fields, isOutfit);
        fields.ThrowIfFaulty();
        return new Look(name, body, skin, hairStyle, hairColour, eyes, accessories) { Shape = shape, Ahoge = ahoge, Outfits = outfits };
    }

    private static Dictionary<string, string> Outfits(ContentNode root, ContentFields fields, Func<string, bool>? isOutfit)
    {
        var outfits = new Dictionary<string, string>(StringComparer.Ordinal);
        if (root["outfits"] is not { } table)
            return outfits;
        if (table.Kind != NodeKind.Object)
        {
            fields.Fault(table, $"\"outfits\": expected an object of outfit names, the scene's to the look's own, found {table.Describe()}");
            return outfits;
        }

        foreach (var (given, value) in table.Properties)
        {
            if (isOutfit is not null && !isOutfit(given))
                fields.Fault(value, $"\"outfits\": \"{given}\" is no outfit in outfits/");
            if (value.Kind != NodeKind.String || value.Text!.Length == 0)
                fields.Fault(value, $"\"outfits\": \"{given}\": expected the name of an outfit in outfits/, found {value.Describe()}");
            else if (isOutfit is not null && !isOutfit(value.Text))
                fields.Fault(value, $"\"outfits\": \"{given}\": \"{value.Text}\" is no outfit in outfits/");
            else
                outfits[given] = value.Text;
        }

        return outfits;
    }

    private static Colour Required(ContentNode node, string key, ContentFields fields)
    {
        if (node[key] is null)
            fields.Fault(node, $"expected the colour \"{key}\"");
        return fields.Colour(node, key, Colour.White);
    }
}
