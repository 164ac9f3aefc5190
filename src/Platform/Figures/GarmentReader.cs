/*
 * Turns a JSON list of garments into Garment records, for a look's accessories among others.
 * Problems are recorded in the caller's ContentFields rather than thrown here, so one pass can
 * report the faults of several entries. An entry that raised a fault is left out, and the caller
 * decides when to stop, as LookFile does with ThrowIfFaulty.
 */
using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// Reads garment lists of look and outfit files: <c>[ { "shape", "bone", "size", "offset", "rotation", "colour" } ]</c>.
/// A pair bone without its side ("Hand") puts the garment on both sides, mirrored.
/// </summary>
internal static class GarmentReader
{
    /// <summary>
    /// Order matters: List treats the first three as required by position, so a new optional key
    /// belongs after them.
    /// </summary>
    private static readonly string[] Keys = ["shape", "bone", "size", "offset", "rotation", "colour"];

    public static List<Garment> List(ContentNode owner, string key, ContentFields fields)
    {
        var garments = new List<Garment>();
        foreach (var node in fields.List(owner, key, required: false))
        {
            if (!fields.Object(node, "a garment", Keys))
                continue;
            // Remembering the count lets the check below tell this entry's faults from earlier
            // ones.
            int faults = fields.Faults.Count;
            foreach (var required in Keys.AsSpan(0, 3))
                if (node[required] is null)
                    fields.Fault(node, $"expected a \"{required}\"");
            if (node["colour"] is null)
                fields.Fault(node, "expected a \"colour\"");
            var shape = fields.Choice(node, "shape", ShapeKind.Box);
            Bone bone = Bone.Hips;
            bool pair = false;
            if (node["bone"] is { } boneNode)
                fields.Bone(boneNode, "\"bone\"", allowPair: true, out bone, out pair);
            var size = fields.Vector(node, "size", Vector3.One);
            // Checked only when a size was written; a missing one has been reported above and
            // reads as the default of one.
            if (node["size"] is { } sizeNode && (size.X <= 0 || size.Y <= 0 || size.Z <= 0))
                fields.Fault(sizeNode, "\"size\": expected three sizes above zero");
            var offset = fields.Vector(node, "offset", Vector3.Zero);
            var rotation = node["rotation"] is { } r ? fields.Euler(r, "\"rotation\"") : Vector3.Zero;
            var colour = fields.Colour(node, "colour", Colour.White);
            if (fields.Faults.Count > faults)
                continue;
            var garment = new Garment(shape, bone, size, offset, rotation, colour);
            garments.Add(garment);
            // For a pair, an offset X of 0.02 becomes -0.02 on the other side, and the turn's Y
            // and Z change sign.
            if (pair)
                garments.Add(garment.Mirrored());
        }

        return garments;
    }
}
