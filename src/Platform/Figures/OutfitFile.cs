using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// Reads an outfit (content/outfits/NAME.json):
/// <c>{ "paint": { BONE: COLOUR, ... }, "garments": [ GARMENT, ... ] }</c>. A pair name without
/// its side ("Thigh") paints both sides.
/// </summary>
public static class OutfitFile
{
    private static readonly string[] Keys = ["paint", "garments"];

    public static Outfit Read(string path, string display, string name) => Parse(ContentReader.ReadFile(path, display), name);

    public static Outfit Parse(string json, string display, string name) => Parse(ContentReader.Parse(json, display), name);

    private static Outfit Parse(ContentNode root, string name)
    {
        var fields = new ContentFields();
        if (!fields.Object(root, "an outfit", Keys))
            fields.ThrowIfFaulty();
        var paint = new Colour?[Bones.Count];
        if (root["paint"] is { } table)
        {
            if (table.Kind != NodeKind.Object)
                fields.Fault(table, $"\"paint\": expected an object of bone names and colours, found {table.Describe()}");
            foreach (var (bone, value) in table.Properties)
            {
                if (!Bones.TryParse(bone, out var b, out bool pair))
                {
                    fields.Fault(value, $"\"paint\": \"{bone}\" is not {Bones.Expected}");
                    continue;
                }

                var colour = fields.Colour(value, Colour.White);
                Paint(paint, b, colour, value, bone, fields);
                if (pair)
                    Paint(paint, Bones.Mirror(b), colour, value, bone, fields);
            }
        }

        var garments = GarmentReader.List(root, "garments", fields);
        fields.ThrowIfFaulty();
        return new Outfit(name, paint, garments);
    }

    private static void Paint(Colour?[] paint, Bone bone, Colour colour, ContentNode at, string name, ContentFields fields)
    {
        if (paint[(int)bone] is not null)
            fields.Fault(at, $"\"paint\": \"{name}\" paints {bone} a second time");
        paint[(int)bone] = colour;
    }
}
