using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>Who a figure is: body proportions, skin, hair, eyes and signature accessories (content/looks).</summary>
public sealed record Look(
    string Name,
    BodyProportions Body,
    Colour Skin,
    HairStyle Hair,
    Colour HairColour,
    Colour Eyes,
    IReadOnlyList<Garment> Accessories)
{
    /// <summary>Bust, waist, hips and shoulders of the sculpted body.</summary>
    public BodyShape Shape { get; init; } = BodyShape.Neutral;

    /// <summary>Whether a strand or two of hair stands up from the crown.</summary>
    public bool Ahoge { get; init; }

    /// <summary>
    /// The look's own outfits in place of a scene's, by the scene's outfit name (a broad, flat
    /// figure in swim trunks where the scene hands out swimsuits); outfits not named here are worn as given.
    /// </summary>
    public IReadOnlyDictionary<string, string> Outfits { get; init; } = NoOutfits;

    private static readonly Dictionary<string, string> NoOutfits = new(StringComparer.Ordinal);

    /// <summary>The name of the outfit this look wears when a scene hands it <paramref name="outfit"/>.</summary>
    public string Wears(string outfit) => Outfits.TryGetValue(outfit, out var own) ? own : outfit;

    /// <summary>What a figure wears when its look cannot be found: plain, so the fault shows without hiding the figure.</summary>
    public static readonly Look Plain = new("(plain)", BodyProportions.Average, new Colour(0.8f, 0.8f, 0.8f), HairStyle.Short,
        new Colour(0.35f, 0.35f, 0.35f), Colour.Black, []);
}
