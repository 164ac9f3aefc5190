using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// What a figure wears (content/outfits): paint on body segments (a shirt colours the chest and
/// upper arms; it costs no extra part), each all the way or part of the way along its bone, and
/// garments added over the body. Paint is the body's own surface, so it never lets skin through.
/// </summary>
public sealed class Outfit
{
    private readonly Colour?[] paint;
    private readonly float[] reach;

    public Outfit(string name, Colour?[] paint, IReadOnlyList<Garment> garments, float[]? reach = null)
    {
        if (paint.Length != Bones.Count || (reach is not null && reach.Length != Bones.Count))
            throw new ArgumentException("an outfit paints per bone", nameof(paint));
        Name = name;
        this.paint = paint;
        this.reach = reach ?? Full();
        Garments = garments;
    }

    public static Outfit None { get; } = new("", new Colour?[Bones.Count], []);

    public string Name { get; }

    public IReadOnlyList<Garment> Garments { get; }

    /// <summary>The colour painted on a bone's segment, or null where the skin shows.</summary>
    public Colour? Paint(Bone bone) => paint[(int)bone];

    /// <summary>How far along a painted bone the cloth reaches from its joint, 0 to 1 (1: all of it; shorts reach part of the thigh).</summary>
    public float Reach(Bone bone) => reach[(int)bone];

    private static float[] Full()
    {
        var all = new float[Bones.Count];
        Array.Fill(all, 1f);
        return all;
    }
}
