using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// What a figure wears (content/outfits): paint on body segments (a shirt colours the chest and
/// upper arms; it costs no extra part) and garments added over the body.
/// </summary>
public sealed class Outfit
{
    private readonly Colour?[] paint;

    public Outfit(string name, Colour?[] paint, IReadOnlyList<Garment> garments)
    {
        if (paint.Length != Bones.Count)
            throw new ArgumentException("an outfit paints per bone", nameof(paint));
        Name = name;
        this.paint = paint;
        Garments = garments;
    }

    public static Outfit None { get; } = new("", new Colour?[Bones.Count], []);

    public string Name { get; }

    public IReadOnlyList<Garment> Garments { get; }

    /// <summary>The colour painted on a bone's segment, or null where the skin shows.</summary>
    public Colour? Paint(Bone bone) => paint[(int)bone];
}
