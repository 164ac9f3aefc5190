/*
 * Turns an outfit's JSON into an Outfit, from a file or from text; both ways in meet in the
 * private Parse. That fills two arrays indexed by bone, one of colours and one of reaches, then
 * has GarmentReader read the garments. Faults in the entries gather in one ContentFields while
 * reading goes on, and the check before the Outfit is built throws if there were any.
 */
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// Reads an outfit (content/outfits/NAME.json):
/// <c>{ "paint": { BONE: COLOUR | { "colour": COLOUR, "to": 0..1 }, ... }, "garments": [ GARMENT, ... ] }</c>.
/// A pair name without its side ("Thigh") paints both sides; "to" is how far along the bone the
/// cloth reaches from its joint (shorts to 0.4 of the thigh), all of it when left out.
/// </summary>
public static class OutfitFile
{
    private static readonly string[] Keys = ["paint", "garments"];
    private static readonly string[] RangeKeys = ["colour", "to"];

    public static Outfit Read(string path, string display, string name) => Parse(ContentReader.ReadFile(path, display), name);

    public static Outfit Parse(string json, string display, string name) => Parse(ContentReader.Parse(json, display), name);

    private static Outfit Parse(ContentNode root, string name)
    {
        var fields = new ContentFields();
        if (!fields.Object(root, "an outfit", Keys))
            fields.ThrowIfFaulty();
        var paint = new Colour?[Bones.Count];
        var reach = new float[Bones.Count];
        // A bone with no "to" of its own keeps 1, the whole bone, as in an Outfit made without
        // reaches.
        Array.Fill(reach, 1f);
        if (root["paint"] is { } table)
        {
            if (table.Kind != NodeKind.Object)
                fields.Fault(table, $"\"paint\": expected an object of bone names and colours, found {table.Describe()}");
            foreach (var (bone, value) in table.Properties)
            {
                if (!Bones.TryParse(bone, out var b, out bool pair))
                {
                    fields.Fault(value, $"\"paint\": \"{bone}\" is not {Bones.Expected}");
                    // Without a bone there is no index to write to, so only this entry is dropped
                    // and the rest are still checked.
                    continue;
                }

                // Stand for a faulty entry so reading can go on; the final check throws before
                // they reach an Outfit.
                var colour = Colour.White;
                float to = 1f;
                if (value.Kind == NodeKind.Object)
                {
                    if (fields.Object(value, $"the paint of \"{bone}\"", RangeKeys))
                    {
                        if (value["colour"] is null)
                            fields.Fault(value, $"\"paint\": \"{bone}\": expected a \"colour\"");
                        colour = fields.Colour(value, "colour", Colour.White);
                        to = fields.Number(value, "to", 1f, min: 0.05f, max: 1f);
                    }
                }
                else
                    colour = fields.Colour(value, Colour.White);
                Paint(paint, b, colour, value, bone, fields);
                reach[(int)b] = to;
                // "Thigh" with "to" 0.4 gives both thighs the same colour and a reach of 0.4.
                if (pair)
                {
                    Paint(paint, Bones.Mirror(b), colour, value, bone, fields);
                    reach[(int)Bones.Mirror(b)] = to;
                }
            }
        }

        var garments = GarmentReader.List(root, "garments", fields);
        // Must follow the garments, so their faults are reported along with the paint's.
        fields.ThrowIfFaulty();
        return new Outfit(name, paint, garments, reach);
    }

    private static void Paint(Colour?[] paint, Bone bone, Colour colour, ContentNode at, string name, ContentFields fields)
    {
        // Null means not yet painted, so "Thigh" followed by "LeftThigh" is a fault whichever
        // comes first.
        if (paint[(int)bone] is not null)
            fields.Fault(at, $"\"paint\": \"{name}\" paints {bone} a second time");
        paint[(int)bone] = colour;
    }
}
